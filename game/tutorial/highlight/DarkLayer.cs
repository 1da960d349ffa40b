using Quellstone.EcsUtils;
using SkiaSharp;

namespace Vantorel.DV.ECS.Tutorial;

public static partial class HighlightManager
{
    /// <summary>
    /// The dimming: a translucent veil over the whole game, drawn after the game's cameras and before the
    /// highlighters, with a soft rounded opening around each spotlit object.
    /// </summary>
    public sealed class DarkLayer : Behaviour
    {
        public const int Depth = 997;

        /// <summary>A whole fade in or out takes a fifth of a second.</summary>
        private const float FadeSpeed = 5;

        private const float MaxAlpha = 0.65f;

        /// <summary>Design pixels between an object's edge and that of its opening.</summary>
        private const float SpotlightMargin = 22;

        private const float SpotlightRadius = 34;

        /// <summary>How far the opening's edge fades, in design pixels.</summary>
        private const float SpotlightSoftness = 9;

        /// <summary>An object that fills most of the screen, such as a window, only shows through.</summary>
        private const float LargestSpotlight = 0.6f;

        private readonly HashSet<HighlightCamera> _highlighters = [];
        private readonly List<Rect> _spotlights = [];
        private float _currentShowAlpha;
        private bool? _renderOverride;

        /// <summary>The veil's colour. Its opacity is that of the veil at full strength.</summary>
        public static Color Shade { get; set; } = Color.Black.WithAlpha(MaxAlpha);

        public float CurrentShowAlpha => _currentShowAlpha;

        /// <summary>The openings in the veil, in screen pixels.</summary>
        public IReadOnlyList<Rect> Spotlights => _spotlights;

        /// <summary>The one dark layer, made when first asked for. None while the game quits.</summary>
        public static DarkLayer? GetStatic()
        {
            if (RuntimeHelper.IsQuitting)
                return null;
            if (Own.DarkLayer is { IsDestroyed: false })
                return Own.DarkLayer;

            var node = new Node("HighlightDarkLayer");
            Own.DarkLayer = node.Attach(new DarkLayer());
            node.Attach(new DimmingCamera(Own.DarkLayer));
            Persist(node);
            node.Active = false;
            return Own.DarkLayer;
        }

        internal void Register(HighlightCamera highlighter)
        {
            _highlighters.Add(highlighter);
            Node.Active = true;
        }

        internal void Release(HighlightCamera highlighter)
        {
            if (highlighter.DockedNodes.Count == 0)
                _highlighters.Remove(highlighter);
        }

        internal void SetOverride(bool? show)
        {
            _renderOverride = show;
            if (show == true)
                Node.Active = true;
        }

        protected override void OnLateUpdate()
        {
            var show = _renderOverride ?? _highlighters.Any(highlighter => highlighter.DockedNodes.Count > 0);
            _currentShowAlpha = Interpolation.Clamp01(
                _currentShowAlpha + (show ? FadeSpeed : -FadeSpeed) * Time.UnscaledDelta
            );
            FindSpotlights();
            if (_currentShowAlpha > 0)
                return;

            Node.Active = false;
            _highlighters.RemoveWhere(highlighter => highlighter.IsDestroyed || highlighter.DockedNodes.Count == 0);
            DestroyIdleHighlighters();
            ReleaseWaiters();
        }

        private void FindSpotlights()
        {
            _spotlights.Clear();
            var screen = Screen.Size.X * Screen.Size.Y;
            foreach (var placed in Own.Placed.Values)
            {
                if (
                    placed is { Spotlit: true, SourceCamera: { } camera }
                    && placed.Target.IsLive
                    && BoundsOf(placed.Target) is { Width: > 0, Height: > 0 } bounds
                )
                {
                    var opening = Rect.Between(camera.WorldToScreen(bounds.Min), camera.WorldToScreen(bounds.Max))
                        .Grown(SpotlightMargin * Screen.Scale);
                    if (opening.Width * opening.Height < LargestSpotlight * screen)
                        _spotlights.Add(opening);
                }
            }
        }

        private void Draw(Painter painter)
        {
            if (_currentShowAlpha <= 0)
                return;
            var canvas = painter.Canvas;
            var screen = SKRect.Create(0, 0, Screen.Size.X, Screen.Size.Y);
            var shade = Shade.WithAlpha(Shade.A * _currentShowAlpha).ToSkia();
            if (_spotlights.Count == 0)
            {
                canvas.DrawColor(shade, SKBlendMode.SrcOver);
                return;
            }

            canvas.SaveLayer(screen, null);
            canvas.DrawColor(shade, SKBlendMode.Src);
            using var cut = new SKPaint
            {
                IsAntialias = true,
                BlendMode = SKBlendMode.DstOut,
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, SpotlightSoftness * painter.PixelScale / 2),
            };
            foreach (var opening in _spotlights)
            {
                var radius = Math.Min(
                    SpotlightRadius * painter.PixelScale,
                    Math.Min(opening.Width, opening.Height) / 2
                );
                canvas.DrawRoundRect(Painter.ToSkia(opening), radius, radius, cut);
            }
            canvas.Restore();
        }

        /// <summary>Sees no object of its own; it only hosts the veil, drawn once the game's cameras are done.</summary>
        private sealed class DimmingCamera : Camera
        {
            private readonly DarkLayer _layer;

            [System.Diagnostics.CodeAnalysis.SetsRequiredMembers]
            public DimmingCamera(DarkLayer layer)
            {
                _layer = layer;
                Layers = RenderLayer.None;
                Depth = HighlightManager.DarkLayer.Depth;
            }

            protected override void DrawOver(Painter painter) => _layer.Draw(painter);
        }
    }
}
