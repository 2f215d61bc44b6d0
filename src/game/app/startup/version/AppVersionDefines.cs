namespace Velmora.CorePlatform.AppVersion;

/// <summary>A version's text is three numbers: major, minor and patch.</summary>
public static class AppVersionDefines
{
    public const int SEMVER_ELEMENTS_COUNT = 3;
}
