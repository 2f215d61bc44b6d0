namespace Velmora.CorePlatform.User;

/// <summary>Fetches a one-time token with which a browser may show the player's collection.</summary>
public sealed class GetArchiveTokenRequest() : WebRequest<ArchiveTokenData>(WebDefines.ArchiveToken)
{
    protected override bool RequiresData => true;
}

public sealed record ArchiveTokenData([property: JsonPropertyName("token")] string Token = "");
