/*
 * Builds the window that shows what followers give and how far the next reset has come. Build
 * captures labels, fills and the button while it lays them out, then hands them to
 * PrestigeWindowProvider. The follower count is the exception: a Binder ties it straight to the
 * wallet. The reset button only closes this window and publishes AskToReset.
 */
using Vantorel.DV.Prestige;

namespace Vantorel.Gym;

/// <summary>Coach's desk: what followers do, and how near the next reset is.</summary>
public static class PrestigeWindow
{
    public static Node Build(Wiring w)
    {
        var state = w.Prestige.Window;
        Label each,
            total,
            incoming,
            incomingBonus;
        // The likes and level labels get their terms below and go to the provider as progress
        // params, so their wording stays in the terms.
        LocalizedLabel likes,
            level,
            notYet;
        // Passed on as a whole, so the provider can reach the bar, its text and its icon as one
        // node.
        Node likesGauge;
        Image owned,
            coming,
            collected;
        Button reset;
        // The reset button closes this window on the press, while AskToReset goes out a frame
        // later, so what answers the request does not run in the middle of the press.
        var window = Kit.Window(
            w,
            state,
            Terms.Prestige.Title,
            Palette.Followers,
            new Column(
                gap: 20,
                new Row(
                    gap: 30,
                    Kit.Showcase(Kit.Picture(Art.Follower, 180), size: 220),
                    Kit.Number(size: 96, color: Palette.Whistles).With(new Binder(w.Wallet.Prestige))
                ),
                Kit.Figure(Terms.Prestige.Each, each = Kit.Number(), Art.Like),
                Kit.Figure(Terms.Prestige.Total, total = Kit.Number().Named("Total bonus"), Art.Like),
                Kit.Heading(Terms.Prestige.Next, width: 820),
                Kit.Figure(
                    Terms.Prestige.Incoming,
                    incoming = Kit.Number(color: Palette.Whistles).Named("Incoming"),
                    Art.Follower
                ),
                Kit.Figure(
                    Terms.Prestige.IncomingBonus,
                    incomingBonus = Kit.Number(color: Palette.Whistles).Named("New bonus"),
                    Art.Like
                ),
                Gauge(
                    Art.Star,
                    coming = Kit.BarFill(Palette.Followers.Lighter(0.55f)),
                    owned = Kit.BarFill(Palette.Followers),
                    level = Kit.Title(Terms.Prestige.Level, 32, 600).Named("Level progress")
                ),
                likesGauge = Gauge(
                    Art.Like,
                    collected = Kit.BarFill(Palette.Likes),
                    likes = Kit.Title(Terms.Prestige.Likes, 32, 600).Named("Likes progress")
                ),
                notYet = Kit.Sentence(Terms.Prestige.NotYet, size: 32),
                reset = Kit.Button(Terms.Prestige.Reset, Palette.Buy, width: 620, icon: Sprite.Of("ui/reset"))
                    .Named("GetFollowers")
                    .Closing(state)
                    .Then(w.Widgets.AskToReset.PublishNextFrame)
            )
        );

        // The dependency attached to the button pairs the notYet sentence with false, which ties
        // the sentence to the state in which the button cannot be pressed. The fills and labels
        // must match their fields with care: owned is the current fill, coming the lighter one for
        // incoming followers.
        return window
            .Named("Prestige")
            .With(
                new PrestigeWindowProvider(
                    new()
                    {
                        CurrentForeground = owned,
                        IncomingForeground = coming,
                        BonusPerFollowerText = each,
                        TotalLikesGenerateBonusText = total,
                        FollowersButton = reset.Attach(
                            new ButtonInteractableDependencies { Dependencies = [new(notYet, false)] }
                        ),
                        LikesProgressParams = likes,
                        LikesProgressForeground = collected,
                        IncomingPrestigeText = incoming,
                        IncomingLikesBonusText = incomingBonus,
                        LevelProgressParams = level,
                        LikesGauge = likesGauge,
                    }
                )
            );
    }

    /// <summary>
    /// Layers reach the bar in the order given, and that order matters: the level gauge passes the
    /// lighter incoming fill, then the owned fill, then the text, which must not be covered. The
    /// bar is 770 wide and shifted by 25, so its right edge meets that of the 820 wide node (385 +
    /// 25 = 410), and 50 remain free on the left for the icon.
    /// </summary>
    private static Node Gauge(Sprite icon, params Node[] layers) =>
        new Node(Kit.Bar(770, 58, layers).At(25, 0), Kit.Picture(icon, 92).Anchored(Anchor.Left, 40)).Sized(820, 84);
}

public static partial class Terms
{
    public static class Prestige
    {
        public const string Title = "Prestige/title",
            Each = "Prestige/each",
            Total = "Prestige/total",
            Next = "Prestige/next",
            Incoming = "Prestige/incoming",
            IncomingBonus = "Prestige/incoming_bonus",
            Level = "Prestige/level",
            TopLevel = "Prestige/top_level",
            Likes = "Prestige/likes",
            NotYet = "Prestige/not_yet",
            Reset = "Prestige/reset";
    }
}
