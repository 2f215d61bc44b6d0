/*
 * Stores hosts and protocols under their JSON names and builds full addresses from them each time
 * one is read. The init-only members mean a change takes a new record, either from At or from
 * reading JSON as discovery does, and the built addresses follow without being updated themselves.
 * REST addresses take their scheme from RestfulProtocol, matchmaking ones from WebSocketProtocol.
 */
using static Velmora.CorePlatform.Web.EndpointEnvironmentUtils;

namespace Velmora.CorePlatform.Web;

/// <summary>The hosts of one environment, without their schemes, and the addresses built from them.</summary>
public sealed record EnvironmentEndpoints
{
    [JsonPropertyName("discovery")] public string Discovery { get; init; } = "";
    [JsonPropertyName("api")] public string Api { get; init; } = "";
    /// <summary>
    /// Written without "://", which Rest adds.
    /// </summary>
    [JsonPropertyName("restfulProtocol")] public string RestfulProtocol { get; init; } = "https";
    [JsonPropertyName("apiVersion")] public string ApiVersion { get; init; } = "v1";
    [JsonPropertyName("downloadable_content")] public string DownloadableContent { get; init; } = "";
    [JsonPropertyName("webSocketProtocol")] public WebSocketProtocol WebSocketProtocol { get; init; }
    [JsonPropertyName("league")] public string League { get; init; } = "";
    [JsonPropertyName("h2h")] public string H2H { get; init; } = "";
    [JsonPropertyName("tournament")] public string Tournament { get; init; } = "";
    [JsonPropertyName("static_site")] public string StaticSite { get; init; } = "";
    [JsonPropertyName("archive")] public string ArchiveHost { get; init; } = "";

    public string DiscoveryService => Rest(Discovery);
    public string ServiceRoot => Rest($"{Api}/");
    /// <summary>
    /// Ends in a slash so that a relative path can follow. With ApiVersion "v1" the part after the
    /// Api host is /api/v1/.
    /// </summary>
    public string UserService => Rest($"{Api}/api/{ApiVersion}/");
    public string ContentService => Rest($"{DownloadableContent}/Android");

    /// <summary>To be followed by a one-time token.</summary>
    public string Archive => Rest($"{ArchiveHost}/auth/");

    public string DistributionInfo => Rest($"{StaticSite}/distribution");
    public string TermsAndConditions => Rest($"{StaticSite}/terms-and-conditions");
    public string PrivacyPolicy => Rest($"{StaticSite}/privacy-policy");
    public string WebSocketProtocolString => WebSocketProtocol == WebSocketProtocol.Insecure ? "ws://" : "wss://";
    public string LeagueMatchMaking => WebSocketProtocolString + League;
    public string H2HMatchMaking => WebSocketProtocolString + H2H;
    public string TournamentMatchMaking => WebSocketProtocolString + Tournament;

    /// <summary>The usual layout of a service that has everything under one address.</summary>
    public static EnvironmentEndpoints At(Uri service)
    {
        // Authority keeps a port that isn't the scheme's default. Trimming the slash avoids a
        // double one in the paths below: "/game/" becomes "/game", so Discovery ends in
        // "/game/discovery", and a bare "/" becomes empty.
        var host = service.Authority + service.AbsolutePath.TrimEnd('/');
        return new EnvironmentEndpoints
        {
            Discovery = $"{host}/discovery",
            Api = host,
            RestfulProtocol = service.Scheme,
            DownloadableContent = $"{host}/content",
            WebSocketProtocol = service.Scheme == Uri.UriSchemeHttp ? WebSocketProtocol.Insecure : WebSocketProtocol.Secure,
            League = $"{host}/matchmaker/league",
            H2H = $"{host}/matchmaker/h2h",
            Tournament = $"{host}/matchmaker/tournament",
            StaticSite = $"{host}/pages",
            ArchiveHost = $"{host}/archive",
        };
    }

    /// <summary>
    /// The argument must not carry a scheme of its own, or the address would have two.
    /// </summary>
    private string Rest(string hostAndPath) => $"{RestfulProtocol}://{hostAndPath}";
}
