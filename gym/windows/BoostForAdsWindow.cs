/*
 * Builds the window that offers a production boost in return for watching an ad. Both buttons
 * close the window through its shared state, and the provider receives them to act on the choice.
 */
namespace Vantorel.Gym;

/// <summary>Offers a boost for an ad.</summary>
public static class BoostForAdsWindow
{
    public static Node Build(Wiring w)
    {
        var state = w.Widgets.BoostForAdsWindow;
        // Both are assigned inside the arguments of Kit.Window, so they can be used only after
        // that call.
        Button watch,
            decline;
        var window = Kit.Window(
            w,
            state,
            Terms.BoostForAds.Title,
            Palette.Ad,
            new Column(
                gap: 36,
                Kit.Showcase(Kit.Picture(Sprite.Of("boosts/production"), 260), size: 320),
                Kit.Sentence(Terms.BoostForAds.Offer, width: 600),
                new Row(
                    gap: 28,
                    decline = Kit.Button(Terms.BoostForAds.Decline, Palette.Likes).Named("Cancel").Closing(state),
                    watch = Kit.AdButton(w, width: 380, height: 124).Named("Watch").Closing(state)
                )
            )
        );
        // The close button goes into the same list as the decline button, so leaving by either
        // counts as the same answer.
        return window
            .Named("BoostForAds")
            .With(new BoostForAdsWindowProvider(new(watch, [decline, window.CloseButton])));
    }
}

public static partial class Terms
{
    public static class BoostForAds
    {
        public const string Title = "BoostForAds/title",
            Offer = "BoostForAds/offer",
            Decline = "BoostForAds/decline";
    }
}
