using Vantorel.DV.Rewind;

namespace Vantorel.Gym;

/// <summary>Time rewards.</summary>
public sealed class RewindWiring(Wiring w)
{
    /// <summary>How much the rewind that is being played has skipped so far.</summary>
    public GlobalVariableTimeSpan Rewound { get; } = new();

    public GlobalVariableWindowState Window { get; } = new();

    public GlobalEventRewindTime Request { get; } = new();

    public RewindTimeSystem Rules() =>
        new()
        {
            PlayMode = w.Core.PlayMode,
            Prestige = w.Wallet.Prestige,
            RewindTimeEvent = Request,
            RewoundTimeSpanVariable = Rewound,
            RewindCurve = new((0, 1), (0.3f, 3), (0.7f, 3), (1, 1)),
            // Time races as soon as the stopwatch has popped up, which takes a third of a second.
            SmoothRewindDelay = 0.5f,
        };

    public RewindTimeWindowSystem Stopwatch() => new() { RewoundTimeSpanVariable = Rewound, WindowState = Window };
}
