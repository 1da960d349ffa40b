namespace Vantorel.DV.ECS.Core;

/// <summary>Shows a short toast.</summary>
public sealed class GlobalEventMessageNotification : GlobalEvent<GlobalEventMessageNotification.Data>
{
    public override string LastToString() => IsPublished ? Newest.Message : "";

    /// <param name="IsRefusal">The message turns a press down, and sounds like it.</param>
    public readonly record struct Data(
        bool IsLocalizationKey,
        string Message,
        object[]? FormatArgs = null,
        bool IsRefusal = false
    )
    {
        /// <summary>Calls without arguments share one empty array, so the same term gives equal messages.</summary>
        public static Data FromLocalization(string key, params object[]? args) => new(true, key, args);

        /// <summary>Says why a press did nothing, such as a price that the balance cannot pay.</summary>
        public static Data Refusal(string key) => FromLocalization(key) with { IsRefusal = true };
    }
}

/// <summary>Shows a text in the big dialog.</summary>
public sealed class GlobalEventBigDialogShow : GlobalEvent<GlobalEventBigDialogShow.Message>
{
    public void Show(string localizationKey) => PublishNextFrame(new(localizationKey));

    /// <param name="Params">What the term's {0}, {1} and so on stand for.</param>
    public readonly record struct Message(
        string LocalizationKey,
        Action? OnShow = null,
        Action? OnHide = null,
        Action? OnDialogClosed = null,
        string[]? Params = null
    );
}
