/*
 * Holds four orientation flags that are checked once in the constructor and cannot change
 * afterwards. OrientationController passes Allows as the filter over its preference list.
 */
namespace PLENK.Utils;

/// <summary>The screen orientations that a scene allows: at least one.</summary>
public sealed class OrientationConfig
{
    /// <summary>
    /// Landscape left comes before landscape right here, so positional arguments must keep that
    /// order.
    /// </summary>
    public OrientationConfig(bool allowPortrait, bool allowPortraitUpsideDown, bool allowLandscapeLeft, bool allowLandscapeRight)
    {
        // OrientationController takes the first allowed orientation without checking for an empty
        // list, so it relies on this check.
        if (!(allowPortrait || allowPortraitUpsideDown || allowLandscapeLeft || allowLandscapeRight))
        {
            throw new ArgumentException("One orientation must be allowed");
        }

        AllowPortrait = allowPortrait;
        AllowPortraitUpsideDown = allowPortraitUpsideDown;
        AllowLandscapeRight = allowLandscapeRight;
        AllowLandscapeLeft = allowLandscapeLeft;
    }

    public bool AllowPortrait { get; }
    public bool AllowPortraitUpsideDown { get; }
    public bool AllowLandscapeRight { get; }
    public bool AllowLandscapeLeft { get; }

    /// <summary>
    /// Values outside the four fixed orientations, such as AutoRotation, give false.
    /// </summary>
    public bool Allows(ScreenOrientation orientation) => orientation switch
    {
        ScreenOrientation.Portrait => AllowPortrait,
        ScreenOrientation.PortraitUpsideDown => AllowPortraitUpsideDown,
        ScreenOrientation.LandscapeRight => AllowLandscapeRight,
        ScreenOrientation.LandscapeLeft => AllowLandscapeLeft,
        _ => false,
    };
}
