using System.Reflection;

namespace Velmora.CorePlatform;

/// <summary>Publishes the date that the project file stamps into each build.</summary>
internal static class BuildStamp
{
    [Asset(BuildVersion.ASSET_NAME)]
    private static BuildVersion Read() =>
        new(typeof(BuildStamp).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(m => m.Key == "BuildDate").Value!);
}
