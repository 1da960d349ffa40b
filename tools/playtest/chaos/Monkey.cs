using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.Playtest;

/// <summary>
/// A player who does anything at all: taps whatever is on show and wherever, drags, scrolls, resizes the window, puts
/// the game aside, kills it and moves the device's clock. It finds what there is to touch in the scene, so whatever
/// the game shows it comes upon sooner or later.
/// </summary>
internal sealed class Monkey(GameDriver game, Random luck)
{
    /// <summary>Whether it may quit or crash the game, which starts it afresh.</summary>
    public bool Restarts { get; set; } = true;

    private const int Mouse = 0;
    private const int RememberedActions = 20;
    private const int MostInnerControls = 16;

    /// <summary>The names of the controls that lead out of a window or a mode.</summary>
    private static readonly string[] WaysOut = ["Close", "BackButton", "Cancel", "Collect", "Later", "No"];

    /// <summary>A sponsor break, a party or a reset takes this long to see through, at the most.</summary>
    private static readonly TimeSpan LongestWayOut = TimeSpan.FromMinutes(3);

    private readonly Queue<string> _lastActions = [];
    private TimeSpan _seen = game.Clock.SinceBoot;
    private string _boot = game.Clock.BootId;
    private TimeSpan _away;

    /// <summary>The time spent in play, without the time that the game was aside or shut.</summary>
    public TimeSpan Played
    {
        get
        {
            // After the device restarts, all the time since its boot is new.
            var (now, boot) = (game.Clock.SinceBoot, game.Clock.BootId);
            var passed = boot == _boot ? now - _seen : now;
            (field, _seen, _boot, _away) = (field + passed - _away, now, boot, TimeSpan.Zero);
            return field;
        }
    }

    public IEnumerable<string> LastActions => _lastActions;

    /// <summary>The controls and things that it has tapped.</summary>
    public HashSet<string> Touched { get; } = [];

    public void PlayFor(TimeSpan span)
    {
        var end = Played + span;
        while (Played < end)
        {
            Act();
            CheckBalances();
        }
    }

    /// <summary>Leaves every window and mode by the pointer, and fails if the gym and its controls do not come back.</summary>
    public void ReturnToGym()
    {
        Note("returns to the gym");
        var until = Played + LongestWayOut;
        while (!IsInGym())
        {
            if (Played > until)
                throw new DriverException($"The gym does not come back: {Obstacle()}.");
            if (WayOut() is { } exit)
                game.TapAt(game.PointOf(exit));
            else if (game.NextInReset() is { } next)
                game.Tap(next);
            // An unfolded list is folded by a tap beside it, at the foot of the screen, which chooses nothing.
            else if (game.Stage.Scenes.Root.Subtree().OfType<Dropdown>().Any(list => list.IsUnfolded))
                game.TapAt(Screen.Size with { X = Screen.Size.X / 2, Y = Screen.Size.Y - 8 }).Wait(0.5);
            // A window with no way out by name is left by a tap, as a reward that says "Tap to continue" is.
            else if (game.Wiring.Interface.ModalStack.Value.Count > 0)
                game.TapAt(Screen.Size / 2).Wait(0.5);
            else
                game.Wait(0.5);
        }
        CheckBalances();
    }

    /// <summary>
    /// Opens and leaves, once, whatever the gym's controls lead to and, if asked, what the controls in those windows
    /// lead to in turn.
    /// </summary>
    public void Tour(bool deep = false)
    {
        ReturnToGym();
        var controls = Shown(game.Find("Hud")).OfType<Selectable>().Where(game.CanHit).Select(node => node.Path);
        foreach (var control in controls.ToList())
        {
            if (!TapOnce(control))
                continue;
            var inner = deep ? InnerControls().ToList() : [];
            ReturnToGym();
            foreach (var next in inner)
            {
                if (TapOnce(control))
                    TapOnce(next);
                ReturnToGym();
            }
        }
    }

    private bool TapOnce(string path)
    {
        if (game.FindAll(path).FirstOrDefault(game.CanHit) is not { } node)
            return false;
        Note($"tours {path}");
        game.TapAt(game.PointOf(node)).Wait(1);
        return true;
    }

    /// <summary>What there is to tap in the window on top, other than its ways out.</summary>
    private IEnumerable<string> InnerControls() =>
        Shown(game.Stage.Scenes.Root)
            .OfType<Selectable>()
            .Where(node =>
                node.IsInteractable
                && !WaysOut.Contains(node.Name)
                && !node.Lineage().Any(above => above.Name == "Hud")
                && IsOnCamera(node)
                && game.CanHit(node)
            )
            .Select(node => node.Path)
            .Distinct()
            .Take(MostInnerControls);

    private void Act()
    {
        var roll = luck.Next(100);
        _ = roll switch
        {
            < 40 => TapSomething(),
            < 50 => TapAnywhere(),
            < 52 => Burst(),
            < 54 => TwoFingers(),
            < 57 => Drag(),
            < 61 => Scroll(),
            < 64 => Hold(),
            < 76 => Idle(),
            < 80 => Resize(),
            < 84 => PutAside(),
            < 86 when Restarts => Restart(),
            < 88 when Restarts => Crash(),
            < 88 => Idle(),
            < 91 => MoveDeviceClock(),
            _ => GoBack(),
        };
    }

    private bool TapSomething()
    {
        if (Pick(Touchable().ToList()) is not { } node)
            return Idle();
        Note($"taps {node.Path}");
        Touched.Add(node.Path);
        game.TapAt(game.PointOf(node));
        return true;
    }

    /// <summary>Clicks again and again as fast as a mouse can, each within a frame.</summary>
    private bool Burst()
    {
        var point = Pick(Touchable().ToList()) is { } node ? game.PointOf(node) : RandomPoint();
        var clicks = luck.Next(2, 11);
        Note($"clicks {clicks} times fast at {point}");
        for (var click = 0; click < clicks; click++)
        {
            game.Stage.Pointers.Press(Mouse, point);
            game.Stage.Pointers.Release(Mouse, point);
            game.Frames();
        }
        game.Frames(4);
        return true;
    }

    private bool TwoFingers()
    {
        var (first, second, end) = (RandomPoint(), RandomPoint(), RandomPoint());
        Note($"touches {first} and {second}, and moves the second to {end}");
        var pointers = game.Stage.Pointers;
        pointers.Press(1, first);
        game.Frames();
        pointers.Press(2, second);
        game.Frames(2);
        pointers.Move(2, end);
        game.Frames(2);
        pointers.Release(1, first);
        pointers.Release(2, end);
        game.Frames(3);
        return true;
    }

    private bool TapAnywhere()
    {
        var point = RandomPoint();
        Note($"taps at {point}");
        game.TapAt(point);
        return true;
    }

    private bool Drag()
    {
        var points = Enumerable.Range(0, luck.Next(2, 5)).Select(_ => RandomPoint()).ToArray();
        Note($"drags through {string.Join(" ", points)}");
        game.Drag(points);
        return true;
    }

    private bool Scroll()
    {
        var (point, notches) = (RandomPoint(), (float)(luck.NextDouble() * 6 - 3));
        Note($"scrolls {notches:0.0} at {point}");
        game.Stage.Pointers.Wheel(point, notches);
        game.Wait(luck.NextDouble());
        return true;
    }

    private bool Hold()
    {
        var point = Pick(Touchable().ToList()) is { } node ? game.PointOf(node) : RandomPoint();
        var seconds = luck.NextDouble() * 3;
        Note($"holds {seconds:0.0} s at {point}");
        game.Stage.Pointers.Press(Mouse, point);
        game.Wait(seconds);
        game.Stage.Pointers.Release(Mouse, point);
        game.Frames(3);
        return true;
    }

    private bool Idle()
    {
        var seconds = luck.NextDouble() * luck.NextDouble() * 20;
        Note($"watches for {seconds:0.0} s");
        game.Wait(seconds);
        return true;
    }

    private bool Resize()
    {
        var (width, height) = (luck.Next(320, 1921), luck.Next(400, 1201));
        Note($"resizes the window to {width} x {height}");
        game.Resize(width, height);
        return true;
    }

    private bool PutAside()
    {
        var away = RandomSpan(TimeSpan.FromHours(12));
        Note($"minimises for {away}");
        _away += away;
        game.Minimise(away);
        return true;
    }

    private bool Restart()
    {
        var (away, reboots) = (RandomSpan(TimeSpan.FromDays(1)), luck.Next(3) == 0);
        Note($"quits and comes back after {away}{(reboots ? ", the device restarted" : "")}");
        _away += away;
        if (reboots)
            game.Clock.Reboot();
        game.Restart(away);
        return true;
    }

    private bool Crash()
    {
        Note("crashes");
        game.Crash();
        return true;
    }

    private bool MoveDeviceClock()
    {
        var shift = RandomSpan(TimeSpan.FromDays(3)) * (luck.Next(2) == 0 ? -1 : 1);
        Note($"moves the device's clock by {shift}");
        game.Clock.DeviceError += shift;
        game.Frames();
        return true;
    }

    private bool GoBack()
    {
        ReturnToGym();
        return true;
    }

    /// <summary>Every control and world object that a click would get to now.</summary>
    private IEnumerable<Node> Touchable() =>
        Shown(game.Stage.Scenes.Root)
            .Where(node =>
                node is Selectable { IsInteractable: true }
                || node.Behaviours.Any(behaviour => behaviour is Collider { IsLive: true })
            )
            .Where(IsOnCamera)
            .Where(game.CanHit);

    private Node? WayOut() =>
        WaysOut
            .SelectMany(name => Shown(game.Stage.Scenes.Root).Where(node => node.Name == name))
            .Where(IsOnCamera)
            .FirstOrDefault(game.CanHit);

    private bool IsInGym()
    {
        if (
            game.Wiring.Interface.ModalStack.Value.Count > 0
            || game.Wiring.Core.PlayMode.Value != PlayModeEnum.General
            || game.Sees("Sponsor break")
            || game.Sees("Test store")
        )
            return false;
        // A control may stand in for another at the same place, as the party button does when there is no party.
        var bars = game.FindAll("General bar").ToList();
        var controls = bars.SelectMany(bar => Shown(bar).OfType<Selectable>()).ToList();
        return controls is not []
            && controls.All(control =>
                game.Stage.Pointers.HitTest(game.PointOf(control)) is { IsInteractable: true } hit
                && bars.Exists(hit.IsWithin)
            );
    }

    private string Obstacle()
    {
        var windows = game.Wiring.Interface.ModalStack.Value.Count;
        return $"{windows} windows open, {game.Wiring.Core.PlayMode.Value} mode, "
            + $"{(game.Sees("Sponsor break") ? "a sponsor break, " : "")}nothing leads out";
    }

    private void CheckBalances()
    {
        var wallet = game.Wiring.Wallet;
        var balances = new[]
        {
            ("likes", wallet.Soft),
            ("whistles", wallet.Hard),
            ("followers", wallet.Prestige),
            ("likes on show", wallet.SoftSmoothed),
            ("whistles on show", wallet.HardSmoothed),
        }
            .Select(balance => (balance.Item1, balance.Item2.Value.Amount))
            .Concat(
                game.Generators.SelectMany(machine =>
                    new[]
                    {
                        ($"{machine.ResourceId}'s waiting likes", machine.GeneratedCurrency.Amount),
                        ($"{machine.ResourceId}'s collected likes", machine.LifeTimeCollectedAmount),
                    }
                )
            );
        foreach (var (name, amount) in balances)
        {
            if (!double.IsFinite(amount) || amount < 0)
                throw new DriverException($"The balance of {name} went wrong: {amount}.");
        }
    }

    private static List<Node> Shown(Node root)
    {
        List<Node> found = [];
        Visit(root);
        return found;

        void Visit(Node node)
        {
            if (node is not { Active: true, Visible: true, Alpha: > 0, Scale: { X: not 0, Y: not 0 } })
                return;
            found.Add(node);
            for (var i = 0; i < node.Children.Count; i++)
                Visit(node.Children[i]);
        }
    }

    private static bool IsOnCamera(Node node) => Camera.Seeing(node.EffectiveLayer) is not null;

    private Vector2 RandomPoint() =>
        new((float)luck.NextDouble() * Screen.Size.X, (float)luck.NextDouble() * Screen.Size.Y);

    private TimeSpan RandomSpan(TimeSpan longest) => longest * Math.Pow(luck.NextDouble(), 3);

    private T? Pick<T>(List<T> choices)
        where T : class => choices is [] ? null : choices[luck.Next(choices.Count)];

    private void Note(string action)
    {
        _lastActions.Enqueue($"{Played:hh\\:mm\\:ss} {action}");
        if (_lastActions.Count > RememberedActions)
            _lastActions.Dequeue();
    }
}
