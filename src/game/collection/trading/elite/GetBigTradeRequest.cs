using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.SwapShop;

/// <summary>The elite offer: one card for a number of duplicates, for a limited time. Its times are in UTC.</summary>
public sealed record BigTradeData(
    [property: JsonPropertyName("card_id")] string? CardID,
    [property: JsonPropertyName("duplicates_required")] int DuplicatesRequired,
    [property: JsonPropertyName("valid_from")] string? ValidFromText,
    [property: JsonPropertyName("valid_to")] string? ValidToText,
    [property: JsonPropertyName("server_time")] string? ServerTimeText,
    [property: JsonPropertyName("already_swapped")] bool AlreadySwapped)
{
    [JsonIgnore]
    public AbstractCardDefinition? CardDefinition => CardsStore.TryGetDefinition<AbstractCardDefinition>(CardID);

    [JsonIgnore]
    public DateTime ValidFrom => SwapShopDefines.ParseTime(ValidFromText);

    [JsonIgnore]
    public DateTime ValidTo => SwapShopDefines.ParseTime(ValidToText);

    [JsonIgnore]
    public DateTime ServerTime => SwapShopDefines.ParseTime(ServerTimeText);

    /// <summary>As of the answer; it does not run down.</summary>
    [JsonIgnore]
    public TimeSpan TimeRemaining => ValidTo - ServerTime;

    /// <summary>1 while the offer runs, 0 at its end, -1 after it.</summary>
    [JsonIgnore]
    public int RelativeTimeRemaining => ValidTo.CompareTo(ServerTime);

    [JsonIgnore]
    public bool IsValidDeal => !AlreadySwapped && RelativeTimeRemaining > 0 && CardDefinition is not null;
}

/// <summary>It is answered with status 406 between two offers.</summary>
public sealed class GetBigTradeRequest() : WebRequest<BigTradeData>(WebDefines.GetBigTrade)
{
    protected override bool RequiresData => true;
}
