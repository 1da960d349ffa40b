/*
 * Builds the bar of level progress at the top of the display. The nodes are first made as
 * properties of a LevelBarView and then laid out by Kit.Bar, so whoever holds the view changes the
 * very nodes on screen.
 */
namespace Vantorel.Gym;

public static partial class Hud
{
    /// <summary>From the star with the level to the medal that followers fly to.</summary>
    private static Node LevelBar(Wiring w)
    {
        // The number and the arrow share the star. The arrow starts inactive, so that the two do
        // not overlap.
        var view = new LevelBarView
        {
            IncomingProgressImage = Kit.BarFill(Palette.Followers.Lighter(0.55f)),
            CurrentProgressImage = Kit.BarFill(Palette.Followers),
            ProgressText = Kit.Title(size: 32, width: 400).Named("Progress"),
            TopLevelTerm = Terms.Hud.TopLevel,
            LevelTextObject = Kit.Number(size: 44, width: 58).Named("Level").At(0, 5).With(new Binder(w.Profile.Level)),
            LevelArrowObject = Kit.Picture(Sprite.Of("ui/upgrade").Recolored((Color.White, Palette.Buy)), 62)
                .Named("LevelUp")
                .At(0, 6)
                .Inactive()
                .With(new BounceUIElement()),
        };
        // The lighter fill comes first, so the current progress lies over it and only the incoming
        // part beyond shows.
        return Kit.Bar(
                width: 600,
                height: 54,
                new Node(view.IncomingProgressImage, view.CurrentProgressImage).Sized(560, 54),
                view.ProgressText,
                Kit.Picture(Art.Star, 124)
                    .Anchored(Anchor.Left, -8, -4)
                    .Containing(view.LevelTextObject, view.LevelArrowObject),
                Kit.Picture(Art.Follower, 100).Anchored(Anchor.Right, -4, -6).Catching(CurrencyEnum.Prestige)
            )
            .Named("LevelBar")
            .With(view, new LevelBarProvider(new(view)));
    }
}
