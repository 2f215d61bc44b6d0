namespace Velmora.Kit;

// The parts that whole screens share.
public static partial class Ui
{
    private const float NoticeWidth = 960f;

    /// <summary>The bar across the top of a screen: the way back, the title, and anything else at the right.</summary>
    public static SceneObject Header(SceneObject back, SceneObject title, params SceneObject[] trailing) =>
        Row([back, title.Align(Alignment.Left).Grow(), .. trailing])
            .Named("Header")
            .Gap(32f)
            .Pad(Theme.Margin, 0f)
            .Dock(Anchor.Top, Theme.HeaderHeight)
            .With<Image>(image => (image.Color, image.BlocksPointer) = (Theme.Night.WithAlpha(0.88f), true))
            .Add(Gradient(Theme.Cyan, Theme.Edge.WithAlpha(0f), horizontal: true).Dock(Anchor.Bottom, 2f).Floating());

    /// <summary>The room below the header and inside the margins. It eases in.</summary>
    public static SceneObject PageBody(params SceneObject[] children) =>
        Box(children).Named("Body").Inset(Theme.Margin, Theme.HeaderHeight + 40f, Theme.Margin, Theme.Margin).EaseIn();

    /// <summary>A dialog's panel in the middle of the screen: a column as high as its content.</summary>
    public static SceneObject DialogPanel(float width, params SceneObject[] children) =>
        Column(children)
            .Named("Dialog")
            .Gap(32f)
            .Pad(Theme.Margin, 56f)
            .On(PlateStyle.Panel)
            .Set<Plate>(plate => (plate.Glow, plate.GlowWidth) = (Theme.Night.WithAlpha(0.7f), 48f))
            .Blocking()
            .At(Anchor.Center)
            .Width(width);

    /// <summary>Stands in for content that is empty or failed to load: an icon, a message, and perhaps a button.</summary>
    public static SceneObject Notice(string icon, params SceneObject[] children) =>
        Column([Disc(PlateStyle.Glass, Icon(icon, 88f)).Size(176f, 176f), .. children])
            .Named("Notice")
            .At(Anchor.Center)
            .Width(NoticeWidth);

    /// <summary>
    /// A <see cref="Notice"/> that stands for a whole page's content, straight over the stadium: on a panel of its own,
    /// so that it reads as a designed state and not as text lost in the stands.
    /// </summary>
    public static SceneObject PageNotice(string icon, params SceneObject[] children) =>
        Notice(icon, children)
            .Named("PageNotice")
            .Gap(32f)
            .Pad(Theme.Margin, 56f)
            .On(PlateStyle.Panel)
            .Set<Plate>(plate => (plate.Glow, plate.GlowWidth) = (Theme.Night.WithAlpha(0.7f), 48f))
            .Width(NoticeWidth)
            .EaseIn();

    /// <summary>Makes a row, column or grid its own panel, so that the panel is as large as the content.</summary>
    public static SceneObject On(this SceneObject layout, PlateStyle style, bool slanted = false) =>
        layout.With<Plate>(
            plate => (plate.Style, plate.Slant, plate.Radius) = (style, slanted ? Theme.Slant : 0f, slanted ? 0f : PanelRadius));
}
