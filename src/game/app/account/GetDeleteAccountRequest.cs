namespace Velmora.CorePlatform.User;

/// <summary>Has the signed-in account deleted.</summary>
public sealed class GetDeleteAccountRequest() : WebRequest<GetDeleteAccountData>(WebDefines.GetDeleteAccount)
{
    protected override bool RequiresData => true;

    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.LogError($"GetDeleteAccount Error {errorResponse.ResponseCode}: {errorResponse.GetMessageResponse()}");
}

public sealed record GetDeleteAccountData([property: JsonPropertyName("deleted_after")] string? DeletedAfter);
