/*
 * Builds the daily reward window with two alternative calendars, a week and a month, above a
 * shared spot for the collect button or the countdown. Build makes the button first, as both
 * calendars refer to it, then passes the calendars' views to the window's provider. Each calendar
 * holds a container, a grid and a method that makes one day's card. The cards expose their parts
 * to a view, and the parts that depend on a day's state, such as the highlight and the tick, start
 * inactive.
 */
using Vantorel.DV.ECS.UI.DailyReward;

namespace Vantorel.Gym;

/// <summary>
/// The calendar of daily rewards. The first layout shows a week of large cards, whose last day holds several prizes;
/// the second a month of small ones.
/// </summary>
public static class DailyRewardWindow
{
    /// <summary>
    /// Both grids must fit this width. Three week cards take 3 × 270 + 2 × 24 = 858, and seven
    /// month cards take 7 × 112 + 6 × 12 = 856, so a wider card or gap needs a new sum.
    /// </summary>
    private const float Width = 860;
    private static readonly Vector2 WeekDay = new(270, 300);
    private static readonly Vector2 MonthDay = new(112, 150);
    private static readonly Color Today = Palette.Whistles.Lighter(0.35f);

    public static Node Build(Wiring w)
    {
        // A press only publishes a request to collect; nothing is granted here. This one button
        // serves both layouts.
        var collect = Kit.Button(Terms.Daily.Collect, Palette.Buy, width: 520, height: 136)
            .Named("Collect")
            .Then(w.Daily.TryCollect.Publish);
        var wait = Kit.Number(size: 44, width: 220);
        // Starts inactive because it occupies the same 860 by 140 spot as the collect button. The
        // timer view below gets it as its root.
        var countdown = new Row(
            gap: 56,
            Kit.Sentence(Terms.Daily.Next, width: 0, size: 38),
            Kit.Pill(Art.Clock, wait, width: 300, height: 80)
        )
        {
            Name = "Countdown",
        }.Inactive();

        // The order counts: the provider receives this array as it stands, with the week first and
        // the month second.
        var layouts = new DailyRewardWindowView[] { Week(collect), Month(collect) };
        var window = Kit.Window(
            w,
            w.Daily.Window,
            Terms.Daily.Title,
            Palette.Ad,
            new Column(
                gap: 30,
                Kit.Sentence(Terms.Daily.Pitch, width: Width),
                new Column(gap: 0, [.. layouts.Select(layout => layout.Node)]),
                new Node(collect, countdown).Sized(Width, 140)
            )
        );

        return window
            .Named("Daily reward")
            .BelowBalances()
            .With(
                new TimerViewProvider(
                    new() { ViewRoot = countdown, View = wait.Attach(new TimerView { Text = wait }) }
                ),
                new DailyRewardWindowProvider(new(layouts))
            );
    }

    /// <summary>Seven cards in rows of three. The last day, with its several prizes, has the bottom row to itself.</summary>
    private static DailyRewardWindowView Week(Button collect)
    {
        var container = new Node();
        var bonus = BonusDay();
        // The bonus card is put into the container up front, but inactive. The view gets the same
        // card as BonusTemplate, while the ordinary days come from the WeekDayView method.
        container.Add(bonus.Node.Inactive());
        var view = new DailyRewardWindowView
        {
            Template = new("Day", WeekDayView),
            Container = container,
            CollectRewardButton = collect,
            Grid = new(ItemSpacing: new(24, 26), TopPadding: 0, Columns: 3),
            BonusTemplate = bonus,
        };
        // The view must be attached before it is returned, as Build reads its Node to place the
        // layout in the window.
        return new Column(gap: 0, container) { Name = "Week" }
            .With(view)
            .Get<DailyRewardWindowView>()!;
    }

    /// <summary>Four rows of seven, as on a wall calendar.</summary>
    private static DailyRewardWindowView Month(Button collect)
    {
        var container = new Node();
        // There is no bonus template here, so a day in this layout has a single icon and count.
        var view = new DailyRewardWindowView
        {
            Template = new("Day", MonthDayView),
            Container = container,
            CollectRewardButton = collect,
            Grid = new(ItemSpacing: new(12, 14), TopPadding: 0, Columns: 7),
        };
        return new Column(gap: 0, container) { Name = "Month" }
            .With(view)
            .Get<DailyRewardWindowView>()!;
    }

    private static Node WeekDayView()
    {
        var background = Kit.Card(Palette.PinkCard).Stretched();
        // Lies exactly behind the day's title, with the same anchor and offset, and is 240 wide
        // against the title's 230. It starts inactive and is handed to the view as DayTint.
        var dayTint = new Box { Color = Palette.Buy, Radius = 22 }
            .Sized(WeekDay.X - 30, 56)
            .Anchored(Anchor.Top, 0, 40)
            .Inactive();
        var day = Kit.Title(Terms.Daily.Day, 38, WeekDay.X - 40).Anchored(Anchor.Top, 0, 40);
        var icon = Kit.Picture(null, 150).At(0, 6);
        var count = Kit.Number(size: 46, width: WeekDay.X - 30).Named("Amount").Anchored(Anchor.Bottom, 0, -38);
        var highlight = Highlight(WeekDay, glow: 250, Today);
        var (tint, mark) = Collected(radius: 30, check: 130);
        // Children are drawn in this order, so the highlight covers the card but not its contents,
        // and the tint and tick come last to lie over the prize.
        var root = new Node(
            background,
            highlight,
            dayTint,
            day,
            Kit.Rays(190, Color.White.WithAlpha(0.7f)).At(0, 6),
            icon,
            count,
            tint,
            mark
        ).Sized(WeekDay.X, WeekDay.Y);

        // The view gets two colours for the one background, which starts in the neutral one.
        return root.With(
            new DailyRewardItemWeekView
            {
                Root = root,
                ItemIcon = icon,
                ItemCountText = count,
                MarkIcon = mark,
                Tint = tint,
                Highlight = highlight,
                Background = background,
                DayTint = dayTint,
                DayText = day,
                Backgrounds = new(Blue: Palette.BlueCard, Neutral: Palette.PinkCard),
            }
        );
    }

    /// <summary>A day of several prizes side by side, on gold.</summary>
    private static DailyRewardItemBonusView BonusDay()
    {
        var size = new Vector2(Width, WeekDay.Y);
        var bonusTint = new Box { Color = Palette.Buy, Radius = 22 }
            .Sized(320, 56)
            .Anchored(Anchor.Top, 0, 40)
            .Inactive();
        var day = Kit.Title(Terms.Daily.Day, 40, 300).Anchored(Anchor.Top, 0, 40);
        // The array's length sets how many prizes the card can show. Three columns of 230 with two
        // gaps of 40 take 770 of the 860 units, so a fourth would not fit at these sizes.
        var slots = new DailyRewardItemBonusView.RewardSlot[3];
        var row = new Row(gap: 40) { Alignment = Anchor.Center }.At(0, 24);
        for (var i = 0; i < slots.Length; i++)
        {
            var icon = Kit.Picture(null, 140);
            var count = Kit.Number(size: 44, width: 230).Named("Amount");
            // The slot keeps the very icon and label that go into the row, so what the view writes
            // to a slot shows on the card.
            slots[i] = new(icon, count);
            row.Add(new Column(gap: 0, new Node(Kit.Rays(180, Color.White.WithAlpha(0.7f)), icon).Sized(160), count));
        }
        var highlight = Highlight(size, glow: 320, Today);
        var (tint, mark) = Collected(radius: 30, check: 150);
        var root = new Node(
            Kit.Card(Palette.GoldCard).Stretched(),
            highlight,
            bonusTint,
            day,
            Sticker(),
            row,
            tint,
            mark
        ).Sized(size.X, size.Y);

        // Returns the view, not the node, because Week needs it as the template and reaches the
        // node through it.
        return root.With(
                new DailyRewardItemBonusView
                {
                    Root = root,
                    MarkIcon = mark,
                    Tint = tint,
                    BonusTint = bonusTint,
                    Highlight = highlight,
                    Rewards = slots,
                    DayText = day,
                }
            )
            .Get<DailyRewardItemBonusView>()!;
    }

    private static Node MonthDayView()
    {
        // Two whole cards lie on top of each other, and the view gets both to choose between,
        // where a week card has one background and two colours.
        var plain = Kit.Card(Palette.VioletCard).Stretched();
        var lit = Kit.Card(Today).Stretched().Inactive();
        var day = Kit.Number(size: 28, width: MonthDay.X - 20).Anchored(Anchor.Top, 0, 22);
        var icon = Kit.Picture(null, 76).At(0, 4);
        var count = Kit.Number(size: 28, width: MonthDay.X - 14).Named("Amount").Anchored(Anchor.Bottom, 0, -22);
        // No ground is passed, since the lit card already gives the brighter background; only the
        // glow is added.
        var highlight = Highlight(MonthDay, glow: 130);
        var (tint, mark) = Collected(radius: 22, check: 80);
        var root = new Node(plain, lit, highlight, day, icon, count, tint, mark).Sized(MonthDay.X, MonthDay.Y);

        return root.With(
            new DailyRewardItemMonthView
            {
                Root = root,
                ItemIcon = icon,
                ItemCountText = count,
                MarkIcon = mark,
                Tint = tint,
                Highlight = highlight,
                HighlightedBackground = lit,
                NonHighlightedBackground = plain,
                DayText = day,
            }
        );
    }

    /// <summary>The day to collect: a brighter ground that breathes, and a glow behind its prize.</summary>
    private static Node Highlight(Vector2 size, float glow, Color? ground = null)
    {
        // The pulse scale of 1.04 takes a 270 wide card to about 281, some 5 more on each side,
        // which stays within the 24 gap to its neighbours.
        var highlight = new Node { Name = "Today" }
            .Sized(size.X, size.Y)
            .With(new PulseUIElement { PulseScale = new(1.04f), AnimationLoopDuration = 0.6f })
            .Inactive();
        // The ground goes in before the glow so that the glow shows on top of it. Without a colour
        // there is no ground, and a glow of zero or less adds none.
        if (ground is { } color)
            highlight.Add(Kit.Card(color).Stretched());
        if (glow > 0)
            highlight.Add(Kit.Glow(glow, Color.White).At(0, 6));
        return highlight;
    }

    /// <summary>What lies over a day that has been collected: a wash of the panel's colour, and a tick.</summary>
    private static (Node Tint, Node Mark) Collected(float radius, float check) =>
        (
            new Box { Color = Palette.Panel.WithAlpha(0.6f), Radius = radius }
                .Stretched()
                .Inactive(),
            Kit.Picture(Art.Check, check).Named("Collected").At(0, 6).Inactive()
        );

    private static Node Sticker() =>
        Kit.Face(Palette.Likes, 190, 76, Kit.Title(Terms.Daily.BigPrize, 32, 170).At(0, -5))
            .Anchored(Anchor.TopRight, -90, 10)
            .Turned(8);
}

public static partial class Terms
{
    public static class Daily
    {
        /// <summary>
        /// Day is the term for the titles of week and bonus cards; month cards have a plain number
        /// label in its place, as they are only 112 wide.
        /// </summary>
        public const string Title = "Daily/title",
            Pitch = "Daily/pitch",
            Day = "Daily/day",
            BigPrize = "Daily/big_prize",
            Collect = "Daily/collect",
            Next = "Daily/next";
    }
}
