using Vantorel.Benchmark;

// dotnet run --project tools/benchmark -c Release [-- engine save absence screens executable] [words of screen names]
string[] names = ["engine", "save", "absence", "screens", "executable"];
var words = args.Except(names).ToArray();
if (words.FirstOrDefault(word => !Screens.All.Any(screen => Names(screen, word))) is { } unknown)
{
    Console.Error.WriteLine(
        $"\"{unknown}\" is neither a section nor in the name of a screen. The sections are: {string.Join(", ", names)}."
            + $" The screens are: {string.Join(", ", Screens.All.Select(screen => screen.Name))}."
    );
    return 2;
}

// A word narrows the screens down to those that have it in their names.
GameScreen[] chosen = [.. Screens.All.Where(screen => words is [] || words.Any(word => Names(screen, word)))];
Action<Report>[] sections =
[
    EngineFigures.Measure,
    SaveFigures.Measure,
    AbsenceFigures.Measure,
    report => ScreenFigures.Measure(report, chosen),
    ExecutableFigures.Measure,
];

var report = new Report();
var asked = args.Intersect(names).ToArray();
for (var i = 0; i < names.Length; i++)
{
    if (asked is [] || asked.Contains(names[i]))
        sections[i](report);
}
return report.Misses == 0 ? 0 : 1;

static bool Names(GameScreen screen, string word) => screen.Name.Contains(word, StringComparison.OrdinalIgnoreCase);
