/*
 * Supplies the title and the message shown for a card conflict, looked up by its type. Some types
 * share a text: a used-up training card has the title of a card already selected, and a full set
 * of training cards reads like a reached card limit.
 */
namespace Velmora.CorePlatform.Cards.Conflicts;

/// <summary>The texts of each conflict, in the current language. Messages have places for the cards' names.</summary>
public static class ConflictDefines
{
    /// <summary>
    /// Built anew on each read, so the texts follow a change of language; keep the result when
    /// looking up several.
    /// </summary>
    public static IReadOnlyDictionary<CardConflictType, string> ConflictTitles => new Dictionary<CardConflictType, string>
    {
        [CardConflictType.CardIDExists] = Loc.Get(Keys.card_already_selected),
        [CardConflictType.PlayerIDExists] = Loc.Get(Keys.player_already_selected),
        [CardConflictType.SubsetLimit] = Loc.Get(Keys.special_card_limit_reached),
        [CardConflictType.Multiple] = Loc.Get(Keys.multiple_card_conflicts),
        [CardConflictType.SubsRoleLimit] = Loc.Get(Keys.lineup_substitute_goalkeeper_limit),
        [CardConflictType.MaxTrainingUsed] = Loc.Get(Keys.special_card_limit_reached),
        [CardConflictType.TrainingCardIDLimit] = Loc.Get(Keys.card_already_selected),
        [CardConflictType.None] = "No Conflicts",
    };

    /// <summary>
    /// The caller fills the places. SubsRoleLimit takes three arguments: {0} and {1} describe the
    /// substitute that leaves, {2} the card that comes in.
    /// </summary>
    public static IReadOnlyDictionary<CardConflictType, string> ConflictMessages => new Dictionary<CardConflictType, string>
    {
        [CardConflictType.CardIDExists] = "Swap card positions?",
        [CardConflictType.PlayerIDExists] = Loc.Get(Keys.remove_player_version),
        [CardConflictType.SubsetLimit] = Loc.Get(Keys.remove_existing),
        [CardConflictType.Multiple] = Loc.Get(Keys.card_conflicts_body),
        [CardConflictType.SubsRoleLimit] = "Remove existing substitute {0} {1} to add {2}?",
        [CardConflictType.MaxTrainingUsed] = Loc.Get(Keys.remove_existing),
        [CardConflictType.None] = "Add card?",
    };
}
