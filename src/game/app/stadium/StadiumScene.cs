/*
 * Builds the stadium's object tree and fills the bridge's fields on the way, through which other
 * code reaches the camera, blur, screens and flares. The camera comes first, since the blur is
 * built around it. Fixed parts go on the backdrop layer, while the camera flashes and fireworks
 * are kept apart from them.
 */
using Velmora.CorePlatform.Stadium.Scenery;
using Velmora.CorePlatform.UserInterface;

namespace Velmora.CorePlatform.Stadium;

/// <summary>
/// The floodlit ground that stands behind every screen. The centre spot is the origin and the local goal is at -z.
/// </summary>
internal static class StadiumScene
{
    public const string Name = AppDefines.Scenes.STADIUM;

    private static readonly Color BlurShade = new(0.72f, 0.74f, 0.82f);

    /// <summary>
    /// Arguments run from left to right, so MainCamera has set the bridge's camera by the time
    /// Defocus reads it. Swapping the two would read a null.
    /// </summary>
    [Template(Scenes.PathPrefix + Name)]
    private static SceneObject Build(StadiumSceneBridge bridge) =>
        Node(Name,
            MainCamera(out bridge.stadiumCamera),
            Defocus(out bridge.backgroundBlur, bridge.stadiumCamera.Camera),
            Node("Light").Rotated(40f, 20f, 0f).With<Light>(),
            AsBackdrop(
                Sky.Build(),
                Pitch.Build(),
                Goals.Build(),
                Stands.Build(),
                Boards.Build(),
                Floodlights.Build(),
                BigScreens.Build(out bridge.stadiumScreens)),
            Stands.CameraFlashes(),
            Flares.Build(out bridge.stadiumFlareGroup));

    // What moves all the time stays out of the scenery, which would otherwise have to be drawn anew in every frame.
    private static SceneObject AsBackdrop(params SceneObject[] parts)
    {
        var scenery = Node("Scenery", parts);
        // Set last, when the parts are already children, so that the layer reaches all of them.
        scenery.SetLayerRecursively(Layer.Backdrop);
        return scenery;
    }

    private static SceneObject MainCamera(out StadiumCamera view)
    {
        var node = Node("StadiumCamera").Positioned(0f, 0.95f, -14.8f).With<AudioListener>().With(out view);
        view.camera = node.AddComponent<Camera>(camera =>
        {
            camera.IsMain = true;
            camera.FieldOfView = StadiumCamera.DEFAULT_FIELD_OF_VIEW;
            // From anywhere inside a sphere, its far side is at most two radii away, so the sky is
            // not clipped.
            camera.FarClip = 2f * Sky.Radius;
            // An object on a layer that is not listed here is not drawn by this camera.
            camera.LayerMask = Layer.Backdrop | Layer.Default | Layer.ForegroundCard;
            camera.ClearColor = Sky.Zenith;
        });
        return node.Add(Vignette.Build(view.camera).As(out view.vignetteRoot).Hidden());
    }

    private static SceneObject Defocus(out BackgroundBlur view, Camera camera)
    {
        // It starts disabled, so the blur begins on standby and its overlay hidden.
        var node = Node("BackgroundBlur").With(out view);
        (view.camera, view.downscaleFactor, view.Enabled) = (camera, 4, false);
        view.blur = new Blur { Spread = 0.8f, Tint = BlurShade };
        var picture = Fill(Theme.White).As(out view.overlayImage);
        view.overlayImage.Material.Blend = BlendMode.Opaque;
        // The lowest possible order puts the blurred picture behind the other canvases; being
        // opaque, it would cover them otherwise.
        return node.Add(Underlay(picture).Set<Canvas>(canvas => (canvas.Camera, canvas.SortingOrder) = (camera, int.MinValue)));
    }
}
