namespace Vantorel.Benchmark;

/// <summary>The table of figures, printed as they come.</summary>
internal sealed class Report
{
    public int Misses { get; private set; }

    public void Heading(string text) => Console.WriteLine($"\n{text}");

    public void Skip(string figure, string why) => Console.WriteLine($"  {figure, -50} not measured: {why}");

    public void Note(string figure, string text) => Console.WriteLine($"  {figure, -50} {text}");

    /// <param name="counts">Whether missing the bound fails the run; a bound that does not is only reported.</param>
    public void Add(string figure, double value, string unit, double? atMost = null, bool counts = true)
    {
        var isMissed = value > atMost;
        Misses += isMissed && counts ? 1 : 0;
        var verdict = (isMissed, counts) switch
        {
            (false, _) => "ok",
            (true, true) => "MISSED",
            (true, false) => "missed, not counted",
        };
        var target = atMost is null ? "" : $"at most {atMost, -6} {verdict}";
        var number = value.ToString(
            value < 1 ? "0.###"
            : value < 100 ? "0.##"
            : "0"
        );
        Console.WriteLine($"  {figure, -50} {number, 7} {unit, -6} {target}".TrimEnd());
    }
}
