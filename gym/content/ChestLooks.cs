using Vantorel.DV.ECS.Chest;

namespace Vantorel.Gym;

/// <summary>The chests as the chest window shows them.</summary>
public static class ChestLooks
{
    public static Template<ChestAnimator> Animator(string kind) =>
        new($"chests/{kind}", () => new Image(Sprite.Of($"chests/{kind}")).With(new ChestAnimator()));
}
