/*
 * Carries a line-up to and from the service as JSON, holding card ids instead of card definitions.
 * A record to post is built either from a LineUpDefinition or from a flat list of players; an
 * answer is filled in through the init properties. The ID arrays are derived from the entry
 * arrays, and LineUpDefinition reads them to find its cards again in the catalogue. The same
 * arrays feed the analytics parameters.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Formation;

namespace Velmora.CorePlatform.LineUp;

/// <summary>A line-up as it is posted to the service.</summary>
public class LineUpData
{
    private const int NoFormation = -1;

    /// <summary>
    /// Declaring the other constructors removes the implicit one, and LineUpDataResponse needs a
    /// parameterless base constructor to call.
    /// </summary>
    public LineUpData()
    {
    }

    /// <summary>The record to post. The service works out the autographs and the used tactics for itself.</summary>
    public LineUpData(LineUpDefinition lineUpDefinition)
    {
        Id = lineUpDefinition.Id;
        FormationType = lineUpDefinition.FormationType;
        UpdatedAt = Time.UtcNow.ToLongDateString();
        OnFieldEntries = Entries(lineUpDefinition.OnFieldCards);
        SubEntries = Entries(lineUpDefinition.SubstituteCards);
        TacticsEntries = Entries(lineUpDefinition.TacticsCards);
        // Taken from the boosts and not from the definition's TrainingCards, because only the
        // boosts name the player card that each one is given to.
        TrainingCards = [.. lineUpDefinition.TrainingBoostWithTarget];
    }

    /// <summary>From a flat list of players: the first eleven take the field and the next three the bench.</summary>
    public LineUpData(
        FormationDefines.FormationType formation,
        IReadOnlyList<LineUpCardData> players,
        IEnumerable<LineUpCardData> tactics,
        IEnumerable<string> usedTactics,
        IEnumerable<LineUpTrainingCardData> trainingCards)
    {
        FormationType = formation;
        UpdatedAt = Time.UtcNow.ToLongDateString();
        OnFieldEntries = [.. players.Take(LineUpDefines.FIELD_CARD_COUNT)];
        // Short lists do not fail: twelve players give eleven on the field and one on the bench,
        // ten give an empty bench. Players past the bench are dropped.
        SubEntries = [.. players.Skip(LineUpDefines.FIELD_CARD_COUNT).Take(FormationConfig.SUBS)];
        TacticsEntries = [.. tactics];
        UsedTactics = [.. usedTactics];
        TrainingCards = [.. trainingCards];
    }

    /// <summary>
    /// Stays -1 when the JSON has no id or the record comes from a flat list; a definition put
    /// together in the app gives 0 instead.
    /// </summary>
    [JsonPropertyName("id")] public int Id { get; init; } = -1;

    [JsonPropertyName("formation_type")]
    public FormationDefines.FormationType FormationType { get; init; } = (FormationDefines.FormationType)NoFormation;

    [JsonPropertyName("updated_at")] public string UpdatedAt { get; init; } = "";

    /// <summary>
    /// Here and in the arrays below, a field missing from the JSON leaves an empty array, so the ID
    /// arrays can be read without a null check.
    /// </summary>
    [JsonPropertyName("on_field_cards")] public LineUpCardData[] OnFieldEntries { get; init; } = [];

    [JsonPropertyName("sub_cards")] public LineUpCardData[] SubEntries { get; init; } = [];

    [JsonPropertyName("training_cards")] public LineUpTrainingCardData[] TrainingCards { get; init; } = [];

    [JsonPropertyName("used_tactics")] public string[] UsedTactics { get; init; } = [];

    [JsonPropertyName("tactics_cards")] public LineUpCardData[] TacticsEntries { get; init; } = [];

    public string[] OnFieldCards => IDs(OnFieldEntries);

    public string[] SubCards => IDs(SubEntries);

    public string[] TacticsCards => IDs(TacticsEntries);

    /// <summary>
    /// Looks at the field and the bench, not at the tactics. It is empty for a record made from a
    /// definition, whose entries are all marked as not autographed.
    /// </summary>
    public string[] AutographedCards => IDs(OnFieldEntries.Concat(SubEntries).Where(entry => entry.Autographed));

    /// <summary>
    /// A prefix is joined with an underscore, so "old" gives "old_formation", while an empty or
    /// null one gives plain "formation". The live_cards parameter never takes the prefix.
    /// </summary>
    public AnalyticsEventParameter[] GetAnalyticsProperties(string lineupPrefix = "")
    {
        var prefix = string.IsNullOrEmpty(lineupPrefix) ? "" : lineupPrefix + "_";
        var liveCards = CardFilters.FilterByCardType(
            [.. OnFieldCards, .. SubCards, .. TacticsCards], CardsStore.CardTypesConfig.LiveCardType);
        return
        [
            new("live_cards", liveCards),
            new(prefix + "formation", FormationType.ToString()),
            new(prefix + "on_field_cards", OnFieldCards),
            new(prefix + "substitute_cards", SubCards),
            new(prefix + "tactic_cards", TacticsCards),
        ];
    }

    private static string[] IDs(IEnumerable<LineUpCardData> entries) => [.. entries.Select(entry => entry.ID)];

    private static LineUpCardData[] Entries(IEnumerable<AbstractCardDefinition> cards) =>
        [.. cards.Select(card => new LineUpCardData(card.CardID, Autographed: false))];
}

/// <summary>A line-up as the service sends it back.</summary>
public sealed class LineUpDataResponse : LineUpData;

/// <summary>One card of a line-up.</summary>
public sealed record LineUpCardData(
    [property: JsonPropertyName("id")] string ID,
    [property: JsonPropertyName("autographed")] bool Autographed);

/// <summary>A boost: a training card, and the player card that it is given to.</summary>
public sealed record LineUpTrainingCardData(
    [property: JsonPropertyName("id")] string ID,
    [property: JsonPropertyName("target")] string Target);
