using System.Globalization;
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.DailyLogin;

/// <summary>Collects the day's reward: the service grants it with its first answer of the day.</summary>
public sealed class GetDailyLoginRewardsRequest()
    : WebRequest<DailyLoginRewardData>(WebDefines.GetDailyLoginReward, "daily_login_request")
{
    protected override bool RequiresData => true;

    /// <summary>Calls back with null when nobody registered is signed in, or the request fails.</summary>
    public static void TryGetRewards(Action<DailyLoginRewardData?> onComplete)
    {
        if (!UserStore.Instance.IsLoggedIn)
        {
            onComplete(null);
            return;
        }

        new GetDailyLoginRewardsRequest().Send(
            data =>
            {
                DebugLogger.Log($"GetDailyLoginRewardsRequest Success: {Json.Write(data)} -> {data.HasReward}");
                onComplete(data);
            },
            error =>
            {
                // A dropped answer has no text at all, and an empty line in the log would not say what failed.
                Log.Error($"GetDailyLoginRewardsRequest Error {error.ResponseCode}: {error.Text}");
                onComplete(null);
            });
    }

    protected override void HandleSuccessResponse(DailyLoginRewardData responseData)
    {
        responseData.RewardsData = Response.GetRewards();
        if (responseData.RewardsData is { HasReward: true } rewards)
        {
            LogAnalytics([.. Describe(responseData, rewards)]);
        }
    }

    private static IEnumerable<AnalyticsEventParameter> Describe(DailyLoginRewardData data, RewardsData rewards)
    {
        yield return new("was_rewarded", data.HasReward);
        yield return new("last_login", data.LastLogin.ToString("s", CultureInfo.InvariantCulture));
        yield return new("consecutive_login_days", data.ConsecutiveLoginDays);
        yield return new("total_days", data.TotalDays);
        yield return new("levelled_up", rewards.HasLevelledUp);
        if (rewards.RewardedCardIDs is { Length: > 0 } ids)
        {
            yield return new("daily_login_cards_rewarded", ids);
            yield return new("live_cards", CardFilters.FilterByCardType(ids, CardsStore.CardTypesConfig.LiveCardType));
        }
    }
}

public sealed record DailyLoginRewardData
{
    [JsonPropertyName("last_login")] public string? LastLoginText { get; init; }

    /// <summary>Today's place in the run, from 1.</summary>
    [JsonPropertyName("consecutive_login_days")] public int ConsecutiveLoginDays { get; init; }

    [JsonPropertyName("total_days")] public int TotalDays { get; init; } = -1;
    [JsonPropertyName("orvane_coins")] public int OrvaneCoins { get; init; } = -1;

    [JsonIgnore] public DateTime LastLogin => DateTimeParser.ParseDateTime(LastLoginText);
    [JsonIgnore] public RewardsData? RewardsData { get; set; }
    [JsonIgnore] public bool HasReward => RewardsData is { HasReward: true };
}
