namespace Vantorel.Gym;

/// <summary>
/// The machines with their athletes. Each picture has its origin at the floor centre of its mat,
/// and stays within 210 to either side, 360 above and 45 below.
/// </summary>
public static class Exercises
{
    public const string Work = "work",
        Rest = "rest",
        Cheer = "cheer";

    /// <summary>The animator's parameters.</summary>
    public const string AnimationType = "AnimationTypeValue",
        LikesWaiting = "LikesWaiting",
        CycleSeconds = "CycleSeconds";

    private const int Action = 2,
        Emotion = 3;
    private const float RestSeconds = 6,
        CheerSeconds = 2.5f / 3,
        BurstPace = 1.35f,
        TopPace = 1.8f;

    private static readonly Dictionary<string, Func<Exercise>> ByMachine = new()
    {
        ["dumbbells"] = () => new DumbbellCurls(),
        ["treadmill"] = () => new TreadmillRun(),
        ["barbell"] = () => new CleanAndPress(),
        ["punching_bag"] = () => new Boxing(),
        ["jump_rope"] = () => new Skipping(),
        ["exercise_bike"] = () => new Cycling(),
        ["rowing_machine"] = () => new Rowing(),
        ["trampoline"] = () => new Bouncing(),
        ["pull_up_bar"] = () => new PullUps(),
        ["kettlebell"] = () => new KettlebellSwings(),
        ["battle_ropes"] = () => new RopeWaves(),
        ["tyre_flip"] = () => new TyreFlipping(),
        ["bench_press"] = () => new BenchPressing(),
        ["rings"] = () => new IronCross(),
        ["climbing_wall"] = () => new Climbing(),
        ["atlas_stone"] = () => new StoneLifting(),
    };

    public static IReadOnlyCollection<string> MachineIds => ByMachine.Keys;

    /// <summary>The machine's rig, which carries the <see cref="Animator"/> that drives it.</summary>
    public static Rig Create(string machineId)
    {
        var exercise = ByMachine[machineId]();
        var figure = new Figure(exercise)
            .Playing(Work, exercise.Seconds, exercise.Work)
            .Playing(Rest, RestSeconds, t => exercise.AtEase.Resting(t))
            .Playing(Cheer, CheerSeconds, t => exercise.AtEase.Cheering(t, exercise.Jump));

        float Pace(Animator animator) => PaceFor(exercise.Seconds, animator.GetFloat(CycleSeconds));

        var animator = new Animator(
            figure,
            new(Cheer) { Loop = true, When = a => a.GetInteger(AnimationType) == Emotion },
            new(Work)
            {
                Loop = true,
                When = a => a.GetInteger(AnimationType) == Action,
                Pace = a => MathF.Max(Pace(a), BurstPace),
            },
            new(Rest) { Loop = true, When = a => a.GetBool(LikesWaiting) },
            new(Work) { Loop = true, Pace = Pace }
        );
        animator.Evaluate();
        return figure.Named("Athlete").With(animator);
    }

    /// <summary>Fits a whole number of repetitions into a cycle, as far as a body can keep up.</summary>
    private static float PaceFor(float repetition, float cycle)
    {
        if (cycle <= 0)
            return 1;

        var repetitions = MathF.Max(1, MathF.Round(cycle / repetition));
        return MathF.Min(repetitions * repetition / cycle, TopPace);
    }
}
