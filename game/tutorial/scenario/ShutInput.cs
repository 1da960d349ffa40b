using System.Runtime.CompilerServices;

namespace Vantorel.DV.ECS.Tutorial;

/// <summary>
/// An empty whitelist lets every touch through. A step that restricts input lists this stand-in, which is in no
/// scene, whenever it has nothing else listed: so a step that is between two targets lets nothing through. A step
/// that has had nothing to point at for longer than a window takes to open has lost its target, and no mistake in the
/// lessons may lock a player out: the stand-in goes, every touch gets through, and the log says which step it was.
/// </summary>
internal static class ShutInput
{
    public const float LongestShutSeconds = 2;

    private static readonly ConditionalWeakTable<TutorialHelper, Shutter> Shutters = [];

    public static void KeepShut(this TutorialHelper helper)
    {
        if (WhitelistRaycaster.WhitelistIsActive())
            return;
        var shutter = Shutters.GetValue(helper, static _ => new());
        if (helper.Input.AddToWhitelist(shutter.StandIn))
            shutter.Since = Time.UnscaledElapsed;
    }

    /// <summary>Lets every touch through once a step has waited too long for something to point at.</summary>
    public static void GiveUpWaiting(this TutorialHelper helper, ScenarioUserAction step)
    {
        if (
            !Shutters.TryGetValue(helper, out var shutter)
            || helper.InputWhitelist.Value is not [var only]
            || only != shutter.StandIn
            || Time.UnscaledElapsed - shutter.Since < LongestShutSeconds
        )
            return;
        helper.Input.RemoveFromWhitelist(shutter.StandIn);
        Log.Warning(
            $"[Tutorial] {step} has had nothing to point at for {LongestShutSeconds} s: every touch goes through."
        );
    }

    private sealed class Shutter
    {
        public Node StandIn { get; } = new("Nothing");

        /// <summary>The unscaled time at which the stand-in was listed.</summary>
        public double Since { get; set; }
    }
}
