using Velmora.CorePlatform.Login;

namespace Velmora.CorePlatform.User;

/// <summary>Tells the service the player's language. The answer renews the token.</summary>
public sealed class UpdateLocaleRequest(LocaleData data) : WebPostRequest<LocaleData>(WebDefines.Endpoints.UpdateLocale, data)
{
    protected override void HandleSuccessResponse(HttpResponse responseData)
    {
        DebugLogger.Log("UpdateLocaleRequest Success! Updating user token.");
        if (responseData.GetData<TokenData>() is { Token: { Length: > 0 } token })
        {
            UserStore.Instance.User?.UpdateToken(token);
        }
    }

    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.LogError($"UpdateLocaleRequest Error: {errorResponse.ResponseCode} {errorResponse.GetMessageResponse()}");
}

public sealed record LocaleData([property: JsonPropertyName("locale")] string Locale);
