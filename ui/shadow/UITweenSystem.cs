/*
 * Moves each fading image from its start colour to its end colour by counting Timer down, once any
 * Delay has run out. Whoever sets the component must start Timer at Duration.
 */
namespace Vantorel.Core.UI;

/// <summary>Plays colour fades on unscaled time, and removes each at its end.</summary>
public sealed class UITweenSystem : UpdateSystem
{
    private Filter _fades;

    protected override void OnCreate() => _fades = World.With<ImageColorTweenComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var entity in _fades)
        {
            ref var fade = ref entity.Get<ImageColorTweenComponent>();
            if (fade.Delay > 0)
            {
                fade.Delay -= Time.UnscaledDelta;
                continue;
            }

            fade.Timer -= Time.UnscaledDelta;
            // The share is that of the start colour: with 0.05 of 0.2 seconds left, it is 0.25.
            fade.Image.Color = Color.Lerp(
                fade.EndColor,
                fade.StartColor,
                Interpolation.InverseLerp(0, fade.Duration, fade.Timer)
            );
            if (fade.Timer >= 0)
                continue;
            var then = fade.OnComplete;
            // Removed before the callback runs, so that the callback can set a new fade on the
            // same entity.
            entity.Remove<ImageColorTweenComponent>();
            then?.Invoke();
        }
    }
}
