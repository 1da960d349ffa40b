/*
 * Keeps terms and translates them in the getters, so each read gives text for the language in
 * force at that time.
 */
namespace Vantorel.DV.Widgets;

/// <summary>A question made of terms, which are translated whenever it is asked.</summary>
public sealed class LocalizedConfirmationWindowData : ConfirmationWindowData
{
    public required string LocalizedTitle { get; init; }
    public required string LocalizedDescription { get; init; }
    public required string LocalizedConfirmText { get; init; }
    public required string LocalizedDiscardText { get; init; }
    /// <summary>
    /// May be set after construction. The button data is built anew at each read, so data taken
    /// earlier keeps the action it was built with.
    /// </summary>
    public Action? ConfirmAction { get; set; }
    public Action? DiscardAction { get; set; }

    public override string Title => Localization.Translate(LocalizedTitle);
    public override string Description => Localization.Translate(LocalizedDescription);
    public override ButtonData ConfirmButton => new(Localization.Translate(LocalizedConfirmText), ConfirmAction);
    public override ButtonData DiscardButton => new(Localization.Translate(LocalizedDiscardText), DiscardAction);
}
