namespace Vantorel.Gym;

/// <summary>A screen that stands for another program: it covers the game, and answers while the game's input is locked.</summary>
public abstract class SystemScreen : Canvas
{
    protected const float FadeSeconds = 0.2f;

    private const int AboveEveryCamera = 1000;

    private readonly Action<bool> _ended;

    /// <param name="ended">Told, once the screen has gone, whether the player went through with it.</param>
    protected SystemScreen(string name, Color ground, Action<bool> ended)
    {
        _ended = ended;
        (Name, Layer, Alpha) = (name, RenderLayer.System, 0);
        Attach(new Camera { Layers = RenderLayer.System, Depth = AboveEveryCamera });
        Add(new ScreenFill { Color = ground, IsHitTarget = true });
    }

    /// <summary>Whether a screen of another program is up, over the whole game.</summary>
    public static bool IsShowing => Camera.Seeing(RenderLayer.System) is not null;

    protected bool IsDismissed => !Interactable;

    /// <summary>Only the first call counts.</summary>
    protected void Dismiss(bool wentThrough)
    {
        if (IsDismissed)
            return;
        Interactable = false;
        this.KillTweens();
        this.FadeTo(0, FadeSeconds).Unscaled().OnComplete(Destroy).OnComplete(() => _ended(wentThrough));
    }

    protected override void OnStart() => this.FadeTo(1, FadeSeconds).Unscaled();
}
