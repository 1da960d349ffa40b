/*
 * Turns linear progress into eased progress, with a clamp at and beyond the ends and a formula for
 * each ease in between, where one without its own arm, such as Linear, returns t unchanged.
 */
namespace Vantorel.Engine;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    /// <summary>
    /// The formula only nears 1 - 2^-10, about 0.999, so the clamp at t = 1 supplies the exact end.
    /// </summary>
    OutExpo,
    InBack,
    OutBack,
    InOutBack,
}

public static class Easing
{
    /// <summary>
    /// Sets how far the back eases overrun: InBack dips to about -0.1 near t = 0.42.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Maps 0 to 0 and 1 to 1; the back eases leave that range in between.</summary>
    public static float At(this Ease ease, float t) =>
        t is <= 0 or >= 1
            ? Interpolation.Clamp01(t)
            : ease switch
            {
                Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
                Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
                Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
                Ease.InQuad => t * t,
                Ease.OutQuad => 1 - Ease.InQuad.At(1 - t),
                Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
                Ease.InCubic => t * t * t,
                Ease.OutCubic => 1 - Ease.InCubic.At(1 - t),
                Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
                Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
                Ease.OutBack => 1 - Ease.InBack.At(1 - t),
                Ease.InOutBack => t < 0.5f ? Ease.InBack.At(2 * t) / 2 : (1 + Ease.OutBack.At(2 * t - 1)) / 2,
                _ => t,
            };
}
