namespace Velmora.CorePlatform.User;

/// <summary>Has the signed-in account deleted.</summary>
public sealed class GetDeleteAccountRequest() : WebRequest<GetDeleteAccountData>(WebDefines.GetDeleteAccount)
{
    protected override bool RequiresData => true;

    /// <summary>Only an answer that says when the account goes means it is going.</summary>
    protected override bool IsWhole(GetDeleteAccountData data) => !string.IsNullOrEmpty(data.DeletedAfter);

    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.LogError($"GetDeleteAccount Error {errorResponse.ResponseCode}: {errorResponse.GetMessageResponse()}");
}

public sealed record GetDeleteAccountData([property: JsonPropertyName("deleted_after")] string? DeletedAfter);
