using Vantorel.Core.ECS.Config;

namespace Vantorel.DV.ECS.Core;

/// <summary>Asks the tutorial for one of its one-off hints.</summary>
public sealed class GlobalEventShowTutorialHint : GlobalEvent<GlobalVariableTutorialState.HintEnum>
{
    public void Show(string hintName)
    {
        if (Enum.TryParse(hintName, ignoreCase: true, out GlobalVariableTutorialState.HintEnum hint))
            PublishNextFrame(hint);
    }
}
