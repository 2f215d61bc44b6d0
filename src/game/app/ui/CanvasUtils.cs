namespace Velmora.CorePlatform.Utils;

public static class CanvasUtils
{
    private const float BeyondNearPlane = 0.01f;

    /// <summary>In camera space, foreground cards are drawn over the canvas; otherwise it is an overlay.</summary>
    public static void SetCanvasToCameraSpace(Canvas canvas, bool useCameraSpace)
    {
        canvas.Mode = useCameraSpace ? CanvasMode.CameraSpace : CanvasMode.Overlay;
        if (useCameraSpace && Camera.Main is { } camera)
        {
            canvas.Camera = camera;
            canvas.PlaneDistance = camera.NearClip + BeyondNearPlane;
        }
    }
}
