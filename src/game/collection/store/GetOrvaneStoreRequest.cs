/*
 * Fetches the coin store's catalogue and maps its JSON to records. The records keep the answer as
 * it came, with prices and times as text; OrvaneProductDefinition later replaces missing values
 * and parses the creation time.
 */
namespace Velmora.CorePlatform.Purchases.OrvaneStore;

/// <summary>
/// The strings and the card list are nullable because the answer may leave them out, so readers
/// must supply their own defaults.
/// </summary>
public sealed record OrvaneProductData(
    [property: JsonPropertyName("id")] string? Id,
    [property: JsonPropertyName("name")] string? Name,
    [property: JsonPropertyName("description")] string? Description,
    [property: JsonPropertyName("price")] string? Price,
    [property: JsonPropertyName("cards")] string[]? Cards,
    [property: JsonPropertyName("type")] string? Type,
    [property: JsonPropertyName("pack_type")] string? PackType,
    [property: JsonPropertyName("enabled")] bool Enabled,
    [property: JsonPropertyName("created_at")] string? CreatedAt,
    [property: JsonPropertyName("image_url")] string? ImageUrl,
    [property: JsonPropertyName("expiry")] string? Expiry,
    [property: JsonPropertyName("nextEnabled")] string? NextEnabled);

/// <summary>
/// Both the list and its entries can be null. Count includes null entries, so a product followed by
/// a null counts as 2, and a missing list as 0.
/// </summary>
public sealed record OrvaneProductsResponseData([property: JsonPropertyName("products")] OrvaneProductData?[]? Products)
{
    [JsonIgnore]
    public int Count => Products?.Length ?? 0;
}

/// <summary>Lists the products of the coin store.</summary>
public sealed class GetOrvaneStoreRequest() : WebRequest<OrvaneProductsResponseData>(WebDefines.GetStore)
{
    protected override bool RequiresData => true;

    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.LogError($"GetOrvaneStoreRequest Error {errorResponse.ResponseCode}: {errorResponse.GetMessageResponse()}");
}
