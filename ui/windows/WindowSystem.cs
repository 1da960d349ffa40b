/*
 * Drives windows from their state variables. A window is first set up once to match its starting
 * state; after that, it is touched only in updates where its variable is published. Opening and
 * Closing start a transition, while Opened and Closed finish it by enabling input or hiding the
 * window. FullStack and ModalStack hold the raised windows until they reach Closed, and sorting
 * orders are computed from FullStack, so both must change together with the canvas order.
 */
namespace Vantorel.Core.UI;

/// <summary>Turns each published change of a window's state into what the player sees and hears.</summary>
public sealed class WindowSystem : UpdateSystem
{
    /// <summary>
    /// Layers with neighbouring values lie 20 steps of OrderStep apart.
    /// </summary>
    private const int OrdersPerLayer = 100;

    // Leaves room between two windows for the screen shadow.
    private const int OrderStep = 5;

    public required WindowSystemSingleton WindowSystemSingleton { get; init; }
    public required GlobalVariableWindowList ModalStack { get; init; }
    public required GlobalVariableWindowList FullStack { get; init; }

    /// <summary>
    /// The marker splits windows between the two filters, so setup runs once per window.
    /// </summary>
    private Filter _newWindows;
    private Filter _windows;

    protected override void OnCreate()
    {
        _newWindows = World.With<WindowComponent>().Without<WindowInitializedMarker>();
        _windows = World.With<WindowComponent>().With<WindowInitializedMarker>();
        // An existing registry is kept; a new one gets a list for every layer, which MoveOnTop
        // relies on when it indexes by layer.
        ref var registry = ref WindowSystemSingleton.Entity.Add<WindowSystemComponent>();
        registry.AllWindows ??= Enum.GetValues<WindowComponent.CanvasLayer>()
            .ToDictionary(layer => layer, _ => new List<Entity>());
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var entity in _newWindows)
            Initialize(entity, ref entity.Get<WindowComponent>());

        foreach (var entity in _windows)
        {
            ref var window = ref entity.Get<WindowComponent>();
            if (window.StateVariable.IsPublished)
                FollowState(entity, ref window);
        }
    }

    /// <summary>
    /// Opening has no case here because FollowState does all its work once the state is published.
    /// </summary>
    private void Initialize(Entity entity, ref WindowComponent window)
    {
        entity.Add<WindowInitializedMarker>();
        var animator = AnimatorOf(entity);
        animator?.InitializeInternal();
        switch (window.StateVariable.Value)
        {
            case WindowStateEnum.Opened:
                MoveOnTop(entity, ref window);
                break;
            case WindowStateEnum.Closing or WindowStateEnum.Closed:
                // With no animation to play, a window that starts at Closing goes straight to
                // Closed.
                if (animator is null)
                    window.StateVariable.Value = WindowStateEnum.Closed;
                animator?.SetClosed(window);
                ShowContent(window, false);
                break;
        }
    }

    /// <summary>
    /// With an animator, this class does not set the final state itself; the second check reacts
    /// whenever Opened or Closed is published.
    /// </summary>
    private void FollowState(Entity entity, ref WindowComponent window)
    {
        if (window.StateVariable.Value == WindowStateEnum.Opening)
            StartOpening(entity, ref window);
        else if (window.StateVariable.Value == WindowStateEnum.Closing)
            StartClosing(entity, window);

        // Read again: without an animator, the window has just arrived.
        if (window.StateVariable.Value == WindowStateEnum.Opened)
            window.CanvasGroup.Interactable = true;
        else if (window.StateVariable.Value == WindowStateEnum.Closed)
            Hide(entity, ref window);
    }

    /// <summary>
    /// The window gets its order before its canvas is shown, and ShowCanvas leaves it
    /// non-interactive, so input waits for Opened.
    /// </summary>
    private void StartOpening(Entity entity, ref WindowComponent window)
    {
        ShowContent(window, true);
        MoveOnTop(entity, ref window);
        ShowCanvas(window, true);
        window.OpenSound?.Publish();
        if (AnimatorOf(entity) is { } animator)
            animator.PlayOpen(window);
        else
            window.StateVariable.SetNextFrame(WindowStateEnum.Opened);
        AskForShadow(entity, true);
    }

    /// <summary>
    /// Input stops at once, but the canvas keeps blocking the pointer and the window keeps its
    /// place in the stacks until Hide runs.
    /// </summary>
    private static void StartClosing(Entity entity, in WindowComponent window)
    {
        window.CloseSound?.Publish();
        window.CanvasGroup.Interactable = false;
        if (AnimatorOf(entity) is { } animator)
            animator.PlayClose(window);
        else
            window.StateVariable.SetNextFrame(WindowStateEnum.Closed);
        AskForShadow(entity, false);
    }

    /// <summary>
    /// Leaving FullStack frees the order for later windows. The entity stays in AllWindows, which
    /// lists windows raised at least once, open or not.
    /// </summary>
    private void Hide(Entity entity, ref WindowComponent window)
    {
        ShowCanvas(window, false);
        Remove(ModalStack, entity);
        Remove(FullStack, entity);
        window.Canvas.SortingOrder = window.Order = WindowComponent.ClosedOrder;
        ShowContent(window, false);
    }

    private void MoveOnTop(Entity entity, ref WindowComponent window)
    {
        var known = WindowSystemSingleton.Entity.Get<WindowSystemComponent>().AllWindows[window.Layer];
        if (!known.Contains(entity))
            known.Add(entity);

        // The first window of a layer with value 2 gets 200, and the next gets 205. The window
        // itself is skipped, so raising the only one in its layer again keeps 200 instead of
        // climbing.
        var order = (int)window.Layer * OrdersPerLayer;
        foreach (var other in FullStack.Value)
        {
            if (other.Entity != entity && other.Layer == window.Layer)
                order = Math.Max(order, other.Order + OrderStep);
        }
        window.Canvas.SortingOrder = window.Order = order;

        var entry = new GlobalVariableWindowList.WindowData(
            entity,
            window.StateVariable,
            window.Type,
            order,
            window.Layer
        );
        Insert(FullStack, entry);
        if (window.IsModal)
            Insert(ModalStack, entry);
    }

    /// <summary>A window raised again while open moves up with its new order, or the next one would open under it.</summary>
    private static void Insert(GlobalVariableWindowList stack, GlobalVariableWindowList.WindowData entry)
    {
        // The old entry goes first, so an entity appears once. The new one lands after the last
        // entry of its own or a lower layer: with layers 0, 1, 1, 2, a window of layer 1 goes to
        // index 3. If there is no such entry, FindLastIndex gives -1 and the index is 0.
        var windows = stack.Value;
        windows.RemoveAll(other => other.Entity == entry.Entity);
        windows.Insert(windows.FindLastIndex(other => other.Layer <= entry.Layer) + 1, entry);
        stack.SetNextFrame(windows);
    }

    private static void Remove(GlobalVariableWindowList stack, Entity entity)
    {
        // Publishes only if an entry was removed, so closing a non-modal window does not signal a
        // change of ModalStack.
        if (stack.Value.RemoveAll(entry => entry.Entity == entity) > 0)
            stack.SetNextFrame(stack.Value);
    }

    /// <summary>
    /// Interactable is cleared even when showing; only FollowState turns it on.
    /// </summary>
    private static void ShowCanvas(in WindowComponent window, bool shown)
    {
        window.CanvasGroup.Alpha = shown ? 1 : 0;
        window.CanvasGroup.Interactable = false;
        window.CanvasGroup.BlocksPointer = shown;
        window.Raycaster?.Enabled = shown;
    }

    /// <summary>
    /// Windows without DisableContentOnClose keep their content active while hidden.
    /// </summary>
    private static void ShowContent(in WindowComponent window, bool shown)
    {
        if (window.DisableContentOnClose)
            window.Content?.Active = shown;
    }

    private static void AskForShadow(Entity entity, bool wanted)
    {
        if (entity.TryGet(out CanvasShadowComponent shadow))
            shadow.Trigger.Publish(wanted);
    }

    /// <summary>
    /// Null means the window has no animator component or an empty one, and callers then move the
    /// state on themselves.
    /// </summary>
    private static WindowAnimatorBase? AnimatorOf(Entity entity) =>
        entity.TryGet(out WindowAnimatorComponent component) ? component.Animator : null;
}
