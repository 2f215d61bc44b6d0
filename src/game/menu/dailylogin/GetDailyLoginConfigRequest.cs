/*
 * Requests the calendar's configuration and defines the records that its JSON answer is read into.
 * The handlers here only log; AbstractMainMenuNavigation continues its greeting through the
 * callbacks it passes to Send.
 */
namespace Velmora.CorePlatform.DailyLogin;

/// <summary>Fetches the daily-login calendar.</summary>
public sealed class GetDailyLoginConfigRequest() : WebRequest<DailyLoginConfigData?>(WebDefines.GetDailyLoginConfig)
{
    protected override void HandleSuccessResponse(DailyLoginConfigData? responseData) =>
        DebugLogger.Log("GetDailyLoginConfigRequest Success!");

    protected override void HandleErrorResponse(HttpResponse errorResponse) => DebugLogger.LogError(
        $"GetDailyLoginConfigRequest Error {errorResponse.ResponseCode}: {errorResponse.GetMessageResponse()}");
}

public sealed record DailyLoginConfigData
{
    /// <summary>In calendar order; empty when the answer has none.</summary>
    [JsonPropertyName("days")]
    public DailyLoginDay[] Days { get; init => field = [.. value?.OfType<DailyLoginDay>() ?? []]; } = [];

    [JsonPropertyName("finalReward")] public string? FinalReward { get; init; }
}

public sealed record DailyLoginDay
{
    /// <summary>
    /// DailyLoginView numbers its tiles by their position in Days, not by this value.
    /// </summary>
    [JsonPropertyName("day")] public int Day { get; init; }
    /// <summary>
    /// Stays 0 when the answer leaves it out.
    /// </summary>
    [JsonPropertyName("coins")] public int Coins { get; init; }
}
