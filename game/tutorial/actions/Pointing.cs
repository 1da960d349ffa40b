using static Vantorel.DV.ECS.Tutorial.TutorialFinger;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>The few ways in which the steps point the player at something.</summary>
internal static class Pointing
{
    /// <summary>The hand presses on it.</summary>
    public static void PointAt(this TutorialHelper helper, Node target) =>
        helper.Hand.Push(target, HighlightCameraModeEnum.Auto, AnimationModeEnum.Press, RenderModeEnum.Hand);

    /// <summary>The hand presses on it, it stands out of the dimming, and only it takes touches.</summary>
    public static void Guide(this TutorialHelper helper, Node target)
    {
        helper.PointAt(target);
        helper.Highlighter.AddObject(target);
        helper.Input.AddToWhitelist(target);
    }

    /// <summary>It stands out of the dimming, and takes touches.</summary>
    public static void Spotlight(this TutorialHelper helper, Node target)
    {
        helper.Highlighter.AddObject(target);
        helper.Input.AddToWhitelist(target);
    }

    /// <summary>
    /// The hand presses on a window's button while the window opens, and goes back to what it pointed at before as the
    /// window closes. A window that was already closing when this began takes nothing away.
    /// </summary>
    public static IDisposable PointWhileOpen(
        this TutorialHelper helper,
        GlobalVariableWindowState window,
        Node button
    ) =>
        window.Subscribe(state =>
        {
            if (state == WindowStateEnum.Opening)
            {
                helper.PointAt(button);
                helper.Input.AddToWhitelist(button);
            }
            else if (state == WindowStateEnum.Closing && helper.Hand.Stack is [.., var shown] && shown.Target == button)
                helper.Hand.Pop();
        });

    /// <summary>Takes away every highlight, the hand and what the whitelist lets through.</summary>
    public static void ClearScreen(this TutorialHelper helper)
    {
        helper.Highlighter.KillAll();
        helper.Hand.Hide();
        helper.Input.ClearWhitelist();
        helper.KeepShut();
    }

    /// <summary>The soft balance, raised to an amount when it is lower, so that a lesson can always go on.</summary>
    public static void TopUpLikes(this TutorialHelper helper, double amount)
    {
        if (
            helper.WalletVariable.TryGet((int)CurrencyEnum.Soft, out var likes)
            && likes.CurrencyVariable.Value.Amount < amount
        )
            likes.CurrencyVariable.Value = CurrencyAmount.Soft(amount);
    }

    /// <returns>The soft balance, or none when the wallet has no likes.</returns>
    public static double? Likes(this TutorialHelper helper) =>
        helper.WalletVariable.TryGet((int)CurrencyEnum.Soft, out var likes)
            ? likes.CurrencyVariable.Value.Amount
            : null;

    public static string FormatLikes(this TutorialHelper helper, double amount) =>
        helper.Wallet.Format(CurrencyEnum.Soft, amount) ?? "";
}
