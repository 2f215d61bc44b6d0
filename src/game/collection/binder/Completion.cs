namespace Velmora.CorePlatform.Binder;

/// <summary>How many of some cards the user owns. It is kept in whole numbers, as a float would show 53 of 100 as 52%.</summary>
public readonly record struct Completion(int Owned, int Total)
{
    /// <summary>0..1; 0 when there are no cards.</summary>
    public float Share => Total == 0 ? 0f : (float)Owned / Total;

    /// <summary>Rounded down, so 100 means all of them.</summary>
    public int WholePercent => Total == 0 ? 0 : Math.Min(100 * Owned / Total, 100);

    public bool IsComplete => Owned >= Total;

    public static Completion Of(IReadOnlyCollection<string> cardIDs, UserCollectionData? collection)
    {
        var owned = (collection?.Cards ?? []).Where(card => card.CopiesOwned > 0).Select(card => card.ID).ToHashSet();
        return new Completion(cardIDs.Count(owned.Contains), cardIDs.Count);
    }
}
