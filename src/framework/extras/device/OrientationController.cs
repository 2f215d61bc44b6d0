using System.Collections;

namespace PLENK.Utils;

/// <summary>Applies the active scene's allowed orientations whenever a scene has loaded.</summary>
public sealed class OrientationController : GenericSingleton<OrientationController>
{
    public const float IOS_WAIT_TIME = 1f;

    private static readonly ScreenOrientation[] MostPreferredFirst =
    [
        ScreenOrientation.Portrait,
        ScreenOrientation.LandscapeRight,
        ScreenOrientation.PortraitUpsideDown,
        ScreenOrientation.LandscapeLeft,
    ];

    private readonly Dictionary<string, OrientationConfig> orientations = [];
    private OrientationConfig defaultOrientation = new(true, true, true, true);

    private OrientationController() => LifecycleService.Instance.OnLevelLoaded += HandleLevelLoaded;

    /// <summary>Sets what applies to the scenes that have no configuration of their own.</summary>
    public void ChangeDefault(OrientationConfig newDefault)
    {
        ArgumentNullException.ThrowIfNull(newDefault);
        defaultOrientation = newDefault;
    }

    public void AddOrientation(string sceneName, OrientationConfig newOrientation)
    {
        ArgumentNullException.ThrowIfNull(newOrientation);
        if (!orientations.TryAdd(sceneName, newOrientation))
        {
            throw new ArgumentException($"Cannot add orientation for scene: {sceneName} because it already has one specified");
        }
    }

    public void SetOrientationToAutoRotate(OrientationConfig config)
    {
        SetAutoRotateSettings(config);
        Screen.Orientation = ScreenOrientation.AutoRotation;
    }

    public void SetAutoRotateSettings(OrientationConfig config) => Screen.AutoRotations = AllowedBy(config);

    /// <summary>A routine for devices that must finish a forced turn before they are left to rotate by themselves.</summary>
    public IEnumerator WaitThenUpdateAutoRotation(OrientationConfig config)
    {
        yield return WaitFor.Seconds(IOS_WAIT_TIME);
        SetOrientationToAutoRotate(config);
    }

    private static ScreenOrientation[] AllowedBy(OrientationConfig config) => Array.FindAll(MostPreferredFirst, config.Allows);

    private void HandleLevelLoaded()
    {
        var config = orientations.GetValueOrDefault(Scenes.Active, defaultOrientation);
        var allowed = AllowedBy(config);

        // Auto-rotation alone would leave the screen in a forbidden orientation until the device is next turned.
        if (allowed.Length < MostPreferredFirst.Length)
        {
            Screen.Orientation = allowed[0];
        }

        SetOrientationToAutoRotate(config);
    }
}
