/*
 * Keeps a chosen index within a list of options and shows that option in the caption. Open builds
 * a new overlay with a backdrop, a panel and a row per option, measures it and places it beside
 * the control; Close destroys it again. A click on a row closes the list and then sets Value,
 * which alone raises ValueChanged. The static field open marks the one dropdown whose list is
 * showing, and Close does nothing for any other.
 */
namespace Velmora.Engine.UI;

public sealed record DropdownOption(string Text, Sprite? Image = null);

/// <summary>
/// A choice among options. A click opens their list above everything else, below the control where there is room.
/// </summary>
public class Dropdown : Selectable, IClickHandler
{
    private const int ListSortingOrder = 30000;
    private const float Gap = 6f;
    private const float ScreenMargin = 16f;

    private static Dropdown? open;

    private readonly List<DropdownOption> options = [];
    /// <summary>
    /// Keeps its reference after Close, so IsOpen and not this field tells whether a list is
    /// showing.
    /// </summary>
    private SceneObject? overlay;
    private int index;

    public event Action<int>? ValueChanged;

    public Text Caption { get; set; } = null!;
    public Image? CaptionPicture { get; set; }

    /// <summary>
    /// Builds the panel: any tree with a vertical <see cref="ScrollView"/> whose content has no layout of its own.
    /// </summary>
    public Template ListTemplate { get; set; } = null!;

    /// <summary>Builds a <see cref="DropdownRow"/>.</summary>
    public Template RowTemplate { get; set; } = null!;

    /// <summary>A longer list scrolls; the half row shows that it does.</summary>
    public float MaxVisibleRows { get; set; } = 6.5f;

    public IReadOnlyList<DropdownOption> Options => options;
    public bool IsOpen => open == this;

    /// <summary>The index of the chosen option, held within the options.</summary>
    public int Value
    {
        get => index;
        set
        {
            var before = index;
            SetValueWithoutNotify(value);
            // Compared after clamping: with three options and index 2, setting 9 gives 2 again and
            // raises nothing.
            if (index != before)
            {
                ValueChanged?.Invoke(index);
            }
        }
    }

    public void SetValueWithoutNotify(int value)
    {
        // The inner Max keeps the upper limit at 0 for an empty list, since Math.Clamp throws when
        // it is below the lower one. The caption is then blank and its picture disabled.
        index = Math.Clamp(value, 0, Math.Max(options.Count - 1, 0));
        var chosen = options.ElementAtOrDefault(index);
        Caption.Value = chosen?.Text ?? "";
        ShowPicture(CaptionPicture, chosen?.Image);
    }

    /// <summary>Replaces the options, silently keeping the chosen index as far as they reach.</summary>
    public void SetOptions(IEnumerable<DropdownOption> newOptions)
    {
        Close();
        // Copied before the clear because newOptions may be Options itself or a lazy query over
        // it, which would then come out empty.
        DropdownOption[] copy = [.. newOptions];
        options.Clear();
        options.AddRange(copy);
        SetValueWithoutNotify(index);
    }

    public void SetOptions(IEnumerable<string> texts) => SetOptions(texts.Select(text => new DropdownOption(text)));

    public virtual void OnPointerClick(PointerEvent pointer) => Open();

    public void Open()
    {
        if (IsOpen || !IsInteractable || options.Count == 0)
        {
            return;
        }

        // The other list must close before the field changes, as its Close acts only while open
        // still points to it.
        open?.Close();
        open = this;
        overlay = CreateOverlay();

        var panel = ListTemplate.Instantiate(overlay.Transform).RectTransform;
        var list = panel.GetComponentInChildren<ScrollView>()!;
        RectTransform[] rows = [.. options.Select((_, row) => AddRow(list.Content, row))];
        // The first row stands for all; rows of unequal height would not fill the content exactly.
        // The check for zero options above makes rows[0] valid.
        var rowHeight = rows[0].Size.Y;
        StackAtTop(list.Content, offset: 0f, rowHeight * rows.Length);

        // What the panel needs around its rows shows once it has a size of its own.
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = Vector2.Zero;
        panel.Size = Screen.Size;
        Layout.Settle(panel);
        // The difference is the panel's own frame. If a panel 1080 high leaves a viewport of 1060,
        // the frame is 20, and ten rows of 40 ask for 20 + 6.5 * 40 = 280.
        var frameHeight = panel.Size.Y - list.Viewport.Size.Y;
        PlacePanel(panel, frameHeight + rowHeight * MathF.Min(rows.Length, MaxVisibleRows));
        // Comes after the placing because centring depends on the viewport's final size.
        list.CenterOn(rows[index]);
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        // Cleared first, so a call back into Close during the teardown returns at once.
        open = null;
        if (overlay.IsAlive())
        {
            overlay.SetActive(false);
            overlay.Destroy();
        }
    }

    /// <summary>The back key closes an open list, and goes no further.</summary>
    internal static void DeliverKeys()
    {
        if (open is not null && Input.WasBackPressed)
        {
            Input.Consume(Key.Escape);
            open.Close();
        }
    }

    protected internal override void OnLateUpdate()
    {
        base.OnLateUpdate();
        // A canvas group can switch the control off without calling anything here, so the state is
        // checked each late update.
        if (IsOpen && !IsInteractable)
        {
            Close();
        }
    }

    protected internal override void OnDeactivated()
    {
        base.OnDeactivated();
        // The overlay is a root of its own and would not go away with the control.
        Close();
    }

    private static void ShowPicture(Image? picture, Sprite? sprite)
    {
        picture?.Sprite = sprite;
        picture?.Enabled = sprite is not null;
    }

    private static void StackAtTop(RectTransform element, float offset, float height)
    {
        element.AnchorMin = Vector2.UnitY;
        element.AnchorMax = Vector2.One;
        element.Pivot = new Vector2(0.5f, 1f);
        // Offsets run down from the parent's top edge: offset 80 and height 40 span -80 to -120.
        element.SetOffsets(new Vector2(0f, -offset - height), new Vector2(0f, -offset));
    }

    private SceneObject CreateOverlay()
    {
        var root = SceneObject.CreateRect("DropdownList");
        root.AddComponent<Canvas>(canvas => canvas.SortingOrder = ListSortingOrder);

        var backdrop = SceneObject.CreateRect("Backdrop");
        backdrop.Transform.SetParent(root.Transform, worldPositionStays: false);
        backdrop.RectTransform.Size = Screen.Size;
        // Invisible but blocking, so a click outside the panel closes the list instead of reaching
        // what lies behind.
        backdrop.AddComponent<Image>(image => (image.Color, image.BlocksPointer) = (Color.Clear, true));
        backdrop.AddComponent<Button>(button => button.Cursor = CursorShape.Arrow).Clicked += Close;
        return root;
    }

    private RectTransform AddRow(RectTransform content, int rowIndex)
    {
        var row = RowTemplate.Instantiate<DropdownRow>(content);
        row.Label.Value = options[rowIndex].Text;
        row.Mark?.SetActive(rowIndex == index);
        ShowPicture(row.Picture, options[rowIndex].Image);
        row.Button.Clicked += () =>
        {
            // Closing first means that ValueChanged listeners find the list shut and may replace
            // the options or open it again.
            Close();
            Value = rowIndex;
        };

        var height = row.RectTransform.Size.Y;
        StackAtTop(row.RectTransform, rowIndex * height, height);
        return row.RectTransform;
    }

    private void PlacePanel(RectTransform panel, float wantedHeight)
    {
        var control = RectTransform.ScreenBounds();
        var (below, above) = (control.Y - Gap - ScreenMargin, Screen.Height - control.Top - Gap - ScreenMargin);
        // With a screen 1080 high and a control from 300 to 340, there is 278 below and 718 above.
        // A wanted 250 opens down at 44; a wanted 400 opens up at 346. If neither side has room,
        // the larger one wins and the height is cut to it.
        var opensDown = below >= wantedHeight || below >= above;
        var height = MathF.Min(wantedHeight, opensDown ? below : above);
        panel.Size = new Vector2(control.Width, height);
        panel.AnchoredPosition = new Vector2(control.X, opensDown ? control.Y - Gap - height : control.Top + Gap);
    }
}
