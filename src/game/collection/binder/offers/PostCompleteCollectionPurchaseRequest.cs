/*
 * Posts an offer's release and product, then handles the answer in a fixed order: it attaches the
 * rewards, applies the new coin balance, logs analytics and last calls the caller back. The
 * rewards are taken from the response separately, and Send adds them to a copy of the record it
 * has read. The user's completion percentage goes into the analytics and is not posted.
 */
using System.Globalization;
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.Purchases.CompleteCollection;

public sealed record PostPurchaseData(
    [property: JsonPropertyName("release_id")] int ReleaseID,
    [property: JsonPropertyName("product_id")] string? ProductID);

public sealed record PurchaseResponseData(
    [property: JsonPropertyName("rewarded")] bool Rewarded,
    [property: JsonPropertyName("orvane_coins")] string? OrvaneCoins)
{
    [JsonIgnore]
    public RewardsData? RewardsData { get; init; }
}

/// <summary>Buys the rest of a release, and applies the new balance.</summary>
public sealed class PostCompleteCollectionPurchaseRequest(CompleteCollectionProductData productData, float userCompletionPercent)
    : WebPostRequest<PostPurchaseData>(
        WebDefines.Endpoints.CompleteCollection.Purchase,
        new PostPurchaseData(productData.ReleaseID, productData.ProductID),
        PurchasingDefines.PURCHASE_SUCCESS_ANALYTICS_EVENT_NAME)
{
    /// <summary>Blocks input until the answer. One that cannot be read is an error.</summary>
    public void Send(Action<PurchaseResponseData> onSuccess, Action<HttpResponse> onError) => SendAndRead<PurchaseResponseData>(
        purchase =>
        {
            purchase = purchase with { RewardsData = Response.GetRewards() };
            // A balance of "1250" is applied as 1250. A missing one, or text that is not a plain
            // whole number, leaves the stored balance as it was, and the purchase still counts as
            // a success.
            if (int.TryParse(purchase.OrvaneCoins, CultureInfo.InvariantCulture, out var balance))
            {
                UserStore.Instance.User?.UpdateOrvaneCoins(balance);
            }

            // Describe is an iterator, so its body runs here, as the list is filled, with the new
            // balance already applied.
            LogAnalytics([.. Describe(purchase.RewardsData?.RewardedCardIDs ?? [])]);
            onSuccess(purchase);
        },
        onError);

    protected override void HandleErrorResponse(HttpResponse errorResponse) => DebugLogger.LogError(
        $"PostCompleteCollectionPurchaseRequest Error {errorResponse.ResponseCode}: {errorResponse.GetMessageResponse()}");

    private IEnumerable<AnalyticsEventParameter> Describe(string[] cards)
    {
        yield return new("id", productData.ProductID);
        yield return new("release_id", productData.ReleaseID);
        yield return new("price", productData.Price);
        yield return new("completion_threshold", (double)productData.CompletionThreshold);
        yield return new("user_completion_percent", userCompletionPercent);
        yield return new("updated_coin_balance", PurchasingUtility.Instance.AvailableCoin);
        if (cards.Length > 0)
        {
            yield return new("cards", cards);
        }

        // The pattern also fails on null, so the parameter is left out when no card passes the
        // filter.
        if (CardFilters.FilterByCardType(cards, CardsStore.CardTypesConfig.LiveCardType) is { Length: > 0 } liveCards)
        {
            yield return new("live_cards", liveCards);
        }
    }
}
