/*
 * Builds the collection and the ladder once per window, then fills them with values on demand.
 * Windows without WindowViewInitializedMarker go through CreateCards or CreateLadder, which add
 * the marker so that they are not built again. After that, DealCards refreshes the cards when the
 * collection opens, and OpenPopup fills the ladder from the tapped card's cache. Values are copied
 * at those moments, so a cache that changes in between shows at the next opening or tap.
 */
using Vantorel.DV.ECS.RemoteVariables;
using Vantorel.DV.Views;
using static Vantorel.DV.ECS.UI.Cards.CardPopupLevelView;

namespace Vantorel.DV.ECS.UI.Cards;

/// <summary>The collection: a card for each kind of machine, and the ladder of tiers of the one that is tapped.</summary>
public sealed class CardsWindowSystem : UpdateSystem
{
    private const int Columns = 3;
    private const float ColumnDelay = 0.1f;
    private const float DealSeconds = 0.5f;
    private const float DealShakeDegrees = 15;
    private const float ClimbSeconds = 1;

    public required GeneratorItemDatabaseProvider GeneratorDatabaseProvider { get; init; }
    public required CurrencyFormatter CurrencyFormatter { get; init; }
    public required GlobalVariableEnhanceTierConfigList EnhanceDatabase { get; init; }

    /// <summary>Takes the next level as "LEVEL", its bonus as "BOOST" and the cards that it takes as "CAP".</summary>
    public string NextLevelTerm { get; init; } = "";

    /// <summary>Said in the ladder of a card at its last level.</summary>
    public string TopLevelTerm { get; init; } = "";

    private Filter _newWindows;
    private Filter _windows;
    private Filter _newPopups;
    private Filter _popups;
    private Filter _cards;
    private Filter _tappedCards;

    protected override void OnCreate()
    {
        _newWindows = World.With<CardsWindowComponent>().Without<WindowViewInitializedMarker>();
        _windows = World.With<CardsWindowComponent>().With<WindowViewInitializedMarker>();
        _newPopups = World.With<CardPopupWindowComponent>().Without<WindowViewInitializedMarker>();
        _popups = World.With<CardPopupWindowComponent>().With<WindowViewInitializedMarker>();
        // CreateCards does not add EnhancementCacheComponent, so a new card is neither dealt nor
        // opened by a tap until it has one.
        _cards = World.With<CardWindowEntryComponent>().With<EnhancementCacheComponent>().With<CardEntryItemData>();
        _tappedCards = _cards.With<InteractionComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!GeneratorDatabaseProvider.IsDatabaseInitialized)
            return;

        foreach (var window in _newWindows)
            CreateCards(window);
        foreach (var popup in _newPopups)
            CreateLadder(popup);

        foreach (var window in _windows)
        {
            if (window.WindowState.IsPublishedOpening())
                DealCards(window.Get<CardsWindowComponent>());
        }

        // One tap is served per update: if two cards were tapped together, the first that the
        // filter yields wins.
        if (_tappedCards.TryFirst(out var tapped))
        {
            foreach (var popup in _popups)
                OpenPopup(popup, tapped.Get<CardEntryItemData>(), tapped.Get<EnhancementCacheComponent>());
        }

        // The mark goes from the unserved cards too, and even if there was no popup, so that an
        // old tap opens nothing later.
        foreach (var card in _tappedCards)
            card.Remove<InteractionComponent>();
    }

    private void CreateCards(Entity entity)
    {
        var window = entity.Get<CardsWindowComponent>();
        foreach (var machine in GeneratorDatabaseProvider.Value.Items)
        {
            var card = window.CardTemplate.Instantiate(window.Grid);
            card.Node.Name = machine.ResourceId;
            card.Component.GeneratorIconImage.Sprite = machine.Icon;
            card.Component.NameText.Term = machine.LocalizedNameTerm;
            // Kept on the card so that OpenPopup has the title and icons without looking the
            // machine up again.
            card.Entity.Set(
                new CardEntryItemData(machine.Config.BigIcon, machine.Config.SmallIcon, machine.LocalizedNameTerm)
            );
            card.Entity.Set(
                new EnhancementTargetComponent
                {
                    ResourceId = machine.ResourceId,
                    ModifierTargetType = ModifierTargetTypeEnum.Generator,
                }
            );
        }

        entity.Add<WindowViewInitializedMarker>();
    }

    private void CreateLadder(Entity entity)
    {
        var popup = entity.Get<CardPopupWindowComponent>();
        foreach (var (index, tier) in EnhanceDatabase.Value.Index())
        {
            var rung = popup.LevelTemplate.Instantiate(popup.LevelVerticalGroup);
            // Tiers are indexed from 0 but shown from 1, so index 0 reads "1".
            rung.Initialize(new($"{index + 1}", CurrencyFormatter.Boost(tier.ProductionMultiplier), tier.TierCap));
            // The local popup is a copy of the struct, but LevelViews is a reference, so the rung
            // reaches the list that OpenPopup reads.
            popup.LevelViews.Add(rung);
        }

        entity.Add<WindowViewInitializedMarker>();
    }

    private void DealCards(CardsWindowComponent window)
    {
        window.ScrollRect.Offset = 0;
        foreach (var entity in _cards)
        {
            var card = entity.Get<CardWindowEntryComponent>();
            Refresh(card, entity.Get<EnhancementCacheComponent>());

            // The cards of a column arrive together: orders 0, 1 and 2 wait 0, 0.1 and 0.2
            // seconds, and order 3 waits 0 again.
            var delay = card.Order % Columns * ColumnDelay;
            // An earlier deal is finished first, so that the new one starts from the resting pose
            // and not from the middle of a tween.
            card.BaseImage.KillTweens(complete: true);
            card.BaseImage.Scaled(0).ScaleTo(1, DealSeconds).Eased(Ease.OutBack).Delayed(delay);
            card.BaseImage.ShakeRotation(DealShakeDegrees, DealSeconds).Delayed(delay);
        }
    }

    private void Refresh(CardWindowEntryComponent card, EnhancementCacheComponent cache)
    {
        card.CardBackground.Visible = card.CardBoostLabel.Visible = card.CardBoostText.Visible = cache.TierIndex > 0;
        (card.CardBackground.Sprite, card.CardBoostLabel.Sprite) = card.CardTierGraphics.ForTier(cache.TierIndex);
        card.CardBoostText.Text = CurrencyFormatter.Boost(cache.ProductionMultiplier);
        card.ProgressForeground.FillAmount = CardTiers.Fraction(cache);
        card.ProgressText.Text = cache.ProgressText;

        var isUnlocked = cache.State == EnhancementComponent.EnhancementStateEnum.Unlocked;
        (card.OpenedRoot.Active, card.LockedRoot.Active) = (isUnlocked, !isUnlocked);
        card.BaseImage.Color = card.CardBackground.Color = isUnlocked ? card.OpenedColor : card.LockedColor;
        card.GeneratorIconImage.Color = isUnlocked ? card.OpenedColor : card.IconHiddenColor;
    }

    private void OpenPopup(Entity entity, CardEntryItemData machine, EnhancementCacheComponent cache)
    {
        var popup = entity.Get<CardPopupWindowComponent>();
        foreach (var rung in popup.LevelViews)
        {
            // Rungs are placed by cap, not by index, which relies on caps rising from tier to
            // tier. With caps 2, 5 and 10 and a card whose cap is 5, they become Active, Current
            // and Inactive. Two rungs with equal caps would both be Current.
            var state =
                rung.TierCap < cache.TierCap ? ViewStateEnum.Active
                : rung.TierCap == cache.TierCap ? ViewStateEnum.Current
                : ViewStateEnum.Inactive;
            rung.SetView(state);
            if (state == ViewStateEnum.Current)
                Climb(popup.ArrowsContainer, rung.AnchoredPosition.Y);
        }

        popup.TitleText.Term = machine.LocalizedTermName;
        popup.LevelText.SetParameter(LevelParameter, $"{cache.TierIndex + 1}");
        (popup.GeneratorSmallImage.Sprite, popup.GeneratorBigImage.Sprite) = (machine.SmallIcon, machine.BigIcon);
        popup.ProgressText.Text = cache.ProgressText;
        // A fill still running from the last opening would go on moving the bar after it is
        // emptied.
        popup.ProgressForeground.KillTweens();
        popup.ProgressForeground.FillAmount = 0;
        popup.ProgressForeground.FillTo(CardTiers.Fraction(cache), ClimbSeconds);
        if (popup.NextLevelText is { } next)
            TellNextLevel(next, cache);
        entity.WindowState.Open();
    }

    private void TellNextLevel(LocalizedLabel text, in EnhancementCacheComponent cache)
    {
        var tiers = EnhanceDatabase.Value;
        // With 5 tiers, index 4 gives 5 >= 5 and is the top. The check also keeps the index of the
        // next tier, used below, in range.
        if (cache.TierIndex + 1 >= tiers.Count)
        {
            text.Term = TopLevelTerm;
            return;
        }
        text.Term = NextLevelTerm;
        // At index 0 the text names level 2 and the boost of tiers[1], but the cap is the card's
        // present one, since that is the count that takes it to the next level.
        text.SetParameter("LEVEL", $"{cache.TierIndex + 2}");
        text.SetParameter("BOOST", CurrencyFormatter.Boost(tiers[cache.TierIndex + 1].ProductionMultiplier));
        text.SetParameter("CAP", $"{cache.TierCap}");
    }

    private static void Climb(Node arrows, float height)
    {
        // A climb still running would work against the reset to 0. X is kept, so the arrows move
        // straight to the rung's height.
        arrows.KillTweens();
        arrows.Position = arrows.Position with { Y = 0 };
        arrows.MoveTo(arrows.Position with { Y = height }, ClimbSeconds).Eased(Ease.OutBack);
    }

    public readonly record struct CardEntryItemData(Sprite? BigIcon, Sprite? SmallIcon, string LocalizedTermName);
}
