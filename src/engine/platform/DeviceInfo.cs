using System.Globalization;
using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>The machine that the game runs on.</summary>
/// <param name="PlatformName">"Windows", "macOS" or "Linux"; a mobile host gives one of the constants.</param>
/// <param name="SystemDescription">The operating system's name and version, in its own words.</param>
/// <param name="ScreenLayout">The layout bits of an Android activity's configuration; 0 anywhere else.</param>
public sealed record DeviceInfo(string PlatformName, string SystemDescription, int ScreenLayout = 0)
{
    public const string Android = "Android";
    public const string IPhone = "iOS";

    public static DeviceInfo Current { get; set; } = new(
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux",
        RuntimeInformation.OSDescription);

    /// <summary>The country of the system's locale, such as "US"; empty when it names none.</summary>
    public static string Region =>
        CultureInfo.CurrentCulture is { IsNeutralCulture: false, Name: { Length: > 0 } name }
            ? new RegionInfo(name).TwoLetterISORegionName
            : "";

    /// <summary>The system's language, such as "en".</summary>
    public static string Language => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
}
