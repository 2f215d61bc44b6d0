/*
 * Derives short platform and version texts and a tablet test from the current device information,
 * reading it again on each call.
 */
namespace PLENK.Utils;

/// <summary>Facts about the device, in the form that reports use.</summary>
public static class DeviceUtils
{
    private const int SCREENLAYOUT_SIZE_MASK = 0x0F;
    private const int SCREENLAYOUT_SIZE_LARGE = 3;
    private const int SCREENLAYOUT_SIZE_XLARGE = 4;

    public static string Platform => DeviceInfo.Current.PlatformName switch
    {
        var name when name.Contains("mac", StringComparison.OrdinalIgnoreCase) => "Mac OSX",
        var name when name.Contains("windows", StringComparison.OrdinalIgnoreCase) => "Windows",
        DeviceInfo.IPhone => "iPhone",
        var name => name,
    };

    /// <summary>
    /// On Android, "Android OS 13/ABC" is cut at the slash and loses its prefix, giving "13"; on
    /// iPhone, "iPhone OS 17.1" gives "17.1". Other descriptions pass unchanged.
    /// </summary>
    public static string OsVersion => DeviceInfo.Current switch
    {
        { PlatformName: DeviceInfo.Android } device => device.SystemDescription.Split('/')[0].Replace("Android OS ", ""),
        { PlatformName: DeviceInfo.IPhone } device => device.SystemDescription.Replace("iPhone OS ", ""),
        var device => device.SystemDescription,
    };

    /// <summary>
    /// Only the low four bits hold the size: 0x14 masks to 4 and passes, 0x12 masks to 2 and does
    /// not.
    /// </summary>
    public static bool IsAndroidTablet() =>
        (DeviceInfo.Current.ScreenLayout & SCREENLAYOUT_SIZE_MASK) is SCREENLAYOUT_SIZE_LARGE or SCREENLAYOUT_SIZE_XLARGE;

    /// <summary>Always false: the framework does not tell these devices apart.</summary>
    public static bool IsIpad() => false;

    /// <inheritdoc cref="IsIpad"/>
    public static bool IsIphone() => false;
}
