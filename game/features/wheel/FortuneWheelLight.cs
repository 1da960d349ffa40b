namespace Vantorel.DV.ECS.UI.FortuneWheel;

/// <summary>A bulb on the wheel's rim. Its order counts clockwise from the top, from 1.</summary>
public sealed class FortuneWheelLight : Behaviour
{
    public required Node LightOn { get; init; }
    public required int Order { get; init; }

    /// <param name="brightness">From 0, dark, to 1.</param>
    public void Set(float brightness) => LightOn.Alpha = Interpolation.Clamp01(brightness);
}
