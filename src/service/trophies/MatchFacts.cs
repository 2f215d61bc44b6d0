namespace Velmora.Service.Trophies;

/// <summary>One player's side of a finished match. A forfeit can be won or lost at any score.</summary>
internal sealed record MatchFacts(bool Won, bool Drawn, int Goals, int GoalsAgainst)
{
    /// <summary>The player cards of his line-up.</summary>
    public IReadOnlyList<string> CardIds { get; init; } = [];

    /// <summary>The opponent had master or legendary prestige.</summary>
    public bool AgainstMaster { get; init; }

    /// <summary>He won the round in which he played extra time.</summary>
    public bool ScoredInExtraTime { get; init; }

    /// <summary>He won a round with a defender's attack stat.</summary>
    public bool ScoredWithDefender { get; init; }
}
