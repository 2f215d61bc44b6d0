namespace Velmora.CorePlatform.User;

/// <summary>Renames the player's team.</summary>
public sealed class PostTeamNameRequest(string url, TeamName teamName, bool shouldLogAnalytics = false)
    : WebPostRequest<PostTeamNameData>(url, new(teamName.FirstName, teamName.SecondName), "set_team_name_request")
{
    private Action<RewardsData?>? onRewards;

    /// <summary>Like <c>Send</c>, for a caller that presents the rewards of the answer.</summary>
    public void SendForRewards(Action<RewardsData?> onSuccess, Action<HttpResponse>? onError = null)
    {
        onRewards = onSuccess;
        Send(onError: onError);
    }

    /// <summary>The service answers with the name it stored.</summary>
    protected override bool IsWholeAnswer(HttpResponse response) =>
        !string.IsNullOrWhiteSpace(response.GetData<PostTeamNameAnswer>()?.TeamName);

    protected override void HandleSuccessResponse(HttpResponse responseData)
    {
        DebugLogger.Log($"PostTeamNameRequest Success! Is logging analytics: {shouldLogAnalytics}");
        if (shouldLogAnalytics)
        {
            LogAnalytics();
        }

        onRewards.SafeInvoke(responseData.GetRewards());
    }
}

public sealed record PostTeamNameData(
    [property: JsonPropertyName("first_team_name")] string FirstTeamName,
    [property: JsonPropertyName("second_team_name")] string SecondTeamName);

public sealed record PostTeamNameAnswer([property: JsonPropertyName("team_name")] string? TeamName);
