/*
 * Builds a card with a picture and two texts, in an overlay that OpenWhile ties to
 * w.Storage.Fails; the overlay and OpenWhile must be given the same FailureNotice for the card to
 * follow that state.
 */
namespace Vantorel.Gym;

/// <summary>Stays above the bottom bar while the save cannot be written, and leaves the game playable beneath.</summary>
public static class SaveFailureNotice
{
    public static Node Build(Wiring w)
    {
        // The picture of 136, the gap of 24 and the text of 660 make 820, which leaves 40 on each
        // side of the card.
        const float Width = 900,
            TextWidth = 660;
        var words = new Column(
            gap: 4,
            Kit.Title(Terms.SaveFailure.Title, size: 46, width: TextWidth),
            Kit.Sentence(Terms.SaveFailure.Explanation, width: TextWidth, height: 140, size: 30)
        )
        {
            Alignment = Anchor.Left,
        };
        var notice = Kit.Card(Palette.PinkCard, new Row(24, Kit.Picture(Sprite.Of("ui/unsaved"), 136), words))
            .Sized(Width, 246)
            .Docked(Anchor.Bottom, 0, -262)
            .Named("SaveFailure");
        // Lets presses through to whatever lies under the card, as the notice may stay up for
        // long.
        notice.BlocksPointer = false;
        return new Canvas { Name = "SaveFailureNotice" }
            .Overlay(w.Storage.FailureNotice, notice, WindowComponent.CanvasLayer.Layer4)
            .With(new OpenWhile(w.Storage.Fails, w.Storage.FailureNotice));
    }
}

public static partial class Terms
{
    public static class SaveFailure
    {
        public const string Title = "Save/not_saved",
            Explanation = "Save/failing";
    }
}
