using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Formation;

namespace Velmora.CorePlatform.LineUp;

/// <summary>A line-up in memory. It is never edited: the editor builds a new one after each change.</summary>
public sealed class LineUpDefinition
{
    /// <summary>An empty line-up.</summary>
    public LineUpDefinition(FormationDefines.FormationType formationType)
    {
        FormationType = formationType;
    }

    public LineUpDefinition(
        FormationDefines.FormationType formationType,
        IEnumerable<PlayerCardDefinition> onFieldCards,
        IEnumerable<PlayerCardDefinition> substituteCards,
        IEnumerable<TacticsCardDefinition> tacticsCards,
        IEnumerable<string> usedTactics,
        IEnumerable<TacticsCardDefinition> trainingCards,
        IEnumerable<LineUpTrainingCardData> trainingBoostsWithTargets)
    {
        FormationType = formationType;
        OnFieldCards = [.. onFieldCards];
        SubstituteCards = [.. substituteCards];
        TacticsCards = [.. tacticsCards];
        UsedTactics = [.. usedTactics];
        TrainingCards = [.. trainingCards];
        TrainingBoostWithTarget = [.. trainingBoostsWithTargets];
    }

    /// <summary>The cards come in the catalogue's order. Ids that it does not hold are left out, boosts' too.</summary>
    public LineUpDefinition(LineUpData lineUpData)
    {
        Id = lineUpData.Id;
        FormationType = lineUpData.FormationType;
        OnFieldCards = Among(CardsStore.PlayerCards, lineUpData.OnFieldCards);
        SubstituteCards = Among(CardsStore.PlayerCards, lineUpData.SubCards);
        TacticsCards = Among(CardsStore.TacticCards, lineUpData.TacticsCards);
        UsedTactics = [.. lineUpData.UsedTactics];
        TrainingBoostWithTarget = [.. lineUpData.TrainingCards.Where(boost => TrainingCardOf(boost) is not null)];
        TrainingCards = [.. TrainingBoostWithTarget.Select(boost => TrainingCardOf(boost)!)];
        AutographedCards = lineUpData.AutographedCards;
    }

    /// <summary>The service's id; 0 for a line-up put together in the app.</summary>
    public int Id { get; }

    public FormationDefines.FormationType FormationType { get; }

    public IReadOnlyList<PlayerCardDefinition> OnFieldCards { get; } = [];

    public IReadOnlyList<PlayerCardDefinition> SubstituteCards { get; } = [];

    /// <summary>Holds the agent's id while the agent card is on.</summary>
    public IReadOnlyList<string> UsedTactics { get; } = [];

    public IReadOnlyList<TacticsCardDefinition> TacticsCards { get; } = [];

    /// <summary>One entry for each boost, so a card used twice is listed twice.</summary>
    public IReadOnlyList<TacticsCardDefinition> TrainingCards { get; } = [];

    public IReadOnlyList<LineUpTrainingCardData> TrainingBoostWithTarget { get; } = [];

    public IReadOnlyList<string> AutographedCards { get; } = [];

    public List<PlayerCardDefinition> AllPlayerCards => [.. OnFieldCards.Union(SubstituteCards)];

    public List<AbstractCardDefinition> AllCards => [.. AllPlayerCards.Union<AbstractCardDefinition>(TacticsCards)];

    public List<string> AllCardIDs =>
        [.. AllPlayerCards.Concat<AbstractCardDefinition>(TacticsCards).Select(card => card.CardID)];

    /// <summary>Whether the other has the same formation, the same cards in the same order, and the same boosts.</summary>
    public bool IsSameAs(LineUpDefinition? other) =>
        FormationType == other?.FormationType
        && AllCardIDs.SequenceEqual(other.AllCardIDs)
        && TrainingBoostWithTarget.ToHashSet().SetEquals(other.TrainingBoostWithTarget);

    private static List<T> Among<T>(List<T> catalogue, string[] ids)
        where T : AbstractCardDefinition => catalogue.FindAll(card => ids.Contains(card.CardID));

    private static TacticsCardDefinition? TrainingCardOf(LineUpTrainingCardData boost) =>
        CardsStore.TryGetDefinition<TacticsCardDefinition>(boost.ID);
}
