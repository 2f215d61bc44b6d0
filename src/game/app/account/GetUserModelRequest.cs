namespace Velmora.CorePlatform.User;

/// <summary>Fetches the record of the user whose token is in the bearer header.</summary>
public sealed class GetUserModelRequest(string token) : WebRequest<GetUserModelRequestData>(WebDefines.User)
{
    protected override bool RequiresData => true;

    // A record without an id would stand in for the account, and be saved over the sign-in.
    protected override bool IsWhole(GetUserModelRequestData data) => data.Id > 0;

    public void Send(Action<UserModel> onSuccessResponse, Action<HttpResponse>? onError = null, bool nonBlocking = false) =>
        base.Send(record => onSuccessResponse(record.CreateUser(token)), onError, nonBlocking);

    protected override void HandleSuccessResponse(GetUserModelRequestData responseData) =>
        DebugLogger.Log("GetUserModelRequest success!\n" + Response.Text);

    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.LogError($"GetUserModelRequest Error {errorResponse.ResponseCode}: {errorResponse.GetMessageResponse()}");
}

public sealed record GetUserModelRequestData
{
    [JsonPropertyName("id")] public int Id { get; init; }
    [JsonPropertyName("email")] public string? Email { get; init; }
    [JsonPropertyName("elo_rating")] public int EloRating { get; init; }
    [JsonPropertyName("is_guest")] public bool IsGuest { get; init; }
    [JsonPropertyName("role")] public int Role { get; init; }
    [JsonPropertyName("team_name")] public string TeamName { get; init; } = "";
    [JsonPropertyName("last_login")] public string? LastLogin { get; init; }
    [JsonPropertyName("consecutive_login_days")] public int ConsecutiveLoginDays { get; init; }
    [JsonPropertyName("prestige_type")] public string? PrestigeType { get; init; }
    [JsonPropertyName("orvane_coins")] public int OrvaneCoins { get; init; }
    [JsonPropertyName("extra_trade_slot")] public bool ExtraTradeSlot { get; init; }
    [JsonPropertyName("crest")] public List<CrestElement>? Crest { get; init; }
    [JsonPropertyName("beginners_help")] public bool BeginnersHelp { get; init; }
    [JsonPropertyName("returning_player")] public bool ReturningPlayer { get; init; }
    [JsonPropertyName("returning_player_awarded")] public bool ReturningPlayerAwarded { get; init; }

    public UserModel CreateUser(string token) =>
        new(Id, token, TeamName, Crest, IsGuest, OrvaneCoins, ExtraTradeSlot, BeginnersHelp, PrestigeType);
}
