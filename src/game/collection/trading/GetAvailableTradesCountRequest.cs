namespace Velmora.CorePlatform.SwapShop.Trading;

public sealed record AvailableTradesResponse
{
    /// <summary>The free transfers that the player has left today.</summary>
    [JsonPropertyName("remainingTrades")]
    public int RemainingTrades { get; init; }
}

public sealed class GetAvailableTradesCountRequest() : WebRequest<AvailableTradesResponse>(WebDefines.CountAvailableTrades)
{
    protected override bool RequiresData => true;
}
