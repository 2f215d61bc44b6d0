using Velmora.CorePlatform.MatchMaking;

namespace Velmora.CorePlatform.Web;

/// <summary>The endpoint record in use: first the configured one, then the one that discovery gives this version.</summary>
public static class EndpointEnvironmentUtils
{
    public const Environment CurrentEndpointEnvironment = Environment.Production;

    private static EnvironmentEndpoints? endpoints;

    public enum Environment
    {
        Edge,
        Stable,
        Production,
        Custom,
    }

    public enum WebSocketProtocol
    {
        Secure,
        Insecure,
    }

    /// <summary>Do not keep an address read from here before discovery has completed.</summary>
    public static EnvironmentEndpoints Endpoints =>
        endpoints ?? throw new InvalidOperationException("The endpoints configuration has not been loaded yet.");

    public static EndpointsConfig? EndpointsConfig { get; private set; }

    /// <summary>For the host: points the production environment at the service with this root address.</summary>
    public static void UseService(Uri address)
    {
        Config().SetEndpoints(Environment.Production, EnvironmentEndpoints.At(address));
        WebDefines.Endpoints.ForgetKeptAddresses();
        MatchMakerDefines.ForgetKeptAddresses();
        LoadEndpointsConfig();
    }

    public static void LoadEndpointsConfig() => endpoints = Config().Endpoints(CurrentEndpointEnvironment);

    /// <summary>Completes only once there is a record to use, however many retries that takes.</summary>
    public static void DiscoverCurrentEndpoints(Action? onComplete = null) =>
        Config().DiscoverEndpoints(CurrentEndpointEnvironment, () =>
        {
            LoadEndpointsConfig();
            onComplete.SafeInvoke();
        });

    private static EndpointsConfig Config() => EndpointsConfig ??= Assets.Load<EndpointsConfig>(EndpointsConfig.AssetPath)
        ?? throw new InvalidOperationException(
            "EndpointEnvironmentUtils LoadEndpointsConfig Exception: EndpointsConfig asset not found!");
}
