/*
 * Holds the card enumerations and resource names, and builds the placeholder definitions that
 * stand in for absent cards. Placeholders other than player ones are made on demand and kept in a
 * static map, which CardsStore empties through ForgetPlaceholders when it takes in a payload.
 * Player placeholders are built anew on each call because they also depend on a role. ParseName
 * turns catalogue text into enum members for the definitions, so renaming or reordering a member
 * changes how that text is read.
 */
using Velmora.CorePlatform.Cards.Ingestion;

namespace Velmora.CorePlatform.Cards;

/// <summary>The enumerations, resource paths and placeholders of cards.</summary>
public static class CardDefines
{
    public const string BASE = "Cards/";
    public const string TRANSPARENT_CARD_RENDERER = BASE + "TransparentCardRenderer";
    public const string CARD_SELECTOR = BASE + "CardSelector";
    public const string SELECTOR_CARD = BASE + "SelectorCard";
    public const string CARD_SELECTOR_BACK_PANEL = BASE + "CardSelectorBackPanel";
    public const string FILTERED_CARD_SELECTOR = BASE + "FilteredCardSelector";
    public const string DUPLICATE_CARD_SELECTOR = BASE + "DuplicateCardSelector";
    public const string FILTERED_SELECTOR_CARD = BASE + "FilteredSelectorCard";
    public const string CARD_SELECTOR_FILTER_VIEW = BASE + "CardSelectorFilterView";
    public const string MULTI_CARD_SELECTOR = BASE + "MultiCardSelector";
    public const string MULTI_SELECTOR_CARD = BASE + "MultiSelectorCard";
    public const string DUPLICATE_CARD_SELECTOR_FILTER_VIEW = BASE + "DuplicateCardSelectorFilterView";
    public const string CARD_DETAIL_VIEW = BASE + "CardDetailView";
    public const string LIVE_CARD_RENDERER = BASE + "LiveCardRenderer";
    public const string AUTOGRAPH_CARD_RENDERER = BASE + "AutographCardRenderer";

    public const string FRONT_TEXTURE_PATH = "CardTextures/Front/";
    public const string BACK_TEXTURE_PATH = "CardTextures/Back/";
    public const string AUTOGRAPH_TEXTURE_PATH = "CardTextures/Autograph/";
    public const string GENERIC_FRONT = "Generic_Front";
    public const string GENERIC_BACK = "Generic_Back";
    public const string TACTIC_BACK = "Tactic_Back";
    public const string EMPTY_TACTIC = BACK_TEXTURE_PATH + TACTIC_BACK;

    /// <summary>Stands in match messages for having no card to play.</summary>
    public const string NO_PLAYABLE_CARD_ID = "DEAD_CARD";

    /// <summary>
    /// Filled only by GetEmptyCardDefinition, so callers asking for the same classification share
    /// one instance until ForgetPlaceholders runs.
    /// </summary>
    private static readonly Dictionary<Classification, AbstractCardDefinition> Placeholders = [];

    /// <summary>
    /// ParseName compares these names with a card's position text, case included. None must stay
    /// first, as it is the zero value that unmatched text yields.
    /// </summary>
    public enum Role
    {
        None,
        Defender,
        Forward,
        Goalkeeper,
        Midfielder,
        Sub,
    }

    public enum Classification
    {
        None,
        Player,
        Tactic,
    }

    /// <summary>
    /// TacticsCardDefinition upper-cases a card's name and puts underscores for spaces before
    /// matching, so "Extra Time" becomes EXTRA_TIME. A name without a match yields NONE, the zero
    /// value.
    /// </summary>
    public enum Tactic
    {
        NONE,
        REFEREE,
        AGENT,
        BASE_CARD_BOOST,
        INJURY,
        EXTRA_TIME,
        STAT_SWAP,
        VAR,
        OFFSIDE,
        FREEZE_FRAME,
    }

    public enum Stat
    {
        Attack,
        Defence,
    }

    /// <summary>The kind of an owned card.</summary>
    public enum CardType
    {
        Regular,
        Tactic,
        Training,
    }

    public enum SlotType
    {
        Regular,
        Subs,
        Tactics,
    }

    /// <summary>
    /// The shared placeholder of a classification. It is made on first use, as it needs the catalogue's card types.
    /// </summary>
    public static AbstractCardDefinition? GetEmptyCardDefinition(Classification classification)
    {
        // A value outside the enumeration, such as (Classification)9, fails IsDefined, so nothing
        // is built or stored and the result is null.
        if (!Placeholders.TryGetValue(classification, out var placeholder) && Enum.IsDefined(classification))
        {
            placeholder = Placeholders[classification] =
                AbstractCardDefinition.Create(classification, CardData.CreateEmptyData(classification, Role.None));
        }

        return placeholder;
    }

    /// <summary>
    /// The cast also fails on null, so an undefined classification throws here where the untyped
    /// overload returns null.
    /// </summary>
    public static T GetEmptyCardDefinition<T>(Classification classification) where T : AbstractCardDefinition =>
        GetEmptyCardDefinition(classification) as T
        ?? throw new InvalidCastException($"The placeholder of {classification} is no {typeof(T).Name}.");

    /// <summary>A new placeholder on every call.</summary>
    public static PlayerCardDefinition GetEmptyPlayerDefinition(Role role) =>
        new(CardData.CreateEmptyData(Classification.Player, role));

    /// <summary>
    /// The role matters only for Player; for the others it is ignored and the shared placeholder is
    /// returned.
    /// </summary>
    public static AbstractCardDefinition? GetEmptyRoleDefinition(Classification classification, Role role) =>
        classification == Classification.Player ? GetEmptyPlayerDefinition(role) : GetEmptyCardDefinition(classification);

    public static string GetLocalisedRoleName(Role role)
    {
        // The nullable type lets the last arm signal a role without a key. None ends there: it is
        // logged and its plain member name is returned.
        Keys? key = role switch
        {
            Role.Defender => Keys.lineup_defenders,
            Role.Forward => Keys.lineup_forwards,
            Role.Goalkeeper => Keys.lineup_goalkeeper,
            Role.Midfielder => Keys.lineup_midfielders,
            Role.Sub => Keys.lineup_subs,
            _ => null,
        };
        if (key is null)
        {
            DebugLogger.LogError($"No localisation available for role {role}");
            return role.ToString();
        }

        return Loc.Get(key.Value);
    }

    public static Stat Opposite(this Stat stat) => stat == Stat.Attack ? Stat.Defence : Stat.Attack;

    /// <summary>
    /// The member of exactly that name, or the first one. Unlike <c>Enum.TryParse</c> it takes no numbers or lists.
    /// </summary>
    internal static T ParseName<T>(string? name) where T : struct, Enum =>
        Array.Find(Enum.GetValues<T>(), value => value.ToString() == name);

    /// <summary>
    /// Definitions handed out earlier stay with their holders; only later requests build new ones.
    /// </summary>
    internal static void ForgetPlaceholders() => Placeholders.Clear();
}
