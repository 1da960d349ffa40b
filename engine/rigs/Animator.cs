namespace Vantorel.Engine;

/// <summary>One line of an <see cref="Animator"/>'s table: a clip, and when to play it.</summary>
public sealed record AnimatorRule(string Clip)
{
    public bool Loop { get; init; }

    /// <summary>A clip to loop once this one has ended.</summary>
    public string? Then { get; init; }

    /// <summary>A trigger that must be set. The rule uses it up and plays its clip from the start.</summary>
    public string? Trigger { get; init; }

    public Func<Animator, bool>? When { get; init; }

    /// <summary>The clip's own pace, which the animator's speed multiplies.</summary>
    public Func<Animator, float>? Pace { get; init; }
}

/// <summary>
/// Lets code describe a situation in named parameters and leave the choice of clip to data. Each
/// frame the first rule that holds takes over; while none does, the last one plays on.
/// </summary>
public sealed class Animator(Rig rig, params AnimatorRule[] rules) : Behaviour
{
    private readonly Dictionary<string, float> _parameters = [];
    private AnimatorRule? _rule;

    public Rig Rig => rig;

    public float Speed { get; set; } = 1;

    /// <summary>A parameter that was never set reads as 0, or false.</summary>
    public float GetFloat(string name) => _parameters.GetValueOrDefault(name);

    public int GetInteger(string name) => (int)GetFloat(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    /// <summary>Follows the rules now, without waiting for the frame.</summary>
    public void Evaluate()
    {
        foreach (var rule in rules)
        {
            if (!Holds(rule))
                continue;

            Follow(rule);
            break;
        }
        rig.Speed = Speed * (_rule?.Pace?.Invoke(this) ?? 1);
    }

    /// <summary>Shows at once the last frame of the clip that the parameters ask for.</summary>
    public void SkipToEnd()
    {
        Evaluate();
        rig.Seek(1);
    }

    protected override void OnUpdate(float deltaTime) => Evaluate();

    private bool Holds(AnimatorRule rule) =>
        (rule.Trigger is null || GetBool(rule.Trigger)) && (rule.When?.Invoke(this) ?? true);

    private void Follow(AnimatorRule rule)
    {
        var isPlaying = rule.Trigger is null && rule.Clip == _rule?.Clip;
        _rule = rule;
        if (isPlaying)
            return;

        if (rule.Trigger is not null)
            ResetTrigger(rule.Trigger);
        rig.Play(rule.Clip, rule.Loop);
        if (rule.Then is not null)
            rig.Queue(rule.Then, loop: true);
    }
}
