/*
 * Moves a vertical scroll list by drag, fling, wheel and scrollbar and checks where it comes to
 * rest. The tests share a list built afresh for each of them, and measure through FromTop, in
 * canvas units.
 */
using Velmora.Engine.UI;
using static Velmora.Tests.BareControls;

namespace Velmora.Engine.Tests;

public sealed class ScrollViewTests : InputTest
{
    private const float Range = 2000f;

    /// <summary>
    /// Content of 2500 in a view of 500 leaves exactly Range to scroll.
    /// </summary>
    private readonly ScrollView list = List(NewCanvas(), new Rect(100f, 100f, 400f, 500f), new Vector2(400f, 500f + Range));

    /// <summary>
    /// Position 1 is the top, so 0.9 gives 200.
    /// </summary>
    private float FromTop => (1f - list.VerticalNormalizedPosition) * Range;

    [Fact]
    public void AFlingCoastsOnAndAHeldDragDoesNot()
    {
        PressAt(CentreOf(list));
        MoveBy(new Vector2(0f, 200f));
        // Holding still lets the speed die away, so the release does not fling.
        Step(30);
        Release();
        StepSeconds(1f);
        Assert.Equal(200f, FromTop, 1f);

        PressAt(CentreOf(list));
        MoveBy(new Vector2(0f, 200f));
        Release();
        StepSeconds(4f);
        // The drag alone ends at 400, so the fling adds 200 to 800.
        Assert.InRange(FromTop, 600f, 1200f);
        Assert.Equal(Vector2.Zero, list.Velocity);
    }

    [Fact]
    public void APullPastTheEdgeResistsAndSpringsBackOnceCodeCancelsTheDrag()
    {
        PressAt(CentreOf(list));
        MoveBy(new Vector2(0f, -200f));
        Assert.InRange(FromTop, -100f, -50f);

        list.CancelDrag();
        // The button is still down, but the cancelled drag must ignore this move.
        MoveBy(new Vector2(0f, 300f));
        Assert.NotEqual(Vector2.Zero, list.Velocity);
        StepSeconds(1f);

        Assert.Equal(1f, list.VerticalNormalizedPosition);
        Assert.Equal(Vector2.Zero, list.Velocity);
    }

    [Fact]
    public void TheWheelAndTheScrollbarMoveItAsFarAsItsEnds()
    {
        var track = Element(list.Transform, new Rect(380f, 0f, 20f, 500f));
        var handle = Element(track.Transform, new Rect(0f, 0f, 20f, 0f), false).RectTransform;
        list.Scrollbar = track.AddComponent<Scrollbar>(bar => bar.Handle = handle);
        MoveTo(CentreOf(list));

        InputFeed.Wheel(new Vector2(0f, -2f));
        StepSeconds(1f);
        Assert.Equal(2f * list.WheelStep, FromTop, 1f);

        InputFeed.Wheel(new Vector2(0f, -100f));
        StepSeconds(1f);
        Assert.Equal(0f, list.VerticalNormalizedPosition);

        PressAt(CentreOf(handle));
        MoveBy(new Vector2(0f, 200f));
        // The handle takes 500/2500 of the track, 100 units, so 200 is half of the 400 left.
        Assert.Equal(0.5f, list.VerticalNormalizedPosition, 0.01f);
    }
}
