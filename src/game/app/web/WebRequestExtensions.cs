using System.Net;
using System.Text.Json.Nodes;

namespace Velmora.CorePlatform.Web;

/// <summary>Reads the parts that the service's answers have in common.</summary>
public static class WebRequestExtensions
{
    /// <summary>The answer's "data"; null when it has none or cannot be read.</summary>
    public static TData? GetData<TData>(this HttpResponse response) where TData : class =>
        response.ParseBodyAs<WebResponse<TData>>()?.Data;

    /// <summary>Whether the body is a JSON object, as every answer of the service is.</summary>
    public static bool IsReadable(this HttpResponse response) => response.ParseBodyAs<JsonObject>() is not null;

    /// <summary>The rewards that came with the answer, if any.</summary>
    public static RewardsData? GetRewards(this HttpResponse response) => RewardsParser.ParseWebResponseRewards(response.Text);

    /// <summary>The service's explanation of an error; empty when there is none.</summary>
    public static string GetMessageResponse(this HttpResponse response) => response.ParseBodyAs<MessageResponse>()?.Message ?? "";

    /// <summary>The service has turned the token down, as against failing to answer. Only this ends a saved sign-in.</summary>
    public static bool IsTokenRefused(this HttpResponse response) =>
        (HttpStatusCode)response.ResponseCode is HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden;

    /// <summary>The envelope of an error.</summary>
    public sealed record MessageResponse
    {
        [JsonPropertyName("message")] public string Message { get; init; } = "";
    }
}
