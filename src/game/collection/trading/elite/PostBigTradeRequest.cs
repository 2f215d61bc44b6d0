/*
 * Hands the same duplicates array to the request body and to the analytics event, next to the
 * wanted card's id, which is null when no definition is given.
 */
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.SwapShop;

public sealed record BigTradeRequestData([property: JsonPropertyName("duplicates")] string[] Duplicates);

/// <summary>Takes the elite offer, handing in those duplicates.</summary>
public sealed class PostBigTradeRequest(string[] duplicates, AbstractCardDefinition? bigTradeDefinition)
    : TransferRequest<BigTradeRequestData>(
        WebDefines.MakeBigTrade,
        new BigTradeRequestData(duplicates),
        "make_elite_trade_request",
        bigTradeDefinition?.CardID,
        new AnalyticsEventParameter("duplicates_traded", duplicates));
