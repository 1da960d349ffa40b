namespace Vantorel.DV.ECS.Tutorial;

/// <summary>The rules of the screen while one step of the tutorial runs.</summary>
public sealed record UserActionContext
{
    /// <summary>Only what the step lists takes touches.</summary>
    public bool WhitelistedInput { get; init; }

    /// <summary>The hand may point.</summary>
    public bool ShowHand { get; init; }

    /// <summary>The screen is dimmed, and what the step points at is drawn above the dimming.</summary>
    public bool ShowDarkLayer { get; init; }

    /// <summary>A party or the offline earnings may pop up.</summary>
    public bool IsPopupWindowsAllowed { get; init; }

    /// <summary>What holds before the first step: the hand, the dimming and the whitelist are all off.</summary>
    public static UserActionContext GetNullInstance() => new();
}
