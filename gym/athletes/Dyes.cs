/*
 * Names the colours that looks, mats and shadows are made from, including those that mark the
 * replaceable areas of a picture.
 */
namespace Vantorel.Gym;

/// <summary>The colours of skin, hair, clothes and mats.</summary>
internal static class Dyes
{
    /// <summary>
    /// Fair, Auburn, Green, Blue, Violet and Ginger are also what Body searches for when it
    /// recolours a picture, and Figure does so with Blue for the mat. Changing one means changing
    /// the art too.
    /// </summary>
    public static readonly Color Fair = Color.Hex(0xFFCFA8),
        Peach = Color.Hex(0xF0B384),
        Tan = Color.Hex(0xE0A070),
        Bronze = Color.Hex(0xC98A5B),
        Umber = Color.Hex(0x9A623E);

    public static readonly Color Black = Color.Hex(0x3B2A52),
        Brown = Color.Hex(0x7A4326),
        Auburn = Color.Hex(0xB4532A),
        Ginger = Color.Hex(0xE2572E),
        Blond = Color.Hex(0xFFD966),
        Silver = Color.Hex(0xE8E3FF);

    public static readonly Color Ink = Palette.Ink,
        White = Color.White,
        Slate = Color.Hex(0x4A4468),
        Steel = Color.Hex(0xB9C3DA),
        Pink = Color.Hex(0xFF4F7B),
        Crimson = Color.Hex(0xD62F5E),
        Orange = Color.Hex(0xFF8A3D),
        Gold = Color.Hex(0xFFC93F),
        Green = Color.Hex(0x4CCB5E),
        Mint = Color.Hex(0x7DF5C8),
        Teal = Color.Hex(0x22BFB0),
        Blue = Color.Hex(0x3D9BFF),
        Purple = Color.Hex(0x8E6BFF),
        Violet = Color.Hex(0x6847DB);
}
