namespace Velmora.CorePlatform.User;

/// <summary>The process-wide header that tells the service who is asking. Only the account code sets it.</summary>
internal static class BearerHeader
{
    public static void Set(string token) =>
        Http.Instance.SetSuperHeader(WebDefines.AUTHORIZATION_FIELD, WebDefines.BEARER + token);

    public static void Remove() => Http.Instance.RemoveSuperHeader(WebDefines.AUTHORIZATION_FIELD);
}
