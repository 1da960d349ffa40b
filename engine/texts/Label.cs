namespace Vantorel.Engine;

/// <summary>
/// A text, which may hold &lt;color=#RRGGBB&gt; tags. Without a size the label is as large as its text; with one, the
/// text wraps if it may and then shrinks until it fits. It is never cut off.
/// </summary>
public class Label : Visual
{
    private TextBlock? _block;
    private Vector2 _blockBox;

    public Label(TextStyle style, string text = "")
    {
        Style = style;
        Color = style.Color;
        Text = text;
    }

    public TextStyle Style { get; }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set
        {
            if (field == (value ??= ""))
                return;
            field = value;
            ForgetBlock();
            if (Size is not { X: > 0, Y: > 0 })
                InvalidateLayout();
        }
    } = "";

    /// <summary>Shows tags as they are written.</summary>
    public bool IsPlain { get; init; }

    public bool Wraps { get; set; }

    /// <summary>Where the text sits in the label's rectangle.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Moves and turns each character, to bend the text.</summary>
    public Func<GlyphPlace, GlyphPlace>? Warp
    {
        get;
        set
        {
            field = value;
            ForgetBlock();
        }
    }

    /// <summary>The room that the letters take.</summary>
    public Vector2 TextSize => Fitted.Size;

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => Fitted.FontSize;

    public int FirstLineLength => Fitted.FirstLineLength;

    /// <summary>The lines of the text as it is drawn.</summary>
    public IEnumerable<string> Lines => Fitted.Lines;

    protected internal override bool StaysInBounds => Warp is null;

    // The text's length goes into the upper half, so that texts of the same hash are told apart.
    protected internal override long? DrawingKey =>
        Warp is null && Text != ""
            ? (long)Text.Length << 32 | (uint)HashCode.Combine(Text, Style, Bounds, Alignment, Wraps, IsPlain)
            : null;

    private TextBlock Fitted => BlockFor(IsStretched ? ActualSize : Size);

    private bool IsStretched => AnchorMin != AnchorMax;

    protected override Vector2 MeasureContent() => IsStretched ? Vector2.Zero : BlockFor(Size).Size;

    protected internal override void Draw(Painter painter)
    {
        if (Text == "")
            return;
        var (block, bounds) = (Fitted, Bounds);
        block.Draw(painter, bounds.Min + (bounds.Size - block.Size) * Alignment + block.Size / 2, Alignment.X, Warp);
    }

    protected override void OnDestroy() => ForgetBlock();

    private TextBlock BlockFor(Vector2 box)
    {
        if (box != _blockBox)
            ForgetBlock();
        _blockBox = box;
        return _block ??= new TextBlock(Text, Style, box, Wraps, IsPlain);
    }

    private void ForgetBlock()
    {
        _block?.Dispose();
        _block = null;
    }
}
