/*
 * Checks what is derived from the device description, which rotations a scene allows, and the
 * frame rate display. The device and the active scene are global, so they are saved when the test
 * object is created and put back in Dispose.
 */
using Velmora.Engine;
using Velmora.Engine.UI;
using Velmora.Tests;

namespace PLENK.Tests;

public sealed class DeviceTests : EngineTest
{
    private readonly DeviceInfo realDevice = DeviceInfo.Current;
    private readonly string activeScene = Scenes.Active;

    public override void Dispose()
    {
        DeviceInfo.Current = realDevice;
        Scenes.Active = activeScene;
        base.Dispose();
    }

    /// <summary>
    /// On Android the version ends at the slash, and the space before it stays: "10 ". An
    /// unrecognised system keeps its whole text. The two Android layouts differ by one, and 0x23
    /// counts as a tablet where 0x22 does not.
    /// </summary>
    [Theory]
    [InlineData(DeviceInfo.Android, "Android OS 10 / API-29", 0x23, "Android", "10 ", true)]
    [InlineData(DeviceInfo.Android, "Android OS 9", 0x22, "Android", "9", false)]
    [InlineData(DeviceInfo.IPhone, "iPhone OS 9.3", 0, "iPhone", "9.3", false)]
    [InlineData("macOS", "Darwin 23/arm64", 0, "Mac OSX", "Darwin 23/arm64", false)]
    public void Device_facts_are_tidied(string name, string system, int layout, string platform, string version, bool isTablet)
    {
        DeviceInfo.Current = new DeviceInfo(name, system, layout);

        Assert.Equal((platform, version, isTablet), (DeviceUtils.Platform, DeviceUtils.OsVersion, DeviceUtils.IsAndroidTablet()));
    }

    [Fact]
    public void Loading_a_scene_limits_rotation_to_what_the_active_scene_allows()
    {
        var config = new OrientationConfig(true, false, allowLandscapeLeft: false, allowLandscapeRight: true);
        OrientationController.Instance.AddOrientation("Tunnel", config);

        Scenes.Load("Tunnel");
        // Another scene is still active, so loading this one leaves the four rotations allowed.
        Assert.Equal(4, Screen.AutoRotations.Count);

        Scenes.Active = "Tunnel";
        Scenes.Load("Tunnel");
        // Unloading does not lift the limits.
        Scenes.Unload("Tunnel");

        Assert.Equal([ScreenOrientation.Portrait, ScreenOrientation.LandscapeRight], Screen.AutoRotations);
        Assert.Equal(ScreenOrientation.AutoRotation, Screen.Orientation);
        // A scene can be given its orientations once, and a configuration must allow at least one.
        Assert.Throws<ArgumentException>(() => OrientationController.Instance.AddOrientation("Tunnel", config));
        Assert.Throws<ArgumentException>(() => new OrientationConfig(false, false, false, false));
    }

    /// <summary>
    /// The value is frames over elapsed seconds, to one decimal: 32 / 0.5 = 64, and 27 / 0.512 =
    /// 52.73, shown as 52.7.
    /// </summary>
    [Theory]
    [InlineData(32, 0.5f, 64f)]
    [InlineData(27, 0.512f, 52.7f)]
    public void The_frame_counter_averages_unscaled_time(int frames, float seconds, float shown)
    {
        // Scaled time stands still, so a counter relying on it would have no seconds to divide by.
        Time.Scale = 0f;
        var label = SceneObject.CreateRect("FPS").AddComponent<Text>();
        label.SceneObject.AddComponent<FrameRateController>(counter => (counter.FpsText, counter.ShowFPS) = (label, true));

        Step(frames, seconds / frames);

        Assert.Equal($"FPS: {shown}", label.Value);
    }

    /// <summary>
    /// Lets Scenes.Load find a scene named Tunnel.
    /// </summary>
    [Template(Scenes.PathPrefix + "Tunnel")]
    private static SceneObject Tunnel() => new("Tunnel");
}
