/*
 * Checks the three systems that show a player's money moving: the balance that counts up or down,
 * the counters at a source and the particles that fly to a target. The constructor gives them a
 * wallet with one fully equipped currency and one bare one. Tests then set a variable or publish
 * an event, run frames and read the shown amount or the components that appeared. No game rules
 * are installed, so nothing else changes the balances.
 */
namespace Vantorel.Tests;

public sealed class CurrencyFeedbackTests : IDisposable
{
    private readonly StageDriver _stage = new();
    private readonly GlobalVariableCurrencyAmount _likes = new() { Formatter = new() { Symbols = [""] } };
    private readonly GlobalVariableCurrencyAmount _shown = new();
    /// <summary>
    /// Registered without a smoothed variable or templates, to show that such a currency gets no
    /// counter and no particles.
    /// </summary>
    private readonly GlobalVariableCurrencyAmount _plain = new(CurrencyEnum.Hard);
    private readonly GlobalVariable<bool> _held = new();
    /// <summary>
    /// The limit of 8 is what cuts the request for 100 particles down.
    /// </summary>
    private readonly GlobalVariableParticleFlowConfig _config = new(new(MaxParticles: 8));
    private readonly GlobalEventShowCurrencyCounter _counter = new();
    private readonly GlobalEventPlayCurrencyParticleFlow _flow = new();
    private readonly GlobalEventPlayCustomParticleFlow _customFlow = new();

    public CurrencyFeedbackTests()
    {
        var wallet = new GlobalVariableWallet();
        wallet.MergeCurrencyMeta([
            new()
            {
                CurrencyVariable = _likes,
                CurrencySmoothedVariable = _shown,
                CounterTemplate = Effects.Counter(Art.Like),
                ParticlesTemplate = Effects.Flow(Art.Like),
            },
            new() { CurrencyVariable = _plain },
        ]);
        _stage
            .Install(
                new CurrencySmoothSystem { Wallet = wallet, HoldGains = _held },
                new CurrencyCounterSystem { Wallet = wallet, ShowCurrencyCounterEvent = _counter },
                new ParticlesFlowSystem
                {
                    Wallet = wallet,
                    Config = _config,
                    PlayParticlesEvent = _flow,
                    PlayCustomParticlesEvent = _customFlow,
                    ManualMovementControlCurve = Effects.FlowSteering,
                }
            )
            .Frames();
    }

    private Filter Flows => _stage.World.With<CurrencyParticleFlowComponent>();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The step is a tenth of the whole gap, fixed at the start and at least 1: 500 gives 50 and 3
    /// gives 1. For 15 it is 1.5, which becomes 2, and the last step is cut so that 986 ends at
    /// 985. Infinity is shown at once. The repeated last value proves that the count stops.
    /// </summary>
    [Theory]
    [InlineData(1500, new double[] { 1050, 1100, 1150, 1200, 1250, 1300, 1350, 1400, 1450, 1500, 1500 })]
    [InlineData(1003, new double[] { 1001, 1002, 1003, 1003 })]
    [InlineData(998, new double[] { 999, 998, 998 })]
    [InlineData(985, new double[] { 998, 996, 994, 992, 990, 988, 986, 985, 985 })]
    [InlineData(double.PositiveInfinity, new[] { double.PositiveInfinity, double.PositiveInfinity })]
    public void The_shown_balance_counts_to_the_real_one(double balance, double[] expected)
    {
        // Both start equal and one frame passes, so that no count is running when the balance
        // changes.
        _likes.Value = _shown.Value = 1000;
        _stage.Frames();
        _likes.Value = balance;

        foreach (var amount in expected)
        {
            _stage.Frames();
            Assert.Equal(amount, _shown.Value.Amount);
        }
    }

    [Fact]
    public void A_held_balance_shows_what_is_spent_but_no_gain_until_it_is_let_go()
    {
        _likes.Value = _shown.Value = 1000;
        _held.Value = true;
        _likes.Value = 900;
        // Twelve frames are more than the ten a count needs, so the value seen is final.
        _stage.Frames(12);
        Assert.Equal(900, _shown.Value.Amount);

        _likes.Value = 1500;
        _stage.Frames(12);
        Assert.Equal(900, _shown.Value.Amount);

        _held.Value = false;
        _stage.Frames();
        // The count starts at the release: a tenth of 1500 - 900 is 60, and nine more such steps
        // reach 1500.
        Assert.Equal(960, _shown.Value.Amount);
        _stage.Frames(9);
        Assert.Equal(1500, _shown.Value.Amount);
    }

    [Fact]
    public void Each_source_has_one_counter_and_spent_counters_are_used_again()
    {
        var (first, second) = (_stage.World.Create(), _stage.World.Create());
        // Ten gains from one source share a counter that shows the latest amount, 10, and not the
        // sum of 55.
        for (var amount = 1; amount <= 10; amount++)
            Gain(_likes, amount, first);
        Gain(_likes, 77, second);
        Gain(_plain, 5, second);
        Assert.Equal(["10", "77"], Texts());

        _stage.Wait(1.3);
        Assert.False(_stage.Sees("Counter"));
        Gain(_likes, 3, _stage.World.Create());
        // The new source takes over the counter that showed 77. There are still two counters, and
        // the unused one keeps its old text.
        Assert.Equal(["10", "3"], Texts());

        void Gain(GlobalVariableCurrencyAmount currency, double amount, Entity source)
        {
            _counter.Publish(new(currency, amount, default, source));
            _stage.Wait(0.1);
        }

        // Hidden counters are read too, so the list shows how many were created and not how many
        // are visible.
        IEnumerable<string> Texts() =>
            _stage
                .World.With<CurrencyCounterComponent>()
                .Select(counter => counter.Get<CurrencyCounterComponent>().Behaviour.CurrencyCounterText.Text);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 5)]
    [InlineData(100, 8)]
    public void A_flow_has_at_least_one_particle_and_no_more_than_allowed(int asked, int expected)
    {
        _config.Value = _config.Value.WithLayer(RenderLayer.InterfaceHighlight);
        _flow.Publish(new(0, SourceSpaceEnum.UI, default, asked));
        // The hard currency has no particle template, so this request must add no second flow.
        _flow.Publish(new((int)CurrencyEnum.Hard, SourceSpaceEnum.UI, default, asked));
        _stage.Frames();

        var flow = Assert.Single(Flows).Get<CurrencyParticleFlowComponent>();
        Assert.Equal(expected, flow.Particles.Length);
        Assert.Equal(RenderLayer.InterfaceHighlight, flow.ParticleSystem.Layer);
    }

    /// <summary>
    /// A target that names the currency or id beats one with empty lists, even one on a higher
    /// canvas: Shop at order 1 wins over Anything at 9. Among targets that name it, the higher
    /// canvas wins. Anything takes what nobody names.
    /// </summary>
    [Theory]
    [InlineData(null, "Window likes")]
    [InlineData("chest", "Shop")]
    [InlineData("unknown", "Anything")]
    public void Particles_land_on_the_topmost_target_that_wants_them_and_then_the_flow_goes(
        string? resourceId,
        string expected
    )
    {
        AddTarget("Window likes", order: 5, x: 100, [0], []);
        AddTarget("Likes", order: 1, x: 200, [0], []);
        AddTarget("Shop", order: 1, x: 300, [], ["chest"]);
        AddTarget("Anything", order: 9, x: 400, [], []);
        if (resourceId is null)
            _flow.Publish(new(0, SourceSpaceEnum.UI, new(500, 1500), 1));
        else
            _customFlow.Publish(new(resourceId, Effects.Flow(), Art.Star, SourceSpaceEnum.UI, new(500, 1500), 1));
        _stage.Frames();
        var flow = Assert.Single(Flows).Get<CurrencyParticleFlowComponent>();

        // Particle positions are relative to the flow's start point, and with less than 0.08 s to
        // live the particle must be within 1 unit of its target.
        _stage.WaitUntil(() => flow.Particles[0].RemainingLifetime < 0.08f);
        Assert.InRange(
            Vector2.Distance(flow.StartPoint + flow.Particles[0].Position, _stage.Find(expected).WorldPosition),
            0,
            1
        );

        // Longer than the 0.08 s left, so the last particle has gone and must have taken the flow
        // with it.
        _stage.Wait(0.15);
        Assert.Empty(Flows);
        Assert.True(flow.ParticleSystem.IsDestroyed);
    }

    private void AddTarget(string name, int order, float x, int[] currencies, string[] ids)
    {
        var target = new Node(name).At(x, -800);
        target.With(
            new CurrencyParticleFlowTargetProvider(
                new()
                {
                    Target = target,
                    Currencies = currencies,
                    CustomResourceId = ids,
                }
            )
        );
        // Each target gets a canvas of its own, because the sorting order that decides between
        // them belongs to the canvas.
        _stage.Show(new Canvas(target) { SortingOrder = order });
    }
}
