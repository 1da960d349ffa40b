using Vantorel.Benchmark;

// dotnet run --project tools/benchmark -c Release [-- engine save absence screens executable]
(string Name, Action<Report> Measure)[] sections =
[
    ("engine", EngineFigures.Measure),
    ("save", SaveFigures.Measure),
    ("absence", AbsenceFigures.Measure),
    ("screens", ScreenFigures.Measure),
    ("executable", ExecutableFigures.Measure),
];

if (args.Except(sections.Select(section => section.Name)).Any())
{
    Console.Error.WriteLine($"The sections are: {string.Join(", ", sections.Select(section => section.Name))}.");
    return 2;
}

var report = new Report();
foreach (var (_, measure) in sections.Where(section => args is [] || args.Contains(section.Name)))
    measure(report);
return report.Misses == 0 ? 0 : 1;
