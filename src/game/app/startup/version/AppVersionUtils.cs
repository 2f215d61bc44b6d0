using System.Globalization;

namespace Velmora.CorePlatform.AppVersion;

/// <summary>Reads the numbers in a version's text. Whatever is not a number counts as 0.</summary>
public static class AppVersionUtils
{
    public static int ParsePatchNumber(string version) => ParseNumber(version[(version.LastIndexOf('.') + 1)..]);

    internal static int ParseNumber(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
