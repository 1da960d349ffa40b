namespace Vantorel.Gym;

/// <summary>The pieces that every screen is built from. This part has the texts, pictures and surfaces.</summary>
public static partial class Kit
{
    public const float OutlineWidth = 7;

    /// <summary>White with an ink outline: titles and numbers.</summary>
    public static TextStyle Loud(float size, Color? color = null) =>
        new(FontWeight.ExtraBold, size, color ?? Color.White) { Outline = Palette.Ink, OutlineReach = 0.125f };

    /// <summary>Ink on a panel: sentences.</summary>
    public static TextStyle Plain(float size, Color? color = null) =>
        new(FontWeight.Bold, size, color ?? Palette.SoftInk);

    /// <summary>One loud line, which shrinks to a width if it is given one.</summary>
    public static LocalizedLabel Title(string term = "", float size = 44, float width = 0, Color? color = null) =>
        new LocalizedLabel(Loud(size, color), term).Line(width);

    /// <summary>A loud line whose text comes from code. Give a width to one that changes often.</summary>
    public static Label Number(string text = "", float size = 44, float width = 0, Color? color = null) =>
        new Label(Loud(size, color), text).Line(width);

    /// <summary>Wraps at its width. With a height it also shrinks to fit; without, it grows.</summary>
    public static LocalizedLabel Sentence(string term = "", float width = 760, float height = 0, float size = 38) =>
        new LocalizedLabel(Plain(size), term) { Wraps = true }.Sized(width, height);

    /// <summary>A section's name between two rules.</summary>
    public static Row Heading(string term, float width = 900)
    {
        const float TextWidth = 340;
        return new Row(
            16,
            Rule(),
            new LocalizedLabel(new(FontWeight.ExtraBold, 43, Palette.SoftInk), term).Line(TextWidth),
            Rule()
        );

        Box Rule() => new Box { Color = Palette.PanelEdge, Radius = 3 }.Sized((width - TextWidth) / 2 - 16, 6);
    }

    public static Image Picture(Sprite? sprite, float size) => new Image(sprite).Sized(size);

    /// <summary>A slowly turning sunburst, to lie behind a prize.</summary>
    public static Image Rays(float size, Color? color = null) =>
        Light(Art.Rays, color ?? Palette.Whistles.WithAlpha(0.6f))
            .Sized(size)
            .Floating()
            .With(new RotateUIElement { AnimationLoopDuration = 12 });

    /// <summary>
    /// A white drawing of light in a colour. It is dyed once, as a tint would cost a pass over every pixel of it in
    /// every frame; only the opacity is left to the drawing.
    /// </summary>
    public static Image Light(Sprite white, Color color) =>
        new(color.WithAlpha(1) == Color.White ? white : white.Recolored((Color.White, color.WithAlpha(1))))
        {
            Color = Color.White.WithAlpha(color.A),
        };

    /// <summary>A picture on a sunburst.</summary>
    public static Node Showcase(Node picture, float size, Color? rays = null) =>
        new Node(Rays(size * 1.25f, rays), picture).Sized(size);

    /// <summary>A window's ground.</summary>
    public static Box Panel(params Node[] children) =>
        new(children)
        {
            Color = Palette.Panel,
            Radius = 48,
            Outline = Palette.Ink,
            OutlineWidth = 8,
            Lip = 20,
            LipShade = 0.08f,
        };

    /// <summary>An outlined tile for one item.</summary>
    public static Box Card(Color color, params Node[] children) =>
        new(children)
        {
            Color = color,
            Radius = 30,
            Outline = Palette.Ink,
            OutlineWidth = 6,
        };

    public static Box Disc(Color color, float size, params Node[] children) =>
        new Box(children)
        {
            Color = color,
            Radius = size,
            Outline = Palette.Ink,
            OutlineWidth = OutlineWidth,
        }.Sized(size);

    /// <summary>A line of a table: what it is on the left, a value and its icon on the right.</summary>
    public static FigureRow Figure(string term, Label value, Sprite? icon, float width = 820)
    {
        var caption = new LocalizedLabel(Plain(36), term) { Alignment = Anchor.Left }.Line(width - 340);
        var picture = Picture(icon, 58);
        var patch = Inset(caption.Docked(Anchor.Left, 30), new Row(12, value, picture).Docked(Anchor.Right, -20));
        return new FigureRow(patch.Stretched()) { Caption = caption, Icon = picture }.Sized(width, 80);
    }

    /// <summary>A quiet patch on a panel, for a row of figures.</summary>
    public static Box Inset(params Node[] children) => new(children) { Color = Palette.PanelShade, Radius = 22 };

    /// <summary>The glossy, raised face of buttons and ribbons.</summary>
    public static Box Face(Color color, float width, float height, params Node[] children) =>
        new Box(children)
        {
            Color = color,
            Radius = Math.Min(40, height * 0.3f),
            Outline = Palette.Ink,
            OutlineWidth = OutlineWidth,
            Lip = Math.Min(18, height * 0.17f),
            Gloss = Math.Min(26, height * 0.16f),
        }.Sized(width, height);

    public static Box Ribbon(Label title, Color color, float width = 620) => Face(color, width, 124, title.At(0, -8));

    /// <summary>A dark capsule with an icon on its left end.</summary>
    public static Box Pill(Sprite icon, Label amount, float width, float height = 76) =>
        new Box(amount.At(height * 0.35f, 0), Picture(icon, height * 1.3f).Anchored(Anchor.Left, height * 0.35f))
        {
            Color = Palette.Ink.WithAlpha(0.8f),
            Radius = height,
        }.Sized(width, height);

    /// <summary>A fill for <see cref="Bar"/>.</summary>
    public static Box BarFill(Color color) =>
        new Box
        {
            Color = color,
            Radius = 100,
            FillAmount = 0,
        }.Stretched(margin: 5);

    /// <summary>A dark track under some fills and labels.</summary>
    public static Box Bar(float width, float height, params Node[] layers) =>
        new Box(layers) { Color = Palette.Ink, Radius = height }.Sized(width, height);

    /// <summary>A red dot on the top right corner of its parent, with a "!" unless it is given a label.</summary>
    public static Box Badge(Label? text = null) =>
        new Box((text ?? BadgeText()).Sized(38))
        {
            Name = "Badge",
            Color = Palette.Likes,
            Radius = 26,
            Outline = Palette.Ink,
            OutlineWidth = 6,
        }
            .Sized(50)
            .Anchored(Anchor.TopRight, -10, 8)
            .Floating();

    private static T Line<T>(this T label, float width)
        where T : Label => label.Sized(width, width > 0 ? label.Style.Size * 1.25f : 0);
}

/// <summary>A line made by <see cref="Kit.Figure"/>.</summary>
public sealed class FigureRow(Node look) : Node(look)
{
    public required LocalizedLabel Caption { get; init; }
    public required Image Icon { get; init; }
}
