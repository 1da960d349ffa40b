using Vantorel.DV.ECS.Tutorial;
using static Vantorel.Core.ECS.Config.GlobalVariableTutorialState;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.Gym;

/// <summary>When the game asks Coach for his one-off hints, once the lessons are over. They hang on the heads-up display.</summary>
public static class HintTriggers
{
    /// <summary>Enough for a rewind in the shop, and on the way to a chest.</summary>
    private const double WhistlesToSpend = 10;

    public static Behaviour[] Build(Wiring w) =>
        [
            Trigger(w, HintEnum.Shop, () => w.Wallet.Hard.Value.Amount >= WhistlesToSpend),
            // A reset now would bring the next level.
            Trigger(
                w,
                HintEnum.Reset,
                () => w.Progress.Incoming.Value >= 1 && w.Core.PlayMode.Value == PlayModeEnum.General
            ),
        ];

    private static TutorialHintTrigger Trigger(Wiring w, HintEnum hint, Func<bool> condition) =>
        new()
        {
            Out_ShowTutorialHint = w.Core.ShowTutorialHint,
            Hint = hint.ToString(),
            Condition = () => w.Profile.TutorialCompleted.Value && condition(),
        };
}
