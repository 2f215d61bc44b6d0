namespace Velmora.CorePlatform.User;

/// <summary>Fetches how far the player is through the present experience level.</summary>
public sealed class GetXPProgressRequest() : WebRequest<XPBarData>(WebDefines.XPBar)
{
    protected override bool RequiresData => true;

    protected override void HandleSuccessResponse(XPBarData responseData) =>
        DebugLogger.Log($"GetXPProgressRequest Success! Progress: {responseData.XPProgress}");
}

public sealed record XPBarData
{
    /// <summary>0..1.</summary>
    [JsonPropertyName("xpProgress")] public float XPProgress { get; init; }
}
