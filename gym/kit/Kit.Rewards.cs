namespace Vantorel.Gym;

public static partial class Kit
{
    /// <summary>A reward's picture and amount, on a tile in the colour of its rarity: one of the palette's cards.</summary>
    public static RewardCard RewardCard(
        Sprite? picture = null,
        string amount = "",
        Color? rarity = null,
        float size = 220
    )
    {
        var icon = Picture(picture, size * 0.62f).At(0, -size * 0.1f);
        var text = Number(amount, Math.Max(28, size * 0.19f), size * 0.88f).Anchored(Anchor.Bottom, 0, -size * 0.16f);
        var rays = Rays(size * 0.78f, Color.White.WithAlpha(0.7f)).At(0, -size * 0.07f);
        var tile = Card(rarity ?? Palette.BlueCard, rays, icon, text).Stretched();
        return new RewardCard(tile)
        {
            Tile = tile,
            Icon = icon,
            Amount = text,
        }.Sized(size);
    }

    /// <summary>A slot in which square cells run from right to left between two pointers, ticking as they pass.</summary>
    public static SpinRouletteView Roulette(
        Wiring w,
        Template<RouletteItemViewBase> cell,
        float cellSize = 220,
        float width = 860
    )
    {
        const float Gap = 24,
            Margin = 36;
        var cells = new Node { Name = "Cells", ClipsChildren = true }.Stretched(margin: 3);
        var frame = new Box
        {
            Color = Palette.Night,
            Radius = 20,
            Outline = Palette.Ink,
            OutlineWidth = OutlineWidth,
        };
        var strip = new SpinRouletteView(
            frame.Stretched(),
            cells,
            Pointer(Anchor.Top),
            Pointer(Anchor.Bottom).Turned(180)
        )
        {
            Name = "Roulette",
            ItemTemplate = cell,
            Container = cells,
            SpinDirection = -Vector2.UnitX,
            ItemSpacing = new(Gap, 0),
            // An odd number, with enough out of sight for a cell never to be seen entering.
            ItemCount = 2 * (int)MathF.Ceiling((width + cellSize) / 2 / (cellSize + Gap)) + 1,
            SpeedCurve = new((0, 0.4f), (0.12f, 1), (0.45f, 0.45f), (0.8f, 0.08f), (1, 0)),
        };
        strip.RewardPassed += w.Audio.WheelTick.Publish;
        return strip.Sized(width, cellSize + 2 * Margin);

        static Image Pointer(Vector2 edge) => Picture(Sprite.Of("wheel/pointer"), 84).Anchored(edge);
    }
}

/// <summary>A card made by <see cref="Kit.RewardCard"/>.</summary>
public sealed class RewardCard(Node look) : Node(look)
{
    public required Box Tile { get; init; }
    public required Image Icon { get; init; }
    public required Label Amount { get; init; }
}
