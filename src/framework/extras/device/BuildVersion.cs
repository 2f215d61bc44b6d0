namespace PLENK.Utils;

/// <summary>The date of the running build.</summary>
public sealed class BuildVersion(string dateStamp = "01/01/1900")
{
    public const string ASSET_NAME = "BuildVersion";

    private static BuildVersion? buildVersion;

    /// <summary>The built-in asset or, in a program that has none, a stand-in dated 1900.</summary>
    public static BuildVersion GetBuildVersion() => buildVersion ??= Assets.Load<object>(ASSET_NAME) as BuildVersion ?? new();

    public override string ToString() => dateStamp;
}
