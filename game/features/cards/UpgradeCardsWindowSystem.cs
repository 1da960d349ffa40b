using Vantorel.Core.Audio;
using Vantorel.DV.ECS.RemoteVariables;
using Vantorel.DV.Views;
using static Vantorel.DV.ECS.UI.Cards.UpgradeCardsWindowAnimator;

namespace Vantorel.DV.ECS.UI.Cards;

/// <summary>Shows the cards that were won, one kind at a time, counting up to the level that they brought.</summary>
public sealed class UpgradeCardsWindowSystem : UpdateSystem
{
    private const int NothingShown = int.MinValue;

    public required CurrencyFormatter DefaultFormatter { get; init; }
    public required GlobalVariableEnhanceTierConfigList EnhanceTierConfigList { get; init; }
    public required GlobalEvent Out_ReleaseContainerEnhancementEvent { get; init; }
    public required GlobalEventAudioBase Out_TierUpSound { get; init; }

    /// <summary>Where the name of the machine whose cards are shown comes from.</summary>
    public GeneratorItemDatabaseProvider? GeneratorDatabaseProvider { get; init; }

    /// <summary>The cheer for cards that reach a new level.</summary>
    public string TierUpTerm { get; init; } = "";

    /// <summary>The cheer for cards that do not reach one yet, with their number as "COUNT".</summary>
    public string CardsWonTerm { get; init; } = "";

    /// <summary>The cheer for a single card that does not reach one yet.</summary>
    public string CardWonTerm { get; init; } = "";

    private Filter _windows;
    private Filter _queued;
    private Filter _active;
    private bool _hasSaidThereAreNoTiers;

    private static bool TouchBegan => Pointers.Touches is [{ Phase: TouchPhase.Began }, ..];

    protected override void OnCreate()
    {
        _windows = World.With<UpgradeCardsWindowComponent>();
        _queued = World.With<EnhancementQueueComponent>();
        _active = _queued.With<EnhancementTargetComponent>().With<EnhancementCacheComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var window in _windows)
        {
            var state = window.WindowState;
            if (state.Value == WindowStateEnum.Opened)
                Play(ref window.Get<UpgradeCardsWindowComponent>(), state);
            else if (!_queued.IsEmpty)
                state.Open();
        }
    }

    private void Play(ref UpgradeCardsWindowComponent window, GlobalVariableWindowState state)
    {
        window.Stars.Active = window.Animator.State == StateEnum.Upgrading;
        switch (window.Animator.State)
        {
            case StateEnum.Idle when _queued.IsEmpty:
                state.Close();
                break;
            case StateEnum.Idle when _active.TryFirst(out var cards):
                StartCard(ref window, cards);
                break;
            // Also once the count is over: a long frame may have skipped its last levels.
            case StateEnum.Upgrading or StateEnum.Upgraded:
                Refresh(ref window);
                if (window.Animator.State == StateEnum.Upgraded && TouchBegan)
                    window.Animator.PlayHide();
                break;
        }
    }

    private void StartCard(ref UpgradeCardsWindowComponent window, Entity cards)
    {
        // The cards count already, so the level shown climbs to the one in force from where it was before them.
        var after = cards.Get<EnhancementCacheComponent>();
        var before = Math.Max(0, after.EnhanceLevel - cards.Get<EnhancementQueueComponent>().UpgradesAmount);
        window.CachedEnhanceLevel = window.CachedTierIndex = window.CachedTierCap = NothingShown;
        window.CardIcon.Sprite = after.BigIcon;
        window.Animator.PlayUpgrade(before, after.EnhanceLevel, Out_ReleaseContainerEnhancementEvent.PublishNextFrame);
        Name(window, cards.Get<EnhancementQueueComponent>().ResourceId);
        Cheer(window, before, after.EnhanceLevel);
        Refresh(ref window);
    }

    private void Name(in UpgradeCardsWindowComponent window, string resourceId)
    {
        if (
            window.TitleText is { } title
            && GeneratorDatabaseProvider is { IsDatabaseInitialized: true } machines
            && machines.Value.Items.FirstOrDefault(item => item.ResourceId == resourceId) is { } machine
        )
            title.Term = machine.LocalizedNameTerm;
    }

    private void Cheer(in UpgradeCardsWindowComponent window, int before, int after)
    {
        if (window.CheerText is not { } cheer)
            return;
        var won = after - before;
        cheer.Term =
            EnhanceTierConfigList.GetTierIndex(after) > EnhanceTierConfigList.GetTierIndex(before) ? TierUpTerm
            : won == 1 ? CardWonTerm
            : CardsWonTerm;
        cheer.SetParameter("COUNT", $"{won}");
    }

    private void Refresh(ref UpgradeCardsWindowComponent window)
    {
        var tiers = EnhanceTierConfigList.Value;
        var level = (int)window.Animator.EnhancementLevel;
        if (tiers.Count == 0)
        {
            ShowWithoutTiers(window, level);
            return;
        }
        var tier = level < window.CachedTierCap ? window.CachedTierIndex : EnhanceTierConfigList.GetTierIndex(level);
        window.CachedTierCap = tiers[tier].TierCap;
        FillBar(window, window.CachedTierCap);
        if (level == window.CachedEnhanceLevel)
            return;

        window.CachedEnhanceLevel = level;
        window.ProgressText.Text = $"{level}/{window.CachedTierCap}";
        if (tier != window.CachedTierIndex)
            ShowTier(ref window, tier);
    }

    /// <summary>Without any tier the level alone is shown, so that the card can still be tapped away.</summary>
    private void ShowWithoutTiers(in UpgradeCardsWindowComponent window, int level)
    {
        if (!_hasSaidThereAreNoTiers)
            Log.Error($"[{nameof(UpgradeCardsWindowSystem)}] There are no card tiers: a card shows its level alone.");
        _hasSaidThereAreNoTiers = true;
        window.ProgressText.Text = $"{level}";
        window.ProgressFG.FillAmount = 1;
        window.Background.Visible = window.BoostLabel.Visible = window.BoostText.Visible = false;
    }

    /// <summary>As far as the count of cards reads against the level's cap, as in the collection.</summary>
    private static void FillBar(in UpgradeCardsWindowComponent window, int cap)
    {
        var progress = CardTiers.Fraction(window.Animator.EnhancementLevel, cap);
        var fill = window.ProgressFG.FillAmount = Interpolation.Lerp(window.MinFillAmount, 1, progress);
        window.Stars.Position = Vector2.Lerp(
            window.ProgressStartPosition.Position,
            window.ProgressFinishPosition.Position,
            fill
        );
    }

    private void ShowTier(ref UpgradeCardsWindowComponent window, int tier)
    {
        if (window.CachedTierIndex != NothingShown)
        {
            window.TierUpParticle.Play();
            Out_TierUpSound.Publish();
        }

        window.CachedTierIndex = tier;
        window.Background.Visible = window.BoostLabel.Visible = window.BoostText.Visible = tier > 0;
        (window.Background.Sprite, window.BoostLabel.Sprite) = window.TiersGraphic.ForTier(tier);
        window.BoostText.Text = DefaultFormatter.Boost(EnhanceTierConfigList.Value[tier].ProductionMultiplier);
    }
}
