using Vantorel.Core.UI;
using Vantorel.DV.ECS.Tutorial;

namespace Vantorel.Playtest;

// Coach's two hints, which come by themselves once the lessons are over.
internal sealed partial class Player
{
    /// <summary>Coach has begun a hint, and the game listens to him alone.</summary>
    private bool IsCoachLeading => Wiring.Core.WindowsBlockedByTutorial.Value;

    private int HintsPlayed => HintsPlayedIn(game);

    /// <summary>How many of Coach's hints the player has been given.</summary>
    public static int HintsPlayedIn(GameDriver game)
    {
        var hints = game.Wiring.Profile.TutorialState.Value.CompletedHints;
        return Enumerable.Range(0, hints.Length).Count(hint => hints[hint]);
    }

    /// <summary>While Coach speaks, a tap on his words; while his hand points, a tap where it points.</summary>
    private bool FollowCoach()
    {
        if (game.CanTap("BigDialog/Bubble"))
            game.Tap("BigDialog/Bubble");
        else if (
            ContextedTags.Find(HandHelper.HandTag).FirstOrDefault(hand => hand.IsLive)?.Get<TutorialFinger>()
                is { Target: { IsLive: true } target, Alpha: 1 }
            && game.CanHit(target)
        )
            game.TapAt(game.PointOf(target));
        else if (IsCoachLeading)
            game.Frames();
        else
            return false;
        return true;
    }
}
