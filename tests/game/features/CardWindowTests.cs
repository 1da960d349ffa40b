using Vantorel.DV.ECS.UI.Cards;

namespace Vantorel.Tests;

/// <summary>The window that shows the cards that were won, on a stage of its own.</summary>
public sealed class CardWindowTests : IDisposable
{
    private readonly StageDriver _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Without_any_tier_a_card_shows_its_level_says_so_once_and_is_tapped_away()
    {
        var w = _stage.Wiring;
        w.Configs.EnhanceTiers.Value = [];
        var root = new Canvas();
        _stage
            .ExpectError("There are no card tiers")
            .Show(root.With(new UIRootProvider(new() { Canvas = root })))
            .Show(UpgradeCardsWindow.Build(w))
            .Install(w.Interface.WindowStates(), w.Cards.Upgrades());
        var cards = _stage.World.Create(new EnhancementQueueComponent { ResourceId = "dumbbells", UpgradesAmount = 3 });
        cards.Set(new EnhancementTargetComponent { ResourceId = "dumbbells" });
        cards.Set(new EnhancementCacheComponent { EnhanceLevel = 3 });
        w.Modifiers.ConsumeEnhancement.Subscribe(() => cards.Remove());

        _stage.Wait(3);
        Assert.Equal("3", _stage.TextOf("CardUpgrade/Progress"));
        _stage.TapAt(Screen.Size / 2).Wait(2);

        Assert.Equal(WindowStateEnum.Closed, w.Cards.UpgradeWindow.Value);
        Assert.Single(_stage.Logged, entry => entry.Level == LogLevel.Error);
    }
}
