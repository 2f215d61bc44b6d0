using System.Globalization;
using Velmora.CorePlatform.Web;

namespace Velmora.CorePlatform.Tournament;

/// <summary>Reads the current tournament and the player's progress in it.</summary>
public sealed class GetTournamentRequest() : WebRequest<GetTournamentResponseData>(WebDefines.GetTournaments)
{
    protected override void HandleErrorResponse(HttpResponse errorResponse)
    {
        base.HandleErrorResponse(errorResponse);
        DebugLogger.LogError($"GetTournamentRequest Error {errorResponse.ResponseCode}: {errorResponse.GetMessageResponse()}");
    }
}

public sealed record GetTournamentResponseData
{
    [JsonPropertyName("tournament")] public TournamentData? Tournament { get; init; }

    /// <summary>An answer without one reads as that of a player who has not entered.</summary>
    [JsonPropertyName("user_tournament_progress")]
    public UserTournamentProgressData UserTournamentProgress { get; init; } = new();
}

public sealed record TournamentData
{
    [JsonPropertyName("id")] public int Id { get; init; } = -1;

    [JsonPropertyName("name")] public string Name { get; init; } = "";

    [JsonPropertyName("introduction")] public string Introduction { get; init; } = "";

    /// <summary>The number of games to win, which is the number of stages.</summary>
    [JsonPropertyName("win_limit")] public int WinLimit { get; init; } = -1;

    [JsonPropertyName("start_date")] public string StartDateText { get; init; } = "";

    [JsonPropertyName("end_date")] public string EndDateText { get; init; } = "";

    [JsonPropertyName("game_end_date")] public string GameEndDateText { get; init; } = "";

    [JsonPropertyName("restrictions")] public RestrictionData[]? Restrictions { get; init; }

    [JsonPropertyName("reward")] public TournamentRewardData? Reward { get; init; }

    public DateTime StartDate => ParseDate(StartDateText);

    public DateTime EndDate => ParseDate(EndDateText);

    /// <summary>After this no new player can start.</summary>
    public DateTime GameEndDate => ParseDate(GameEndDateText);

    /// <summary>
    /// The instant in UTC; the present one, with an error logged, unless the text has exactly the service's form.
    /// </summary>
    public static DateTime ParseDate(string text)
    {
        // The form is fixed, so no locale's calendar or separators may have a say.
        const DateTimeStyles utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        if (DateTime.TryParseExact(text, DateTimeParser.DEFAULT_FORMAT, CultureInfo.InvariantCulture, utc, out var time))
        {
            return time;
        }

        DebugLogger.LogError("Tournament date could not be parsed: " + text);
        return Time.UtcNow;
    }
}

/// <summary>A rule for the tournament's line-ups. Only its first value counts.</summary>
public sealed record RestrictionData
{
    [JsonPropertyName("id")] public int Id { get; init; } = -1;

    [JsonPropertyName("type")] public string Type { get; init; } = "";

    [JsonPropertyName("base_type")] public string BaseType { get; init; } = "";

    [JsonPropertyName("modifier")] public string Modifier { get; init; } = "";

    [JsonPropertyName("value")] public int[]? Value { get; init; }

    [JsonPropertyName("count")] public int Count { get; init; }
}

/// <summary>The prize card.</summary>
public sealed record TournamentRewardData
{
    [JsonPropertyName("id")] public string ID { get; init; } = "";

    [JsonPropertyName("autographed")] public bool Autographed { get; init; }
}

public sealed record UserTournamentProgressData
{
    [JsonPropertyName("id")] public int Id { get; init; } = -1;

    [JsonPropertyName("user_id")] public int UserId { get; init; } = -1;

    [JsonPropertyName("tournament_id")] public int TournamentId { get; init; } = -1;

    /// <summary>The games won so far, which is the index of the next one; -1 before entering.</summary>
    [JsonPropertyName("current_game")] public int CurrentGame { get; init; } = -1;

    /// <summary>The player has won this tournament.</summary>
    [JsonPropertyName("completed")] public bool Completed { get; init; }

    /// <summary>The player's run is over, whether won or lost.</summary>
    [JsonPropertyName("ended")] public bool Ended { get; init; }

    [JsonPropertyName("created_at")] public string CreatedAtText { get; init; } = "";

    [JsonPropertyName("updated_at")] public string UpdatedAtText { get; init; } = "";

    public DateTime CreatedAt => ParseDate(CreatedAtText);

    public DateTime UpdatedAt => ParseDate(UpdatedAtText);

    public bool HasStarted => CurrentGame >= 0;

    /// <summary>Reads a time stamp as the tournament's dates are read.</summary>
    public static DateTime ParseDate(string text) => TournamentData.ParseDate(text);
}
