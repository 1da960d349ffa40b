namespace Vantorel.Engine;

/// <summary>Chainable settings. Make them before the tween first advances or goes into a sequence.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>Without this, a value eases out quadratically and a sequence runs evenly.</summary>
        public T Eased(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        public T Delayed(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        public T Looped(int rounds = Tween.Forever, LoopType type = LoopType.Restart)
        {
            (tween.Loops, tween.LoopType) = (rounds, type);
            return tween;
        }

        /// <summary>Ignores <see cref="Time.Scale"/>.</summary>
        public T Unscaled()
        {
            tween.IsUnscaled = true;
            return tween;
        }

        /// <summary>Waits for <see cref="Tween.Restart"/>, and stays alive at its end to be restarted again.</summary>
        public T Reusable()
        {
            tween.IsReusable = tween.IsPaused = true;
            return tween;
        }

        /// <summary>Makes the tween die with a scene object, and lets <see cref="Tween.KillAll"/> find it.</summary>
        public T For(object target)
        {
            tween.Target = target;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }
    }
}
