/*
 * Tests the views of a machine: which parts each play mode shows, how they time their coming and
 * going, and what the upgrade panels, counters and the batch switch draw. Some tests run a machine
 * from its template, where Play sets the mode again on every frame and Part picks one view from
 * the root. Others build a single panel by hand and show it through ShowAlone. Results are read
 * from the stage as visible names, texts and pixel colours, so animations need their time before a
 * check.
 */
using Vantorel.DV.Views;
using static Vantorel.DV.ECS.Core.GeneratorViewComponent;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.Tests;

public sealed class GeneratorViewTests : IDisposable
{
    /// <summary>
    /// The state that the upgrade tests start from and vary with `with`. Its fills agree with its
    /// level: 7 of 10 is 0.7, and one more level would be 0.8.
    /// </summary>
    private static readonly UpgradeState Level7 = new()
    {
        Level = 7,
        LevelTierCap = 10,
        NormalizedUpgradeProgress = 0.7f,
        NormalizedIncomingUpgradeProgress = 0.8f,
        UpgradePriceText = "42",
        EnhanceLevel = 3,
        EnhanceTierCap = 5,
        EnhanceProgressText = "3/5",
    };

    private readonly StageDriver _stage = new();
    private readonly Node _machine = Templates.Machine("dumbbells").Instantiate();

    private GeneratorRootViewBase Root => _machine.Get<GeneratorRootViewBase>()!;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Each_mode_shows_its_own_parts_and_later_shows_wait_for_what_is_leaving()
    {
        Play(PlayModeEnum.General, 0.28);
        Assert.Equal(["Exercise", "Progress"], Shown());

        Play(PlayModeEnum.Upgrade, 1);
        Assert.Equal(["Exercise", "Upgrade panel"], Shown());

        // The same 0.28 seconds sufficed at the start, when nothing had to leave. Now the upgrade
        // panel goes first, so the progress appears only during the next 0.7 seconds.
        Play(PlayModeEnum.General, 0.28);
        Assert.DoesNotContain("Progress", Shown());
        Play(PlayModeEnum.General, 0.7);
        Assert.Equal(["Exercise", "Progress"], Shown());

        // Faster than anything can pop, and then hidden with its room.
        foreach (var mode in new[] { PlayModeEnum.Upgrade, PlayModeEnum.General, PlayModeEnum.Upgrade })
            Play(mode, 0.05);
        // Switching the node off in the middle of its animations must not leave a half-shown part
        // behind when it comes back.
        _machine.Active = false;
        _machine.Active = true;
        Play(PlayModeEnum.Bonus, 1);
        Assert.Equal(["Exercise"], Shown());

        // The names are filtered from a fixed array, so the result keeps that order however the
        // parts appeared.
        IEnumerable<string> Shown() => new[] { "Exercise", "Progress", "Upgrade panel" }.Where(_stage.Sees);
    }

    [Fact]
    public void A_machine_that_is_told_again_to_go_is_gone_on_time()
    {
        Root.DisappearAndDestroy(0.5f);
        _stage.Wait(0.4);
        // A later call with a longer time must not postpone the end. The machine is due at 0.5
        // seconds, still there at 0.4 and gone at 0.55.
        Root.DisappearAndDestroy(5);
        Assert.False(_machine.IsDestroyed);

        _stage.Wait(0.15);
        Assert.True(_machine.IsDestroyed);
    }

    /// <summary>
    /// Shimmering takes an automatic machine with a cycle of 0.5 seconds or less; 0.55 is already
    /// too slow. The heart has a looser rule: it also stays at 0.55, and for a manual machine at
    /// 0.5, but not at 2.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, true, true)]
    [InlineData(true, 0.55f, false, true)]
    [InlineData(false, 0.5f, false, true)]
    [InlineData(false, 2f, false, false)]
    public void Fast_machines_shimmer_and_keep_their_heart_after_a_collection(
        bool isAuto,
        float cycle,
        bool shimmers,
        bool keepsHeart
    )
    {
        var view = Part<GeneratorSpriteProgressView>();
        var state = new GeneralState
        {
            IsAuto = isAuto,
            GenerateDuration = cycle,
            CanCollect = true,
        };
        Play(PlayModeEnum.General, 0.5, () => view.SetState(state));
        // Makes sure that the heart was at nearly full size first, or its later presence or
        // absence would say nothing about the collection.
        Assert.True(view.CurrencyIcon.Scale.X > 0.9f);

        Play(PlayModeEnum.General, 0.5, () => view.SetState(state with { CanCollect = false }));
        Assert.Equal((shimmers, keepsHeart), (view.ShinyProgressBar.Active, view.CurrencyIcon.Scale.X > 0));
    }

    [Fact]
    public void The_upgrade_panel_throws_a_particle_for_each_level_and_starts_its_dial_afresh_at_a_tier()
    {
        var view = Part<GeneratorUpgradeViewRadialV2>();
        // The first state only sets the starting point, so it throws no particles.
        Play(PlayModeEnum.Upgrade, 1, () => view.SetUpgradeState(Level7));
        Assert.Equal(
            "Level 7 <color=#FFC93F>+1</color> 42 x2 speed at 10 3/<color=#FFC93F>5",
            _stage.TextOf("Upgrade panel")
        );
        Assert.Equal((0.7f, 0), (view.CurrentRadialFill.FillAmount, view.Particles.Particles.Length));

        // Going from 7 to 10 throws three particles. The state still says 0.7, yet the dial reads
        // 0 because the tier changed, and it is read before another frame can move it. A card tier
        // of 99 lies past the list and takes the last background.
        view.SetUpgradeState(Level7 with { Level = 10, LevelTierIndex = 7, EnhanceTierIndex = 99 });
        Assert.Equal((0, 3), (view.CurrentRadialFill.FillAmount, view.Particles.Particles.Length));
        Assert.Equal(view.EnhancementBackgrounds[^1], view.Background.Sprite);
    }

    [Fact]
    public void The_card_frame_sparkles_for_a_new_tier_but_not_for_the_one_it_starts_with()
    {
        // The first state, given through SetState, fixes the tier to compare with. Only a later
        // rise sparkles, and tier 99 is held to the last graphic.
        var view = Part<GeneratorEnhanceView>();
        view.SetState(new() { EnhanceTierIndex = 1 });
        Assert.True(view.LeftParticles.Particles.IsEmpty);

        view.SetUpgradeState(new() { EnhanceTierIndex = 99 });
        Assert.False(view.LeftParticles.Particles.IsEmpty);
        Assert.Equal(view.TierGraphics[^1].Totem, view.RightTotem.Sprite);
    }

    [Fact]
    public void The_classic_panel_draws_its_bar_as_far_as_the_tier_has_come()
    {
        var (current, incoming) = (Kit.BarFill(Palette.Likes), Kit.BarFill(Palette.Ad));
        var panel = new Box(incoming, current).Sized(400, 100).At(540, 500).Named("Panel");
        var view = new GeneratorUpgradeViewClassic
        {
            UpgradeBackground = panel,
            CannotUpgradeBgColor = Palette.CannotAfford,
            CurrentFill = current.Attach(new SpriteRendererSimpleFill()),
            IncomingFill = incoming.Attach(new SpriteRendererSimpleFill()),
            Particles = new(),
            SmallIcon = new(),
            LevelText = TextUnder(panel),
            LevelProgressText = TextUnder(panel),
            PriceText = TextUnder(panel),
        };
        ShowAlone(panel, view, Level7);

        Assert.Equal("1 7/10 42", _stage.TextOf("Panel"));
        // The panel is 400 wide around x = 540, so it runs from 340 to 740. The current fill of
        // 0.7 ends at 620 and the incoming one of 0.8 at 660, which puts 590 in the first, 635
        // between the two and 700 on the background.
        AssertColors(
            new()
            {
                [new(590, 500)] = Palette.Likes,
                [new(635, 500)] = Palette.Ad,
                [new(700, 500)] = Palette.CannotAfford,
            }
        );
    }

    /// <summary>
    /// The boost of 300 percent reads as x3 and is left out while the card tier is 0. Tier 4 is
    /// past the only entry in CardTierGraphics and must still be drawn.
    /// </summary>
    [Theory]
    [InlineData(0, "1 42 3/5")]
    [InlineData(4, "1 42 3/5 x3")]
    public void The_radial_panel_draws_its_dials_and_shows_a_boost_once_the_card_has_a_tier(
        int cardTier,
        string expected
    )
    {
        var (current, incoming, cards) = (Dial(Palette.Likes), Dial(Palette.Ad), new Box());
        var panel = new Box(incoming, current, cards).Sized(400).At(540, 500).Named("Panel");
        var view = new GeneratorUpgradeViewRadial
        {
            UpgradeBackground = panel,
            CurrentRadialFill = current.Attach(new SpriteRendererRadialFill()),
            IncomingRadialFill = incoming.Attach(
                new SpriteRendererRadialFill
                {
                    OriginFill = SpriteRendererRadialFill.OriginEnum.Left,
                    Clockwise = false,
                    MaxFill = 0.5f,
                }
            ),
            CurrencyFormatter = new() { Symbols = [""] },
            Particles = new(),
            SmallIcon = new(),
            BigIcon = new(),
            CardBackground = new(),
            CardBoostLabel = new(),
            CardTierGraphics = [(Art.Star, Art.Like)],
            CardProgressFill = cards.Attach(new SpriteRendererSimpleFill { Inverse = true }),
            LevelText = TextUnder(panel),
            PriceText = TextUnder(panel),
            CardProgressText = TextUnder(panel),
            CardBoostText = TextUnder(panel),
        };
        ShowAlone(
            panel,
            view,
            Level7 with
            {
                NormalizedUpgradeProgress = 0.25f,
                EnhanceTierIndex = cardTier,
                EnhanceBoost = 300,
                NormalizedEnhanceProgress = 0.25f,
            }
        );

        // The card fill is inverted, so a progress of 0.25 leaves 0.75 covered.
        Assert.Equal((expected, 0.75f), (_stage.TextOf("Panel"), cards.FillAmount));
        // Each point lies 127 from the centre on both axes, about 180 away, which is the middle of
        // a ring that reaches from 160 to 200. The current dial covers one quarter, the incoming
        // one starts at the left and runs the other way, and the third point is reached by
        // neither.
        AssertColors(
            new()
            {
                [new(667, 373)] = Palette.Likes,
                [new(413, 627)] = Palette.Ad,
                [new(413, 373)] = Color.White,
            }
        );

        static Ring Dial(Color color) => new Ring { Thickness = 40, Color = color }.Stretched();
    }

    [Fact]
    public void A_counter_of_the_generators_own_shows_what_was_collected_for_a_while()
    {
        var node = new Node("Own counter");
        var view = new GeneratorCollectedCurrencyCounterView { CurrencyCounterText = TextUnder(node) };
        _stage.Show(node.With(view));

        // The counter is still there after 1 second and gone after 1.25, so its showing time lies
        // between the two.
        view.Collected("12");
        Assert.Equal("12", _stage.Wait(1).TextOf("Own counter"));
        Assert.False(_stage.Wait(0.25).Sees("Own counter"));
    }

    [Fact]
    public void The_batch_switch_goes_round_its_choices_and_its_marker_follows()
    {
        // The batch starts at 7, which is none of the choices, so the first tap has to land on the
        // first choice. Each choice stands at an x equal to its value, which lets the marker's
        // position be compared with the value itself.
        var (batch, marker, button) = (
            new GlobalVariable<int>(7),
            new Node(),
            new Button().Sized(100).At(540, 500).Named("Batch")
        );
        var view = new BatchUpgradeSwitcherView
        {
            GeneratorUpgradesPerInteract = batch,
            SelectRect = marker,
            Button = button,
            Datas = [.. new[] { 1, 10, 50 }.Select(value => (value, new Node().At(value, 0), Kit.Number()))],
            Colors = (Palette.Buy, Palette.Ink),
        };
        _stage.Show(button.With(view)).Frames();

        foreach (var expected in new[] { 1, 10, 50, 1 })
        {
            _stage.Tap("Batch").Wait(0.6);
            Assert.Equal((expected, expected), (batch.Value, marker.Position.X));
            // Single also fails if two texts carry the highlight colour, so the former choice must
            // have been coloured back.
            Assert.Equal(expected, view.Datas.Single(choice => choice.Text.Color == Palette.Buy).BatchValue);
        }
    }

    /// <summary>
    /// The label becomes a child of the node, so TextOf on the parent's name includes it. Its
    /// offset of 400 keeps the text off the spots where colours are sampled.
    /// </summary>
    private static Label TextUnder(Node parent)
    {
        var label = Kit.Number().At(0, 400);
        parent.Add(label);
        return label;
    }

    /// <summary>
    /// Throws if the machine has no such view or more than one.
    /// </summary>
    private T Part<T>() => Root.SubViews.OfType<T>().Single();

    /// <summary>
    /// Runs at least one frame for any positive time. The state is handed over before the mode and
    /// both before the frame, so the view draws with this frame's values.
    /// </summary>
    private void Play(PlayModeEnum mode, double seconds, Action? eachFrame = null)
    {
        for (var elapsed = 0.0; elapsed < seconds; elapsed += _stage.FrameSeconds)
        {
            eachFrame?.Invoke();
            Root.SetPlayMode(mode);
            _stage.Frames();
        }
    }

    /// <summary>
    /// The state is set before the mode, so the panel opens with its values in place. The second of
    /// waiting lets the animations settle before colours or texts are read.
    /// </summary>
    private void ShowAlone(Node panel, GeneratorViewBase view, UpgradeState state)
    {
        _stage.Show(panel.With(view));
        view.SetUpgradeState(state);
        view.SetPlayMode(PlayModeEnum.Upgrade);
        _stage.Wait(1);
    }

    /// <summary>
    /// Points are given in world coordinates and turned into screen coordinates through the main
    /// camera. Keys and values of one dictionary come in the same order, so each colour is compared
    /// with its own point.
    /// </summary>
    private void AssertColors(Dictionary<Vector2, Color> expected) =>
        Assert.Equal(
            expected.Values.Select(color => color.ToSkia()),
            expected.Keys.Select(point => _stage.ColorAt(Camera.Main!.WorldToScreen(point)))
        );
}
