namespace Velmora.CorePlatform.Cards;

/// <summary>How many spare copies of a card the user has.</summary>
public sealed record DuplicateCardData(
    [property: JsonPropertyName("card_id")] string CardId,
    [property: JsonPropertyName("duplicates")] int Duplicates);
