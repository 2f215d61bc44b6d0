/*
 * Checks that a countdown clamps its start, completes once and begins again from its maximum.
 */
using Velmora.CorePlatform.MainMenu.Common;

namespace Velmora.Game.Tests;

public sealed class CountdownTests : EngineTest
{
    [Theory]
    [InlineData(3, "3", 3)]
    [InlineData(30, "5", 5)]
    [InlineData(-3, "0", 1)]
    public void ItRunsFromTheLatestStartAndThenFromTheMaximum(int start, string shown, int ticks)
    {
        CountdownTimerView view = null!;
        new Template(() => MenuWidgets.Countdown(out view)).Instantiate(parent: null);
        var completions = 0;
        view.OnTimerComplete += () => completions++;
        view.SetData("Hours", 1, 2, 1f);
        // This call replaces the one before. A start of 30 is cut to the maximum 5, and -3 is
        // raised to 0, which still takes one tick to complete.
        view.SetData("", start, 5, 5f);
        Assert.Equal(("H", shown), (view.title.Value, view.number.Value));

        StepSeconds(ticks - 0.2f);
        Assert.Equal(0, completions);
        StepSeconds(0.4f);
        Assert.Equal((1, "5"), (completions, view.number.Value));
        Assert.InRange(view.fill.FillAmount, 0.9f, 1f);

        view.SceneObject.Destroy();
        // A destroyed view must not complete again, though a whole further run would fit into this
        // time.
        StepSeconds(6f);
        Assert.Equal(1, completions);
    }
}
