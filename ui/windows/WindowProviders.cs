/*
 * Fills a window component from its node, which must be a Canvas or the cast throws; that one
 * object serves as both canvas and canvas group.
 */
namespace Vantorel.Core.UI;

/// <summary>Makes a window of the canvas that it is on.</summary>
public sealed class WindowProvider(WindowComponent component) : Provider<WindowComponent>(component)
{
    protected override void OnInitialize()
    {
        ref var window = ref Component;
        window.CanvasGroup = window.Canvas = (Canvas)Node;
        window.Raycaster = Node.Get<HitTester>();
        window.Type = FindWindowType();
    }

    /// <summary>
    /// Looks at the base type of each entity provider on the node and names the first leading
    /// generic argument that implements IWindowComponent, or gives null if none does.
    /// </summary>
    private string? FindWindowType() =>
        Node
            .Behaviours.OfType<EntityProvider>()
            .Select(provider => provider.GetType().BaseType?.GenericTypeArguments.FirstOrDefault())
            .FirstOrDefault(typeof(IWindowComponent).IsAssignableFrom)
            ?.Name;
}

public sealed class WindowAnimatorProvider(WindowAnimatorComponent component)
    : Provider<WindowAnimatorComponent>(component);

public sealed class UIRootProvider(UIRootComponent component) : Provider<UIRootComponent>(component);
