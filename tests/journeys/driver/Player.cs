using Microsoft.Extensions.Time.Testing;
using Velmora.Desktop;

namespace Velmora.Journeys;

/// <summary>
/// The hands and eyes of a journey. Every action goes through real input and hit-testing, and first waits for its
/// target. All times are game time, which runs fast.
/// </summary>
internal sealed partial class Player(JourneyRun run)
{
    public const float Patience = 30f;

    // Looking walks the whole scene, so it is not done in every frame.
    private const int FramesBetweenLooks = 3;

    public JourneyRun Run => run;
    public ServiceUnderTest Service => run.Service;
    public FakeTimeProvider Clock => run.Clock;
    public GameWindow? Window => run.Window;

    /// <summary>In a companion's script, what it and the journey's tell each other.</summary>
    public Messages Messages => run.Messages;

    /// <summary>From now on, a logged error that contains the text is no failure.</summary>
    public void ExpectError(string text) => run.Log.Expect(text);

    public Task Wait(float seconds) => Frames.Seconds(seconds);

    public async Task WaitFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            await Frames.Next();
        }
    }

    public async Task Until(Func<bool> condition, string what, float patience = Patience)
    {
        var deadline = Time.UnscaledElapsed + patience;
        while (!condition())
        {
            if (Time.UnscaledElapsed > deadline)
            {
                throw new JourneyException($"Waited {patience} s for {what}.");
            }

            await WaitFrames(FramesBetweenLooks);
        }
    }

    public bool Sees(Target target) => target.Visible.Any();

    /// <summary>Whether a click would reach the target now.</summary>
    public bool CanClick(Target target) => target.FindPoint() is not null;

    public Task See(Target target, float patience = Patience) => Until(() => Sees(target), $"{target} to appear", patience);

    /// <summary>Waits for a view or other component to be in sight, and returns it to be read.</summary>
    public async Task<T> See<T>(float patience = Patience) where T : Component
    {
        var target = Target.Of<T>();
        await See(target, patience);
        return target.Visible.First().GetComponent<T>()!;
    }

    public Task SeeNo(Target target, float patience = Patience) => Until(() => !Sees(target), $"{target} to go", patience);

    /// <summary>Waits until the target can be reached and stands still, and says where.</summary>
    public async Task<Vector2> Locate(Target target, float patience = Patience)
    {
        const float Stillness = 4f;
        Vector2? last = null;
        await Until(
            () =>
            {
                (var before, last) = (last, target.FindPoint());
                return before is { } from && last is { } to && Vector2.Distance(from, to) < Stillness;
            },
            $"{target} to be in reach",
            patience);
        return last!.Value;
    }

    public async Task Click(Target target, float patience = Patience) => await ClickAt(await Locate(target, patience));

    public async Task ClickAt(Vector2 point)
    {
        await PressAt(point);
        await Release();
    }

    public async Task Hover(Target target) => await MoveTo(await Locate(target));

    public async Task Drag(Target from, Vector2 by, float seconds = 0.4f)
    {
        var start = await Locate(from);
        await Drag(start, start + by, seconds);
    }

    /// <summary>Drags and lets go at rest; a fling lets go on the move.</summary>
    public async Task Drag(Vector2 from, Vector2 to, float seconds = 0.4f, bool fling = false)
    {
        await PressAt(from);
        await Glide(from, to, seconds);
        await Wait(fling ? 0f : 0.2f);
        await Release();
    }

    public async Task PressAt(Vector2 point)
    {
        await MoveTo(point);
        InputFeed.Press();
        await WaitFrames(2);
    }

    public async Task Glide(Vector2 from, Vector2 to, float seconds)
    {
        var steps = Math.Max(1, (int)(seconds * 60f));
        for (var step = 1; step <= steps; step++)
        {
            await MoveTo(Vector2.Lerp(from, to, (float)step / steps));
        }
    }

    public async Task MoveTo(Vector2 point)
    {
        InputFeed.MovePointer(point);
        await Frames.Next();
    }

    public Task Release()
    {
        InputFeed.Release();
        return WaitFrames(2);
    }

    /// <summary>Turns the wheel over the target; negative notches scroll down.</summary>
    public async Task Wheel(Target over, float notches)
    {
        await Hover(over);
        InputFeed.Wheel(new Vector2(0f, notches));
        await WaitFrames(2);
    }

    public Task Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        InputFeed.KeyDown(key, modifiers);
        InputFeed.KeyUp(key);
        return WaitFrames(2);
    }

    /// <summary>Types into the field that has the focus.</summary>
    public Task Type(string text)
    {
        InputFeed.Text(text);
        return WaitFrames(2);
    }

    /// <summary>Clicks a field and replaces what it holds.</summary>
    public async Task Fill(Target field, string text)
    {
        await Click(field);
        await Press(Key.A, KeyModifiers.Control);
        await Press(Key.Backspace);
        await Type(text);
    }

    /// <summary>
    /// Lets things ease in, then saves a picture if pictures were asked for. Either way a text that does not fit is reported.
    /// </summary>
    public async Task Shot(string name, float settleSeconds = 0.7f)
    {
        await Wait(settleSeconds);
        await BetweenFrames(() => run.SaveShot(name));
        foreach (var text in VisibleTree.Texts.Where(text => text.Overflows))
        {
            Console.WriteLine($"     {name}: \"{text.PlainText}\" does not fit");
        }
    }

    /// <summary>Does something that may not happen inside a frame, such as drawing or running frames to measure them.</summary>
    public Task BetweenFrames(Action action)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        run.FrameEnded += () =>
        {
            action();
            done.SetResult();
        };
        return done.Task;
    }
}
