using System.Collections.Concurrent;

namespace Velmora.Journeys;

/// <summary>
/// Plays at random, and faster than any screen expects. It plays on after a logged error, so that one run reports them all,
/// each with the actions that led to it.
/// </summary>
internal sealed class Monkey(Player player, int seed)
{
    private const int TrailLength = 14;

    // Longer than any wait that the game imposes, such as an opponent's turn.
    private const float LongestWait = 120f;

    // So many actions that leave the same controls in reach mean that none of them leads anywhere.
    private const int MostIdleActions = 600;

    private static readonly string[] Texts =
    [
        "HATTRICK", "UNKNOWN1", "monkey@example.org", "Bananas-123", "Red Apes", "7", "2001", "-1", " ", "@", "{0}", "<b><size=",
        "'; --", "../%00", "ßÉ足球🙂", new string('W', 300),
    ];

    private static readonly Key[] EditingKeys = [.. Enum.GetValues<Key>().Except([Key.Escape, Key.F7])];

    private readonly Random random = new(seed);
    private readonly Dictionary<string, int> uses = [];
    private readonly ConcurrentQueue<string> trail = [];
    private readonly ConcurrentDictionary<string, string> faults = [];
    private int action;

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
        if (!faults.IsEmpty)
        {
            throw new JourneyException($"With seed {seed}:\n{string.Join("\n\n", faults.Values)}\n");
        }
    }

    private async Task Roam(int actions)
    {
        var (lastNames, idleActions) = (new HashSet<string>(), 0);
        for (action = 0; action < actions; action++)
        {
            var controls = await AwaitControls();
            var names = controls.Select(control => control.Name).ToHashSet();
            (lastNames, idleActions) = (names, names.SetEquals(lastNames) ? idleActions + 1 : 0);
            if (idleActions > MostIdleActions)
            {
                throw new JourneyException($"A dead end: nothing comes of {string.Join(", ", names)}.");
            }

            await Act(controls);
            await player.WaitFrames(random.Next(10) == 0 ? random.Next(40) : 0);
        }
    }

    private async Task<List<Control>> AwaitControls()
    {
        var deadline = Time.UnscaledElapsed + LongestWait;
        while (Time.UnscaledElapsed < deadline)
        {
            if (Control.InReach() is [_, ..] controls)
            {
                return controls;
            }

            // Impatience is part of the test: a screen that is coming or going must stand it too.
            await (random.Next(4) == 0 ? PressEscape() : Click(Anywhere()));
            await player.WaitFrames(random.Next(20));
        }

        throw new JourneyException($"A dead end: nothing has been in reach for {LongestWait} s.");
    }

    private Task Act(List<Control> controls) => random.Next(100) switch
    {
        < 50 when TextField.Focused is not null => Write(),
        < 58 => Click(Choose(controls)),
        < 64 => ClickTwice(Choose(controls), random.Next(2) == 0 ? null : Any(controls)),
        < 70 => Click(Anywhere()),
        < 84 => Drag(Any(controls), random.Next(2) == 0 ? Any(controls) : Anywhere()),
        < 89 => TurnWheel(Any(controls)),
        < 93 => PressEscape(),
        < 96 => Write(),
        _ => LeaveWindow(Any(controls)),
    };

    // The less used of two, which leads into the corners of the game sooner than plain chance does.
    private Control Choose(List<Control> controls)
    {
        var chosen = new[] { Any(controls), Any(controls) }.MinBy(control => uses.GetValueOrDefault(control.Name))!;
        uses[chosen.Name] = uses.GetValueOrDefault(chosen.Name) + 1;
        return chosen;
    }

    private T Any<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    private Control Anywhere() => new("anywhere", Screen.Size * new Vector2(random.NextSingle(), random.NextSingle()));

    private Task Click(Control control)
    {
        Note($"click {control.Name}");
        return player.ClickAt(control.Point);
    }

    private async Task ClickTwice(Control first, Control? second)
    {
        await Click(first);
        await Click(second ?? first);
    }

    private async Task Drag(Control from, Control to)
    {
        Note($"drag {from.Name} to {to.Name}");
        await player.PressAt(from.Point);
        await player.Glide(from.Point, to.Point, seconds: 0.1f);
        if (random.Next(10) == 0)
        {
            await PressEscape();
        }

        await player.Release();
    }

    private async Task TurnWheel(Control over)
    {
        Note($"wheel over {over.Name}");
        await player.MoveTo(over.Point);
        InputFeed.Wheel(new Vector2(0f, random.Next(-12, 13)));
        await player.WaitFrames(2);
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
        trail.Enqueue($"  {action} (frame {Time.FrameCount}): {what}");
        if (trail.Count > TrailLength)
        {
            trail.TryDequeue(out _);
        }
    }

    // The service logs from its own threads.
    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            faults.TryAdd(entry.ToString(), $"{entry}\nafter\n{string.Join('\n', trail)}");
        }
    }
}
