namespace Velmora.Kit;

// Surfaces and pictures.
public static partial class Ui
{
    private const float PanelRadius = 16f;

    /// <summary>A rounded panel, for content.</summary>
    public static SceneObject Panel(params SceneObject[] children) => Panel(PlateStyle.Panel, children);

    public static SceneObject Panel(PlateStyle style, params SceneObject[] children) =>
        Element("Panel").With<Plate>(plate => (plate.Style, plate.Radius) = (style, PanelRadius)).Add(children);

    /// <summary>A slanted panel, for bars, banners and figures. Keep content a fifth of its height from the sides.</summary>
    public static SceneObject Slab(params SceneObject[] children) => Slab(PlateStyle.Panel, children);

    public static SceneObject Slab(PlateStyle style, params SceneObject[] children) =>
        Element("Slab").With<Plate>(plate => (plate.Style, plate.Slant) = (style, Theme.Slant)).Add(children);

    /// <summary>A disc when square, else a pill.</summary>
    public static SceneObject Disc(PlateStyle style, params SceneObject[] children) =>
        Element("Disc").With<Plate>(plate => (plate.Style, plate.Radius) = (style, Screen.Height)).Add(children);

    /// <summary>A rectangle of one colour.</summary>
    public static SceneObject Fill(Color color) => Element("Fill").With<Image>(image => image.Color = color);

    /// <summary>A rectangle that blends from top to bottom, or from left to right.</summary>
    public static SceneObject Gradient(Color from, Color to, bool horizontal = false) =>
        Element("Gradient").With<Image>(image => image.Gradient = new ImageGradient(from, to, horizontal));

    /// <summary>Darkens what is behind a view, and keeps the pointer from it.</summary>
    public static SceneObject Scrim(float opacity = 0.78f) => Fill(Theme.Night.WithAlpha(opacity)).Named("Scrim").Blocking();

    /// <summary>An opaque night sky, for a view that hides the stadium.</summary>
    public static SceneObject Backdrop() => Gradient(Theme.Night, Theme.PanelDark).Named("Backdrop").Blocking();

    /// <summary>A hairline for a stretching column.</summary>
    public static SceneObject Divider() => Fill(Theme.Edge).Named("Divider").Height(2f);

    /// <summary>A shipped picture, undistorted; without a path, a place for one that code supplies.</summary>
    public static SceneObject Picture(string? path = null) =>
        Element("Picture").With<Image>(
            image => (image.Sprite, image.PreserveAspect) = (path is null ? null : Sprite.Load(path), true));

    /// <summary>A shipped picture with no sharp edges, such as a glow, rasterised at a fraction of its size.</summary>
    public static SceneObject SoftPicture(string path) =>
        Picture(path).Set<Image>(image => image.RasterScale = Theme.SoftArtRasterScale);

    /// <summary>One of the <see cref="Icons"/>, in cyan unless tinted otherwise.</summary>
    public static SceneObject Icon(string path, float size = 48f) =>
        Picture(path).Named("Icon").Size(size, size).Tint(path == Icons.Coin ? Theme.White : Theme.Cyan);

    /// <summary>A soft round light to put behind something precious.</summary>
    public static SceneObject Halo(Color color, float size) => SoftPicture("kit/halo").Named("Halo").Size(size, size).Tint(color);

    /// <summary>Slowly turning rays, for rewards and victories.</summary>
    public static SceneObject Rays(Color color, float size) =>
        Picture("kit/rays").Named("Rays").Size(size, size).Tint(color).With(new Spin(8f));

    /// <summary>Says that something is loading.</summary>
    public static SceneObject Spinner(float size = 96f) => SpinnerArc(size).With(new Spin(320f));

    /// <summary>Stands in for a picture that is on its way, turning once every two seconds.</summary>
    public static SceneObject PictureSpinner(float size) => SpinnerArc(size).With(new Spin(PictureSpinnerDegreesPerSecond));

    internal const float PictureSpinnerDegreesPerSecond = 360f / 2f;

    /// <summary>A spinner that stands still, for a view that turns it, or shows it, itself.</summary>
    public static SceneObject SpinnerArc(float size = 96f) =>
        Picture("kit/spinner").Named("Spinner").Size(size, size).Tint(Theme.Lime);

    /// <summary>An empty bar; take its <see cref="ProgressBar"/>.</summary>
    public static SceneObject Bar(PlateStyle? style = null)
    {
        var fill = Slab(style ?? PlateStyle.Cyan).Named("Progress").As(out Plate plate);
        return Slab(PlateStyle.Well, fill).Named("Bar").Sized(320f, 20f).With(new ProgressBar(plate) { Value = 0f });
    }

    /// <summary>A count in a red disc, for the corner of a button.</summary>
    public static SceneObject Badge(Caption count = default) =>
        Disc(PlateStyle.Red, Tag(count).Tint(Theme.White).Inset(4f)).Named("Badge").Size(48f, 48f);

    /// <summary>A word or a figure on a small slanted plate that is as wide as it needs.</summary>
    public static SceneObject Chip(PlateStyle style, Caption caption = default, string? icon = null)
    {
        var label = Tag(caption).Tint(style.Ink);
        var row = icon is null ? Row(label) : Row(IconOn(style, icon, 28f), label);
        return row.Named("Chip").Gap(8f).Pad(24f, 8f).On(style, slanted: true).Hug();
    }

    /// <summary>A number above its caption, for a row of them that share its width.</summary>
    public static SceneObject Figure(Caption caption, out Text number, float height = 112f) =>
        Panel(
                PlateStyle.Well,
                Title("0").Inset(8f, 4f, 8f, height * 0.34f).As(out number),
                Tag(caption).Inset(6f, height * 0.62f, 6f, 8f))
            .Named("Figure")
            .Size(96f, height)
            .Grow();

    private static SceneObject IconOn(PlateStyle style, string icon, float size) =>
        icon == Icons.Coin ? Icon(icon, size) : Icon(icon, size).Tint(style.IconInk);
}
