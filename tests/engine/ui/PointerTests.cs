/*
 * Drives a simulated pointer over buttons, scroll lists and colliders and checks which object
 * hears of what, and in what order. Each test builds its controls on a fresh canvas, feeds in
 * moves, presses and releases, and then reads control states, Pointer.Current or the events a
 * Recorder wrote down. The last test measures instead that controls left alone allocate no memory.
 */
using Velmora.Engine.UI;
using static Velmora.Tests.BareControls;

namespace Velmora.Engine.Tests;

public sealed class PointerTests : InputTest
{
    private static readonly Rect Area = new(100f, 100f, 200f, 100f);
    /// <summary>
    /// Lies outside Area, which spans 100 to 300 across and 100 to 200 up, so a move here takes the
    /// pointer off the control.
    /// </summary>
    private static readonly Vector2 Elsewhere = new(1500f, 900f);

    private readonly Transform canvas = NewCanvas();

    [Fact]
    public void AButtonIsClickedThroughItsChildrenOnlyByAPressAndReleaseOnIt()
    {
        var button = Element(canvas, Area).AddComponent<Button>();
        // Covers the whole button, so the pointer meets this child first and the button has to be
        // found through it.
        Element(button.Transform, new Rect(Vector2.Zero, Area.Size));
        var clicks = 0;
        List<ControlState> states = [];
        button.Clicked += () => clicks++;
        button.StateChanged += states.Add;

        MoveTo(Area.Center);
        Assert.Equal(CursorShape.Hand, Input.Cursor);
        Click(button);
        MoveTo(Elsewhere);
        // Entering gives Hover, the press Pressed, the release over the button Hover again, and
        // leaving Normal.
        Assert.Equal([ControlState.Hover, ControlState.Pressed, ControlState.Hover, ControlState.Normal], states);
        Assert.Same(button.SceneObject, Pointer.TargetAt(Area.Center));

        // None of what follows may click: a press released elsewhere, a press begun elsewhere, a
        // press that was cancelled, and a click while the group is not interactable. The count
        // therefore stays at the 1 from the click above.
        PressAt(Area.Center);
        MoveTo(Elsewhere);
        Release();
        PressAt(Elsewhere);
        MoveTo(Area.Center);
        Release();
        PressAt(Area.Center);
        InputFeed.Cancel();
        Release();
        canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        Click(button);

        Assert.Equal(1, clicks);
        Assert.Equal(ControlState.Disabled, button.State);
    }

    [Fact]
    public void AHandlerThatThrowsOrIsDestroyedUnderThePointerStopsNothing()
    {
        var doomed = Element(canvas, Area).AddComponent<Button>();
        PressAt(Area.Center);
        // Destroyed while the press is still held, so the release below has to cope with a target
        // that is gone.
        doomed.SceneObject.Destroy();
        Step();
        Release();

        Element(canvas, Area).AddComponent<Button>().Clicked += () => throw new InvalidOperationException("boom");
        Click(Area.Center);
        Click(Area.Center);

        // One error for each click: the first throw did not keep the second click from arriving,
        // and the release over the destroyed button added no error.
        Assert.Equal(2, TakeErrors().Length);
    }

    [Fact]
    public void AFinishedPressHoldsNothingOfTheScreenItLandedOn()
    {
        var screen = Element(canvas, Area);
        var button = Element(screen.Transform, new Rect(Vector2.Zero, Area.Size)).AddComponent<Button>();
        // Takes away the button's own parent while its click is being handled, so the pointer must
        // let go of objects that end in the middle of its work.
        button.Clicked += () => screen.Destroy();

        PressAt(Area.Center);
        Assert.Same(button.SceneObject, Pointer.Current.LastPressed);
        Release();
        Step();

        Assert.Null(Pointer.Current.LastPressed);
        Assert.Null(Pointer.Current.Hovered);
        Assert.Null(Pointer.Current.DragTarget);
    }

    [Fact]
    public void ADragTakesThePressFromAChildAndGoesToTheListThatRunsItsWay()
    {
        var page = List(canvas, new Rect(0f, 0f, 600f, 600f), new Vector2(600f, 2000f));
        // The page starts at its top and shows 1400 to 2000 of its content, so a strip at 1700 to
        // 1900 is in view. It is 2000 wide inside 600, which leaves it room to scroll sideways.
        var strip = List(page.Content, new Rect(0f, 1700f, 600f, 200f), new Vector2(2000f, 200f));
        (strip.Horizontal, strip.Vertical) = (true, false);
        var tile = Element(strip.Content, new Rect(200f, 0f, 200f, 200f)).AddComponent(new Recorder());

        PressAt(CentreOf(tile));
        MoveBy(new Vector2(-50f, 0f));
        Step(30);
        Release();
        // The tile gets its up but no click, because the drag took the press away from it.
        Assert.Equal(["enter", "down", "up"], tile.Events);
        Assert.True(strip.HorizontalNormalizedPosition > 0f);
        Assert.Equal(1f, page.VerticalNormalizedPosition);

        // The centre is looked up again because the strip has moved the tile. This pull is
        // vertical, which the strip does not scroll, so it goes to the page.
        PressAt(CentreOf(tile));
        MoveBy(new Vector2(0f, 50f));
        Assert.True(page.IsDragging);
    }

    [Fact]
    public void CollidersHearOfAPressInOrder()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // Set back along z, so that the box at the origin appears in the middle of the screen.
        camera.Transform.Position = new Vector3(0f, 0f, -5f);
        var box = new SceneObject("Box").AddComponent<BoxCollider>();
        var recorder = box.SceneObject.AddComponent(new Recorder());
        var centre = Screen.Size / 2f;

        Click(centre);
        PressAt(centre);
        MoveTo(Elsewhere);
        Release();
        Assert.Same(box.SceneObject, Pointer.TargetAt(centre));
        box.Enabled = false;
        Click(centre);

        // The full click reports click before up. The press that leaves the box still ends in up
        // but has no click, and the disabled collider adds nothing.
        Assert.Equal(["down", "click", "up", "down", "drag", "exit", "up"], recorder.Events);
    }

    [Fact]
    public void IdleControlsAllocateNothing()
    {
        var list = List(canvas, new Rect(0f, 0f, 600f, 600f), new Vector2(600f, 2000f));
        Element(list.Content, new Rect(0f, 1400f, 600f, 600f)).AddComponent<Button>();
        Choice(canvas, new Rect(700f, 500f, 300f, 60f));
        var field = Field(canvas, new Rect(700f, 100f, 300f, 60f));
        Click(field);
        Type("hello");
        MoveTo(Area.Center);
        // Lets the typed text, the hover and the caches settle, so that the measured stretch below
        // has only idle frames.
        StepSeconds(2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        StepSeconds(2f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Canvas elements are told through the OnPointer methods and colliders through the OnMouse
    /// ones. Both write the same words to one list, so the order of calls can be compared directly.
    /// </summary>
    private sealed class Recorder : Component, IHoverHandler, IPressHandler, IClickHandler, IColliderHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerEnter(PointerEvent pointer) => Events.Add("enter");

        public void OnPointerExit(PointerEvent pointer) => Events.Add("exit");

        public void OnPointerDown(PointerEvent pointer) => Events.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Events.Add("up");

        public void OnPointerClick(PointerEvent pointer) => Events.Add("click");

        public void OnMouseDown() => Events.Add("down");

        public void OnMouseDrag() => Events.Add("drag");

        public void OnMouseExit() => Events.Add("exit");

        public void OnMouseUpAsButton() => Events.Add("click");

        public void OnMouseUp() => Events.Add("up");
    }
}
