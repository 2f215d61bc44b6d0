using System.Globalization;

namespace PLENK.Http;

/// <summary>Classifies status codes, words them for the log, and builds query strings.</summary>
public static class HttpUtils
{
    private static readonly Dictionary<ResponseType, string> responseTypeMessages = new()
    {
        [ResponseType.Unknown] = "Cannot find server - {1}",
        [ResponseType.Success] = "Request successful with code: {0} - {1}",
        [ResponseType.Error] = "The client encounted an error with code: {0} - {1}",
        [ResponseType.ServerError] = "The server encounted an error and responded with code: {0} - {1}",
    };

    private static readonly Dictionary<long, string> customResponseTypeMessages = [];

    public static ResponseType GetResponseType(long code) => code switch
    {
        _ when CheckIsCustomResponseCode(code) => ResponseType.Custom,
        _ when CheckIsSuccessful(code) => ResponseType.Success,
        _ when CheckIsError(code) => ResponseType.Error,
        _ when CheckIsServerError(code) => ResponseType.ServerError,
        _ => ResponseType.Unknown,
    };

    public static bool CheckIsSuccessful(long code) => code is >= 200 and <= 206;

    public static bool CheckIsError(long code) => code is >= 400 and <= 431;

    public static bool CheckIsServerError(long code) => code is >= 500 and <= 511;

    public static bool CheckIsCustomResponseCode(long code) => customResponseTypeMessages.ContainsKey(code);

    public static string GetResponseTypeMessage(HttpResponse response) =>
        GetResponseTypeMessage(response.ResponseCode, response.Url);

    public static string GetResponseTypeMessage(long code, string url) =>
        customResponseTypeMessages.GetValueOrDefault(code)
        ?? string.Format(CultureInfo.InvariantCulture, responseTypeMessages[GetResponseType(code)], code, url);

    public static void SetCustomResponseMessage(long code, string message) => customResponseTypeMessages[code] = message;

    public static bool RemoveCustomResponseMessage(long code) => customResponseTypeMessages.Remove(code);

    /// <summary>Appends the parameters as a query, keys and values percent-escaped.</summary>
    public static string FormatUrlParameters(string uri, IReadOnlyDictionary<string, string>? parameters)
    {
        if (parameters is not { Count: > 0 })
        {
            return uri;
        }

        var pairs = parameters.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}");
        return $"{uri}?{string.Join('&', pairs)}";
    }
}
