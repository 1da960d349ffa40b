namespace Vantorel.Engine;

/// <summary>A tapering streak through the places where the node has lately been. Switching it off wipes it.</summary>
public sealed class Trail : Visual
{
    private readonly List<(Vector2 Place, double Time)> _points = [];

    public float Width { get; init; } = 24;

    /// <summary>How long a place stays part of the streak, in unscaled time.</summary>
    public float Seconds { get; init; } = 0.2f;

    public void Clear() => _points.Clear();

    protected override void OnDisable() => Clear();

    protected override void OnLateUpdate()
    {
        while (_points is [var oldest, ..] && Freshness(oldest.Time) <= 0)
            _points.RemoveAt(0);
        _points.Add((WorldPosition, Time.UnscaledElapsed));
    }

    protected internal override void Draw(Painter painter)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var toLocal))
            return;

        for (var i = 1; i < _points.Count; i++)
        {
            var from = Vector2.Transform(_points[i - 1].Place, toLocal);
            var to = Vector2.Transform(_points[i].Place, toLocal);
            if (from != to)
                painter.Line(from, to, Color.White, Width * Freshness(_points[i].Time));
        }
    }

    private float Freshness(double time) => 1 - (float)(Time.UnscaledElapsed - time) / Seconds;
}
