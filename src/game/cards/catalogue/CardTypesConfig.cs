namespace Velmora.CorePlatform.Cards;

/// <summary>Downloadable: what each card type id means to the app.</summary>
public sealed class CardTypesConfig
{
    public string[] VisualCardTypes { get; init; } = [];

    public string[] TacticCardTypes { get; init; } = [];

    /// <summary>The type whose fronts are painted with their players' present form.</summary>
    public string LiveCardType { get; init; } = "";

    /// <summary>The tactics card that raises the line-up budget.</summary>
    public string AgentCardID { get; init; } = "";

    public string DefaultVisualType { get; init; } = "";

    public string DefaultTacticType { get; init; } = "";

    public string DefaultPlayerType { get; init; } = "";

    public string DuoCardType { get; init; } = "";

    /// <summary>Groups of types that count together against the line-up limit.</summary>
    public string[][] SharedLineupLimits { get; init; } = [];

    /// <summary>The card type of each classification's placeholder.</summary>
    public IReadOnlyDictionary<CardDefines.Classification, string> DefaultCardTypeIDs =>
        field ??= new Dictionary<CardDefines.Classification, string>
        {
            [CardDefines.Classification.None] = DefaultVisualType,
            [CardDefines.Classification.Player] = DefaultPlayerType,
            [CardDefines.Classification.Tactic] = DefaultTacticType,
        };

    /// <summary>The first group that holds the type, or null.</summary>
    public string[]? SharedLineUpLimit(string cardTypeID) => Array.Find(SharedLineupLimits, group => group.Contains(cardTypeID));
}
