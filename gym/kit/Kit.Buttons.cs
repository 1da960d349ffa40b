namespace Vantorel.Gym;

public static partial class Kit
{
    private const float ButtonIconShare = 0.55f;
    private const float ButtonMargins = 56;

    /// <summary>A raised button around any content. It dips and clicks when pressed, and greys out when it is off.</summary>
    public static Button Button(Node content, Color color, float width = 380, float height = 124)
    {
        var face = ButtonFace(content, color, width, height);
        return new Button(face).With(new ButtonFeel(face) { GreysOut = true });
    }

    /// <summary>A button with a text, and an icon before it if one is given.</summary>
    public static Button Button(string term, Color color, float width = 380, float height = 124, Sprite? icon = null)
    {
        var iconSize = icon is null ? 0 : height * ButtonIconShare;
        var label = Title(term, height * 0.39f, width - iconSize - ButtonMargins);
        return Button(icon is null ? label : new Row(8, Picture(icon, iconSize), label), color, width, height);
    }

    public static Button IconButton(Sprite icon, Color color, float size = 100) =>
        Button(Picture(icon, size * 0.66f), color, size, size);

    /// <summary>Makes a button of any node, such as a card, with the same dip and click.</summary>
    public static Button Pressable(Node look) => new Button(look).With(new ButtonFeel(look));

    /// <param name="unfoldsUp">Unfolds the list over what stands above, for a drop-down low in its window.</param>
    public static Dropdown Dropdown(float width, bool unfoldsUp = false)
    {
        var (icon, caption) = (Picture(null, 90), Number(size: 46));
        var face = Face(
            Palette.Followers,
            width,
            124,
            new Row(20, icon, caption).At(0, -6),
            Picture(Sprite.Of("ui/arrow_down"), 60).Anchored(Anchor.Right, -60, -6)
        );
        return new Dropdown(face)
        {
            Caption = caption,
            CaptionImage = icon,
            UnfoldsUp = unfoldsUp,
            CreateOption = option =>
                Pressable(
                    Face(Palette.Panel, width - 16, 96, new Row(20, Picture(option.Image, 80), Number(option.Text, 42)))
                ),
            // A little wider and taller than the options, so that the list hides what it unfolds over.
            CreateList = options => new Column(12, [Card(Palette.Panel).Stretched(), .. options])
            {
                Padding = new(28, 36),
            },
        }.With(new ButtonFeel(face));
    }

    public static Button CloseButton() => IconButton(Art.Close, Palette.Likes).Named("Close");

    /// <summary>Makes a button close a window after whatever else it does.</summary>
    public static T Closing<T>(this T button, GlobalVariableWindowState window)
        where T : Button => button.Then(window.Close);

    /// <summary>Gives a button something that it always does, whatever listeners the systems set and clear.</summary>
    public static T Then<T>(this T button, Action action)
        where T : Button
    {
        button.AfterClick += action;
        return button;
    }

    /// <summary>Lets the tutorial find a node.</summary>
    public static T Tagged<T>(this T node, string tag)
        where T : Node => node.With(new ContextedTags(tag));

    private static Box ButtonFace(Node content, Color color, float width, float height)
    {
        var face = Face(color, width, height);
        return face.Containing(content.At(content.Position.X, content.Position.Y - face.Lip * 0.4f));
    }
}
