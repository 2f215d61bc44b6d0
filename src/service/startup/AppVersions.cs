namespace Velmora.Service.Startup;

/// <summary>The client versions that may play. A higher patch number offers an update; another major.minor demands one.</summary>
internal sealed class AppVersions : IFeature
{
    /// <summary>At first, the version that the service was built with.</summary>
    public IReadOnlyList<string> Accepted { get; set; } = [typeof(AppVersions).Assembly.GetName().Version!.ToString(3)];

    public void Map(Routes routes) => routes.Open.Get("version/", _ => Accepted.Select(version => new { version_id = version }));
}
