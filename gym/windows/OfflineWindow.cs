/*
 * Builds the window that reports offline earnings and offers to multiply them. Build makes the
 * parts first, passes them to an OfflineBonusWindowAnimator while Kit.Window runs, then to an
 * OfflineBonusWindowView, and joins the two in an OfflineBonusWindowProvider. Both layouts live in
 * one tree, and Layouts lists which parts each of them shows. Amounts arrive through Binders on
 * the wiring's variables, and the offers leave as a multiplier published on RequestMultiply.
 */
using Vantorel.DV.ECS.UI.OfflineBonus;

namespace Vantorel.Gym;

/// <summary>
/// What the gym earned while the player was away. The first layout is an itemised account; the second is a picture of
/// the night, with one large button.
/// </summary>
public static class OfflineWindow
{
    private const float Width = 820;
    /// <summary>
    /// The ad multiplies by 2, and 10 whistles multiply by 3. WhistlePrice feeds both the amount
    /// the view charges and the number on the button's face, so the two stay equal. The words on
    /// the buttons come from their terms and do not follow these numbers.
    /// </summary>
    private const int AdMultiplier = 2,
        WhistleMultiplier = 3,
        WhistlePrice = 10;

    public static Node Build(Wiring w)
    {
        var offline = w.Offline;
        // The three results part ways here: the block goes into the layout, the bar to the view,
        // and the VIP button to both the animator and the view.
        var (timeAway, timeBar, vip) = TimeAway(w);

        var (hearts, sparks, explosion) = (Drifting(Art.Like), Drifting(Sprite.Of("fx/sparkle")), Explosion());
        Node threeHearts = ThreeHearts(),
            heap = Kit.Showcase(Kit.Picture(Sprite.Of("currency/like_heap"), 360), size: 440).Sized(440, 465).At(0, 16);
        var total = Kit.Number(size: 108, width: 700, color: Palette.Whistles)
            .Named("Total")
            .With(new Binder(offline.Total));
        // Groups what the animator gets as BoxContainer. The night picture is a sibling of this
        // column and not a child, so it is no part of that container.
        var box = new Column(gap: 0, hearts, threeHearts, heap, sparks, total);
        var night = new Image(Sprite.Of("offers/night_shift")).Named("Night").Floating();
        var earnings = new Column(gap: 0, night, box);

        var stats = new Column(
            gap: 10,
            Share("Machines", Terms.Offline.Machines, offline.FromMachines),
            Share("Trainers", Terms.Offline.Trainers, offline.FromTrainers),
            Share("Decorations", Terms.Offline.Decorations, offline.FromDecorations)
        );
        // Two empty nodes that mark places for the stats panel. The drawer clips at a height of
        // 260, so at an offset of -270 a panel no taller than the drawer is wholly out of sight,
        // and at zero it is in full view.
        Node statsUp = new Node().At(0, -270),
            statsDown = new();
        var drawer = new Node(stats, statsUp, statsDown) { ClipsChildren = true }.Sized(Width, 260);

        // Both ad buttons make the same offer and share the name Double. Each sits in the slot of
        // a different layout, so only one of them is on show at a time.
        var shortAd = Kit.Button(Terms.Offline.Double, Palette.Ad, width: 390, height: 132, Art.Video).Named("Double");
        var longAd = Kit.Button(
                new Row(gap: 24, Kit.Picture(Art.Video, 90), Kit.Title(Terms.Offline.DoubleItAll, size: 58)),
                Palette.Ad,
                Width,
                height: 150
            )
            .Named("Double");
        // Kept apart from its button because the view needs the face itself, to colour it by
        // whether the player can pay.
        var tripleFace = TripleFace();
        var triple = Kit.Pressable(tripleFace).Named("Triple");

        // A layout switches these slots, since the buttons in them are shown again with every offer.
        Row shortSlot = new(0, shortAd),
            longSlot = new(0, longAd);
        // The triple button stands outside both slots, so it stays in either layout. Beside the
        // short button the row is 390 + 30 + 400 = 820 wide, the same as Width and the long
        // button.
        var buttons = new Column(gap: 24, longSlot, new Row(gap: 30, shortSlot, triple));

        // Clear but still a hit target, so while active it takes touches without being seen. It
        // has to start inactive, or it would catch presses meant for the buttons.
        var blocker = new ScreenFill { Color = Color.Clear, IsHitTarget = true }.Inactive();
        // The animator is made in a callback because the sheet and the close button come from
        // Kit.Window. All other parts it captures must exist before this call.
        var window = Kit.Window(
            w,
            offline.Window,
            Terms.Offline.Title,
            Palette.Followers,
            new Column(gap: 22, timeAway, earnings, drawer, buttons, CoachBelow(), explosion),
            animate: (sheet, close) =>
                new OfflineBonusWindowAnimator
                {
                    WindowContent = sheet.At(0, -60),
                    ButtonClose = close,
                    BoxContainer = box,
                    ShortAdButton = shortAd,
                    LongAdButton = longAd,
                    HardButton = triple,
                    ButtonsGroup = buttons,
                    StatsPanel = new(stats, statsUp, statsDown),
                    InputBlocker = blocker,
                    Likes = hearts,
                    Sparks = sparks,
                    LikesExplosion = explosion,
                    VipButton = vip,
                    OpenAnimationDuration = 0.7f,
                }
        );

        // The two actions only publish when the view calls them. Layouts turns the two lists into
        // a flag for each of the six parts: the first layout has threeHearts, drawer and shortSlot
        // true and night, heap and longSlot false, and the second has the reverse. A part that is
        // in neither list, such as the triple button, is left alone by the switch, so a new part
        // that belongs to one layout must be added to its list.
        var view = new OfflineBonusWindowView
        {
            ShortAdsButton = shortAd,
            LongAdsButton = longAd,
            HardCurrencyButton = triple,
            HardButtonPrice = CurrencyAmount.Hard(WhistlePrice),
            NotEnoughHardTerm = Terms.Shop.NotEnoughWhistles,
            HardButtonGraphics = new(tripleFace, Palette.Buy, Palette.CannotAfford),
            AdButtonAction = () => offline.RequestMultiply.Publish(AdMultiplier),
            HardCurrencyButtonAction = () => offline.RequestMultiply.Publish(WhistleMultiplier),
            RequestRewardedAd = w.Ads.RequestRewarded,
            Wallet = w.Wallet.Wallet,
            MessageNotificationEvent = w.Core.Message,
            VipVariable = w.Profile.Vip,
            VipButton = vip,
            OfflineTimeBar = timeBar,
            Views = Layouts([threeHearts, drawer, shortSlot], [night, heap, longSlot]),
        };
        // The provider needs the animator that the callback above created, so it is fetched back
        // from the window. The lookup relies on Kit.Window having attached it.
        return window
            .Named("Offline")
            .Containing(blocker)
            .With(view, new OfflineBonusWindowProvider(new(view, window.Get<OfflineBonusWindowAnimator>()!)));
    }

    /// <summary>Each layout shows its own parts, and hides those of the others.</summary>
    private static OfflineBonusWindowView.Layout[] Layouts(params Node[][] layouts) =>
        Array.ConvertAll(
            layouts,
            own => new OfflineBonusWindowView.Layout([
                .. layouts.SelectMany(parts => parts).Select(part => (part, own.Contains(part))),
            ])
        );

    private static (Node Look, OfflineTimeBar Bar, Button Vip) TimeAway(Wiring w)
    {
        const float Length = 760;
        var time = new Label(new(FontWeight.ExtraBold, 40, Palette.Ink)).Sized(160, 50).Named("Time");
        // Clock and crown share one spot, as the bar takes them as CommonTimer and VipTimer.
        Node clock = Kit.Picture(Art.Clock, 56).At(-92, 0),
            crown = Kit.Picture(Sprite.Of("ui/vip"), 56).At(-92, 0);
        var vipLimit = Limit(OfflineWiring.VipHours);
        var vip = Kit.Button(
                new Row(4, Kit.Picture(Sprite.Of("ui/vip"), 52), Kit.Title(Terms.Hud.Vip, 32)),
                Palette.Whistles,
                width: 160,
                height: 80
            )
            .Named("Vip")
            .Then(w.Vip.Window.Open);
        // The tick and its label are one node, so they move and hide together. It gets no position
        // here but goes to the bar as CommonMaxTime, and also as one of the NotVipObjects.
        var ownLimit = new Node(
            new Box { Color = Palette.Ink, Radius = 3 }
                .Sized(6, 56)
                .At(0, 4),
            Limit(OfflineWiring.NormalHours).At(0, 50)
        );
        // Start and Finish lie at -380 and 380, the two ends of the 760 long scale.
        var bar = new OfflineTimeBar
        {
            Start = new Node().At(-Length / 2, 0),
            Finish = new Node().At(Length / 2, 0),
            MaxTimeForeground = Kit.BarFill(Palette.VioletCard),
            CurrentTimeForeground = Kit.BarFill(Palette.Followers),
            OfflineTimeCanvas = new Node(Kit.Disc(Palette.Whistles, 44)),
            OfflineTimeText = time,
            CommonMaxHours = OfflineWiring.NormalHours,
            VipMaxHours = OfflineWiring.VipHours,
            CommonTimer = clock,
            VipTimer = crown,
            CommonMaxTime = ownLimit,
            NotVipObjects = [ownLimit],
        };
        // Ten wider than the scale, which leaves 5 beyond each end mark. The VIP limit is fixed
        // near the right end, at 760 / 2 - 40 = 340.
        var track = Kit.Bar(
            Length + 10,
            40,
            bar.MaxTimeForeground,
            bar.CurrentTimeForeground,
            bar.Start,
            bar.Finish,
            ownLimit,
            bar.OfflineTimeCanvas,
            vipLimit.At(Length / 2 - 40, 50)
        );
        var caption = new Row(
            gap: 16,
            Kit.Sentence(Terms.Offline.KeptGoing, width: 0, size: 36),
            new Node(clock, crown, time.At(20, 0)).Sized(230, 56)
        );
        return (
            new Column(gap: 26, caption, track) { Padding = new(0, 0, 0, 36) }.Containing(
                vip.Anchored(Anchor.BottomRight, -190, -48).Floating()
            ),
            bar,
            vip
        );

        // The unit is written out here and does not go through a term: 8 would read "8 h".
        static Label Limit(int hours) => new(Kit.Plain(28), $"{hours} h");
    }

    private static Node ThreeHearts() =>
        Kit.Showcase(
            new Node(
                Kit.Picture(Art.Like, 100).At(-150, 30).Turned(-20),
                Kit.Picture(Art.Like, 116).At(156, 14).Turned(16),
                Kit.Picture(Art.Like, 230)
                    .With(new PulseUIElement { PulseScale = new(1.07f), AnimationLoopDuration = 0.6f })
            ),
            size: 250
        );

    /// <summary>
    /// The name is for finding the label in the tree, the term is its caption. The Binder ties the
    /// label to the variable, so no other code here sets its text.
    /// </summary>
    private static Node Share(string name, string term, GlobalVariableCurrencyAmount amount) =>
        Kit.Figure(
            term,
            new Label(new(FontWeight.ExtraBold, 38, Palette.SoftInk)).Named(name).With(new Binder(amount)),
            Art.Like
        );

    private static Box TripleFace() =>
        Kit.Face(
            Palette.Buy,
            width: 400,
            height: 132,
            new Row(
                gap: 6,
                Kit.Title(Terms.Offline.Triple, size: 50, width: 190),
                Kit.Picture(Art.Whistle, 76),
                Kit.Number($"{WhistlePrice}", size: 50)
            ).At(0, -7)
        );

    private static Node CoachBelow()
    {
        var coach = Characters.Coach(height: 420).At(-350, 490);
        coach.Play("thumbs_up", loop: true);
        return new Node(coach, Kit.SpeechBubble(Terms.Offline.GoAndCollect, width: 640, height: 190).At(170, 210))
            .Anchored(Anchor.Bottom)
            .Floating();
    }

    /// <summary>
    /// Serves both the hearts and the sparks, which differ only in their picture; a change to the
    /// motion alters both.
    /// </summary>
    private static ParticleSystem Drifting(Sprite picture) =>
        new ParticleSystem(picture)
        {
            Rate = 3,
            Seconds = (1.2f, 1.8f),
            Speed = (30, 70),
            Direction = (-30, 30),
            Width = (32, 54),
            Spin = 40,
        }
            .Sized(620, 160)
            .At(0, -20)
            .Floating();

    /// <summary>
    /// Sets a Burst where the drifting particles have a Rate, and throws 60 likes out at once.
    /// </summary>
    private static ParticleSystem Explosion() =>
        new ParticleSystem(Art.Like)
        {
            Burst = 60,
            Seconds = (1.2f, 2),
            Speed = (500, 1500),
            Gravity = 1100,
            Drag = 1,
            Spin = 200,
            Width = (60, 130),
        }
            .At(0, -150)
            .Floating();
}

public static partial class Terms
{
    public static class Offline
    {
        public const string Title = "Offline/title",
            KeptGoing = "Offline/kept_going",
            Machines = "Offline/machines",
            Trainers = "Offline/trainers",
            Decorations = "Offline/decorations",
            Double = "Offline/double",
            DoubleItAll = "Offline/double_it_all",
            Triple = "Offline/triple",
            GoAndCollect = "Offline/go_and_collect";
    }
}
