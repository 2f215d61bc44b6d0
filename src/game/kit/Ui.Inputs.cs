namespace Velmora.Kit;

// Fields, toggles, tabs, dropdowns and sliders.
public static partial class Ui
{
    private const float FieldWidth = 640f;
    private const float MarkSize = 56f;

    // Without a gradient, so that a row shows against its list only under the pointer.
    private static readonly PlateStyle PickerStyle = PlateStyle.Panel with { Bottom = Theme.PanelLight };

    /// <summary>A line to type in; take its <see cref="TextField"/>.</summary>
    public static SceneObject Field(Caption placeholder = default, TextStyle? style = null)
    {
        style ??= TextStyle.Lead;
        var line = Box(
            Fill(Theme.Blue.WithAlpha(0.55f)).Height(style.Size * 1.3f).As(out Graphic highlight),
            Styled(style, placeholder).Tint(Theme.Quiet).Align(Alignment.Left).OneLine().As(out Text hint),
            Styled(style).Align(Alignment.Left).OneLine().As(out Text label),
            Fill(Theme.Lime).Size(3f, style.Size * 1.3f).As(out Graphic caret));
        label.AutoSize = label.Ellipsis = label.RichText = false;

        return Control<TextField>("Field", Panel(PlateStyle.Well, line.Inset(Theme.Gap, 0f).Clipped()).As(out Plate plate))
            .Sized(FieldWidth, Theme.ControlHeight)
            .Still()
            .Set<TextField>(field =>
            {
                (field.Label, field.Placeholder, field.Caret, field.Highlight) = (label, hint, caret, highlight);
                field.EditingBegan += () => plate.Style = PlateStyle.Well with { Edge = Theme.Lime };
                field.EditingEnded += _ => plate.Style = PlateStyle.Well;
            });
    }

    /// <summary>A box to tick, with its sentence; take its <see cref="Toggle"/>.</summary>
    public static SceneObject Checkbox(Caption caption = default)
    {
        var mark = Panel(PlateStyle.Lime, Icon(Icons.Check, 36f).Tint(Theme.Night));
        var face = Row(Panel(PlateStyle.Well, mark).Size(MarkSize, MarkSize), Body(caption).Align(Alignment.Left).Grow());
        return Choosable(face, mark).Sized(FieldWidth, 72f).Still();
    }

    /// <summary>An on-off switch; take its <see cref="Toggle"/>.</summary>
    public static SceneObject Switch()
    {
        const float Knob = 44f;
        var on = Disc(PlateStyle.Lime, Disc(PlateStyle.Well).Size(Knob, Knob).At(Anchor.Right, 6f));
        var off = Disc(PlateStyle.Solid(Theme.Quiet, Theme.Night)).Size(Knob, Knob).At(Anchor.Left, 6f);
        return Choosable(Disc(PlateStyle.Well, off, on), on).Size(112f, MarkSize);
    }

    /// <summary>A row of toggles of which one is on, at first the first.</summary>
    public static SceneObject Tabs(params SceneObject[] tabs)
    {
        var row = Row(tabs).Named("Tabs").Gap(0f).With(out ToggleGroup group);
        foreach (var tab in tabs)
        {
            tab.Set<Toggle>(toggle => toggle.Group = group);
        }

        tabs.FirstOrDefault()?.Set<Toggle>(toggle => toggle.SetIsOnWithoutNotify(true));
        return row;
    }

    /// <summary>
    /// Makes any face a <see cref="Toggle"/>; <paramref name="mark"/> is the part of it that shows while it is on.
    /// </summary>
    public static SceneObject Choosable(SceneObject face, SceneObject mark) =>
        Control<Toggle>("Toggle", face).Set<Toggle>(toggle => toggle.Mark = mark);

    /// <summary>A list to pick from; take its <see cref="Dropdown"/>.</summary>
    public static SceneObject Picker()
    {
        var face = Panel(
            PlateStyle.Well,
            Row(Body().Align(Alignment.Left).OneLine().Grow().As(out Text caption), Icon(Icons.ChevronDown, 32f))
                .Pad(Theme.Gap, 0f));
        return Control<Dropdown>("Picker", face).Sized(ButtonWidth, Theme.ControlHeight).Still().Set<Dropdown>(dropdown =>
        {
            dropdown.Caption = caption;
            dropdown.ListTemplate = new Template(PickerList);
            dropdown.RowTemplate = Template.Of<DropdownRow>(PickerRow);
        });
    }

    /// <summary>Keeps a control's face from growing under the pointer.</summary>
    public static SceneObject Still(this SceneObject control) => control.Set<ControlSkin>(skin => skin.Moves = false);

    private static SceneObject PickerList() =>
        Panel(PickerStyle, Scroller(Box()).Inset(8f, 8f, Theme.Gap, 8f))
            .Blocking()
            .Set<Plate>(plate => plate.Glow = Theme.Night.WithAlpha(0.6f));

    private static SceneObject PickerRow(DropdownRow row)
    {
        var content = Row(
            Body().Align(Alignment.Left).OneLine().Grow().As(out Text label),
            Icon(Icons.Check, 32f).Tint(Theme.Lime).As(out SceneObject mark));
        var face = Panel(PickerStyle with { Edge = Color.Clear }, content.Pad(16f, 0f)).Inset(0f, 2f);
        var root = Pressable(face).Sized(ButtonWidth, 68f).Still().As(out Button button);
        (row.Button, row.Label, row.Mark) = (button, label, mark);
        return root;
    }
}
