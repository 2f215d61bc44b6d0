namespace Velmora.CorePlatform.SwapShop.Trading;

public sealed record ChoiceData([property: JsonPropertyName("from")] string From, [property: JsonPropertyName("to")] string To);

/// <summary>Makes a free transfer: a duplicate for one of the cards offered for it.</summary>
public sealed class ChoiceRequest(string from, string to) : TransferRequest<ChoiceData>(
    WebDefines.TradeApi,
    new ChoiceData(from, to),
    "make_standard_swap_request",
    to,
    new("duplicate_card_submitted", from),
    new("card_rewarded", to));
