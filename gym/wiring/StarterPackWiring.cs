/*
 * Wires the starter offer to the tutorial, the level, the clock and the store. The window asks for
 * the purchase through Purchases.RequestBuy, and learns of the sale from StarterPackBought, which
 * the shop's IAPRewardSystem holds under this pack's store id.
 */
using Vantorel.DV.ECS.UI.SpecialOffer;
using Vantorel.DV.ECS.UI.StarterPack;

namespace Vantorel.Gym;

/// <summary>The offer for new players.</summary>
public sealed class StarterPackWiring(Wiring w)
{
    public GlobalVariableWindowState Window { get; } = new();
    public GlobalVariableTimeSpan TimeLeft { get; } = new();

    /// <summary>
    /// Each call makes a new StarterPackSingleton, while Window and TimeLeft stay shared between
    /// calls.
    /// </summary>
    public StarterPackWindowSystem StarterPackWindowSystem() =>
        new()
        {
            StarterPackSingleton = new(),
            TutorialCompleted = w.Profile.TutorialCompleted,
            PlayMode = w.Core.PlayMode,
            Level = w.Profile.Level,
            StarterPackWindowState = Window,
            StarterPackBought = w.Profile.StarterPackBought,
            InitializedVariable = w.Startup.Ready,
            TimeContainer = w.Clock.Time,
            TutorialCompleteTime = w.Profile.TutorialCompleteTime,
            TimerVariable = TimeLeft,
            InAppBuyRequest = w.Purchases.RequestBuy,
            PlayCurrencyParticleFlow = w.Wallet.PlayParticles,
            PlayCustomParticlesFlow = w.Wallet.PlayCustomParticles,
            SpecialOfferItem = w.Content.StarterPack,
        };

    public SpecialOfferButtonSystem SpecialOfferButtonSystem() => new();
}
