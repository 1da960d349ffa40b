/*
 * Fixes the colours that screens share by name, each made once when the class is first used. Some
 * serve in unrelated places, so a change reaches further than the name suggests: Likes fills the
 * loading bar and is also the ground of a sponsor, and Ink is both the outline of a disc and, at
 * 0.8 alpha, the ground of a footer.
 */
namespace Vantorel.Gym;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x2B2140);
    public static readonly Color SoftInk = Color.Hex(0x4A4468);
    public static readonly Color Panel = Color.Hex(0xFFF6E5);
    public static readonly Color PanelShade = Color.Hex(0xF5E6C8);
    public static readonly Color PanelEdge = Color.Hex(0xEBD7B5);
    public static readonly Color Likes = Color.Hex(0xFF4F7B);
    public static readonly Color Whistles = Color.Hex(0xFFC93F);
    public static readonly Color Followers = Color.Hex(0x8E6BFF);
    public static readonly Color Buy = Color.Hex(0x4CCB5E);
    public static readonly Color Ad = Color.Hex(0x3D9BFF);
    public static readonly Color CannotAfford = Color.Hex(0xA9A4BD);
    public static readonly Color Night = Color.Hex(0x3A2C5C);

    public static readonly Color PinkCard = Color.Hex(0xFFD9E3);
    public static readonly Color BlueCard = Color.Hex(0xD6ECFF);
    public static readonly Color VioletCard = Color.Hex(0xE6DEFF);
    public static readonly Color GreenCard = Color.Hex(0xDBF5D9);
    public static readonly Color GoldCard = Color.Hex(0xFFEDB8);
}
