/*
 * Tests toggles, sliders, dropdowns and text fields through simulated presses, drags and keys, as
 * a user would work them. Controls are placed at fixed rectangles on one canvas, so pointer
 * positions in the tests are worked out from Area and Above. Order matters throughout: each press
 * or key acts on the focus, selection and clipboard that the one before it left.
 */
using Velmora.Engine.UI;
using static Velmora.Tests.BareControls;

namespace Velmora.Engine.Tests;

public sealed class ControlTests : InputTest
{
    private static readonly Rect Area = new(100f, 100f, 400f, 50f);
    private static readonly Rect Above = Area with { Y = 300f };

    private readonly Transform canvas = NewCanvas();

    [Fact]
    public void AGroupKeepsOneToggleOnAndReportsTheNewChoiceLast()
    {
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        List<string> heard = [];
        foreach (var area in new[] { Area, Above })
        {
            Element(canvas, area).AddComponent<Toggle>(toggle => toggle.Group = group).ValueChanged +=
                isOn => heard.Add($"{area.Y} {isOn}");
        }

        Click(Area.Center);
        Click(Above.Center);
        Click(Above.Center);

        // The old choice reports False before the new one reports True. The third click, on the
        // toggle that is already on, neither turns it off nor reports anything.
        Assert.Equal(["100 True", "100 False", "300 True"], heard);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, 5f, 20f)]
    [InlineData(SliderDirection.RightToLeft, 15f, 0f)]
    public void ASliderJumpsToAPressAndFollowsADragToItsEnd(SliderDirection direction, float pressed, float dragged)
    {
        var slider = Element(canvas, Area).AddComponent<Slider>();
        (slider.Direction, slider.WholeNumbers, slider.MaxValue) = (direction, true, 20f);

        // The press lies 104 into a width of 400, which is 0.26 of 20, or 5.2, and rounds to 5;
        // from the right it is 14.8, so 15. The drag then runs far past the edge and stops at the
        // end value.
        PressAt(new Vector2(204f, 120f));
        Assert.Equal(pressed, slider.Value);
        MoveBy(new Vector2(900f, 300f));
        Assert.Equal(dragged, slider.Value);
    }

    [Fact]
    public void ADropdownOpensOnItsChoiceAboveEverythingAndClosesWithoutTouchingWhatIsBelow()
    {
        var dropdown = Choice(canvas, Area);
        dropdown.SetOptions(Enumerable.Range(0, 50).Select(number => $"{number}"));
        dropdown.Value = 30;
        // The button lies beneath the open list and the later click at (900, 900). A click that
        // got through would log an error, and a logged error fails the test.
        Element(canvas, new Rect(0f, 160f, 1000f, 900f)).AddComponent<Button>().Clicked += () => Log.Error("Clicked through.");

        Click(dropdown);
        // Row 31 can be clicked only if it is in view, so the list has to open scrolled to its
        // choice, 30.
        Click(Scenes.FindAll<DropdownRow>()[31]);
        Assert.Equal((31, "31", false), (dropdown.Value, dropdown.Caption.Value, dropdown.IsOpen));

        Click(dropdown);
        Click(new Vector2(900f, 900f));
        Assert.False(dropdown.IsOpen);

        Click(dropdown);
        Hit(Key.Escape);
        Assert.False(dropdown.IsOpen || Input.WasBackPressed);
    }

    [Fact]
    public void AFieldEditsByKeysMouseAndClipboard()
    {
        var field = Field(canvas, Area);
        Click(field);
        Type("red kite😀");
        Hit(Key.Backspace);
        Hit(Key.Left, KeyModifiers.Control | KeyModifiers.Shift);
        Hit(Key.X, KeyModifiers.Control);
        Hit(Key.Home);
        Hit(Key.V, KeyModifiers.Control);
        // Backspace takes the emoji whole, though it is two chars. The cut then takes "kite" and
        // leaves "red ", and pasting at the start puts "kite" in front.
        Assert.Equal("kitered ", field.Text);

        PressAt(new Vector2(Area.X + 1f, 120f));
        MoveBy(new Vector2(300f, 0f));
        Release();
        field.CharacterLimit = 5;
        Clipboard.Text = "ab\r\ncd😀";
        Hit(Key.V, KeyModifiers.Control);
        // The paste replaces the dragged selection and loses its line break. "abcd" leaves room
        // for one char of the five, and the emoji needs two, so it is left out rather than split.
        Assert.Equal("abcd", field.Text);
        Assert.False(field.Placeholder!.Enabled);
    }

    [Fact]
    public void APasswordIsNeitherShownNorCopiedAndItsCaretStaysInView()
    {
        var field = Field(canvas, Area);
        field.IsPassword = true;
        Clipboard.Text = "before";

        Click(field);
        Type(new string('s', 200));
        // 200 characters are far wider than the field, so the caret stays inside only if the text
        // scrolls along with it.
        Assert.InRange(CentreOf(field.Caret).X, Area.Center.X, Area.Right);
        Hit(Key.A, KeyModifiers.Control);
        Hit(Key.C, KeyModifiers.Control);

        Assert.DoesNotContain('s', field.Label.Value);
        Assert.Equal("before", Clipboard.Text);
    }

    [Fact]
    public void EditingEndsBeforeTheClickOrEnterAndTabSkipsACoveredField()
    {
        var first = Field(canvas, Area);
        var covered = Field(canvas, Area with { Y = 500f });
        var last = Field(canvas, Above);
        // The button covers the middle field exactly, so Tab from the first must go on to the
        // last. If it stopped at the covered one, "a" would never reach the last field and the
        // button would stay disabled.
        var button = Element(canvas, covered.RectTransform.ScreenBounds()).AddComponent<Button>();
        var clicks = 0;
        button.Interactable = false;
        button.Clicked += () => clicks++;
        last.EditingEnded += text => button.Interactable = text != "";
        last.DefaultButton = button;

        Click(first);
        Hit(Key.Tab);
        Type("a");
        Click(button);
        // The button is enabled only by the field's EditingEnded, so the click counts only if
        // editing ends before the button handles it.
        Assert.Equal(1, clicks);

        Click(last);
        Hit(Key.Enter);
        Assert.Equal(2, clicks);
        Assert.Null(TextField.Focused);
    }
}
