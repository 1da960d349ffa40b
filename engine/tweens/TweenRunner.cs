/*
 * Holds the tweens, which add themselves on construction, and moves them on with each Advance.
 * Dead and nested ones are dropped only at the start of Advance; Kill merely marks tweens dead, so
 * indices stay valid while callbacks run.
 */
namespace Vantorel.Engine;

/// <summary>Advances the living tweens, oldest first.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    internal TweenRunner() { }

    public int Count => _tweens.Count;

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void Advance()
    {
        _tweens.RemoveAll(static tween =>
            !tween.IsAlive || tween.IsNested || tween.Target is SceneObject { IsDestroyed: true }
        );
        // Those that a callback makes start in the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            // Checked again because an earlier tween's callback may have killed, paused or nested
            // this one since the sweep.
            if (_tweens[i] is not { IsPlaying: true, IsNested: false } tween)
                continue;
            try
            {
                tween.Advance();
            }
            catch (Exception exception)
            {
                // Dying here keeps the tween from throwing again next frame, while the others
                // still advance.
                tween.Kill();
                Log.Exception(exception, $"Tween of {tween.Target}");
            }
        }
    }

    internal void Kill(object target, bool complete)
    {
        // The count is taken first because completion callbacks may add tweens.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i].Target == target && !_tweens[i].IsNested)
                _tweens[i].Kill(complete);
        }
    }
}
