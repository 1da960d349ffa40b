namespace Vantorel.DV.Widgets;

internal static class Fills
{
    /// <summary>Ends a fill's running tween, and starts one to another amount if there is a way to go.</summary>
    public static void Refill(this Image fill, float amount, float seconds)
    {
        fill.KillTweens(complete: true);
        if (fill.FillAmount != Interpolation.Clamp01(amount))
            fill.FillTo(amount, seconds);
    }
}
