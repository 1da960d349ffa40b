namespace Vantorel.DV.ECS.Core;

/// <summary>What is left of a generator in a reset, and what each tap on it pays.</summary>
public struct GeneratorDestroyComponent
{
    public int InteractsToDestroy;
    public double PrestigeAmountPerInteract;
}

/// <summary>Tapped away. The generator stays in the save until the prestige is collected.</summary>
public struct GeneratorDestroyedMarker;

public struct ShutterComponent
{
    public required ShutterViewBase View;
    public required GlobalVariablePlayMode.PlayModeEnum UsingInPlayMode;
}

/// <summary>Comes down over the gym to hide a change of rooms.</summary>
public abstract class ShutterViewBase : Behaviour
{
    public abstract void Shutter(Action? onClosed);

    public void Shutter() => Shutter(null);
}
