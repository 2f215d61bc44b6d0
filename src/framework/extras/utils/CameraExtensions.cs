namespace PLENK.Utils;

/// <summary>Takes pictures off screen.</summary>
public static class CameraExtensions
{
    /// <summary>One frame as the camera sees it: through <paramref name="cullingMask"/> if that names any layer.</summary>
    public static Texture TakeScreenshot(this Camera camera, int width, int height, Layer cullingMask = default)
    {
        var (ownTarget, ownMask) = (camera.Target, camera.LayerMask);
        var target = new RenderTexture(width, height);
        try
        {
            camera.Target = target;
            camera.LayerMask = cullingMask > 0 ? cullingMask : ownMask;
            camera.Render();
            return target.ReadBack();
        }
        finally
        {
            (camera.Target, camera.LayerMask) = (ownTarget, ownMask);
            EngineObject.Destroy(target);
        }
    }
}
