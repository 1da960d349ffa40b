/*
 * Builds the two popups around a party: Start offers it for an ad or for free, and Reward shows
 * what it earned. Each makes a framed window, keeps references to the parts that change, and
 * attaches a provider that hands these over. Collecting in the reward window publishes
 * GivePartyReward, and the amount on show comes from the same PartyLikes variable that the
 * scoreboard displays during the party.
 */
using Vantorel.DV.ECS.Tutorial;
using Vantorel.DV.ECS.UI.PartyTime;

namespace Vantorel.Gym;

/// <summary>The windows before and after a party.</summary>
public static class PartyWindows
{
    public static Node Start(Wiring w)
    {
        // Shared by both buttons, so that the column keeps its layout whichever of them is
        // showing.
        const float ButtonWidth = 560,
            ButtonHeight = 132;
        // These are assigned within the column below, where each is created at its place, and are
        // read again for the provider at the end.
        LocalizedLabel offer;
        Button watch,
            free;
        // Of the two buttons, the one for the ad is visible at first and the free one is inactive.
        // A swap has to switch both, or the column shows two buttons or none.
        var window = Kit.Window(
            w,
            w.Party.StartWindow,
            Terms.Party.Title,
            Palette.Followers,
            new Column(
                gap: 30,
                new Image(Sprite.Of("offers/party")).Sized(768, 504),
                Kit.Sentence(Terms.Party.Invitation),
                Kit.Inset(
                        new Row(
                            gap: 14,
                            offer = Kit.Title(Terms.Party.PerTap, size: 58).Named("Offer"),
                            Kit.Picture(Art.Like, 84)
                        )
                    )
                    .Sized(768, 120),
                watch = Kit.AdButton(w, ButtonWidth, ButtonHeight, Terms.Party.Start).Named("Watch"),
                free = Kit.Button(Terms.Party.StartFree, Palette.Whistles, ButtonWidth, ButtonHeight)
                    .Named("Free")
                    .Inactive()
            )
        );
        window.CloseButton.Tagged("BackButton");
        // The arguments go by position, and watch and free have the same type: exchanged, they
        // would still compile, and each would be taken for the other.
        return window.Named("PartyStart").With(new PartyTimeStartWindowProvider(new(watch, free, offer)));
    }

    /// <summary>Nothing but collecting closes it, as nothing is paid before.</summary>
    public static Node Reward(Wiring w)
    {
        // Serves twice: it is the pulsing picture in the showcase, and the provider's source for
        // the flying soft-currency particles.
        var heap = Kit.Picture(Sprite.Of("currency/like_heap"), 340)
            .With(new PulseUIElement { PulseScale = new(1.06f) });
        // Starts empty; its children come from the Extra template through the provider, so a party
        // without extras leaves the row blank.
        var extras = new Row(gap: 24) { Name = "Extras" };
        var window = Kit.Window(
            w,
            w.Party.RewardWindow,
            Terms.Party.RewardTitle,
            Palette.Followers,
            new Column(
                gap: 28,
                Kit.Showcase(heap, size: 380)
                    .Containing(Disco.Confetti(perSecond: 14, seconds: 2).Sized(820, 0).At(0, -220)),
                Kit.Number(size: 104, width: 700, color: Palette.Whistles)
                    .Named("Likes")
                    .With(new Gain(w.Rewards.PartyLikes)),
                Kit.Sentence(Terms.Party.Reward, width: 700),
                extras,
                Kit.Button(Terms.Reset.Collect, Palette.Buy, width: 500)
                    .Named("Collect")
                    .Tagged(PopupGuide.ContinueTag)
                    .Then(w.Rewards.GivePartyReward.Publish)
            )
        );
        // Kit.Window makes a close button on its own, so it can only be switched off once the
        // window exists.
        window.CloseButton.Active = false;
        return window
            .Named("PartyReward")
            .With(
                new RewardPartyTimeWindowProvider(
                    new()
                    {
                        SoftParticlesSourceTransform = heap,
                        AdditionalRewardsRoot = extras,
                        AdditionalRewardTemplate = new("Extra", Extra),
                    }
                )
            );
    }

    /// <summary>
    /// Makes a new card for each extra reward. The view gets only the picture and the amount, so
    /// the rarity colour chosen here is the same for all extras.
    /// </summary>
    private static Node Extra()
    {
        var card = Kit.RewardCard(rarity: Palette.VioletCard, size: 200);
        return card.With(new SimpleRewardItemView { Icon = card.Icon, Count = card.Amount });
    }
}

public static partial class Terms
{
    /// <summary>
    /// Keys for looking up texts, shared with the party overlay. NotYet turns a reason for holding
    /// the party back into one of them; a new HoldEnum value without a case there would fall
    /// through to null, which reads as nothing standing in the way.
    /// </summary>
    public static class Party
    {
        public const string Title = "Party/title",
            Invitation = "Party/invitation",
            PerTap = "Party/per_tap",
            Start = "Party/start",
            StartFree = "Party/start_free",
            Go = "Party/go",
            Taps = "Party/taps",
            Timer = "Party/timer",
            RewardTitle = "Party/reward_title",
            Reward = "Party/reward",
            NotYetPlay = "Party/not_yet_play",
            NotYetAd = "Party/not_yet_ad",
            NotYetLessons = "Party/not_yet_lessons",
            NotYetMachines = "Party/not_yet_machines",
            NotYetLikes = "Party/not_yet_likes",
            NotYetBreather = "Party/not_yet_breather";

        /// <summary>What the grey party button says for each thing that can stand in the way; nothing when none does.</summary>
        public static string? NotYet(PartyTimeStartWindowSystem.HoldEnum hold) =>
            hold switch
            {
                PartyTimeStartWindowSystem.HoldEnum.NotInGeneralPlay => NotYetPlay,
                PartyTimeStartWindowSystem.HoldEnum.NoAd => NotYetAd,
                PartyTimeStartWindowSystem.HoldEnum.Lessons => NotYetLessons,
                PartyTimeStartWindowSystem.HoldEnum.TooFewMachines => NotYetMachines,
                PartyTimeStartWindowSystem.HoldEnum.TooFewLikesPerTap => NotYetLikes,
                PartyTimeStartWindowSystem.HoldEnum.TooSoon => NotYetBreather,
                _ => null,
            };
    }
}
