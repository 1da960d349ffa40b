using Vantorel.Ads;
using Vantorel.DV.ECS.Core;

namespace Vantorel.Core.UI;

/// <summary>
/// What the developer console is given to work on: the ads' debug switches, the balances, the player's level and the
/// tutorial, and where the hidden touch that opens the console has got to. It does nothing by itself.
/// </summary>
public sealed class DevConsoleConfigurator : Behaviour
{
    public required GlobalVariableAdDebugVars AdDebugVars { get; init; }
    public required GlobalVariableCurrencyAmount Soft { get; init; }
    public required GlobalVariableCurrencyAmount Hard { get; init; }
    public required GlobalVariableCurrencyAmount Medals { get; init; }
    public required GlobalVariable<int> Level { get; init; }
    public required GameSystem Tutorial { get; init; }

    /// <summary>The touch began on nothing that takes it.</summary>
    internal bool _emptyTouch;

    /// <summary>It began in the top right corner and is being dragged.</summary>
    internal bool _topRightDrag;

    /// <summary>Where it began, in screen pixels.</summary>
    internal Vector2 _startPoint;
}
