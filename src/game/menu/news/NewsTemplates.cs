/*
 * Builds the scene trees of the news: the top stories, the full list, a list entry and the opened
 * story. The Template methods fill the fields of the view they are given, and the controllers use
 * those fields to add entries and attach clicks. Item, Thumbnail and the text helpers hold the
 * look of an entry, and the item constants tie its inner layout to the grid's cells.
 */
using Velmora.CorePlatform.MainMenu.Common;

namespace Velmora.CorePlatform.MainMenu.Pages.News;

internal static class NewsTemplates
{
    /// <summary>
    /// The grid in AllStories takes its cell size from these two, so an entry and its cell stay
    /// equal.
    /// </summary>
    public const float ItemWidth = 884f;
    public const float ItemHeight = 264f;

    private const float ItemPadding = 16f;
    private const float MastheadWidth = 640f;
    /// <summary>
    /// The opened story's picture, text column and panel are all measured from this, so changing it
    /// resizes the whole window.
    /// </summary>
    private const float StoryPictureSize = 560f;

    /// <summary>
    /// A square that leaves the padding free above and below: 264 - 2 × 16 = 232.
    /// </summary>
    public static SceneObject Thumbnail(out RemotePicture picture) =>
        RemotePicture.Frame(out picture, ItemHeight - 2f * ItemPadding, ItemHeight - 2f * ItemPadding, Icons.News);

    /// <summary>One entry of a list, all of which is its button.</summary>
    public static SceneObject Item(SceneObject thumbnail, out SceneObject badge, params SceneObject[] lines) =>
        Pressable(
            Panel(
                thumbnail.At(Anchor.Left, ItemPadding),
                Column(lines).Gap(8f).Stretch().Inset(ItemHeight + 16f, ItemPadding, 72f, ItemPadding),
                Icon(Icons.ChevronRight, 36f).At(Anchor.Right, 20f),
                Chip(PlateStyle.Lime, Keys.news_new_icon).At(Anchor.TopLeft, 4f, 28f).As(out badge)))
            .Sized(ItemWidth, ItemHeight);

    /// <summary>
    /// Titles wrap and are not cut here, so a long one takes height from the summary below it in
    /// the column.
    /// </summary>
    public static SceneObject ItemTitle() => Label().Wrapping().Align(Alignment.Left);

    public static SceneObject ItemSummary() => Body().Tint(Theme.Silver).Align(Alignment.TopLeft);

    public static SceneObject StoryText() =>
        Styled(TextStyle.Lead with { Weight = FontWeight.Regular }).Tint(Theme.Silver).Align(Alignment.TopLeft);

    [Template(MainMenuDefines.Views.PAGES + nameof(NewsPageView))]
    private static SceneObject TopStories(NewsPageView view)
    {
        // Three entries take 3 × 264 = 792 in height before any gaps. The list here is a plain
        // column without a scroller, so a higher number needs a check that the entries still fit.
        // The list's inset is the masthead's width plus a gap, which keeps the two apart.
        view.maximumContentTiles = 3;
        return Overlay(
            Scrim(0.5f),
            PageBody(
                Panel(
                    PlateStyle.Glass,
                    Column(
                        Picture("art/logo").Size(512f, 264f),
                        Title(Loc.Key("news_top_stories")),
                        Body(Loc.Key("news_top_stories_note")).Tint(Theme.Silver),
                        Spacer(Theme.Gap),
                        PrimaryButton(Keys.news_morenews, Icons.News).Width(480f).As(out view.showMoreButton))
                        .Pad(40f, 0f))
                    .Dock(Anchor.Left, MastheadWidth),
                Box(Column().Stretch().Align(Alignment.Top).As(out view.content))
                    .Inset(MastheadWidth + Theme.Gap, 0f, 0f, 0f)));
    }

    /// <summary>
    /// The outer inset is 8 short of the margin and both the heading row and the grid add 8 back,
    /// so their contents start exactly at the margin. The scroller begins at 104, where the heading
    /// row ends. It reaches the bottom of the screen, and the grid's last padding of 40 keeps the
    /// final row clear of the edge.
    /// </summary>
    [Template(MainMenuDefines.Views.FEATURES + nameof(NewsFeatureView))]
    private static SceneObject AllStories(NewsFeatureView view) =>
        Overlay(
            Scrim(0.6f),
            Box(
                Row(
                    Heading(Loc.Key("news_all_stories")).Align(Alignment.Left).Grow(),
                    SecondaryButton(Loc.Key("news_top_stories"), Icons.Star).Height(72f).As(out view.backButton))
                    .Pad(8f, 0f)
                    .Dock(Anchor.Top, 104f),
                Scroller(
                    Grid(ItemWidth, ItemHeight).Align(Alignment.TopLeft).Pad(new Insets(8f, 8f, 0f, 40f)).As(out view.content))
                    .Inset(0f, 104f, 0f, 0f))
                .Inset(Theme.Margin - 8f, Theme.HeaderHeight + 8f, Theme.Margin - 8f, 0f)
                .EaseIn());

    /// <summary>
    /// The whole entry is the expand button, so a click anywhere on it opens the story.
    /// </summary>
    [Template(NewsDefines.Views.NEWS_ITEM_VIEW)]
    private static SceneObject ListItem(NewsItemView view) =>
        Item(Thumbnail(out view.icon), out view.newItem, ItemTitle().As(out view.title), ItemSummary().As(out view.body))
            .As(out view.expandButton);

    /// <summary>
    /// The panel is 560 + 240 = 800 high and the picture 560 + 176 = 736, which leaves 32 above and
    /// below, the same as on its left. The picture ends at 32 + 560 = 592 and the text starts at
    /// 640, a gap of 48. Only the body scrolls: its box grows into the height that the date, the
    /// title and the link button leave. The scrim is a button as well, with an arrow cursor so that
    /// it does not look like one.
    /// </summary>
    [Template(NewsDefines.Views.NEWS_ITEM_DETAILS_VIEW)]
    private static SceneObject Details(NewsItemDetailsView view) =>
        Overlay(
            CanvasOrder.Cover,
            Scrim().With(out view.backgroundButton, backdrop => backdrop.Cursor = CursorShape.Arrow),
            Panel(
                RemotePicture.Frame(out view.icon, StoryPictureSize, StoryPictureSize + 176f, Icons.News).At(Anchor.Left, 32f),
                Column(
                    Row(Chip(PlateStyle.Cyan, icon: Icons.Calendar).As(out view.date)).Align(Alignment.Left),
                    Title().Wrapping().Align(Alignment.Left).As(out view.title),
                    Box(Scroller(Column(StoryText().As(out view.bodyLower)).Stretch())).Grow(),
                    Row(PrimaryButton(Loc.Key("news_find_out_more"), Icons.Link).Width(520f).As(out view.findOutMoreButton))
                        .Align(Alignment.Left))
                    .Stretch()
                    .Inset(StoryPictureSize + 80f, 48f, Theme.Margin, 40f),
                CloseButton().At(Anchor.TopRight, -32f, -40f).As(out view.backButton))
                .Blocking()
                .Size(1600f, StoryPictureSize + 240f)
                .At(Anchor.Center)
                .EaseIn());
}
