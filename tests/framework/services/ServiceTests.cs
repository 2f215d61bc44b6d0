/*
 * Checks the engine's shared services by running them through frames of simulated time and
 * comparing what they report. Timer callbacks and update functions append words to one list,
 * heard, so a single comparison shows both which of them ran and in what order. Time moves when a
 * test calls Step, inherited from EngineTest, and TakeErrors hands over the errors logged so far.
 * The JSON, colour, text and shuffle tests compare results directly, using the small private types
 * at the end as samples.
 */
using System.Text.Json.Serialization;
using Velmora.Engine.UI;

namespace PLENK.Tests;

public sealed class ServiceTests : EngineTest
{
    private readonly List<string> heard = [];

    [Theory]
    [InlineData(1f, 0, "done")]
    [InlineData(1f, 2, "loop loop done")]
    [InlineData(1f, Timer.Endless, "loop loop loop")]
    [InlineData(0f, 0, "")]
    public void ATimerEndsAtMostOnePeriodAFrame(float duration, int loopCount, string expected)
    {
        var timer = new Timer();
        timer.Start(duration, loopCount, () => heard.Add("loop"), () => heard.Add("done"));

        // Each frame lasts five periods, yet the timer ends one period per frame: a loop count of
        // 2 takes all three frames to give loop, loop, done. A zero duration calls neither
        // callback.
        Step(3, secondsEach: 5f);
        timer.Stop();

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void ATimerPausedEarlierInTheFrameKeepsItsTime()
    {
        var paused = new Timer(1f);
        Timer.SetTimeout(0.5f, paused.Pause);
        paused.Start(() => heard.Add("done"));

        Step(6, secondsEach: 0.25f);
        // The timeout fired in the second frame before this timer had taken that frame's 0.25 s,
        // so 0.75 s is still left. SafeStop leaves a paused timer as it is, which is why Unpause
        // can finish it below.
        paused.SafeStop();
        Assert.Equal(0.75f, paused.TimeLeft);

        paused.Unpause();
        Step(3, secondsEach: 0.25f);
        Assert.Equal(["done"], heard);
    }

    [Fact]
    public void ATimerThatThrowsDoesNotHoldUpTheOthers()
    {
        Timer.SetTimeout(1f, () => throw new InvalidOperationException());
        Timer.SetTimeout(1f, () => heard.Add("done"));

        Step(secondsEach: 1f);

        Assert.Single(TakeErrors());
        Assert.Equal(["done"], heard);
    }

    [Fact]
    public void AnUpdateListTakesChangesDuringAPass()
    {
        var list = new UpdateList();
        void Removed(float dt) => heard.Add("removed");
        void Revived(float dt) => heard.Add("revived");
        void Added(float dt) => heard.Add("added");
        void Meddler(float dt)
        {
            Array.ForEach<Action<float>>([Removed, Revived, Meddler], list.Remove);
            Array.ForEach<Action<float>>([Revived, Added], list.Add);
        }

        Array.ForEach<Action<float>>([Removed, Revived, Meddler], list.Add);
        list.Update(0f);
        list.Update(0f);

        // A pass runs from the newest entry to the oldest. Meddler therefore goes first: Removed
        // is skipped, Revived still runs, and Added waits for the second pass, where it comes
        // before Revived.
        Assert.Equal(["revived", "added", "revived"], heard);
        Assert.Throws<InvalidOperationException>(() => list.Add(Added));
        Assert.Throws<InvalidOperationException>(() => list.Remove(Removed));
    }

    [Fact]
    public void JsonKeepsDefaultsOverNullAndLeavesComputedPropertiesBehind()
    {
        var record = Json.Read<Sample>("""{"team_name":null,"note":null,"Count":"3","count":9}""")!;

        // A null leaves the default of the non-nullable TeamName in place but is stored in the
        // nullable Note. The quoted "3" is read as a number, and the lower-case count matches no
        // property.
        Assert.Equal("""{"team_name":"none","note":null,"Count":3}""", Json.Write(record));
        Assert.All(["", "{\"Count\":", "[]", "null", "\0\u00ff"], text => Assert.Null(Json.ReadOrNull<Sample>(text)));
    }

    [Fact]
    public void PreparingCompilesHowAnEnumerationIsReadSoThatItsFirstAnswerCompilesLess()
    {
        Json.Prepare([typeof(Prepared)]);
        Json.Options.GetTypeInfo(typeof(Described));

        // Prepared is measured first, so code that both readings share counts against it. Each
        // record has an enumeration of its own, since a shared one would already be compiled by
        // the second reading.
        var compiledForPrepared = CompiledWhileReading<Prepared>();
        var compiledForDescribed = CompiledWhileReading<Described>();

        Assert.True(compiledForPrepared < compiledForDescribed, $"{compiledForPrepared} methods, against {compiledForDescribed}");
    }

    [Fact]
    public void ColoursConvertAndMerge()
    {
        Assert.Equal(0x336699, ColorUtils.ColorToInt(ColorUtils.IntToColor(0x336699)));
        Assert.Equal(new Color32(17, 34, 51, 68), ColorUtils.IntToColor32(0x11223344u));
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), ColorUtils.MergeColors(new Color(1f, 0f, 0f), new Color(0f, 0f, 1f, 0f)));
    }

    [Fact]
    public void TextGrowsTallerWhenItHasToWrap()
    {
        var line = TextUtils.GetSize("Extra time", FontWeight.Regular, 40);

        Assert.Equal(line.Y, TextUtils.GetHeight("Extra time", FontWeight.Regular, 40, line.X + 1f));
        Assert.Equal(2f * line.Y, TextUtils.GetHeight("Extra time", FontWeight.Regular, 40, line.X * 0.7f), tolerance: 0.01f);
    }

    [Fact]
    public void AShuffleSwapsFromTheLastIndexDownWithADrawAtOrBelowIt()
    {
        var generator = new ScriptedGenerator(0, 2, 0);

        // Traced with draws 0, 2, 0: index 3 swaps with 0, index 2 stays where it is, and index 1
        // swaps with 0. The bounds are exclusive, hence 4, 3, 2.
        var shuffled = new[] { "keeper", "back", "midfielder", "striker" }.ShuffleCollection(generator);

        Assert.Equal([4, 3, 2], generator.Bounds);
        Assert.Equal(["back", "striker", "midfielder", "keeper"], shuffled);
    }

    [Fact]
    public void AShuffleWithoutASeedTakesItsSeedFromTheClock()
    {
        int[] squad = [.. Enumerable.Range(1, 22)];

        Rng.Seed(5);
        var first = squad.Shuffle();
        Rng.Seed(6);
        var second = squad.Shuffle();
        Step(secondsEach: 0.5f);
        var later = squad.Shuffle();

        // Different Rng seeds at the same clock time give the same order, and half a second later
        // the order changes.
        Assert.Equal(first, second);
        Assert.NotEqual(first, later);
    }

    private enum Weather { Dry, Wet }

    private enum Pitch { Grass, Sand }

    // The methods compiled on this thread while the first record of the type is read and written.
    private static long CompiledWhileReading<T>()
        where T : class
    {
        var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        Json.Write(Json.Read<T>("""{"Kind":1}"""));
        return System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    private sealed record Prepared(Weather Kind);

    private sealed record Described(Pitch Kind);

    // Hands out the given draws in turn and records the bound that each was asked under.
    private sealed class ScriptedGenerator(params int[] draws) : Random
    {
        private int next;

        public List<int> Bounds { get; } = [];

        public override int Next(int maxValue)
        {
            Bounds.Add(maxValue);
            return draws[next++];
        }

        public override int Next(int minValue, int maxValue)
        {
            Bounds.Add(maxValue);
            // The draw counts from minValue, so both overloads serve one script. Asking for more
            // draws than were given throws.
            return minValue + draws[next++];
        }
    }

    private sealed record Sample
    {
        [JsonPropertyName("team_name")] public string TeamName { get; init; } = "none";
        [JsonPropertyName("note")] public string? Note { get; init; } = "none";
        public int Count { get; init; }
        public int[] Doubled => [Count, Count];
    }
}
