/*
 * Builds the node trees of the two overlays, each registered under its path in LoadingDefines.
 * While a tree is built, its parts are written into the internal fields of the view passed in,
 * which is how the views come by their images, labels and canvas groups.
 */
namespace Velmora.CorePlatform.Loading;

internal static class OverlayTemplates
{
    /// <summary>
    /// Starts at alpha 0, from which the first TransitionIn fades.
    /// </summary>
    [Template(LoadingDefines.LOADING_SCREEN_VIEW)]
    private static SceneObject Loading(LoadingScreenView view) =>
        Overlay(
            CanvasOrder.Loading,
            Picture("art/floodlights").Blocking(),
            Picture("art/logo").Size(1100f, 560f).At(Anchor.Top, y: 128f),
            Row(
                Picture("art/football").Size(72f, 72f).As(out view.footballImage),
                Label(Keys.play_game_loading).As(out view.loadingMessage))
                .At(Anchor.Bottom, y: 88f),
            Box(
                Bar(PlateStyle.Lime).Size(880f, 24f).At(Anchor.Bottom).Set<ProgressBar>(bar => view.loadingBar = bar),
                Heading("0%").At(Anchor.Bottom, y: 32f).Shadowed().Set<Text>(label => view.loadingBarLabel = label))
                .Dock(Anchor.Bottom, 96f, offset: 88f)
                .Hidden()
                .As(out view.loadingBarRoot),
            Note(Keys.slow_connection).At(Anchor.Bottom, y: 32f).Hidden().As(out view.slowNetworkMessage))
            .With(out view.canvasGroup, group => group.Alpha = 0f);

    /// <summary>
    /// The canvas group belongs to the inner veil, so hiding it leaves the outer node as it is. The
    /// veil starts hidden, and the controller's first SetActive(false) then returns early.
    /// </summary>
    [Template(LoadingDefines.DELAY_SCREEN_VIEW)]
    private static SceneObject Delay(DelayScreenController view) =>
        Node(
            "Delay",
            Overlay(
                CanvasOrder.Delay,
                Scrim(0.55f),
                Disc(PlateStyle.Glass, Spinner(152f), Picture("art/football").Size(80f, 80f)).Size(200f, 200f))
                .Named("Veil")
                .With(out view.canvasGroup, group => group.Alpha = 0f)
                .Hidden());
}
