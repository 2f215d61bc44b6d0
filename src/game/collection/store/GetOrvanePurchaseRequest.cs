namespace Velmora.CorePlatform.Purchases.OrvaneStore;

public sealed record OrvanePurchaseRequestData([property: JsonPropertyName("product_id")] string ProductId);

public sealed record OrvanePurchaseReceiptData(
    [property: JsonPropertyName("product_id")] string? ProductId,
    [property: JsonPropertyName("price")] string? Price,
    [property: JsonPropertyName("purchased_at")] string? PurchasedAt);

/// <summary>What a purchase gave, and the balance after it as a decimal text.</summary>
public sealed record OrvanePurchaseData(
    [property: JsonPropertyName("rewarded")] bool Rewarded,
    [property: JsonPropertyName("pack")] string? Pack,
    [property: JsonPropertyName("cards")] string[]? Cards,
    [property: JsonPropertyName("orvane_coins")] string? OrvaneCoins,
    [property: JsonPropertyName("receipt")] OrvanePurchaseReceiptData? Receipt)
{
    [JsonIgnore]
    public RewardsData? RewardsData { get; init; }
}

/// <summary>Buys a product for coins.</summary>
public sealed class GetOrvanePurchaseRequest(string productId)
    : WebPostRequest<OrvanePurchaseRequestData>(WebDefines.GetOrvanePurchase, new OrvanePurchaseRequestData(productId))
{
    /// <summary>Blocks input until the answer. One that cannot be read is an error.</summary>
    public void Send(Action<OrvanePurchaseData> onSuccess, Action<HttpResponse> onError) =>
        SendAndRead<OrvanePurchaseData>(purchase => onSuccess(purchase with { RewardsData = Response.GetRewards() }), onError);

    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.LogError(
            $"GetOrvanePurchaseRequest Error {errorResponse.ResponseCode}: {errorResponse.GetMessageResponse()}");
}
