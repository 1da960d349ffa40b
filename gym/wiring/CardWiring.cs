/*
 * Sets up the two card windows, one for cards just won and one for the whole collection. Both read
 * the same machines and tier list, so they agree on where a tier ends.
 */
using Vantorel.DV.ECS.UI.Cards;

namespace Vantorel.Gym;

/// <summary>The windows of the upgrade cards. Their rules are in <see cref="ModifierWiring"/>.</summary>
public sealed class CardWiring(Wiring w)
{
    /// <summary>
    /// The chest window lists this state among its blockers, so the chest's ceremony waits while
    /// cards are being shown.
    /// </summary>
    public GlobalVariableWindowState UpgradeWindow { get; } = new();
    public GlobalVariableWindowState CollectionWindow { get; } = new();
    public GlobalVariableWindowState LadderWindow { get; } = new();

    /// <summary>
    /// Releases an enhancement through ConsumeEnhancement of the modifiers, which keep the rules;
    /// this system only presents it.
    /// </summary>
    public UpgradeCardsWindowSystem Upgrades() =>
        new()
        {
            DefaultFormatter = w.Wallet.Formatter,
            EnhanceTierConfigList = w.Configs.EnhanceTiers,
            Out_ReleaseContainerEnhancementEvent = w.Modifiers.ConsumeEnhancement,
            Out_TierUpSound = w.Audio.TierUp,
            GeneratorDatabaseProvider = w.Content.Machines,
            TierUpTerm = Terms.Cards.Upgraded,
            CardWonTerm = Terms.Cards.CardWon,
            CardsWonTerm = Terms.Cards.CardsWon,
        };

    public CardsWindowSystem Collection() =>
        new()
        {
            GeneratorDatabaseProvider = w.Content.Machines,
            CurrencyFormatter = w.Wallet.Formatter,
            EnhanceDatabase = w.Configs.EnhanceTiers,
            NextLevelTerm = Terms.Cards.NextLevel,
            TopLevelTerm = Terms.Cards.TopLevel,
        };
}
