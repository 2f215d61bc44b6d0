/*
 * Sends a pack code to the service and reads back the cards and other rewards it granted.
 * RedeemQRCodeRequest wraps the code in QRRedeemData, and a readable answer becomes a
 * CardPackData, which is completed with the rewards and described to analytics before the caller's
 * callback receives it. A failed attempt is reported to analytics through HandleErrorResponse.
 */
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.QR;

public sealed class QRRedeemData(string code)
{
    /// <summary>
    /// Only the code that is sent is put in capitals: ab12cd34 goes out as AB12CD34, while
    /// analytics get the text as the caller passed it.
    /// </summary>
    [JsonPropertyName("code")]
    public string Code { get; } = code.ToUpperInvariant();
}

public sealed record CardPackCardData
{
    [JsonPropertyName("id")]
    public string Id { get; init; } = "";

    [JsonPropertyName("autographed")]
    public bool Autographed { get; init; }
}

/// <summary>What a redeemed code has granted.</summary>
public sealed class CardPackData
{
    [JsonPropertyName("cards")]
    public CardPackCardData[]? Cards { get; init; }

    /// <summary>The service's own list, kept as it came. What is autographed is read from <see cref="Cards"/>.</summary>
    [JsonPropertyName("autographedIds")]
    public string[]? ListedAutographedIds { get; init; }

    [JsonPropertyName("sku")]
    public string? Sku { get; init; }

    [JsonPropertyName("codeHasRemainingUses")]
    public bool CodeHasRemainingUses { get; init; }

    /// <summary>Picks the pack's wrapper.</summary>
    [JsonPropertyName("distribution")]
    public string? Distribution { get; init; }

    /// <summary>Whatever else the answer awarded.</summary>
    [JsonIgnore]
    public RewardsData? RewardsData { get; set; }

    /// <summary>
    /// OfType skips null entries, so a list of two cards and a null gives two ids. A missing list
    /// gives null, and an empty one an empty array.
    /// </summary>
    [JsonIgnore]
    public string[]? CardIds => Cards?.OfType<CardPackCardData>().Select(card => card.Id).ToArray();

    [JsonIgnore]
    public string[]? AutographedIds => Cards?.Where(card => card is { Autographed: true }).Select(card => card.Id).ToArray();
}

/// <summary>Redeems a pack code. The input method is one of the <see cref="QRDefines.QRCodeEntryTypes"/>.</summary>
public sealed class RedeemQRCodeRequest(string qrCode, string inputMethod)
    : WebPostRequest<QRRedeemData>(WebDefines.RedeemCode, new QRRedeemData(qrCode), "redeem_qr_code_request")
{
    /// <summary>Exactly one of the callbacks runs: an answer that cannot be read is an error.</summary>
    public void Send(Action<CardPackData> onSuccessResponse, Action<HttpResponse> onError, bool nonBlocking = false)
    {
        DebugLogger.Log("Sending redeem QR code request");
        SendAndRead<CardPackData>(
            pack =>
            {
                DebugLogger.Log($"RedeemQRCodeRequest success! Cards: {Json.Write(pack.Cards)}");
                // Filled in before the callback, so the caller finds the cards and the other
                // rewards together.
                pack.RewardsData = Response.GetRewards();
                LogAnalytics([.. Describe(pack)]);
                onSuccessResponse(pack);
            },
            onError,
            nonBlocking);
    }

    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        LogAnalytics(new("was_valid", false), new("input_method", inputMethod));

    private IEnumerable<AnalyticsEventParameter> Describe(CardPackData pack)
    {
        yield return new("was_valid", true);
        yield return new("input_method", inputMethod);
        yield return new("qr_code", qrCode);
        // Fails for null and for an empty list alike, which leaves out all the card parameters
        // below. Three cards, one of them autographed, give a cards_rewarded_count of 3 and an
        // autograph_rewarded_count of 1; with none autographed, both autograph parameters are
        // absent.
        if (pack.CardIds is { Length: > 0 } ids)
        {
            yield return new("cards_rewarded_count", ids.LongLength);
            yield return new("cards_rewarded", ids);
            if (pack.AutographedIds is { Length: > 0 } autographed)
            {
                yield return new("autograph_rewarded", true);
                yield return new("autograph_rewarded_count", autographed.LongLength);
            }

            yield return new("live_cards", CardFilters.FilterByCardType(ids, CardsStore.CardTypesConfig.LiveCardType));
        }

        if (!string.IsNullOrEmpty(pack.Sku))
        {
            yield return new("sku", pack.Sku);
        }

        if (!string.IsNullOrEmpty(pack.Distribution))
        {
            yield return new("distribution", pack.Distribution);
        }
    }
}
