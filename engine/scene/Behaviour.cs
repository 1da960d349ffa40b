namespace Vantorel.Engine;

/// <summary>Logic that rides on a node: a view, a provider, an animator.</summary>
public abstract class Behaviour : SceneObject
{
    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    private protected sealed override bool ShouldBeLive => Enabled && !IsDestroyed && Node is { IsLive: true };

    public sealed override void Destroy()
    {
        if (IsDestroyed)
            return;
        End();
        Node?.Forget(this);
    }

    internal void Refresh() => SetLive(ShouldBeLive);
}
