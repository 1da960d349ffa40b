/*
 * Poses the people and things of rooms 1 to 4 at sampled points of their clips and fails when two
 * that must stay apart cover the same screen pixels. The test goes to a room, lists what stands in
 * it with ThingsIn and stops the rigs; then, for each round and step, Pose sets the rigs and
 * Silhouette draws the things. Pairs yields the couples, KeptApart says which of them count, and
 * the worst overlap of each couple is kept for the report at the end. Posing has to come before
 * drawing, because a silhouette shows its node as it is at that moment.
 */
using Vantorel.DV.ECS.Core;
using Xunit.Abstractions;

namespace Vantorel.Tests;

/// <summary>Where the people and things of each room stand, at every moment of their moves.</summary>
public class RoomLayoutTests(ITestOutputHelper output)
{
    /// <summary>Each moment of a move is tried at this many points of its round.</summary>
    private const int Steps = 24;

    /// <summary>Edges are drawn soft: a few pixels that touch are not two things in one place.</summary>
    private const int Touching = 12;

    /// <summary>The kinds of things in a room, and which of them must never share a pixel.</summary>
    private static readonly (Kind, Kind)[] KeptApart =
    [
        (Kind.Machine, Kind.Machine),
        (Kind.Machine, Kind.Decoration),
        (Kind.Machine, Kind.Desk),
        (Kind.Machine, Kind.Trainer),
        (Kind.Machine, Kind.TrainerPill),
        (Kind.Machine, Kind.Find),
        (Kind.Machine, Kind.LikesPill),
        (Kind.Machine, Kind.Hud),
        (Kind.LikesPill, Kind.Decoration),
        (Kind.LikesPill, Kind.Desk),
        (Kind.LikesPill, Kind.Trainer),
        (Kind.LikesPill, Kind.TrainerPill),
        (Kind.LikesPill, Kind.Find),
        (Kind.Decoration, Kind.Decoration),
        (Kind.Decoration, Kind.Desk),
        (Kind.Decoration, Kind.Trainer),
        (Kind.Decoration, Kind.TrainerPill),
        (Kind.Decoration, Kind.Find),
        (Kind.Desk, Kind.Trainer),
        (Kind.Desk, Kind.TrainerPill),
        (Kind.Desk, Kind.Find),
        (Kind.Trainer, Kind.Find),
        (Kind.TrainerPill, Kind.Find),
        (Kind.Find, Kind.Find),
        (Kind.Hud, Kind.Decoration),
        (Kind.Hud, Kind.Find),
        (Kind.Hud, Kind.Desk),
        (Kind.Hud, Kind.Trainer),
        (Kind.Hud, Kind.TrainerPill),
    ];

    /// <summary>
    /// Indexed by round, in the order in which Pose picks an athlete's clips. For other rigs the
    /// words merely label the round.
    /// </summary>
    private static readonly string[] Moments = ["at work", "at rest", "cheering"];

    /// <summary>
    /// Serves the lookup in KeptApart; couples that are not listed there, such as Trainer with
    /// TrainerPill, may overlap.
    /// </summary>
    private enum Kind
    {
        Machine,
        LikesPill,
        Decoration,
        Desk,
        Trainer,
        TrainerPill,
        Find,
        Hud,
    }

    [Fact]
    public void Nothing_in_a_room_stands_on_what_it_should_not_at_any_moment_of_its_moves()
    {
        using var game = GameDriver.Start(Saves.Everything);
        // Keyed by room and both names, so a couple that overlaps at many steps gives one line,
        // with its largest overlap and the moment of it.
        var faults = new Dictionary<string, (int Pixels, string When)>();
        foreach (var room in new[] { 1, 2, 3, 4 })
        {
            GoTo(game, room);
            var things = ThingsIn(game, game.Find($"Room {room}"));
            // With the speed at 0, the point that Pose seeks to decides the picture, not the time
            // that passes.
            foreach (var rig in things.SelectMany(thing => thing.Rigs))
                rig.Speed = 0;

            for (var round = 0; round < 3; round++)
            {
                for (var step = 0; step < Steps; step++)
                {
                    foreach (var rig in things.SelectMany(thing => thing.Rigs))
                        Pose(rig, round, step / (float)Steps);
                    // ToList draws each thing once per step; Pairs walks the list many times and
                    // would draw again on each walk of a lazy query.
                    var drawn = things.Select(thing => (thing, Silhouette.Of(thing.Node))).ToList();
                    foreach (var ((a, first), (b, second)) in Pairs(drawn))
                    {
                        // Pairs gives a couple in list order only, so both orders are looked up. A
                        // machine may cover its own likes tag, which ThingsIn adds right after it
                        // and which therefore comes as b.
                        if (
                            !KeptApart.Contains((a.Kind, b.Kind)) && !KeptApart.Contains((b.Kind, a.Kind))
                            || b.Name == $"{a.Name}'s likes"
                        )
                            continue;
                        var overlap = first.Overlap(second);
                        var pair = $"room {room}: {a.Name} and {b.Name}";
                        // A couple not yet noted reads as 0 pixels: 12 shared pixels pass, 13 are
                        // noted, and after that only a larger overlap replaces them.
                        if (overlap > Touching && overlap > faults.GetValueOrDefault(pair).Pixels)
                            faults[pair] = (overlap, $"{Moments[round]} at {step}/{Steps}");
                    }
                }
            }
        }
        var report = faults.Select(fault => $"{fault.Key} share {fault.Value.Pixels} pixels, {fault.Value.When}");
        foreach (var line in report)
            output.WriteLine(line);
        Assert.Empty(report);
    }

    /// <summary>
    /// Node is drawn with what is under it; Rigs are posed before that, and the array is empty
    /// where nothing is to be posed.
    /// </summary>
    private sealed record Thing(Kind Kind, string Name, Node Node, Rig[] Rigs);

    private static List<Thing> ThingsIn(GameDriver game, Node room)
    {
        var things = new List<Thing>();
        foreach (var machine in room.GetAll<GeneratorViewProvider>().Select(view => view.Node))
        {
            // Only the Exercise part is drawn for the machine, so that its Progress tag can be
            // judged as a thing of its own.
            things.Add(new(Kind.Machine, machine.Name, Under(machine, "Exercise"), [(Rig)Under(machine, "Athlete")]));
            things.Add(new(Kind.LikesPill, $"{machine.Name}'s likes", Under(machine, "Progress"), []));
        }
        foreach (var decoration in room.Children.Where(node => node.Name.StartsWith("Decoration")))
            things.Add(new(Kind.Decoration, decoration.Name, decoration, [.. decoration.Children.OfType<Rig>()]));
        // Single throws on none or several, so each room tried must have exactly one Coach.
        var desk = room.Children.Single(node => node.Name == "Coach");
        things.Add(new(Kind.Desk, "Coach's desk", desk, [.. desk.Children.OfType<Rig>()]));
        foreach (var trainer in room.GetAll<TrainerViewProvider>().Select(view => view.Node))
        {
            things.Add(new(Kind.Trainer, "the trainer", trainer.Children[0], [(Rig)Under(trainer, "Trainer")]));
            things.Add(new(Kind.TrainerPill, "the trainer's bonus", Under(trainer, "Bonus"), []));
            things.Add(new(Kind.TrainerPill, "the trainer's time", Under(trainer, "Time left"), []));
        }
        foreach (
            var (find, i) in room.Children.Where(node => node.Name == "Point of interest").Select((n, i) => (n, i))
        )
        {
            // Each shows up in its turn; here all of them are out at once.
            var look = (Rig)Under(find, "Find");
            // Play comes first because Seek moves within the clip that is playing. Pose later
            // switches the same rig to its idle clip.
            look.Play(PointsOfInterestSystem.Show);
            look.Seek(1);
            things.Add(new(Kind.Find, $"find {i + 1}", look, [look]));
        }
        foreach (
            var button in new[]
            {
                "DailyButton",
                "WheelButton",
                "VipButton",
                "FreeChestButton",
                "PassButton",
                "DecorButton",
                "LevelBar",
            }
        )
            things.Add(new(Kind.Hud, button, game.Find(button), []));
        return things;
    }

    /// <summary>Shows a room through the rooms list, whose room on show has nothing to tap.</summary>
    internal static void GoTo(GameDriver game, int room)
    {
        // The tap opens the list in either case, so the branch without a Go button has to close it
        // again.
        if (game.Tap("RoomsButton").Wait(1).CanTap($"Room {room}/Go"))
            game.Tap($"Room {room}/Go").Wait(3);
        else
            game.CloseWindows();
    }

    /// <summary>
    /// Fails at once with both names, where a null from Find would fail later and say less.
    /// </summary>
    private static Node Under(Node node, string name) =>
        Find(node, name) ?? throw new InvalidOperationException($"{node.Name} has no {name}.");

    /// <summary>
    /// Searches depth first, the node itself before its children, and stops at the first match.
    /// </summary>
    private static Node? Find(Node node, string name) =>
        node.Name == name
            ? node
            : node.Children.Select(child => Find(child, name)).FirstOrDefault(found => found is not null);

    private static void Pose(Rig rig, int round, float progress)
    {
        var clips = rig.ClipNames.ToArray();
        // The work clip marks an athlete and the show clip a find. Other rigs take their own clips
        // in turn: with two clips, rounds 0, 1 and 2 show clips 0, 1 and 0. Such a rig needs at
        // least one clip, or the remainder divides by zero.
        var clip = rig switch
        {
            _ when clips.Contains(Exercises.Work) => new[] { Exercises.Work, Exercises.Rest, Exercises.Cheer }[round],
            _ when clips.Contains(PointsOfInterestSystem.Show) => "idle",
            _ => clips[round % clips.Length],
        };
        rig.Play(clip);
        rig.Seek(progress);
    }

    /// <summary>
    /// Pairs each item with those after it, so none meets itself or the same partner twice: a, b, c
    /// give (a, b), (a, c), (b, c).
    /// </summary>
    private static IEnumerable<(T, T)> Pairs<T>(List<T> items) =>
        items.SelectMany((first, i) => items.Skip(i + 1).Select(second => (first, second)));
}
