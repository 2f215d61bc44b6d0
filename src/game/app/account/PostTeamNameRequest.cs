namespace Velmora.CorePlatform.User;

/// <summary>Renames the player's team.</summary>
public sealed class PostTeamNameRequest(string url, TeamName teamName, bool shouldLogAnalytics = false)
    : WebPostRequest<PostTeamNameData>(url, new(teamName.FirstName, teamName.SecondName), "set_team_name_request")
{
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
    }
}

public sealed record PostTeamNameData(
    [property: JsonPropertyName("first_team_name")] string FirstTeamName,
    [property: JsonPropertyName("second_team_name")] string SecondTeamName);

public sealed record PostTeamNameAnswer([property: JsonPropertyName("team_name")] string? TeamName);
