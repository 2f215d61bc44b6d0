namespace Velmora.CorePlatform.SwapShop.Trading;

public sealed record AvailableTradesResponse
{
    /// <summary>The free transfers that the player has left today.</summary>
    [JsonPropertyName("remainingTrades")]
    public int RemainingTrades { get; init; }

    [JsonPropertyName("server_time")]
    public string? ServerTimeText { get; init; }

    /// <summary>In UTC, by which the service counts its days.</summary>
    [JsonIgnore]
    public DateTime ServerTime => SwapShopDefines.ParseTime(ServerTimeText);
}

public sealed class GetAvailableTradesCountRequest() : WebRequest<AvailableTradesResponse>(WebDefines.CountAvailableTrades)
{
    protected override bool RequiresData => true;
}
