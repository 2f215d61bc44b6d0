using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.User;

/// <summary>
/// The definitions of the cards that a user owns, in the service's order. A map has no entry for an empty list.
/// </summary>
public sealed class UserCollectionDefinition
{
    private static readonly string[] TrainingCardIDs = ["T10", "T11", "T12", "T13", "T14", "T15"];

    public UserCollectionDefinition(UserCollectionData? userCollectionData)
    {
        UserCollectionData = userCollectionData;
        foreach (var owned in userCollectionData?.Cards.Where(card => card.ID.Length > 0) ?? [])
        {
            Index(owned);
        }
    }

    public UserCollectionData? UserCollectionData { get; }

    public Dictionary<CardDefines.Classification, List<AbstractCardDefinition>> AllCards { get; } = [];

    /// <summary>Every player is under his own role, and under <c>Sub</c> as well.</summary>
    public Dictionary<CardDefines.Role, List<PlayerCardDefinition>> PlayerCardsByRole { get; } = [];

    /// <summary>The tactics cards that are not training cards.</summary>
    public List<TacticsCardDefinition> TacticCards { get; } = [];

    public List<TacticsCardDefinition> TrainingCards { get; } = [];

    public List<string> AutographedCards { get; } = [];

    private static void Append<TKey, T>(Dictionary<TKey, List<T>> lists, TKey key, T card) where TKey : notnull
    {
        lists.TryAdd(key, []);
        lists[key].Add(card);
    }

    private void Index(UserCardData owned)
    {
        if (!CardsStore.AllCards.TryGetValue(owned.ID, out var definition))
        {
            DebugLogger.LogError($"UserCollectionDefinition Error: Card ID {owned.ID} doesn't exist!");
            return;
        }

        Append(AllCards, definition.Classification, definition);
        if (definition is TacticsCardDefinition tactic)
        {
            (TrainingCardIDs.Contains(owned.ID) ? TrainingCards : TacticCards).Add(tactic);
        }
        else if (definition is PlayerCardDefinition player)
        {
            Append(PlayerCardsByRole, player.Role, player);
            Append(PlayerCardsByRole, CardDefines.Role.Sub, player);
        }

        if (owned.Autographed)
        {
            AutographedCards.Add(owned.ID);
        }
    }
}
