/*
 * Posts the app version to the configured record's discovery address and lays the endpoints in the
 * answer over that record. SendAsync ends in one of three ways: a merged record, the configured
 * record unchanged, or null. EndpointsConfig stores any record it gets, and takes null as the sign
 * to ask the player for a retry.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmora.CorePlatform.Web;

/// <summary>Asks the discovery service which endpoints this version of the app is to use. It carries no token.</summary>
public static class DiscoverEndpointsRequest
{
    /// <summary>The configured record with whatever the answer changes; null only when the machine is offline.</summary>
    public static async Task<EnvironmentEndpoints?> SendAsync(EnvironmentEndpoints configured)
    {
        var body = new DiscoverEndpointRequestData(Application.Version);
        var request = HttpHelpers.PostAsJson(configured.DiscoveryService, body).PlatformRequest;
        request.Timeout = WebDefines.DEFAULT_TIMEOUT;
        await request.SendAsync();

        if (!request.IsNetworkError)
        {
            DebugLogger.Log("DiscoverEndpointsRequest Success!\n" + request.Text);
            return Overlay(configured, request.Text) ?? FallBack(
                configured, "DiscoverEndpointsRequest Error: Couldn't parse success response as EnvironmentEndpoints class!");
        }

        var message = $"DiscoverEndpointsRequest Error {request.ResponseCode}: {request.Error}";
        // A failed request alone doesn't count as offline. If the discovery host can still be
        // reached, a retry prompt would only hold the player up, so the configured record is used.
        if (HttpTransfer.IsReachable(configured.DiscoveryService))
        {
            return FallBack(configured, message);
        }

        DebugLogger.LogError(message);
        return null;
    }

    private static EnvironmentEndpoints? Overlay(EnvironmentEndpoints configured, string? answer)
    {
        if (Json.ReadOrNull<DiscoverEndpointsResponseData>(answer) is not { } response)
        {
            return null;
        }

        // The merge works on JSON names, so an answer with only "league" replaces League and
        // leaves the other hosts as configured.
        var merged = JsonSerializer.SerializeToNode(configured, Json.Options)!;
        foreach (var (name, value) in response.Endpoints.Where(member => member.Value is not null))
        {
            // A JsonNode can have only one parent, so assigning the answer's own node without
            // cloning it would throw.
            merged[name] = value!.DeepClone();
        }

        // If the merged tree can't be read, the null makes SendAsync keep the whole configured
        // record rather than part of the answer.
        return Json.ReadOrNull<EnvironmentEndpoints>(merged.ToJsonString());
    }

    private static EnvironmentEndpoints FallBack(EnvironmentEndpoints configured, string reason)
    {
        CrashReports.Log(reason);
        CrashReports.Log("Using existing configured endpoints.");
        return configured;
    }

    private sealed record DiscoverEndpointRequestData([property: JsonPropertyName("app_version")] string AppVersion);

    private sealed record DiscoverEndpointsResponseData
    {
        [JsonPropertyName("code")] public int Code { get; init; }

        /// <summary>Left as a tree, since a member that is absent keeps its configured value.</summary>
        [JsonPropertyName("data")] public JsonObject Endpoints { get; init; } = [];

        [JsonPropertyName("message")] public string Message { get; init; } = "";
    }
}
