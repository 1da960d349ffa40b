using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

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
        var answers = new List<bool>();
        Wiring.Ads.State.Value = Wiring.Ads.State.Value with { IsTutorialSafeRewardMode = true };
        Wiring.Widgets.AskBoostForAds.Publish(new(() => answers.Add(true), () => answers.Add(false)));
        _game.Tap($"BoostForAds/{button}").Wait(0.5);

        Assert.Equal([confirmed], answers);
        Assert.Empty(Wiring.Interface.ModalStack.Value);
    }

    [Theory]
    [InlineData(0.99f, false)]
    [InlineData(1, true)]
    public void A_reset_can_be_started_only_if_it_reached_the_next_level_when_it_was_offered(
        float progress,
        bool allowed
    )
    {
        var modes = new List<PlayModeEnum>();
        Wiring.Core.PlayMode.Value = PlayModeEnum.Upgrade; // Nothing works the progress out afresh in this mode.
        Wiring.Progress.Incoming.Value = progress;
        Wiring.Prestige.Incoming.Value = new(CurrencyEnum.Prestige, 1500);
        Wiring.Widgets.AskToReset.Publish();
        Assert.Contains("1.5K followers", _game.Wait(0.5).TextOf("Destroy Start Window/Offer"));

        Wiring.Progress.Incoming.Value = 1;
        Wiring.Core.PlayMode.Subscribe(modes.Add);
        _game.TapAt(_game.PointOf(_game.Frames().Find("Destroy Start Window/Start")));

        Assert.Equal(allowed, modes.Contains(PlayModeEnum.Destroy));
    }

    [Fact]
    public void Collecting_the_followers_sends_them_flying_and_closes_the_window()
    {
        var flights = new List<(int, int)>();
        Wiring.Wallet.PlayParticles.Subscribe(flow => flights.Add((flow.Currency, flow.ParticleCount)));
        Wiring.Prestige.Gathered.Value = new() { Currency = (int)CurrencyEnum.Prestige, Amount = 11.99 };
        Wiring.Prestige.AllGeneratorsDestroyed.Publish();
        Assert.Equal("+12", _game.Wait(0.5).TextOf("ResetReward/Followers"));

        _game.Tap("ResetReward/Collect").Wait(0.5);

        Assert.Equal([((int)CurrencyEnum.Prestige, 20)], flights);
        Assert.Equal(WindowStateEnum.Closed, Wiring.Widgets.ResetRewardWindow.Value);
    }
}
