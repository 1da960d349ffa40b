/*
 * Lays out every stage of the reset at launch and has no update code: Coach is guided to at once,
 * while the two window buttons get pointers tied to their windows' states. Completion is read live
 * from the wallet and the play mode, not from a flag set by these callbacks.
 */
using Vantorel.DV.Interactions;
using Vantorel.DV.Prestige;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>Has the reset begun at Coach's desk: Coach, then his window's button, then the button that starts over.</summary>
public sealed class DoReset : ScenarioUserAction
{
    /// <summary>
    /// Either condition is enough: the destroy mode shows that the reset has begun, and a wallet
    /// that already passes the prestige check leaves nothing to teach.
    /// </summary>
    public override bool IsCompleted => Helper.Wallet.HavePrestige(1) || Helper.PlayMode.IsDestroyActive();

    public override bool CanBeLaunched => base.CanBeLaunched && Helper.PlayMode.IsGeneralActive();

    protected override void DoLaunch()
    {
        foreach (var admin in World.With<AdminComponent>())
        {
            if (admin.Get<AdminComponent>().Skeleton.Parent is { } coach)
                Helper.Guide(coach);
        }

        foreach (var window in World.With<WindowComponent>().With<PrestigeWindowComponent>())
        {
            Helper.Highlighter.AddObject(window.Get<WindowComponent>().Canvas);
            Callbacks.Add(
                Helper.PointWhileOpen(
                    window.Get<WindowComponent>().StateVariable,
                    window.Get<PrestigeWindowComponent>().FollowersButton.Node
                )
            );
        }

        // The window that starts over comes next; the hand goes on to its button.
        foreach (var window in World.With<WindowComponent>().With<GetFollowersWindowComponent>())
            Callbacks.Add(
                Helper.PointWhileOpen(
                    window.Get<WindowComponent>().StateVariable,
                    window.Get<GetFollowersWindowComponent>().ActionButton
                )
            );

        // Found by a case-sensitive name prefix, so a suffix after the tag still matches. The scan
        // runs once, at launch.
        foreach (var node in Stage.Current.Scenes.Root.Subtree())
        {
            if (node.IsLive && node.Name.StartsWith(Tags.DestroyStartWindow, StringComparison.Ordinal))
                Helper.Highlighter.AddObject(node);
        }
    }
}
