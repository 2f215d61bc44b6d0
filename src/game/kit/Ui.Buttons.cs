using PLENK.UI;
using Velmora.CorePlatform.Audio;

namespace Velmora.Kit;

// Buttons. Each holds an AdvancedButton, which serves wherever a Button is wanted.
public static partial class Ui
{
    private const float ButtonWidth = 400f;

    /// <summary>The one main action of a screen.</summary>
    public static SceneObject PrimaryButton(Caption caption = default, string? icon = null) =>
        StyledButton(PlateStyle.Lime, caption, icon, TextStyle.Heading)
            .Sized(ButtonWidth, 104f)
            .Set<Plate>(plate => plate.Glow = Theme.Lime.WithAlpha(0.35f));

    public static SceneObject SecondaryButton(Caption caption = default, string? icon = null) =>
        StyledButton(PlateStyle.Panel, caption, icon);

    /// <summary>A lesser way out, or a link: a text without a plate.</summary>
    public static SceneObject QuietButton(Caption caption = default, string? icon = null) =>
        StyledButton(new PlateStyle(Color.Clear, Color.Clear, Color.Clear, Theme.Cyan, Theme.Cyan), caption, icon)
            .Sized(ButtonWidth, 64f);

    /// <summary>A slanted button in any of the plate styles: red for what cannot be undone, gold for a price.</summary>
    public static SceneObject StyledButton(
        PlateStyle style, Caption caption = default, string? icon = null, TextStyle? text = null)
    {
        var label = Styled(text ?? TextStyle.Label, caption).Tint(style.Ink);
        var content = icon is null ? Row(label) : Row(IconOn(style, icon, 44f), label);
        return Pressable(Slab(style, content.Gap(16f).Pad(32f, 0f))).Sized(ButtonWidth, Theme.ControlHeight);
    }

    /// <summary>An icon on a small plate. It is named after the icon: "close", "gear".</summary>
    public static SceneObject IconButton(string icon, PlateStyle? style = null) =>
        Pressable(Slab(style ??= PlateStyle.Panel, IconOn(style, icon, 44f)))
            .Named(Path.GetFileName(icon))
            .Sized(112f, Theme.ControlHeight);

    /// <summary>An icon above its caption, for a row of destinations.</summary>
    public static SceneObject TileButton(Caption caption, string icon) =>
        Pressable(Slab(Column(Icon(icon, 60f), Label(caption)).Gap(8f).Pad(32f, 0f))).Sized(344f, 136f);

    /// <summary>The way back, named "back". The back key presses it too.</summary>
    public static SceneObject BackButton() => IconButton(Icons.Back).OnBackKey();

    /// <summary>Closes a dialog or an overlay; named "close". The back key presses it too.</summary>
    public static SceneObject CloseButton() => IconButton(Icons.Close).OnBackKey();

    /// <summary>Makes any face a button that answers with motion and sound.</summary>
    public static SceneObject Pressable(SceneObject face) => Pressable<AdvancedButton>(face);

    public static SceneObject Pressable<TButton>(SceneObject face) where TButton : Button =>
        Control<TButton>("Button", face).With<ButtonAudio>();

    /// <summary>Lets the back key press this button while nothing covers it.</summary>
    public static SceneObject OnBackKey(this SceneObject button) => button.With<AndroidBackButton>();

    // The hit area keeps its size while the face inside it moves.
    private static SceneObject Control<TControl>(string name, SceneObject face) where TControl : Selectable =>
        HitArea(face.Group(out var group))
            .Named(name)
            .With(out TControl control, created => created.TargetGraphic = face.GetComponentInChildren<Graphic>())
            .With(new ControlSkin(control, group));
}
