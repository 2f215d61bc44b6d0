/*
 * Builds the scene objects of the match camera, its swipe view and the swipe hint. Each method is
 * tagged with a resource path, such as the one MatchCameraController passes when it adds its swipe
 * view, and fills the component's internal fields, which are null until then.
 */
namespace Velmora.CorePlatform.Match.Views;

internal static class MatchCameraTemplates
{
    [Template(CameraDefines.MATCH_CAMERA)]
    private static SceneObject Director(MatchCameraController camera)
    {
        // A step of one row takes a third of a second, and the length of the pitch just under one.
        camera.speedByDistance = new Curve((0f, 4f), (2f, 6f), (6f, 9f), (12f, 14f), (30f, 24f));
        return Node("MatchCamera", Node("CentreCircle").Positioned(0f, 2.1f, -2.7f).As(out camera.centerCameraTarget));
    }

    [Template(CameraDefines.Views.MATCH_CAMERA_SWIPE_VIEW)]
    private static SceneObject SwipeView(MatchCameraSwipeView view)
    {
        (view.oppositionSprite, view.userSprite) = (Sprite.Load(Icons.Eye), Sprite.Load(Icons.Shirt));
        // The eye is only the starting icon: UpdateToggleButton swaps it with the shirt and sets
        // the text.
        var face = Row(Icon(Icons.Eye, 44f).As(out view.togglePlayerIcon), Label().As(out view.togglePlayerText));
        return Overlay(
                Pressable(Slab(face.Gap(16f).Pad(32f, 0f)))
                    .Named("ToggleTeam")
                    .Size(344f, Theme.ControlHeight)
                    .At(Anchor.BottomRight, Theme.Margin, 40f)
                    .As(out view.togglePlayerButton))
            .Group(out view.inputHandlerCanvasGroup);
    }

    /// <summary>
    /// Sets only the hand; timings and offset keep the defaults in CameraTutorialView.
    /// </summary>
    [Template(MatchDefines.Views.MATCH_CAMERA_TUTORIAL)]
    private static SceneObject SwipeHint(CameraTutorialView view) =>
        Overlay(
            Box(Icon(Icons.Pointer, 160f).Tint(Theme.White).As(out view.hand)).Size(160f, 160f).At(Anchor.Center, 560f, 160f));
}
