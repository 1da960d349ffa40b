namespace Vantorel.DV.ECS.Tutorial;

/// <summary>What stands above the dimming: the step's targets, and the messages, counters and particles that go with them.</summary>
public sealed class HighlightHelper : BaseHelper
{
    private readonly GlobalVariableParticleFlowConfig.ParticleFlowConfig _particleFlowConfigBackup;
    private Node? _notificationWnd;

    public HighlightHelper(TutorialHelper owner)
        : base(owner) => _particleFlowConfigBackup = owner.ParticleFlowConfig.Value;

    /// <summary>Spotlights an object, when the step dims the screen.</summary>
    public bool AddObject(Node node) =>
        _owner.ShowsDarkLayer && ManagerRegister(node, HighlightLayerEnum.Auto, HighlightCameraModeEnum.Auto);

    /// <summary>Highlights an object whatever the step, and the toasts with it, so that they stay readable.</summary>
    public bool ManagerRegister(Node node, HighlightLayerEnum layer, HighlightCameraModeEnum mode) =>
        ManagerRegister(node, layer, mode, spotlit: true);

    /// <param name="spotlit">Whether the dimming opens around the object: not for the hand, nor for a message.</param>
    public bool ManagerRegister(Node node, HighlightLayerEnum layer, HighlightCameraModeEnum mode, bool spotlit)
    {
        if (!HighlightManager.Register(node, layer, mode, spotlit))
            return false;
        if (GetNotificationWnd() is { } notifications)
            HighlightManager.Register(
                notifications,
                HighlightLayerEnum.Auto,
                HighlightCameraModeEnum.Auto,
                spotlit: false
            );
        return true;
    }

    public void ManagerUnregister(Node node) => HighlightManager.Unregister(node);

    /// <summary>Lifts the touch trails and the floating counters above the dimming.</summary>
    public void AddCursorTrails()
    {
        if (!_owner.ShowsDarkLayer)
            return;
        foreach (var cursor in World.With<CursorComponent>())
            Lift(cursor.Get<CursorComponent>().View.Transform);
        foreach (var counter in World.With<CurrencyCounterComponent>())
            Lift(counter.Get<CurrencyCounterComponent>().Behaviour.Node);

        static void Lift(Node node) =>
            HighlightManager.Register(node, HighlightLayerEnum.Auto, HighlightCameraModeEnum.Auto, spotlit: false);
    }

    /// <summary>Lets the particles of new flows draw above the dimming.</summary>
    public void AddParticles()
    {
        if (_owner.ShowsDarkLayer)
            _owner.ParticleFlowConfig.Value = _owner.ParticleFlowConfig.Value.WithLayer(
                HighlightManager.UIHighlightLayer
            );
    }

    public void RemoveParticles()
    {
        if (_owner.ShowsDarkLayer)
            _owner.ParticleFlowConfig.Value = _particleFlowConfigBackup;
    }

    public void KillAll() => HighlightManager.KillAll(instant: true);

    public void SetDarkLayerOverride(bool? show) => HighlightManager.SetDarkLayerOverride(show);

    /// <summary>The toasts' canvas, or none.</summary>
    public Node? GetNotificationWnd()
    {
        if (_notificationWnd is { IsDestroyed: false })
            return _notificationWnd;
        _notificationWnd = null;
        foreach (var window in World.With<WindowComponent>().With<NotificationWindowComponent>())
            _notificationWnd = window.Get<WindowComponent>().Canvas;
        return _notificationWnd;
    }
}
