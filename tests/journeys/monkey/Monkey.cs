using System.Security.Cryptography;
using System.Text;
using Velmora.CorePlatform.Match;

namespace Velmora.Journeys;

/// <summary>
/// Plays at random, and faster than any screen expects, preferring what it has used least, so that it roams the whole game.
/// It plays on after a logged error, so that one run reports them all, each with the actions that led to it. The same seed
/// gives the same actions, frame for frame, on a steady run. It never aims at a barred control, though a stray click may
/// still hit one. With a fault switch, a route that the client calls misbehaves now and then for a while.
/// </summary>
internal sealed class Monkey(Player player, int seed, Func<SceneObject, bool>? isBarred = null, FaultSwitch? faultSwitch = null)
{
    private const int TrailShown = 14;

    // Longer than any wait that the game imposes, such as an opponent's turn, in seconds of game time.
    private const float LongestWait = 120f;

    // After so many actions in a row in one place, dialogs and panels on it included, the monkey looks for a way out. A
    // match takes longer to play to its end, which is worth reaching.
    private const int PlaceBudget = 60;
    private const int MatchBudget = 4 * PlaceBudget;

    // Nor does it stay long in a place that has had more than this share of all its actions, once it has roamed a while.
    private const double MostShare = 0.1;
    private const int RoamedActions = 500;

    // So many actions in a row in one place, most of them spent looking for a way out, mean that there is none.
    private const int MostActionsInAPlace = 6 * MatchBudget;

    // How long the monkey may wait to see what comes, in frames. A screen seen for fewer actions than RareScreen is watched
    // for a while on arrival; any other is waited on briefly now and then, the more often the less there is to do on it.
    private const int LongestLinger = 120;
    private const int RareScreen = 20;

    // Longer than a queue takes to find an opponent, which it waits out on its first visits, so that it plays matches.
    private const int QueueWait = 8 * 60;

    private const int DragSteps = 4;

    // How many frames each spell of faults, or of none, lasts.
    private const int FaultFrames = 600;

    // The most frames that the monkey waits while nothing is in reach; now and then it waits four times as long.
    private const int IdleFrames = 8;

    private static readonly string[] Texts =
    [
        "HATTRICK", "UNKNOWN1", "monkey@example.org", "Bananas-123", "Red Apes", "7", "2001", "-1", " ", "@", "{0}", "<b><size=",
        "'; --", "../%00", "ßÉ足球🙂", new string('W', 300),
    ];

    // Errors that the game logs, as it is meant to, for a choice that a player may make.
    private static readonly string[] ChosenErrors = ["Not enough Orvane Coins."];

    private static readonly Key[] EditingKeys = [.. Enum.GetValues<Key>().Except([Key.Escape, Key.F7])];

    private static readonly Route[] FaultyRoutes =
    [
        Route.Get("*"), Route.Post("*"), Route.Get("user/*"), Route.Post("user/*"), Route.Get("pack/*"), Route.Post("store/*"),
        Route.Get("swap/*"), Route.Post("swap/*"), Route.Get("/game/?"), Route.Get("/matchmaker/*"), Route.Get("/content/*"),
        Route.Get("/pictures/*"),
    ];

    // An answer that never comes holds up every steady frame until the client gives up on it: the faulty-service journeys
    // have it.
    private static readonly Fault[] Faults = [.. Enum.GetValues<Fault>().Except([Fault.Silent])];

    private readonly Random random = new(seed);
    private readonly Random faultRandom = new(seed);
    private readonly Dictionary<string, int> uses = [];
    private readonly Dictionary<string, string> leadsTo = [];
    private readonly Screens screens = new();
    private readonly List<string> trail = [];
    private readonly Dictionary<string, string> faults = [];
    private readonly Lock gate = new();

    // With a trail file, the log too, frame by frame, to find why two trails part.
    private readonly string? trailFile =
        Environment.GetEnvironmentVariable("VELMORA_MONKEY_TRAIL") is { Length: > 0 } file ? file : null;
    private readonly List<string> logged = [];
    private (string Place, int Actions) stay = ("", 0);
    private string screen = "";
    private string? lastUsed;
    private int action;
    private long nextFaults;

    /// <summary>Where it has been, with the actions spent on each screen.</summary>
    public Screens Screens => screens;

    public async Task Play(int actions)
    {
        player.ExpectError("");
        Log.Written += Record;
        try
        {
            await Roam(actions);
        }
        catch (JourneyException deadEnd)
        {
            Log.Error(deadEnd.Message);
        }

        Log.Written -= Record;
        faultSwitch?.Heal();
        Console.WriteLine($"     seed {seed}, {action} actions, trail {TrailHash()}\n     {screens.Summary()}");
        if (trailFile is not null)
        {
            lock (gate)
            {
                File.WriteAllLines(trailFile, trail);
                File.WriteAllLines(trailFile + ".log", logged);
            }
        }

        lock (gate)
        {
            if (faults.Count > 0)
            {
                throw new JourneyException(
                    $"With VELMORA_MONKEY_SEED={seed} and VELMORA_MONKEY_ACTIONS={actions}:\n" +
                    $"{string.Join("\n\n", faults.Values)}\n");
            }
        }
    }

    private async Task Roam(int actions)
    {
        var (lastNames, changedAt) = (new List<string>(), Time.UnscaledElapsed);
        for (action = 0; action < actions; action++)
        {
            var controls = await AwaitControls();
            var names = controls.Select(control => control.Name).ToList();
            if (!names.SequenceEqual(lastNames))
            {
                (lastNames, changedAt) = (names, Time.UnscaledElapsed);
            }

            Arrive(Screens.Name(controls));
            if (Time.UnscaledElapsed - changedAt > LongestWait || stay.Actions > MostActionsInAPlace)
            {
                throw new JourneyException($"A dead end on {screen}: nothing comes of {string.Join(", ", names)}.");
            }

            await Act(controls, isLeaving: IsDue());
            if (random.Next(8) == 0)
            {
                await player.WaitFrames(random.Next(4 * IdleFrames));
            }
        }
    }

    private static int BudgetOf(string place) =>
        place.StartsWith(nameof(MatchGameState), StringComparison.Ordinal) ? MatchBudget : PlaceBudget;

    // Whether it is time to move on from this place.
    private bool IsDue() =>
        stay.Actions > BudgetOf(stay.Place) || (stay.Actions > RareScreen && HasHadItsShare(stay.Place));

    private bool HasHadItsShare(string place) => action > RoamedActions && screens.ActionsIn(place) > MostShare * action;

    // Learns where the last control used leads, which guides the way out of a screen and into the less seen ones.
    private void Arrive(string reached)
    {
        screen = reached;
        screens.Count(screen);
        var place = Screens.PlaceOf(screen);
        stay = stay.Place == place ? (place, stay.Actions + 1) : (place, 0);
        if (lastUsed is not null)
        {
            leadsTo[lastUsed] = screen;
            lastUsed = null;
        }
    }

    private async Task<List<Control>> AwaitControls()
    {
        var deadline = Time.UnscaledElapsed + LongestWait;
        while (Time.UnscaledElapsed < deadline)
        {
            Disturb();
            if (Control.InReach(isBarred ?? (_ => false)) is [_, ..] controls)
            {
                return controls;
            }

            // Impatience is part of the test: a screen that is coming or going must stand it too.
            await (random.Next(4) == 0 ? PressEscape() : Click(Anywhere()));
            await player.WaitFrames(random.Next(IdleFrames));
        }

        throw new JourneyException($"A dead end: nothing has been in reach for {LongestWait} s.");
    }

    // By the frame rather than by the action, so that a screen with nothing in reach sees the service well again too.
    private void Disturb()
    {
        if (faultSwitch is null || Time.FrameCount < nextFaults)
        {
            return;
        }

        nextFaults = Time.FrameCount + FaultFrames;
        if (faultRandom.Next(3) > 0)
        {
            Note("every route well");
            faultSwitch.Heal();
            return;
        }

        var (route, fault) = (FaultyRoutes[faultRandom.Next(FaultyRoutes.Length)], Faults[faultRandom.Next(Faults.Length)]);
        Note($"{route} answers with {fault}");
        faultSwitch.Arm(route, fault);
    }

    private Task Act(List<Control> controls, bool isLeaving)
    {
        if (isLeaving && random.Next(6) == 0)
        {
            return PressEscape();
        }

        if (stay.Actions == 0 && screens.ActionsOn(screen) < RareScreen)
        {
            return Screens.IsQueue ? Linger(QueueWait, QueueWait + 1) : Linger(LongestLinger / 4, LongestLinger);
        }

        if (random.Next(2 * controls.Count + 2) == 0)
        {
            return Linger(LongestLinger / 8, LongestLinger / 2);
        }

        return random.Next(100) switch
        {
            < 25 when TextField.Focused is not null => Write(),
            < 62 => Click(Choose(controls, isLeaving)),
            < 66 => ClickTwice(Choose(controls, isLeaving), random.Next(2) == 0 ? null : Any(controls)),
            < 70 => Click(Anywhere()),
            < 83 => Drag(Choose(controls, isLeaving), random.Next(2) == 0 ? Any(controls) : Anywhere()),
            < 89 => TurnWheel(Any(controls)),
            < 92 => PressEscape(),
            < 97 => Write(),
            _ => LeaveWindow(Any(controls)),
        };
    }

    // Mostly what has been used least; and, once a screen has had its share, what has led somewhere else before.
    private Control Choose(List<Control> controls, bool isLeaving)
    {
        var weights = controls.Select(control => Weight(control, isLeaving)).ToArray();
        var roll = random.NextDouble() * weights.Sum();
        var index = 0;
        for (; index < weights.Length - 1 && roll >= weights[index]; index++)
        {
            roll -= weights[index];
        }

        var chosen = controls[index];
        uses[chosen.Name] = uses.GetValueOrDefault(chosen.Name) + 1;
        lastUsed = chosen.Name;
        return chosen;
    }

    private double Weight(Control control, bool isLeaving)
    {
        var novelty = 1.0 / (1 + uses.GetValueOrDefault(control.Name));
        if (!leadsTo.TryGetValue(control.Name, out var next))
        {
            return novelty;
        }

        if (Screens.PlaceOf(next) == stay.Place)
        {
            return novelty * (isLeaving ? 0.05 : 0.5);
        }

        // A way into a place that has had its share is as good as none.
        var unseen = HasHadItsShare(Screens.PlaceOf(next))
            ? 0.1
            : 4.0 * PlaceBudget / (PlaceBudget + screens.ActionsOn(next));
        return novelty * unseen * (isLeaving ? 20 : 1);
    }

    private T Any<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    private Control Anywhere() => new("anywhere", Screen.Size * new Vector2(random.NextSingle(), random.NextSingle()));

    // A press and its release in the next frame: quicker than any hand, and still a click.
    private Task Click(Control control)
    {
        Note($"click {control.Name}");
        InputFeed.MovePointer(control.Point);
        InputFeed.Press();
        InputFeed.Release();
        return player.WaitFrames(2);
    }

    private async Task ClickTwice(Control first, Control? second)
    {
        await Click(first);
        await Click(second ?? first);
    }

    private async Task Drag(Control from, Control to)
    {
        Note($"drag {from.Name} to {to.Name}");
        InputFeed.MovePointer(from.Point);
        InputFeed.Press();
        await player.Glide(from.Point, to.Point, seconds: (float)DragSteps / 60f);
        if (random.Next(10) == 0)
        {
            await PressEscape();
        }

        InputFeed.Release();
        await player.WaitFrames(1);
    }

    private Task TurnWheel(Control over)
    {
        Note($"wheel over {over.Name}");
        InputFeed.MovePointer(over.Point);
        InputFeed.Wheel(new Vector2(0f, random.Next(-12, 13)));
        return player.WaitFrames(1);
    }

    private Task Linger(int fewest, int most)
    {
        var frames = random.Next(fewest, most);
        Note($"wait {frames} frames");
        return player.WaitFrames(frames);
    }

    private Task PressEscape()
    {
        Note("Escape");
        return player.Press(Key.Escape);
    }

    private Task Write()
    {
        if (random.Next(2) == 0)
        {
            var text = Any(Texts);
            Note($"type \"{text}\"");
            return player.Type(text);
        }

        var (key, modifiers) = (Any(EditingKeys), Any([KeyModifiers.None, KeyModifiers.Shift, KeyModifiers.Control]));
        Note($"press {key} with {modifiers}");
        return player.Press(key, modifiers);
    }

    private async Task LeaveWindow(Control held)
    {
        var minimises = random.Next(2) == 0;
        Note($"{(minimises ? "minimise" : "lose focus")} while holding {held.Name}");
        await player.PressAt(held.Point);
        InputFeed.Cancel();
        Application.NotifyFocus(false);
        Application.NotifyPause(minimises);
        await player.WaitFrames(random.Next(1, 20));
        Application.NotifyFocus(true);
        Application.NotifyPause(false);
    }

    private void Note(string what)
    {
        lock (gate)
        {
            trail.Add($"  {action} (frame {Time.FrameCount}) on {screen}: {what}");
        }
    }

    private string TrailHash()
    {
        lock (gate)
        {
            return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', trail))))[..16];
        }
    }

    // The service logs from its own threads.
    private void Record(LogEntry entry)
    {
        lock (gate)
        {
            if (trailFile is not null)
            {
                logged.Add($"{Time.FrameCount} {(MainThread.IsCurrent ? "main" : "worker")} {entry.Level}: {entry.Message}");
            }
        }

        // While routes misbehave, the game logs each request that fails, as it should; an exception that escapes to a guard is
        // a fault still.
        if (entry.Level != LogLevel.Error || ChosenErrors.Any(entry.Message.Contains)
            || (faultSwitch is not null && entry.Exception is null))
        {
            return;
        }

        lock (gate)
        {
            faults.TryAdd(entry.ToString(), $"{entry}\nafter\n{string.Join('\n', trail.TakeLast(TrailShown))}");
        }
    }
}
