using Vantorel.Gym;

namespace Vantorel.Driver;

// The player's dealings with the outside services.
public sealed partial class GameDriver
{
    /// <summary>Starts a game in which some stand-ins are replaced, and waits until it takes input.</summary>
    public static GameDriver StartWith(OutsideServices services) =>
        new GameDriver(adjust: platform => platform with { Services = services }).Launch().WaitUntilPlayable();

    /// <summary>Waits for a sponsor break, sits through it, and waits until the game takes input again.</summary>
    public GameDriver WatchAd() =>
        WaitUntil(() => Sees("Sponsor break"))
            .WaitUntil(() => !Sees("Sponsor break") && EventSystem.Current is not null);

    /// <summary>Presses Buy on the test store's sheet, and waits until the game takes input again.</summary>
    public GameDriver Pay() => AnswerStore("Buy");

    public GameDriver CancelPayment() => ExpectError("- Cancelled").AnswerStore("Cancel");

    private GameDriver AnswerStore(string button) =>
        WaitUntil(() => Sees("Test store"))
            .Wait(TestStoreSheet.SlideSeconds)
            .Tap($"Test store/{button}")
            .WaitUntil(() => !Sees("Test store") && EventSystem.Current is not null)
            .Frames(3);
}
