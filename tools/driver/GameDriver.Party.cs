namespace Vantorel.Driver;

// Party time.
public sealed partial class GameDriver
{
    /// <summary>Waits for the party button, and watches the ad.</summary>
    public GameDriver StartParty() =>
        Tap("PartyButton")
            .Tap("PartyStart/Watch")
            .WatchAd()
            .WaitUntil(() => Sees("Party/Timer") && !Sees("PartyStart/Content"));

    /// <summary>Taps the middle of the screen, twelve times a second.</summary>
    public GameDriver Dance(int taps)
    {
        for (var tap = 0; tap < taps; tap++)
            TapAt(Screen.Size / 2);
        return this;
    }

    public GameDriver WaitForPartyReward() => WaitUntil(() => CanTap("PartyReward/Collect"), seconds: 15);
}
