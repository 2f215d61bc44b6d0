namespace Velmora.CorePlatform.Support;

/// <summary>How this build names itself to the support desk, which is at the game service's own address.</summary>
public sealed record SupportConfig(string PlatformId)
{
    public const string AssetPath = "ProjectConfig/SupportConfig";

    public static SupportConfig Load() => Assets.Load<SupportConfig>(AssetPath)!;

    [Asset(AssetPath)]
    private static SupportConfig Create() => new("velmora_platform_20260114093000000-4b7e19c2a05d3f8");
}
