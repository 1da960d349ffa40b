using Vantorel.DV.ECS.UI.Shop;
using Vantorel.DV.ECS.UI.Shop.Components;
using Task = Vantorel.DV.ECS.Tutorial.Tasks.Task;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>
/// Has a rewind taken for free: the shortest one in the shop that makes the automatic machines earn what the coming
/// steps cost. A shop without one ends the mission.
/// </summary>
public sealed class BuyRewindTime : ShopLesson
{
    /// <summary>The shop's section to show, which the shop reads as it opens.</summary>
    public required GlobalVariable<int> ShopScrollToGroup { get; init; }

    /// <summary>The steps whose likes the rewind should earn.</summary>
    public Task[] RewardsForTask { get; init; } = [];

    private ShopWindowLotViewGroup? _shopGroup;
    private ShopWindowLotView? _timeLot;
    private Filter? _machines;

    public override bool IsCompleted => base.IsCompleted || MissionDiscarded;

    protected override void DoInitialize(int scenarioIndex) => (_shopGroup, _timeLot) = (null, null);

    protected override void DoLaunch()
    {
        _shopGroup = Shops.TryFirst(out var shop)
            ? shop.Get<ShopWindowComponent>().GetGroup(ShopLotGroupTypeEnum.Time)
            : null;
        _timeLot = _shopGroup is null ? null : ChooseCard(_shopGroup, NeededSeconds());
        if (_timeLot is not { HasEntity: true } card)
        {
            MissionDiscarded = true;
            return;
        }
        PutOneInStock(card.BoundEntity);
        FollowShops();
    }

    protected override void DoRelease() => Helper.Highlighter.SetDarkLayerOverride(false);

    protected override void UpdateStates(WindowStateEnum state)
    {
        switch (state)
        {
            case WindowStateEnum.Closed:
                PointAtShopButton();
                break;
            case WindowStateEnum.Opening:
                HideAll();
                ShopScrollToGroup.Value = (int)(_shopGroup?.GroupType ?? 0);
                break;
            case WindowStateEnum.Closing:
                HideAll();
                break;
            case WindowStateEnum.Opened when _timeLot is { } card:
                HideAll();
                // Once more, for a shop that was open before the step began.
                ShopScrollToGroup.Value = (int)(_shopGroup?.GroupType ?? 0);
                Helper.Highlighter.AddObject(card.Node);
                foreach (
                    var button in (Node[])[card.AdsButton, card.GetForFreeButton, card.CurrencyButton, card.InAppButton]
                )
                    Helper.Input.AddToWhitelist(button);
                Helper.PointAt(card.GetForFreeButton);
                break;
        }
    }

    /// <summary>The shortest rewind beyond the time needed, or else the longest.</summary>
    private static ShopWindowLotView? ChooseCard(ShopWindowLotViewGroup group, double neededSeconds)
    {
        ShopWindowLotView? shortestLonger = null,
            longest = null;
        foreach (var card in group.Views)
        {
            if (card.Item?.Reward is not TimeRewardItem time)
                continue;
            if (
                time.PeriodInSeconds > neededSeconds
                && (shortestLonger is null || time.PeriodInSeconds < PeriodOf(shortestLonger))
            )
                shortestLonger = card;
            if (longest is null || time.PeriodInSeconds > PeriodOf(longest))
                longest = card;
        }
        return shortestLonger ?? longest;

        static double PeriodOf(ShopWindowLotView card) => ((TimeRewardItem)card.Item!.Reward).PeriodInSeconds;
    }

    /// <summary>
    /// How long the automatic machines take to earn what is missing, in whole cycles of the slowest. Without any such
    /// machine it is not a number.
    /// </summary>
    private double NeededSeconds()
    {
        var needed = 0.0;
        foreach (var task in RewardsForTask)
        {
            task.ForceUpdateStates();
            needed += task.RequiredMoney;
        }
        if (Helper.Likes() is { } likes)
            needed = Math.Max(needed - likes, 0);

        var (rate, longest) = (0.0, 0.0);
        var prestige = Helper.Wallet.Prestige();
        foreach (var machine in _machines ??= World.RunningGenerators())
        {
            ref var generator = ref machine.Get<GeneratorComponent>();
            ref var config = ref machine.Get<GeneratorConfigComponent>();
            ref var modifiers = ref machine.Get<ModifiersCacheComponent>();
            needed -= generator.GeneratedCurrency.Amount;
            if (!modifiers.Auto)
                continue;
            var duration = GenerationFormulas.GetGenerationDuration(
                config,
                machine.Get<GeneratorCacheComponent>(),
                modifiers
            );
            rate += GenerationFormulas.GetSingleIncome(config, generator, modifiers, prestige).Amount / duration;
            longest = Math.Max(longest, duration);
        }
        return longest * Math.Round(Math.Max(needed, 0) / rate / longest + 0.001, MidpointRounding.AwayFromZero);
    }
}
