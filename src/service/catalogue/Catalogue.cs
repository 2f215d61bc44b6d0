/*
 * Builds the card catalogue from JSON and answers lookups on it. Load parses the shipped file
 * through Shipped, and Parse does the same for text handed in. The constructor turns each CardRow
 * into a Card with ToCard, which swaps type and club ids for the objects themselves, then indexes
 * the cards and lists them by kind. A repeated card id or an unknown type or club throws there, so
 * no half-built catalogue gets out.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora.Service.Cards;

/// <summary>Every card that exists, read from <c>assets/service/catalogue.json</c>. Immutable, so free to share.</summary>
public sealed class Catalogue
{
    /// <summary>
    /// Disallow makes a misspelt property an error instead of a value silently left at its default.
    /// </summary>
    private static readonly JsonSerializerOptions FileFormat = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>
    /// Lazy runs the read once even when threads race for it. It keeps a failure too: later calls
    /// to Load throw the same exception without trying again.
    /// </summary>
    private static readonly Lazy<Catalogue> Shipped = new(
        () => Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "service", "catalogue.json"))));

    private readonly Dictionary<string, Card> cardsById;

    private Catalogue(CatalogueFile file)
    {
        Releases = file.Releases;
        Types = file.Types;
        Clubs = file.Clubs;
        // Types and Clubs must be set before this, as ToCard searches them; OfKind in turn needs
        // Cards.
        Cards = [.. file.Cards.Select(ToCard)];
        cardsById = Cards.ToDictionary(card => card.Id);
        Players = OfKind(CardKind.Player);
        Tactics = OfKind(CardKind.Tactic);
        TrainingCards = OfKind(CardKind.Training);
        // Exactly one agent card must exist; none or two stop the loading.
        Agent = Tactics.Single(card => card.Tactic == TacticKind.Agent);
    }

    public IReadOnlyList<Release> Releases { get; }

    public IReadOnlyList<CardType> Types { get; }

    public IReadOnlyList<Club> Clubs { get; }

    /// <summary>All cards, in binder order.</summary>
    public IReadOnlyList<Card> Cards { get; }

    public IReadOnlyList<Card> Players { get; }

    /// <summary>The tactics, with the agent and every club's boost, and without the training cards.</summary>
    public IReadOnlyList<Card> Tactics { get; }

    public IReadOnlyList<Card> TrainingCards { get; }

    public Card Agent { get; }

    /// <summary>The card of an id known to be good. Use <see cref="Find"/> for ids that a client sent.</summary>
    public Card this[string id] => cardsById[id];

    /// <summary>The catalogue that ships with the service; it is read once.</summary>
    public static Catalogue Load() => Shipped.Value;

    public static Catalogue Parse(string json) =>
        new(JsonSerializer.Deserialize<CatalogueFile>(json, FileFormat) ?? throw new JsonException("The catalogue is empty."));

    public Card? Find(string? id) => id is null ? null : cardsById.GetValueOrDefault(id);

    public IEnumerable<Card> InRelease(int releaseId) => Cards.Where(card => card.ReleaseId == releaseId);

    /// <summary>The types that count together with this one against its line-up limit, itself included.</summary>
    public IReadOnlyList<CardType> LimitGroupOf(CardType type) =>
        type.LimitGroup is null ? [type] : [.. Types.Where(other => other.LimitGroup == type.LimitGroup)];

    private Card[] OfKind(CardKind kind) => [.. Cards.Where(card => card.Kind == kind)];

    /// <summary>
    /// The row's place in the file sets Order: index 0 becomes 1, so inserting a row renumbers the
    /// cards after it.
    /// </summary>
    private Card ToCard(CardRow row, int index)
    {
        var type = Types.Single(type => type.Id == row.Type);
        // A live card's missing base stat falls back to the current one: attack 74 without a base
        // attack gives a baseline of 74. A tactic's kind comes from its name, so Extra Time
        // becomes ExtraTime, and a name that matches no TacticKind throws.
        return new Card
        {
            Id = row.Id,
            Order = index + 1,
            Type = type,
            Club = Clubs.Single(club => club.Id == row.Club),
            ReleaseId = row.Release,
            Name = row.Name,
            Position = row.Position,
            Value = row.Value,
            Attack = row.Attack,
            Defence = row.Defence,
            Powerplay = row.Powerplay,
            Stars = row.Stars,
            CanBeSigned = row.Signed,
            LiveBaseline = type.Id == CardType.Live ? (row.BaseAttack ?? row.Attack, row.BaseDefence ?? row.Defence) : null,
            Tactic = type.Kind == CardKind.Tactic
                ? Enum.Parse<TacticKind>(row.Name.Replace(" ", ""), ignoreCase: true)
                : TacticKind.None,
        };
    }

    private sealed record CatalogueFile(Release[] Releases, CardType[] Types, Club[] Clubs, CardRow[] Cards);

    /// <summary>
    /// Values are matched by name, so Defence standing before Attack does not matter. The base
    /// stats are nullable so that ToCard can tell a missing one from 0.
    /// </summary>
    private sealed record CardRow(
        string Id,
        string Type,
        string Club,
        int Release,
        string Name,
        Position Position,
        float Value,
        int Defence,
        int Attack,
        int Powerplay,
        int Stars,
        bool Signed,
        int? BaseDefence,
        int? BaseAttack);
}
