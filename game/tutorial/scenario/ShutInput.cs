using System.Runtime.CompilerServices;

namespace Vantorel.DV.ECS.Tutorial;

/// <summary>
/// An empty whitelist lets every touch through. A step that restricts input lists this stand-in, which is in no
/// scene, whenever it has nothing else listed: so a step that is between two targets lets nothing through.
/// </summary>
internal static class ShutInput
{
    private static readonly ConditionalWeakTable<TutorialHelper, Node> StandIns = [];

    public static void KeepShut(this TutorialHelper helper)
    {
        if (!WhitelistRaycaster.WhitelistIsActive())
            helper.Input.AddToWhitelist(StandIns.GetValue(helper, static _ => new Node("Nothing")));
    }
}
