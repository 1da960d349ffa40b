namespace Vantorel.Gym;

/// <summary>
/// A place in a side column, and the tile in it. The place stays active while its button is hidden, so providers
/// belong on it; badges belong on <see cref="Tile"/>.
/// </summary>
public sealed class SideButton : Column
{
    private static readonly Sprite Plain = Sprite.Of("ui/side_tile");
    private static readonly Sprite Golden = Plain.Recolored(
        (Palette.Panel, Palette.Whistles),
        (Palette.PanelEdge, Palette.Whistles.Darker(0.18f))
    );

    public SideButton(string name, Sprite icon, string term)
        : base(gap: 0)
    {
        Icon = Kit.Picture(icon, 96).At(0, -10);
        // The caption stays inside the tile: a long word shrinks a little rather than run past its edges.
        Caption = Kit.Title(term, size: 31, width: 130).Anchored(Anchor.Bottom, 0, -7);
        Tile = new Image(Plain, Icon, Caption);
        Add(Button = Kit.Pressable(Tile).Named(name).Sized(140, 158));
    }

    public Button Button { get; }
    public Image Tile { get; }
    public Image Icon { get; }

    /// <summary>Without a term, it is free for a timer to write in.</summary>
    public LocalizedLabel Caption { get; }

    /// <summary>Of a button that is <see cref="PoppingIn"/>.</summary>
    public HiddenButtonAnimator Animator => Get<HiddenButtonAnimator>()!;

    public SideButton Then(Action action)
    {
        Button.Then(action);
        return this;
    }

    /// <summary>Keeps the button hidden until its <see cref="Animator"/> is told to show it.</summary>
    public SideButton PoppingIn() => this.With(new HiddenButtonAnimator { Button = Button });

    /// <summary>Pops the button in and out as a condition changes.</summary>
    public SideButton ShownWhile(Func<bool> condition) => PoppingIn().With(new Presence(Animator, condition));

    public SideButton Opening(GlobalVariableWindowState window)
    {
        Button.Then(window.Open);
        return this;
    }

    /// <summary>Makes a progress button of it: the tile fills with gold, and sparkles when it is full.</summary>
    public SideButton FillingUp()
    {
        var gold = new Box
        {
            Color = Palette.Whistles.WithAlpha(0.55f),
            Radius = 24,
            FillMethod = FillMethod.Vertical,
            FillAmount = 0,
        };
        var sparkles = new ParticleSystem(Sprite.Of("fx/sparkle"))
        {
            Rate = 4,
            MaxParticles = 8,
            Speed = (10, 40),
            Width = (26, 44),
            Spin = 120,
        };
        Tile.Add(gold.Stretched(margin: 11), sparkles.Stretched().Inactive());
        gold.SiblingIndex = 0;

        var view = new ProgressButtonView
        {
            ProgressForeground = gold,
            Background = Tile,
            Icon = Icon,
            Particles = sparkles,
            BackgroundSprites = new(Golden, Plain),
            IconSprites = new(Icon.Sprite!, Icon.Sprite!),
        };
        return this.With(view, new ProgressButtonProvider(new(view)));
    }

    private sealed class Presence(HiddenButtonAnimator animator, Func<bool> condition) : Behaviour
    {
        protected override void OnUpdate(float deltaTime) =>
            _ = condition() ? animator.PlayShow() : animator.PlayHide();
    }
}
