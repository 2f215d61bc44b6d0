/*
 * Builds the debug menu's object tree and hands its parts to the views that drive it. Menu makes
 * the main and info pages and embeds LogPage for the log; Page gives all three the same frame,
 * with a back button and a title. The pages start hidden, while the overlay around them carries
 * the DebugMenuSummoner that listens for the summons.
 */
using PLENK.DebugMenu;

namespace Velmora.CorePlatform.DebugMenuSummoner;

internal static class DebugMenuTemplate
{
    public const string Path = "Debug/DebugMenu";

    [Template(Path)]
    private static SceneObject Menu(DebugMenu view)
    {
        var actions = Grid(
            424f,
            Theme.ControlHeight,
            SecondaryButton(Loc.Key("debug_build_info"), Icons.Info).OnClick(view.ShowBuildInfo),
            SecondaryButton(Loc.Key("debug_game_log"), Icons.Document).OnClick(view.ShowGameLog),
            Template.Embed(() => SecondaryButton()).Hidden().As(out Button actionButton));

        view.RootObject = Page(Loc.Key("debug_title"), view.Hide, Scroller(actions.Pad(0f, 8f)), Tag().As(out Text version));
        // The back action reads view.InfoPage only when clicked, so it can refer to the page that
        // is still being built here.
        view.InfoPage = Page(
            Loc.Key("debug_info"),
            () => view.InfoPage.SetActive(false),
            Panel(Scroller(Column(Verbatim().As(out Text info)).Stretch()).Inset(32f)));
        var logPage = Template.Embed<DebugMenuLog>(out var log, LogPage);
        (view.ActionButtonTemplate, view.AppVersionText, view.InfoPageText, view.LogPage) = (actionButton, version, info, log);

        return Overlay(CanvasOrder.Debug, view.RootObject, view.InfoPage, logPage).With<DebugMenuSummoner>();
    }

    private static SceneObject LogPage(DebugMenuLog view)
    {
        view.EntryTemplate = Template.Embed(() => Row(Fill(Theme.White).Size(8f, 32f), Verbatim().Grow()).Gap(16f));
        var lines = Column(view.EntryTemplate).Gap(8f).Stretch();
        var page = Page(
            Loc.Key("debug_game_log"),
            () => view.SetActive(false),
            Panel(Scroller(lines).Inset(32f).As(out ScrollView list)),
            SecondaryButton(Loc.Key("debug_clear"), Icons.Trash).Width(280f).As(out Button clear));
        (view.ScrollRect, view.Container, view.ClearButton) = (list, lines.Transform, clear);
        return page;
    }

    private static SceneObject Page(Caption title, Action onBack, SceneObject content, params SceneObject[] trailing) =>
        Box(Backdrop(), PageBody(content), Header(BackButton().OnClick(onBack), Title(title), trailing)).Named("Page").Hidden();

    /// <summary>
    /// Rich text is off so that markup inside a logged text shows as plain characters instead of
    /// being applied.
    /// </summary>
    private static SceneObject Verbatim() => Body().Align(Alignment.Left).Set<Text>(text => text.RichText = false);

    /// <summary>
    /// Adds to the handlers already there and returns Set's result, so that further calls can be
    /// chained.
    /// </summary>
    private static SceneObject OnClick(this SceneObject button, Action action) =>
        button.Set<Button>(each => each.Clicked += action);
}
