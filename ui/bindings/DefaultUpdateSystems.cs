namespace Vantorel.Core.UI;

/// <summary>Writes new values into the bound elements of one kind.</summary>
public abstract class DefaultUpdateSystem<T> : UpdateSystem
    where T : struct, IUpdateComponent
{
    private Filter _changed;

    protected override void OnCreate() => _changed = World.With<UpdateMarker<T>>().With<T>();

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var source in _changed)
        {
            source.Get<T>().Write();
            source.Remove<UpdateMarker<T>>();
        }
    }
}

public sealed class DefaultUpdateTextSystem : DefaultUpdateSystem<UpdateTextComponent>;

public sealed class DefaultUpdateRichTextSystem : DefaultUpdateSystem<UpdateRichTextComponent>;

public sealed class DefaultUpdateSliderSystem : DefaultUpdateSystem<UpdateSliderComponent>;

public sealed class DefaultUpdateImageFillAmountSystem : DefaultUpdateSystem<UpdateImageFillAmountComponent>;

public sealed class DefaultUpdateImageSystem : DefaultUpdateSystem<UpdateImageComponent>;
