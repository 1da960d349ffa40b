namespace Vantorel.Core.UI;

/// <summary>Makes a label, a slider or an image follow a global, without code.</summary>
public struct BinderComponent
{
    public Node? target;
    public required Global source;
}

/// <summary>Binds its own node, unless it is given another.</summary>
public sealed class Binder(Global source, Node? target = null)
    : Provider<BinderComponent>(new() { source = source, target = target })
{
    protected override void OnInitialize() => Component.target ??= Node;

    // A binder that is destroyed would otherwise leave its entity behind, and its element in the global's list.
    protected override void OnDeinitialize() => BinderSystem.Forget(Entity, Component);
}

public struct BinderInitializedMarker;

/// <summary>A binder whose target is of no kind that a global can fill. It was said once, and is left out.</summary>
public struct BinderRefusedMarker;

/// <summary>The value of a <typeparamref name="T"/> is new. Each kind has its own, as one global may feed several.</summary>
public struct UpdateMarker<T>;

/// <summary>On a global's entity: the elements of one kind that follow it, and the value that they are to show.</summary>
public interface IUpdateComponent
{
    void Register(Node element);

    void Unregister(Node element);

    void Read(Global source);

    void Write();
}

public struct UpdateTextComponent : IUpdateComponent
{
    public string value;
    public List<Label> texts;

    public void Register(Node element) => (texts ??= []).Add((Label)element);

    public readonly void Unregister(Node element) => texts?.Remove((Label)element);

    public void Read(Global source) => value = source.LastToString();

    public readonly void Write()
    {
        foreach (var text in texts)
            text.Text = value;
    }
}

public struct UpdateRichTextComponent : IUpdateComponent
{
    private UpdateTextComponent _labels;

    public void Register(Node element) => _labels.Register(element);

    public readonly void Unregister(Node element) => _labels.Unregister(element);

    public void Read(Global source) => _labels.Read(source);

    public readonly void Write() => _labels.Write();
}

public struct UpdateSliderComponent : IUpdateComponent
{
    public float value;
    public List<Slider> sliders;

    public void Register(Node element) => (sliders ??= []).Add((Slider)element);

    public readonly void Unregister(Node element) => sliders?.Remove((Slider)element);

    public void Read(Global source) => value = BinderSystem.NumberOf(source);

    public readonly void Write()
    {
        foreach (var slider in sliders)
            slider.Value = value;
    }
}

public struct UpdateImageFillAmountComponent : IUpdateComponent
{
    public float value;
    public List<Image> images;

    public void Register(Node element) => (images ??= []).Add((Image)element);

    public readonly void Unregister(Node element) => images?.Remove((Image)element);

    public void Read(Global source) => value = BinderSystem.NumberOf(source);

    public readonly void Write()
    {
        foreach (var image in images)
            image.FillAmount = value;
    }
}

public struct UpdateImageComponent : IUpdateComponent
{
    public Sprite? value;
    public List<Image> images;

    public void Register(Node element) => (images ??= []).Add((Image)element);

    public readonly void Unregister(Node element) => images?.Remove((Image)element);

    public void Read(Global source) => value = ((GlobalVariable<Sprite?>)source).Value;

    public readonly void Write()
    {
        foreach (var image in images)
            image.Sprite = value;
    }
}
