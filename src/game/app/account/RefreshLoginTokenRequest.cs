namespace Velmora.CorePlatform.Login;

/// <summary>Trades a saved user's token for a fresh one. Making the request puts the saved token in the bearer header.</summary>
public sealed class RefreshLoginTokenRequest : WebRequest<TokenData>
{
    private readonly AnalyticsEventParameter[] parameters;

    public RefreshLoginTokenRequest(UserModel savedUser)
        : base(WebDefines.Refresh, "login_request")
    {
        BearerHeader.Set(savedUser.Token);
        parameters =
        [
            new("login_type", "Token"),
            new("account_type", savedUser.IsGuest ? "Guest" : "Registered"),
            new("prestige_type", savedUser.PrestigeType.ToString()),
        ];
    }

    protected override bool RequiresData => true;

    protected override void HandleSuccessResponse(TokenData responseData)
    {
        DebugLogger.Log("RefreshLoginTokenRequest success");
        LogAnalytics(parameters);
    }

    protected override void HandleErrorResponse(HttpResponse errorResponse)
    {
        DebugLogger.Log($"RefreshLoginTokenRequest failure. {errorResponse.ResponseCode} {errorResponse.GetMessageResponse()}");
        LogAnalytics(parameters);
        BearerHeader.Remove();
    }
}

public sealed class TokenData
{
    [JsonPropertyName("token")] public string Token { get; init; } = "";
}
