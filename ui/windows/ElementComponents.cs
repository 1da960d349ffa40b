/*
 * Pairs each kind of interface element with a component and a provider that fills it. A provider
 * put on a node looks up the element there when it is initialised and stores it in the component,
 * so systems can filter by component type and read Element without searching. The pairs differ
 * only in their type arguments; all the work is in ElementProvider.
 */
namespace Vantorel.Core.UI;

/// <summary>A component that holds one interface element, so that systems can filter entities by its kind.</summary>
public interface IElementComponent<TElement>
{
    TElement Element { get; set; }
}

/// <summary>Fills such a component from its own node.</summary>
public abstract class ElementProvider<TComponent, TElement> : Provider<TComponent>
    where TComponent : struct, IElementComponent<TElement>
    where TElement : SceneObject
{
    /// <summary>
    /// Fails at once when the node lacks the element, so a provider on the wrong node shows up here
    /// and not as a null in some system later.
    /// </summary>
    protected override void OnInitialize() =>
        Component.Element =
            Node.Get<TElement>() ?? throw new InvalidOperationException($"{Node} is no {typeof(TElement).Name}.");
}

/// <summary>Draws nothing, and stops the pointer.</summary>
public sealed class NonDrawingGraphics : Node
{
    public NonDrawingGraphics() => IsHitTarget = true;
}

/// <summary>
/// The positional parameter of a record struct becomes a property with a getter and a setter, which
/// is what the interface asks for. Made readonly, it would have only an init accessor and would no
/// longer compile.
/// </summary>
public record struct ButtonComponent(Button Element) : IElementComponent<Button>;

public sealed class ButtonProvider : ElementProvider<ButtonComponent, Button>;

public record struct DropdownComponent(Dropdown Element) : IElementComponent<Dropdown>;

public sealed class DropdownProvider : ElementProvider<DropdownComponent, Dropdown>;

public record struct ImageComponent(Image Element) : IElementComponent<Image>;

public sealed class ImageProvider : ElementProvider<ImageComponent, Image>;

/// <summary>
/// Holds the same type as SelectableComponent, yet a filter for one does not find the other: the
/// component type tells the kinds apart, not the element.
/// </summary>
public record struct InputFieldComponent(Selectable Element) : IElementComponent<Selectable>;

public sealed class InputFieldProvider : ElementProvider<InputFieldComponent, Selectable>;

/// <summary>
/// Any node will do as the element, so the lookup does not check that the node really masks
/// anything.
/// </summary>
public record struct MaskComponent(Node Element) : IElementComponent<Node>;

public sealed class MaskProvider : ElementProvider<MaskComponent, Node>;

public record struct RawImageComponent(Image Element) : IElementComponent<Image>;

public sealed class RawImageProvider : ElementProvider<RawImageComponent, Image>;

public record struct RectMask2DComponent(Node Element) : IElementComponent<Node>;

public sealed class RectMask2DProvider : ElementProvider<RectMask2DComponent, Node>;

public record struct ScrollRectComponent(ScrollView Element) : IElementComponent<ScrollView>;

public sealed class ScrollRectProvider : ElementProvider<ScrollRectComponent, ScrollView>;

/// <summary>
/// A scrollbar is held as a Slider, so its provider needs a Slider on the node.
/// </summary>
public record struct ScrollbarComponent(Slider Element) : IElementComponent<Slider>;

public sealed class ScrollbarProvider : ElementProvider<ScrollbarComponent, Slider>;

public record struct SelectableComponent(Selectable Element) : IElementComponent<Selectable>;

public sealed class SelectableProvider : ElementProvider<SelectableComponent, Selectable>;

public record struct SliderComponent(Slider Element) : IElementComponent<Slider>;

public sealed class SliderProvider : ElementProvider<SliderComponent, Slider>;

public record struct TextComponent(Label Element) : IElementComponent<Label>;

public sealed class TextProvider : ElementProvider<TextComponent, Label>;

public record struct RichTextComponent(Label Element) : IElementComponent<Label>;

public sealed class RichTextProvider : ElementProvider<RichTextComponent, Label>;

public record struct ToggleComponent(Toggle Element) : IElementComponent<Toggle>;

public sealed class ToggleProvider : ElementProvider<ToggleComponent, Toggle>;

public record struct ToggleGroupComponent(ToggleGroup Element) : IElementComponent<ToggleGroup>;

public sealed class ToggleGroupProvider : ElementProvider<ToggleGroupComponent, ToggleGroup>;
