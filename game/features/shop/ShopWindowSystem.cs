/*
 * Matches the lots on sale with cards in the open shop, frame by frame. Lots move between filters
 * as components come and go: a cache without a binder asks for a card, a binder without a cache
 * gives one up. Bind hands Purchase to each card it gets, and the replies come back as
 * PurchaseResponseComponent, which PlayAnswers consumes. Redraw then refreshes the lots marked
 * dirty. Last, FollowState reacts to the window's state and serves a pending scroll request.
 */
using Vantorel.DV.ECS.Shop.Components;
using Vantorel.DV.ECS.UI.Badges;
using Vantorel.DV.ECS.UI.Shop.Components;
using Vantorel.DV.Rewards;

namespace Vantorel.DV.ECS.UI.Shop;

/// <summary>Keeps a card in the shop window for every lot on sale, and turns a press on it into a purchase.</summary>
public sealed partial class ShopWindowSystem : UpdateSystem
{
    /// <summary>
    /// Written to In_ScrollToGroup once a request is served or dropped. FollowState scrolls only
    /// for values above General.
    /// </summary>
    private const int NoGroup = -1;
    private const float ScrollSeconds = 0.2f;
    private const int FewestParticles = 2;
    private const int MostParticles = 15;
    private const float SmallAmount = 5;
    private const float LargeAmount = 800;

    public required GlobalVariableWallet Wallet { get; init; }
    public required GlobalEventConsumeReward In_ConsumeReward { get; init; }

    /// <summary>The section to bring into view once the window is open. The first is in view anyway.</summary>
    public required GlobalVariable<int> In_ScrollToGroup { get; init; }
    public required GlobalEventPlayCurrencyParticleFlow Out_PlayParticlesFlowEvent { get; init; }

    /// <summary>
    /// Without a match here OnUpdate does nothing, so lots keep their markers and replies until a
    /// window exists.
    /// </summary>
    private Filter _windows;
    private Filter _boundLots;
    private Filter _lotsToBind;
    private Filter _lotsToUnbind;
    private Filter _lotsToRedraw;
    /// <summary>
    /// Built on the bound lots, so a reply to a lot without a card waits until Bind has given it
    /// one.
    /// </summary>
    private Filter _answeredLots;

    protected override void OnCreate()
    {
        var lots = World.With<ShopLotComponent>();
        _windows = World.With<WindowComponent>().With<ShopWindowComponent>();
        _boundLots = lots.With<ShopLotCacheComponent>().With<ShopWindowLotBinderComponent>();
        _lotsToBind = lots.With<ShopLotCacheComponent>().Without<ShopWindowLotBinderComponent>();
        _lotsToUnbind = lots.With<ShopWindowLotBinderComponent>().Without<ShopLotCacheComponent>();
        _lotsToRedraw = _boundLots.With<ShopLotDirtyMarker>();
        _answeredLots = _boundLots.With<PurchaseResponseComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!_windows.TryFirst(out var window))
            return;

        var shop = window.Get<ShopWindowComponent>();
        // The order matters: PlayAnswers marks its lots dirty and must run before Redraw, and Bind
        // needs the groups that Unbind has tidied.
        Unbind(shop);
        Bind(shop);
        PlayAnswers();
        Redraw();
        CloseOnReward();
        FollowState(window.Get<WindowComponent>().StateVariable, shop);
    }

    private void Unbind(in ShopWindowComponent shop)
    {
        foreach (var lot in _lotsToUnbind)
        {
            // An empty entity tells the card that it has no lot now. This has to come before
            // HideIfEmpty, which judges the group by what is left in it.
            CardOf(lot)?.Refresh(default);
            lot.Remove<ShopWindowLotBinderComponent>();
            lot.Remove<PurchaseResponseComponent>();
            Array.ForEach(shop.Groups, static group => group.HideIfEmpty());
        }
    }

    private void Bind(in ShopWindowComponent shop)
    {
        foreach (var lot in _lotsToBind)
        {
            var item = lot.Get<ShopLotCacheComponent>().Item;
            // With no group or no card the lot stays without a binder, so it is tried again in the
            // next update.
            if (shop.GetGroup(item.Group)?.GetOrInstantiateView(item, Purchase) is not { } card)
                continue;

            card.Refresh(lot, skipAnimation: true);
            lot.Set(new ShopWindowLotBinderComponent { LotViewEntity = card.Node.Entity });
            // A card handed out again may still carry the marker from a former lot, so it is taken
            // off as well as put on.
            if (item.RewardType == ShopLotItem.RewardTypeEnum.Boost)
                card.Node.Entity.Add<BadgeAvailableBoostMarker>();
            else
                card.Node.Entity.Remove<BadgeAvailableBoostMarker>();
        }
    }

    private void PlayAnswers()
    {
        foreach (var lot in _answeredLots)
        {
            // Any other result is not celebrated, but its reply is still removed and the card
            // redrawn.
            if (lot.Get<PurchaseResponseComponent>().Result == PurchaseResponseComponent.ResultEnum.Success)
                Celebrate(lot, lot.Get<ShopLotCacheComponent>().Item.Reward);

            lot.Remove<PurchaseResponseComponent>();
            lot.Add<ShopLotDirtyMarker>();
        }
    }

    private void Celebrate(Entity lot, RewardItem reward)
    {
        reward.PurchaseSound?.Publish();
        // The sound above is for rewards of any kind. Particles need a currency reward and a card
        // that still has its view.
        if (reward is not CurrencyRewardItem currency || !ViewOf(lot).TryGet(out ShopWindowLotViewComponent view))
            return;

        // Amounts from 5 to 800 map to 2 to 15 particles. For 402.5 the size is 0.5, Lerp gives
        // 8.5, and the cast cuts it to 8.
        var size = Interpolation.InverseLerp(SmallAmount, LargeAmount, (float)currency.CurrencyAmount.Amount);
        var count = (int)Interpolation.Lerp(FewestParticles, MostParticles, size);
        Out_PlayParticlesFlowEvent.PublishNextFrame(
            new(currency.Currency, SourceSpaceEnum.UI, view.ParticleSourceTransform.WorldPosition, count)
        );
    }

    private void Redraw()
    {
        foreach (var lot in _lotsToRedraw)
        {
            // The marker goes even when the card is gone. CardOf then drops the binder, and Bind
            // draws the lot on its new card.
            lot.Remove<ShopLotDirtyMarker>();
            CardOf(lot)?.Refresh(lot);
        }
    }

    private void CloseOnReward()
    {
        foreach (var consumed in In_ConsumeReward.Batch)
        {
            if (consumed.RewardItem is not { CloseUiOnConsume: true })
                continue;

            foreach (var window in _windows)
                window.Get<WindowComponent>().StateVariable.Close();
        }
    }

    private void FollowState(GlobalVariableWindowState state, in ShopWindowComponent shop)
    {
        // Scrolling waits for the Opened state because PlayOpening puts the list back to its
        // start. Closing drops a request that was not served.
        if (state.IsPublishedOpening())
            PlayOpening(shop);
        else if (state.IsPublishedClosing())
            In_ScrollToGroup.Value = NoGroup;
        else if (state.Value == WindowStateEnum.Opened && In_ScrollToGroup.Value > (int)ShopLotGroupTypeEnum.General)
            ScrollTo(shop.GetGroup((ShopLotGroupTypeEnum)In_ScrollToGroup.Value), shop.ScrollRect);
    }

    private void PlayOpening(in ShopWindowComponent shop)
    {
        foreach (var lot in _boundLots)
            CardOf(lot)?.Refresh(lot, skipAnimation: true);

        foreach (var group in shop.Groups)
        {
            group.HideIfEmpty();
            group.Views.ForEach(static card => card.PlayOpen());
        }
        shop.ScrollRect.Offset = 0;
    }

    /// <summary>To the end of the list, if the section has nothing to show.</summary>
    private void ScrollTo(ShopWindowLotViewGroup? group, ScrollView list)
    {
        // Cleared first, or FollowState would start a new tween in every frame.
        In_ScrollToGroup.Value = NoGroup;
        // For a missing group the count is null, and null > 0 is false, so this case also goes to
        // the end of the list.
        var target = group?.GetActiveViewsCount() > 0 ? list.OffsetCentering(group.Node) : list.Range;
        Tween.To(() => list.Offset, offset => list.Offset = offset, target, ScrollSeconds).Unscaled().For(list);
    }

    private static Entity ViewOf(Entity lot) => lot.Get<ShopWindowLotBinderComponent>().LotViewEntity;

    /// <summary>A lot whose card is gone loses its binder, and so gets a new one in the next frame.</summary>
    private static ShopWindowLotView? CardOf(Entity lot)
    {
        if (ViewOf(lot).TryGet(out ShopWindowLotViewComponent view))
            return view.View;

        lot.Remove<ShopWindowLotBinderComponent>();
        return null;
    }
}
