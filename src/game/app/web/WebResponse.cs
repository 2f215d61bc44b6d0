namespace Velmora.CorePlatform.Web;

/// <summary>The envelope of a successful answer.</summary>
public sealed record WebResponse<TData>
{
    [JsonPropertyName("data")] public TData? Data { get; init; }
}
