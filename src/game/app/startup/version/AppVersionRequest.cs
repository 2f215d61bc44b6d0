/*
 * Asks the service for its accepted versions and compares each with the running app's.
 * AppVersionValidator sends the request, calls Initialize on the entries and only then uses the
 * comparisons, which read the numbers parsed from VersionId.
 */
namespace Velmora.CorePlatform.AppVersion;

/// <summary>Fetches the versions of the app that the service still accepts.</summary>
public sealed class AppVersionRequest() : WebRequest<AppVersionData[]>(WebDefines.AppVersion, "app_version_request");

/// <summary>One accepted version. <see cref="Initialize"/> it before comparing it with the app's own.</summary>
public sealed class AppVersionData
{
    private const char SemverSplitChar = '.';

    private static readonly SemanticVersion ApplicationVersion = new(SplitSemVer(Application.Version));

    private SemanticVersion semanticVersion = new([]);

    [JsonPropertyName("version_id")] public string VersionId { get; init; } = "";

    public static int[] SplitSemVer(string semVer)
    {
        // "v1.2.3" gives [1, 2, 3] and "1.2.x" gives [1, 2, 0]; "1.2" has only two pieces, so it
        // is logged and gives three times -1.
        var pieces = semVer.Replace("v", "").Split(SemverSplitChar, StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length != AppVersionDefines.SEMVER_ELEMENTS_COUNT)
        {
            DebugLogger.LogError($"Trying to parse invalid SemVer: {semVer}");
            return [-1, -1, -1];
        }

        return [.. pieces.Select(AppVersionUtils.ParseNumber)];
    }

    public void Initialize() => semanticVersion = new SemanticVersion(SplitSemVer(VersionId));

    public bool IsMatchingMajorMinor() =>
        (semanticVersion.Major, semanticVersion.Minor) == (ApplicationVersion.Major, ApplicationVersion.Minor);

    /// <summary>
    /// Compares the patch alone, so it means something only where IsMatchingMajorMinor holds: 1.9.5
    /// would count as higher than 2.0.1.
    /// </summary>
    public bool IsHigherPatchNumber() => semanticVersion.Patch > ApplicationVersion.Patch;
}
