/*
 * Builds the two windows that frame a reset. Start lists what is lost and kept, and its button
 * publishes SwitchToDestroy; Reward shows the gathered followers, and its button publishes
 * Collect. Neither method calls the other: what happens in between is driven through the events
 * and window states in the wiring.
 */
using Vantorel.Ads;
using Vantorel.DV.ECS.Tutorial;

namespace Vantorel.Gym;

/// <summary>The windows before and after a reset.</summary>
public static class ResetWindows
{
    /// <summary>The tutorial finds this window by its name.</summary>
    private const string StartName = "Destroy Start Window";

    /// <summary>What goes, what stays, and the button that there is no way back from.</summary>
    public static Node Start(Wiring w)
    {
        // Used twice, to drive the window and to close it from the start button, which also
        // publishes the switch to the reset.
        var state = w.Widgets.GetFollowersWindow;
        // Both are assigned within the layout below, because the provider needs the same label and
        // button that the window shows.
        LocalizedLabel offer;
        Button start;
        return Kit.Window(
                w,
                state,
                Terms.Reset.Title,
                Palette.Followers,
                new Column(
                    gap: 32,
                    Kit.Showcase(Kit.Picture(Art.Follower, 230), size: 280),
                    offer = Kit.Sentence(Terms.Reset.Offer).Named("Offer"),
                    new Row(
                        gap: 24,
                        Goods(Terms.Reset.Lose, Palette.PinkCard, "ui/machine", "boosts/speed", "currency/like"),
                        Goods(Terms.Reset.Keep, Palette.GreenCard, "ui/cards", "ui/decor", "currency/whistle")
                    ),
                    start = Kit.Button(Terms.Reset.Start, Palette.Buy, width: 560, icon: Sprite.Of("ui/reset"))
                        .Named("Start")
                        .Then(w.Widgets.SwitchToDestroy.Publish)
                        .Closing(state)
                )
            )
            .Named(StartName)
            .With(new GetFollowersWindowProvider(new(offer, start)));
    }

    /// <summary>The followers, to be collected. Nothing else closes it, as collecting is what ends the reset.</summary>
    public static Node Reward(Wiring w)
    {
        // The same node goes into the showcase and to the provider, so it is made before either.
        var medal = Kit.Picture(Art.Follower, 300).With(new PulseUIElement { PulseScale = new(1.08f) });
        // The number comes from Gathered through Gain. Unlike the start button, the collect button
        // has no Closing: its press publishes Collect and may bring up an interstitial, and the
        // window's end is left to what answers Collect.
        var window = Kit.Window(
            w,
            w.Widgets.ResetRewardWindow,
            Terms.Reset.RewardTitle,
            Palette.Followers,
            new Column(
                gap: 28,
                Kit.Showcase(medal, size: 380),
                Kit.Number(size: 104, width: 700, color: Palette.Whistles)
                    .Named("Followers")
                    .With(new Gain(w.Prestige.Gathered)),
                Kit.Sentence(Terms.Reset.Reward, width: 600),
                Kit.Button(Terms.Reset.Collect, Palette.Buy, width: 500)
                    .Named("Collect")
                    .Tagged(PopupGuide.ContinueTag)
                    // In the next frame, so that the interstitial which this press asks for meets the gym as it was.
                    .Then(w.Prestige.Collect.PublishNextFrame)
                    .With(new AdsTryShowInterstitial { RequestInterstitialAd = w.Ads.RequestInterstitial })
            )
        );
        // Kit.Window supplies the close button, so it can be switched off only after the window is
        // built. Left active, it would offer a way out without collecting.
        window.CloseButton.Active = false;
        return window.Named("ResetReward").With(new RewardDestroyWindowProvider(new(medal)));
    }

    /// <summary>
    /// Three pictures of 100 with two gaps of 16 take 332, which fits the 400 wide card. A fourth
    /// would need 448 and run over its edges.
    /// </summary>
    private static Box Goods(string term, Color color, params string[] pictures) =>
        Kit.Card(
                color,
                new Column(
                    gap: 12,
                    Kit.Title(term, size: 38, width: 350),
                    new Row(gap: 16, [.. pictures.Select(picture => Kit.Picture(Sprite.Of(picture), 100))])
                )
            )
            .Sized(400, 210);
}

public static partial class Terms
{
    public static class Reset
    {
        public const string Title = "Reset/title",
            Offer = "Reset/offer",
            Lose = "Reset/lose",
            Keep = "Reset/keep",
            Start = "Reset/start",
            RewardTitle = "Reset/reward_title",
            Reward = "Reset/reward",
            Collect = "Reset/collect";
    }
}
