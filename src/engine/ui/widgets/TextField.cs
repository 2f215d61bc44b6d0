/*
 * Lets the player edit one line of text by keyboard and pointer, while a TextEditor holds the
 * text, caret and selection. DeliverKeys passes strokes to the focused field, where Take deals
 * with Escape and Enter and leaves the rest to Edit; presses and drags become text positions
 * through PositionAt. Show then lays out the label, caret and highlight, so it must follow each
 * change of text, selection or focus. The static Focused is shared state: BeginEditing ends the
 * previous field before taking it, and EndEditing clears it. OnLateUpdate repeats the layout after
 * a resize and blinks the caret.
 */
namespace Velmora.Engine.UI;

/// <summary>
/// A single line of editable text. The label, the caret and the highlight are children of one masked rectangle, within which
/// the field places them horizontally. At most one field is being edited at a time.
/// </summary>
public sealed class TextField : Selectable, IDragHandler
{
    private const char PasswordDot = '•';
    private const float BlinkSeconds = 0.53f;

    private readonly TextEditor editor = new();
    /// <summary>
    /// How far the text is shifted left within the window; negative when a short text is centred.
    /// </summary>
    private float scrolled;
    private float placedInWidth;
    private float blinkStart;

    public TextField() => Cursor = CursorShape.Text;

    public event Action<string>? ValueChanged;

    public event Action? EditingBegan;

    /// <summary>Raised with the text when the focus leaves, for whatever reason; before the click that took it away.</summary>
    public event Action<string>? EditingEnded;

    public static TextField? Focused { get; private set; }

    public Text Label { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Text? Placeholder { get; set; }

    public Graphic Caret { get; set; } = null!;
    public Graphic Highlight { get; set; } = null!;

    /// <summary>The button that Enter presses.</summary>
    public Button? DefaultButton { get; set; }

    /// <summary>Says which characters the player may enter; any, unless set.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>In 16-bit units; 0 is no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Shows dots, and refuses to copy.</summary>
    public bool IsPassword { get; set; }

    public bool IsCentered { get; set; }
    public bool IsFocused => Focused == this;

    public string Text
    {
        get => editor.Text;
        set
        {
            // Compared after the limit is applied: with a limit of 3, setting "abcd" over "abc"
            // raises nothing, though the caret still moves to the end.
            var before = editor.Text;
            SetTextWithoutNotify(value);
            NotifyIfChanged(before);
        }
    }

    bool IDragHandler.DragsAtOnce => true;

    private RectTransform Window => (RectTransform)Label.Transform.Parent!;

    public void SetTextWithoutNotify(string text)
    {
        // Accepts is not consulted here; it filters typed and pasted text.
        editor.SetText(CharacterLimit > 0 ? TextEditor.Truncate(text, CharacterLimit) : text);
        // An inactive field gets its layout from OnActivated instead.
        if (IsActiveAndEnabled)
        {
            Show();
        }
    }

    /// <summary>Takes the focus, with all the text selected.</summary>
    public void BeginEditing()
    {
        if (IsFocused || !IsInteractable)
        {
            return;
        }

        Focused?.EndEditing();
        Focused = this;
        editor.SelectAll();
        Show();
        Guard.Run(EditingBegan);
    }

    public void EndEditing()
    {
        if (!IsFocused)
        {
            return;
        }

        // Cleared before the event, so a listener may call EndEditing again without effect, or
        // move the focus to another field and have it stay there.
        Focused = null;
        Show();
        Guard.Run(this, static field => field.EditingEnded?.Invoke(field.Text));
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        // Must come before BeginEditing, which selects everything and so scrolls a long text to
        // its end. With 300 units of text and room for 100, the scroll would jump from 0 to 200
        // and the click would land 200 too far on.
        var position = PositionAt(pointer);
        BeginEditing();
        if (pointer.ClickCount == 1)
        {
            editor.MoveTo(position);
        }
        else if (pointer.ClickCount == 2 && !IsPassword)
        {
            editor.SelectWordAt(position);
        }
        else
        {
            // Reached from the third click on, and by a double click on a password, whose word
            // breaks must not show.
            editor.SelectAll();
        }

        Show();
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        // The press may have scrolled the text under the pointer, so a drag without movement would
        // select something by itself. After a double click, dragging leaves the selected word
        // alone.
        if (IsFocused && pointer.ClickCount == 1 && pointer.Delta != Vector2.Zero)
        {
            editor.MoveTo(PositionAt(pointer), extend: true);
            Show();
        }
    }

    internal static void EndEditingOutside(SceneObject? pressed)
    {
        // A press on nothing gives null, which is not true either, so it also ends the editing.
        if (Focused is { } field && pressed?.Transform.IsChildOf(field.Transform) != true)
        {
            field.EndEditing();
        }
    }

    /// <summary>Hands this frame's keys to the focused field. With none, Tab goes to the first.</summary>
    internal static void DeliverKeys()
    {
        // Focused is read anew for each stroke, so what is typed after a Tab in the same frame
        // reaches the next field.
        foreach (var stroke in Input.Strokes)
        {
            if (stroke.Key == Key.Tab)
            {
                FocusNext(backwards: stroke.Shift);
            }
            else if (Focused is { IsInteractable: true } field)
            {
                Guard.Run((field, stroke), static call => call.field.Take(call.stroke));
            }
        }
    }

    protected internal override void OnActivated()
    {
        base.OnActivated();
        // Widths come from differences in caret x, which needs one unwrapped line of plain text.
        // Centring is done by the scroll, hence the left alignment.
        Label.RichText = Label.Wrap = Label.AutoSize = Label.Ellipsis = false;
        Label.Alignment = Alignment.Left;
        Show();
    }

    protected internal override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (IsFocused && !IsInteractable)
        {
            EndEditing();
        }

        if (Window.Size.X != placedInWidth)
        {
            Show();
        }

        // The caret shows for the first half of each 1.06 second cycle: on at 0.2 seconds after
        // the last Show, off at 0.6, on again at 1.2.
        var isBlinkOn = Maths.Repeat(Time.UnscaledElapsed - blinkStart, 2f * BlinkSeconds) < BlinkSeconds;
        Caret.Enabled = IsFocused && !editor.HasSelection && isBlinkOn;
    }

    protected internal override void OnDeactivated()
    {
        base.OnDeactivated();
        EndEditing();
    }

    // Only fields that a click could reach take part, so Tab never goes to one behind a dialog.
    private static void FocusNext(bool backwards)
    {
        // The focused field is kept even when covered, so that its place in the order can be
        // found.
        var fields = Scenes.FindAll<TextField>().FindAll(static field => field.IsFocused || field.IsReachable());
        if (backwards)
        {
            fields.Reverse();
        }

        if (fields.Count > 0)
        {
            // Without a focused field IndexOf gives -1, so this picks index 0; from the last field
            // it wraps round to 0.
            fields[(fields.IndexOf(Focused!) + 1) % fields.Count].BeginEditing();
        }
    }

    private static void Place(Component part, float x, float width)
    {
        var rect = part.RectTransform;
        // Both x anchors go to the parent's left edge, so the offsets below count from there.
        rect.SpanAnchors(axis: 0, 0f, 0f);
        rect.SetOffsets(rect.OffsetMin with { X = x }, rect.OffsetMax with { X = x + width });
    }

    private bool IsReachable() => IsInteractable && Pointer.TargetAt(RectTransform.ScreenBounds().Center) == SceneObject;

    private void Take(KeyStroke stroke)
    {
        switch (stroke.Key)
        {
            case Key.Escape:
                Input.Consume(Key.Escape);
                EndEditing();
                break;
            case Key.Enter when !IsReachable():
                // A dialog has opened over the field; the form behind it must not be sent.
                EndEditing();
                break;
            case Key.Enter:
                // Ends first, so that EditingEnded listeners have the final text before the button
                // acts.
                EndEditing();
                DefaultButton?.Submit();
                break;
            default:
                var before = Text;
                Edit(stroke);
                Show();
                NotifyIfChanged(before);
                break;
        }
    }

    private void Edit(KeyStroke stroke)
    {
        switch (stroke.Key)
        {
            case null:
                Enter(stroke.Text);
                break;
            // Must precede the next case: a plain arrow collapses the selection to its edge. With
            // 2 to 5 selected, Left goes to 2 and Right to 5.
            case Key.Left or Key.Right when editor.HasSelection && !stroke.Shift:
                editor.MoveTo(stroke.Key == Key.Left ? editor.SelectionStart : editor.SelectionEnd);
                break;
            case Key.Left or Key.Right or Key.Home or Key.End or Key.Up or Key.Down:
                editor.MoveTo(Destination(stroke), extend: stroke.Shift);
                break;
            case Key.Backspace or Key.Delete:
                editor.DeleteTo(Destination(stroke));
                break;
            case Key.A when stroke.Control:
                editor.SelectAll();
                break;
            case Key.C when stroke.Control && editor.HasSelection && !IsPassword:
                Clipboard.Text = editor.Selection;
                break;
            case Key.X when stroke.Control && editor.HasSelection && !IsPassword:
                Clipboard.Text = editor.Selection;
                // With a selection DeleteTo ignores its position, so the caret is just a filler.
                editor.DeleteTo(editor.Caret);
                break;
            case Key.V when stroke.Control:
                Enter(Clipboard.Text);
                break;
        }
    }

    // A password is one word, or moving by words would show where its breaks are.
    private int Destination(KeyStroke stroke) => (stroke.Key, stroke.Control) switch
    {
        (Key.Left or Key.Backspace, false) => editor.Before(editor.Caret),
        (Key.Right or Key.Delete, false) => editor.After(editor.Caret),
        (Key.Left or Key.Backspace, true) => IsPassword ? 0 : editor.WordBefore(editor.Caret),
        (Key.Right or Key.Delete, true) => IsPassword ? Text.Length : editor.WordAfter(editor.Caret),
        (Key.Home or Key.Up, _) => 0,
        _ => Text.Length,
    };

    private void Enter(string text)
    {
        var accepted = string.Concat(text.Where(character => !char.IsControl(character) && Accepts?.Invoke(character) != false));
        // Inserting an empty string would delete the selection, so wholly rejected input must stop
        // here.
        if (accepted.Length > 0)
        {
            editor.Insert(accepted, CharacterLimit);
        }
    }

    private void NotifyIfChanged(string before)
    {
        if (Text != before)
        {
            ValueChanged?.Invoke(Text);
        }
    }

    /// <summary>
    /// Subtracting the x of position 0 makes the result independent of the scroll. Label.Value must
    /// already hold the current text.
    /// </summary>
    private float WidthUpTo(int position) => Label.GetCaretRect(position).X - Label.GetCaretRect(0).X;

    private int PositionAt(PointerEvent pointer)
    {
        var x = pointer.PositionIn(Window).X - Window.Rect.X + scrolled;
        var position = 0;
        // Passes a character once x is beyond its middle. With edges at 0, 10 and 20, x = 14 gives
        // the edge at 10 and x = 16 the one at 20.
        while (position < Text.Length && x > (WidthUpTo(position) + WidthUpTo(editor.After(position))) / 2f)
        {
            position = editor.After(position);
        }

        return position;
    }

    private void Show()
    {
        // One dot per 16-bit unit keeps the label's positions equal to the editor's. This must
        // come before any measuring.
        Label.Value = IsPassword ? new string(PasswordDot, Text.Length) : Text;
        placedInWidth = Window.Size.X;
        var caretWidth = Caret.RectTransform.Size.X;
        // The caret's width is set aside so that it still fits behind the last character.
        var (room, width, caret) = (placedInWidth - caretWidth, WidthUpTo(Text.Length), WidthUpTo(editor.Caret));
        if (width <= room)
        {
            scrolled = IsCentered ? (width - room) / 2f : 0f;
        }
        else
        {
            // Scrolls just enough to keep the caret in view. With room 100 and width 300, a caret
            // at 250 moves the scroll from 0 to 150; back at 200 it stays, and at 120 it becomes
            // 120. The clamp closes the gap at the end after a deletion.
            scrolled = IsFocused ? Math.Clamp(MathF.Min(MathF.Max(scrolled, caret - room), caret), 0f, width - room) : 0f;
        }

        Placeholder?.Enabled = Text.Length == 0;
        Highlight.Enabled = IsFocused && editor.HasSelection;
        blinkStart = Time.UnscaledElapsed;

        var selectionStart = WidthUpTo(editor.SelectionStart);
        Place(Label, -scrolled, width);
        Place(Caret, caret - scrolled, caretWidth);
        Place(Highlight, selectionStart - scrolled, WidthUpTo(editor.SelectionEnd) - selectionStart);
    }
}
