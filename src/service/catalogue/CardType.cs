namespace Velmora.Service.Cards;

/// <summary>A family of cards, with its own frame and line-up rules.</summary>
/// <param name="LineupLimit">The most cards of the type, or of its limit group, in one line-up.</param>
/// <param name="LimitGroup">Types that name the same group count together against the limit.</param>
public sealed record CardType(
    string Id,
    string Name,
    CardKind Kind,
    int LineupLimit,
    string? LimitGroup = null,
    bool Boostable = false,
    bool RequiresFlip = false,
    bool HasSpecialEffect = false)
{
    public const string Base = "base";
    public const string Rising = "r_rising";
    public const string Captain = "r_captain";
    public const string Star = "r_star";
    public const string Duo = "r_duo";
    public const string Live = "r_live";
    public const string LimitedEdition = "r_le_gold";
    public const string Legend = "r_legend";
    public const string Tactic = "tactic";
    public const string Training = "training";
    public const string Badge = "badge";
}
