/*
 * Runs a limited offer from the end of the tutorial until it expires or is bought. Each update
 * works out the end time, then either withdraws the offer or keeps it up: new windows are filled,
 * a free special-offer button is hooked, and the countdown is published. The hook's callback opens
 * the window on a press, and the first hook also makes it open by itself. A purchase plays its
 * effects, closes the window and sets StarterPackBought, after which OfferAvailable is false and
 * Withdraw takes over.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Vantorel.Core.ECS.TimeUtils;
using Vantorel.DV.ECS.Shop.Common;
using Vantorel.DV.ECS.UI.SpecialOffer;
using Vantorel.IAP;

namespace Vantorel.DV.ECS.UI.StarterPack;

/// <summary>Offers the starter pack in the day after the tutorial, once the gym has grown a little, until it is bought.</summary>
public sealed partial class StarterPackWindowSystem : UpdateSystem
{
    public const int OfferDurationHours = 24;
    public const int MaxCurrencyParticles = 20;
    /// <summary>
    /// Either this many generators or the level below is enough.
    /// </summary>
    private const int GeneratorsOfAGrownGym = 3;
    private const int LevelOfAGrownGym = 3;
    /// <summary>
    /// A price of 4.99 gives an old price of 9.98. OldPriceText first asks the product to format
    /// it, and if that gives null, swaps the number inside the store's own text.
    /// </summary>
    private const int OldPriceFactor = 2;

    public struct StarterPackComponent
    {
        public DateTime OfferEndTime;
    }

    public required Singleton StarterPackSingleton { get; init; }
    public required GlobalVariable<bool> TutorialCompleted { get; init; }
    public required GlobalVariablePlayMode PlayMode { get; init; }
    public required GlobalVariable<int> Level { get; init; }
    public required GlobalVariableWindowState StarterPackWindowState { get; init; }
    public required GlobalVariable<bool> StarterPackBought { get; init; }
    public required GlobalVariable<bool> InitializedVariable { get; init; }
    public required TimeContainer TimeContainer { get; init; }
    public required GlobalVariableDateTime TutorialCompleteTime { get; init; }

    /// <summary>The time that is left. It changes once a second.</summary>
    public required GlobalVariableTimeSpan TimerVariable { get; init; }
    public required GlobalEventRequestInAppBuy InAppBuyRequest { get; init; }
    public required GlobalEventPlayCurrencyParticleFlow PlayCurrencyParticleFlow { get; init; }
    public required GlobalEventPlayCustomParticleFlow PlayCustomParticlesFlow { get; init; }
    public required SpecialOfferItem SpecialOfferItem { get; init; }
    public float OpenDelayTime { get; init; } = 1.5f;

    private Filter _newWindows;
    private Filter _windows;
    private Filter _freeButtons;
    private Filter _hookedButtons;
    private Filter _generators;
    /// <summary>
    /// Never reset, so the window opens by itself only once in this system's life, even if the
    /// button is hooked again.
    /// </summary>
    private bool _offerShown;

    /// <summary>
    /// Returns a reference into the singleton's component, so assigning to it changes the component
    /// itself. The component must exist first, which OnCreate sees to.
    /// </summary>
    private ref DateTime OfferEndTime => ref StarterPackSingleton.Entity.Get<StarterPackComponent>().OfferEndTime;
    private TimeSpan TimeLeft => OfferEndTime - TimeContainer.Now;

    /// <summary>
    /// HasMeta holds the offer back until the store's data for the product is there, since SetUp
    /// writes the price only once.
    /// </summary>
    private bool OfferAvailable =>
        (_generators.Count >= GeneratorsOfAGrownGym || Level.Value >= LevelOfAGrownGym)
        && TimeLeft > TimeSpan.Zero
        && !StarterPackBought.Value
        && SpecialOfferItem.InApp.HasMeta;

    /// <summary>The store's price text, with twice the price in it.</summary>
    public static string OldPriceText(InAppItem product) =>
        product.ProductMetadata is { } metadata
            ? product.PriceText(metadata.LocalizedPrice * OldPriceFactor)
                ?? Number()
                    .Replace(
                        product.LocalizedPriceString,
                        (metadata.LocalizedPrice * OldPriceFactor).ToString(CultureInfo.CurrentCulture)
                    )
            : product.LocalizedPriceString;

    protected override void OnCreate()
    {
        StarterPackSingleton.Entity.Set(new StarterPackComponent());
        // The marker parts windows still to be filled from those ready to open. SetUp adds it, so
        // the reward rows are made once for each window.
        _newWindows = World.With<StarterPackWindowComponent>().Without<WindowViewInitializedMarker>();
        _windows = World.With<StarterPackWindowComponent>().With<WindowViewInitializedMarker>();
        _freeButtons = World.With<SpecialOfferButtonComponent>().Without<SpecialOfferButtonHookComponent>();
        _hookedButtons = World.With<SpecialOfferButtonComponent>().With<SpecialOfferButtonHookComponent>();
        _generators = World.Generators();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!InitializedVariable.Value || !TutorialCompleted.Value)
            return;

        // Must come before the test below, which reads TimeLeft. A tutorial finished at 10:00
        // gives an offer until 10:00 the next day, so at 09:00 that day one hour is left.
        OfferEndTime = TutorialCompleteTime.Value.AddHours(OfferDurationHours);
        if (!OfferAvailable)
        {
            // Runs in every update without an offer, so the window is also closed if something
            // else opened it.
            Withdraw();
            return;
        }

        // Not before the offer stands: the store may take a while to name its price.
        foreach (var window in _newWindows)
            SetUp(window);

        // A hook set by another offer counts too, so this one waits until the button is free.
        if (_hookedButtons.IsEmpty)
            Hook();

        // Compares the seconds part alone: 58.9 and 58.1 seconds left both give 58, and nothing is
        // published between them.
        if (TimeLeft.Seconds != TimerVariable.Value.Seconds)
            TimerVariable.SetNextFrame(TimeLeft);
    }

    /// <summary>
    /// Finds digits with at most one comma or point among them. In "$4.99" it matches "4.99", so
    /// the currency sign stays when OldPriceText replaces the number.
    /// </summary>
    [GeneratedRegex("[0-9]*[,.]{0,1}[0-9]+")]
    private static partial Regex Number();

    private void SetUp(Entity entity)
    {
        var window = entity.Get<StarterPackWindowComponent>();
        foreach (var entry in SpecialOfferItem.RewardAmounts)
            window.RewardTemplate.Instantiate(window.RewardViewsContainer).SetView(entry);

        var product = SpecialOfferItem.InApp;
        window.OldPriceText.Text = OldPriceText(product);
        window.InAppPurchaseButton.Setup(Buy, new InAppPriceData { CanPurchase = true, InApp = product });
        // Gives the new window a time to show without waiting for the next change of second.
        TimerVariable.SetNextFrame(TimeLeft);
        entity.Add<WindowViewInitializedMarker>();

        // The button's position is read when the purchase succeeds, not at the press, so the
        // particles start from where it is then.
        void Buy() =>
            InAppBuyRequest.PublishNextFrame(
                new(product.InAppStringId, SuccessAction: () => OnBought(window.InAppPurchaseButton.WorldPosition))
            );
    }

    private void Hook()
    {
        foreach (var button in _freeButtons)
        {
            // The initiator is how Withdraw tells this hook from one that belongs to another
            // offer.
            button.Set(
                new SpecialOfferButtonHookComponent
                {
                    Initiator = StarterPackSingleton.Entity,
                    Callback = OpenIfAvailable,
                }
            );
            button.Set(new TimerComponent(TimeLeft));
            if (!_offerShown)
                OpenSoon();
        }
    }

    private void OpenIfAvailable()
    {
        // Asked again at the press, because the offer may have run out or been bought since the
        // button was hooked.
        if (OfferAvailable)
            StarterPackWindowState.Open();
    }

    private void OpenSoon()
    {
        _offerShown = true;
        foreach (var window in _windows)
        {
            // Only windows already filled by SetUp get this, which is why OnUpdate calls SetUp
            // before Hook. Both conditions are lambdas, so they read the state at the time they
            // are called, not as it is now.
            window.Set(
                new WindowDelayedOpenComponent
                {
                    Timer = OpenDelayTime,
                    WaitForEmptyStack = true,
                    DelayCondition = () =>
                        !TutorialCompleted.Value || PlayMode.Value != GlobalVariablePlayMode.PlayModeEnum.General,
                    FailCondition = () => !OfferAvailable,
                }
            );
        }
    }

    private void Withdraw()
    {
        foreach (var button in _hookedButtons)
        {
            if (button.Get<SpecialOfferButtonHookComponent>().Initiator == StarterPackSingleton.Entity)
                button.Remove<SpecialOfferButtonHookComponent>();
        }
        StarterPackWindowState.Close();
    }

    private void OnBought(Vector2 source)
    {
        foreach (var (reward, amount) in SpecialOfferItem.RewardAmounts)
        {
            // One particle for each unit up to the cap: 7 coins send 7, 500 send 20. Other rewards
            // send the entry's amount with their own prefab and material.
            if (reward is CurrencyRewardItem currency)
                PlayCurrencyParticleFlow.PublishNextFrame(
                    new(
                        currency.Currency,
                        SourceSpaceEnum.UI,
                        source,
                        (int)Math.Min(currency.CurrencyAmount.Amount, MaxCurrencyParticles)
                    )
                );
            else
                PlayCustomParticlesFlow.PublishNextFrame(
                    new("", reward.ParticlePrefab, reward.ParticleMaterial, SourceSpaceEnum.UI, source, amount)
                );
            reward.PurchaseSound?.Publish();
        }

        StarterPackWindowState.Close();
        StarterPackBought.SetNextFrame(true);
    }
}
