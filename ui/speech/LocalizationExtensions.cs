/*
 * Hooks into a label's Rewrite, so that each text passing through it sets the character's looping
 * animation and comes out without the command. A text that names no animation brings the character
 * back to idle.
 */
using Utils.StringExtensions;

namespace Vantorel.Core.UI;

/// <summary>Lets a text choose its speaker's animation, as "@happy@Well done!" does.</summary>
public static class LocalizationExtensions
{
    private const char Marker = '@';
    private const string DefaultAnimation = "idle";

    public static void AttachAnimationDispatcher(this LocalizedLabel localize, Rig character) =>
        localize.Rewrite = text => ApplyCharacterAnimations(character, text);

    /// <returns>The text without its command.</returns>
    public static string ApplyCharacterAnimations(Rig character, string text)
    {
        try
        {
            var command = StringExtensions.ExtractCommand(ref text, Marker);
            text = StringExtensions.RemoveEscapeChars(text, Marker);
            var animation = string.IsNullOrEmpty(command) ? DefaultAnimation : command;
            // A clip that is already playing is left alone, so that consecutive lines with the
            // same animation do not restart it.
            if (character.CurrentClip != animation)
                character.Play(animation, loop: true);
        }
        catch (ArgumentException exception)
        {
            // A text that cannot be parsed is logged and still returned, so the label has
            // something to show.
            Log.Exception(exception);
        }
        return text;
    }
}
