namespace Velmora.CorePlatform.Purchases.CompleteCollection;

/// <summary>An offer to buy the rest of a release, open once the user owns the threshold's share of it (0..1).</summary>
public sealed record CompleteCollectionProductData(
    [property: JsonPropertyName("release_id")] int ReleaseID,
    [property: JsonPropertyName("product_id")] string? ProductID,
    [property: JsonPropertyName("price")] int Price,
    [property: JsonPropertyName("completion_threshold")] decimal CompletionThreshold);

public sealed record CompleteCollectionProductsResponse(
    [property: JsonPropertyName("releases")] CompleteCollectionProductData[]? Releases);

public sealed class GetCompleteCollectionProductsRequest()
    : WebRequest<CompleteCollectionProductsResponse>(WebDefines.Endpoints.CompleteCollection.Products)
{
    protected override bool RequiresData => true;

    protected override void HandleErrorResponse(HttpResponse errorResponse) => DebugLogger.LogError(
        $"GetCompleteCollectionProductsRequest Error {errorResponse.ResponseCode}: {errorResponse.GetMessageResponse()}");
}
