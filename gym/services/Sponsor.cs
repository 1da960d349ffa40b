/*
 * Describes the advertisers, each with a ground colour and a way to move its picture. The screen
 * calls Act with the seconds since the break began, and the pose follows from that time alone, so
 * nothing is remembered between frames. The id leads to the picture and the three terms, which a
 * new sponsor needs as well.
 */
namespace Vantorel.Gym;

/// <summary>A made-up advertiser.</summary>
/// <param name="Act">Poses the picture for a moment of the break, given in seconds.</param>
public sealed record Sponsor(string Id, Color Ground, Action<Node, float> Act)
{
    public static readonly IReadOnlyList<Sponsor> All =
    [
        new("gravity_lite", Palette.Ad, Drift),
        new("leg_day", Palette.Likes, Hop),
        new("nap_shake", Palette.Followers, Snore),
        new("sock_finder", Palette.Buy, Search),
    ];

    public Sprite Picture { get; } = Sprite.Of($"sponsors/{Id}");

    public string NameTerm => $"Sponsor/{Id}/name";

    public string SloganTerm => $"Sponsor/{Id}/slogan";

    public string SmallPrintTerm => $"Sponsor/{Id}/small_print";

    /// <summary>
    /// Swings between -1 and 1, once in each period: with a period of 2 it is at 1 after half a
    /// second.
    /// </summary>
    private static float Wave(float seconds, float period) => MathF.Sin(seconds / period * MathF.Tau);

    private static void Drift(Node picture, float seconds)
    {
        picture.Position = new(24 * Wave(seconds, 3.7f), -40 * Wave(seconds, 2.4f));
        picture.Rotation = 7 * Wave(seconds, 3.1f);
    }

    private static void Hop(Node picture, float seconds)
    {
        // Without its sign the wave gives two hops a second. At 0 s the picture is squashed at y
        // 30; at 0.25 s it is stretched at the top, y -50.
        var height = Math.Abs(Wave(seconds, 1));
        picture.Position = new(0, 30 - 80 * height);
        picture.Scale = Vector2.Lerp(new(1.08f, 0.9f), new(0.97f, 1.04f), height);
    }

    private static void Snore(Node picture, float seconds)
    {
        // The tilt takes twice as long as the breath, so it leans one way for one breath and the
        // other way for the next.
        picture.Scale = Vector2.One + new Vector2(0.03f, 0.07f) * Wave(seconds, 2.2f);
        picture.Rotation = 3 * Wave(seconds, 4.4f);
    }

    private static void Search(Node picture, float seconds)
    {
        picture.Position = new(70 * Wave(seconds, 2), 0);
        // A slow lean in step with the sideways move, plus a tremble of 2 degrees five times a
        // second.
        picture.Rotation = 10 * Wave(seconds, 2) + 2 * Wave(seconds, 0.2f);
    }
}
