/*
 * Builds one reusable yes-or-no window whose wording is not fixed here. The labels are created
 * without terms and handed to the provider, together with the buttons, the window's state and the
 * AskToConfirm event that brings a question.
 */
namespace Vantorel.Gym;

/// <summary>Coach asks a question with two answers.</summary>
public static class ConfirmationWindow
{
    public static Node Build(Wiring w)
    {
        Label question,
            yesText,
            noText;
        Button yes,
            no;
        // Each button's label is assigned while the button is being made, so the provider can
        // change the text later. Neither button closes the window by itself here; the provider
        // holds the state for that.
        var window = Kit.Window(
            w,
            w.Interface.ConfirmationWindow,
            titleTerm: "",
            Palette.Followers,
            new Column(
                gap: 36,
                Kit.Showcase(Kit.Picture(Sprite.Of("trainers/coach"), 240), size: 280),
                question = Kit.Sentence(),
                new Row(
                    gap: 28,
                    no = Kit.Button(noText = Kit.Title(width: 330), Palette.Likes).Named("Discard"),
                    yes = Kit.Button(yesText = Kit.Title(width: 330), Palette.Buy).Named("Confirm")
                )
            )
        );

        return window
            .Named("Confirmation")
            .With(
                new ConfirmationWindowProvider(
                    new()
                    {
                        Title = window.Title,
                        Description = question,
                        ConfirmButton = yes,
                        ConfirmText = yesText,
                        DiscardButton = no,
                        DiscardText = noText,
                        WindowState = w.Interface.ConfirmationWindow,
                        Event = w.Interface.AskToConfirm,
                    }
                )
            );
    }
}
