/*
 * Builds a question panel that waits below the bottom edge and slides up when the screen starts.
 * The constructor lays out the listing's picture, name and price above two buttons, and docks the
 * panel out of place; OnStart then moves it in. Both buttons end in Dismiss, with true for Buy and
 * false for Cancel, while the callback for the answer goes to the base class.
 */
namespace Vantorel.Gym;

/// <summary>The test store's question, on a sheet that slides up from the bottom edge: buy, or cancel?</summary>
public sealed class TestStoreSheet : SystemScreen
{
    public const float SlideSeconds = 0.3f;

    private const float SlideDistance = 700;

    // Hides the panel's lower corners beyond the screen.
    private const float Overhang = 80;

    private readonly Node _sheet;

    /// <param name="answered">Told whether the player chose to buy.</param>
    public TestStoreSheet(StoreListing listing, string price, Action<bool> answered)
        : base("Test store", Palette.Ink.WithAlpha(0.7f), answered)
    {
        _sheet = new Column(
            44,
            Kit.Panel().Stretched(),
            Kit.Ribbon(Kit.Title(Terms.TestStore.Title, 48, width: 880), Palette.Ad, width: 940)
                .Anchored(Anchor.Top)
                .Floating(),
            Kit.Card(
                    Palette.BlueCard,
                    new Row(
                        40,
                        Kit.Showcase(Kit.Picture(listing.Picture, 250), 270, rays: Color.White),
                        new Column(
                            12,
                            Kit.Sentence(listing.NameTerm, 500, 130, size: 50),
                            Kit.Number(price, 96, color: Palette.Whistles).Named("Price")
                        )
                    )
                )
                .Sized(920, 360),
            new Row(
                40,
                Kit.Button(Terms.TestStore.Cancel, Palette.Likes, width: 440)
                    .Named("Cancel")
                    .Then(() => Dismiss(wentThrough: false)),
                Kit.Button(Terms.TestStore.Buy, Palette.Buy, width: 440)
                    .Named("Buy")
                    .Then(() => Dismiss(wentThrough: true))
            )
        )
        {
            // The bottom padding comes to 150, of which 80 lie below the screen's edge once the
            // panel rests, so 70 still show under the buttons.
            Padding = new Padding(0, 110, 0, 70 + Overhang),
        }
            .Sized(1040, 0)
            .Docked(Anchor.Bottom, 0, SlideDistance);
        Add(_sheet);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The panel travels from 700 to 80, not to 0, because the last 80 units must stay below
        // the edge. Unscaled keeps the slide independent of the game's time scale.
        _sheet.MoveTo(new(0, Overhang), SlideSeconds).Eased(Ease.OutCubic).Unscaled();
    }
}

public static partial class Terms
{
    public static class TestStore
    {
        public const string Title = "Store/title";
        public const string Buy = "Store/buy";
        public const string Cancel = "Store/cancel";
    }
}
