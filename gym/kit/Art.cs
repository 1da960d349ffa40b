namespace Vantorel.Gym;

/// <summary>The pictures that many layouts share.</summary>
public static class Art
{
    public static readonly Sprite Like = Sprite.Of("currency/like");
    public static readonly Sprite Whistle = Sprite.Of("currency/whistle");
    public static readonly Sprite Follower = Sprite.Of("currency/follower");

    public static readonly Sprite Check = Sprite.Of("ui/check");
    public static readonly Sprite Clock = Sprite.Of("ui/clock");
    public static readonly Sprite Close = Sprite.Of("ui/close");
    public static readonly Sprite Lock = Sprite.Of("ui/lock");
    public static readonly Sprite Star = Sprite.Of("ui/star");
    public static readonly Sprite Video = Sprite.Of("ui/video");

    /// <summary>The tutorial's pointers: a glove whose fingertip is at the top middle, and an arrow whose point is at the top left.</summary>
    public static readonly Sprite Hand = Sprite.Of("ui/hand");
    public static readonly Sprite PointerArrow = Sprite.Of("ui/pointer_arrow");

    public static readonly Sprite Rays = Sprite.Of("fx/rays");
    public static readonly Sprite Glow = Sprite.Of("fx/glow");
}
