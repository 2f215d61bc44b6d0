namespace Velmora.CorePlatform.Cards.CardSelector;

/// <summary>Lists the cards of which the user has spare copies.</summary>
public sealed class GetDuplicatesRequest() : WebRequest<DuplicateCardData[]>(WebDefines.CountDuplicates)
{
    protected override bool RequiresData => true;

    /// <summary>Each card's id, once for every spare copy.</summary>
    public static string[] CopiesOf(IEnumerable<DuplicateCardData> records) =>
        [.. records.SelectMany(record => Enumerable.Repeat(record.CardId, Math.Max(record.Duplicates, 0)))];
}
