/*
 * Walks through the small windows of a running game: the offer of a new machine, the boost for an
 * ad, the reset with its reward, and the confirmation question. Each test publishes the event that
 * opens a window, waits for it to appear, taps its buttons and then checks the callbacks, the
 * balances or the modal stack. The reset tests first need income, which EarnOnDumbbells provides.
 */
namespace Vantorel.Tests;

public sealed class SmallWindowTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Start(Saves.AfterTutorial);

    private Wiring Wiring => _game.Wiring;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Only_the_newest_machine_on_offer_is_bought()
    {
        var bought = new List<string>();
        // Zip stops after two pairs: the first machine is declined and the second bought. The
        // first callback must not linger and run when Buy is tapped in the second window.
        foreach (var (machine, answer) in Wiring.Content.Machines.Value.Items.Zip(["Close", "Buy"]))
        {
            Wiring.Widgets.AskToBuyGenerator.Publish(new(machine, () => bought.Add(machine.ResourceId)));
            Assert.Contains(Localization.Translate(machine.LocalizedNameTerm), _game.Wait(0.5).TextOf("NewMachine"));
            _game.Tap($"NewMachine/{answer}").Wait(0.5);
        }

        Assert.Equal(["treadmill"], bought);
        Assert.Empty(Wiring.Interface.ModalStack.Value);
    }

    [Theory]
    [InlineData("Watch", true)]
    [InlineData("Cancel", false)]
    [InlineData("Close", false)]
    public void Every_way_out_of_the_boost_offer_answers_it_once(string button, bool confirmed)
    {
        // A list and not a flag, so that a window answering twice, or both ways, is caught.
        var answers = new List<bool>();
        Wiring.Ads.State.Value = Wiring.Ads.State.Value with { IsTutorialSafeRewardMode = true };
        Wiring.Widgets.AskBoostForAds.Publish(new(() => answers.Add(true), () => answers.Add(false)));
        _game.Tap($"BoostForAds/{button}").Wait(0.5);

        Assert.Equal([confirmed], answers);
        Assert.Empty(Wiring.Interface.ModalStack.Value);
    }

    [Fact]
    public void A_reset_that_fell_short_of_the_next_level_when_it_was_offered_cannot_be_started()
    {
        Wiring.Widgets.AskToReset.Publish();
        _game.Wait(0.5);
        // Earned after the window opened. The next level is now within reach, but Start must stay
        // blocked because the offer was fixed when it was made.
        EarnOnDumbbells(1e8);

        Assert.Equal(1, Wiring.Progress.Incoming.Value);
        Assert.False(_game.CanTap("Destroy Start Window/Start"));
    }

    [Fact]
    public void A_reset_is_offered_tapped_through_and_collected()
    {
        var flights = new List<(int, int)>();
        EarnOnDumbbells(1e8);
        // Kept as text before the reset, to be compared with the offer, the reward and finally the
        // balance.
        var followers = Wiring.Prestige.Incoming.LastToString();
        Wiring.Widgets.AskToReset.Publish();
        Assert.Contains($"{followers} followers", _game.Wait(0.5).TextOf("Destroy Start Window/Offer"));

        _game
            .Tap("Destroy Start Window/Start")
            .Hold("Placement 1-1", seconds: 2)
            .WaitUntil(() => _game.Sees("ResetReward/Collect"));
        // Subscribed only now, so that particles from earlier steps do not enter the list.
        Wiring.Wallet.PlayParticles.Subscribe(flow => flights.Add((flow.Currency, flow.ParticleCount)));
        _game.Tap("ResetReward/Collect");
        Assert.Equal($"+{followers}", _game.TextOf("ResetReward/Followers"));

        _game.Wait(1);
        Assert.Equal([((int)CurrencyEnum.Prestige, 20)], flights);
        Assert.Equal(followers, Wiring.Wallet.Prestige.LastToString());
        Assert.Equal(WindowStateEnum.Closed, Wiring.Widgets.ResetRewardWindow.Value);
    }

    [Fact]
    public void A_question_is_asked_in_the_language_of_the_moment()
    {
        var confirmed = false;
        var question = new LocalizedConfirmationWindowData
        {
            LocalizedTitle = Terms.BoostForAds.Title,
            LocalizedDescription = Terms.BoostForAds.Offer,
            LocalizedConfirmText = Terms.NewMachine.Buy,
            LocalizedDiscardText = Terms.BoostForAds.Decline,
            ConfirmAction = () => confirmed = true,
        };
        // Changed after the question was put together. It holds terms and not finished texts, so
        // the window must translate them when it opens.
        Localization.Language = "de";
        Wiring.Interface.AskToConfirm.Publish(question);

        Assert.Equal("Kaufen", _game.Wait(0.5).TextOf("Confirmation/Confirm"));
        _game.Tap("Confirmation/Confirm");
        Assert.True(confirmed);
    }

    private void EarnOnDumbbells(double likes)
    {
        // Needs a room without machines: the Single below throws if another one is already there.
        Wiring.Generators.RequestPurchase.Publish(new(new(1, 1), "dumbbells"));
        var dumbbells = _game.Wait(0.5).Stage.World.With<GeneratorComponent>().Single();
        // Written straight into the component in place of a long game; the wait after it lets the
        // incoming followers and level be worked out from it.
        dumbbells.Get<GeneratorComponent>().LifeTimeCollectedAmount = likes;
        _game.Wait(1.5);
    }
}
