namespace Vantorel.DV.ECS.UI.FortuneWheel;

/// <summary>A bulb of the wheel's frame. Its order is its place among the bulbs of its side, from 1.</summary>
public sealed class FortuneWheelLight : Behaviour
{
    public required Node LightOn { get; init; }

    public int Order { get; private set; }

    /// <param name="brightness">From 0, dark, to 1.</param>
    public void Set(float brightness) => LightOn.Alpha = Interpolation.Clamp01(brightness);

    protected override void OnAwake() => Order = Node.SiblingIndex + 1;
}
