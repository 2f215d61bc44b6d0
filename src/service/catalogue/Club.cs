namespace Velmora.Service.Cards;

/// <summary>
/// A club: one page of the binder. The tactics that belong to no club have a page, and so a record, of their own.
/// </summary>
public sealed record Club(string Id, string Name, ClubColours Colours, KitPattern Kit, EmblemCharge Charge);

/// <summary>Colours as "#RRGGBB".</summary>
public sealed record ClubColours(string Primary, string Secondary, string Trim);

public enum KitPattern
{
    Stripes,
    Pinstripes,
    Hoops,
    Band,
    Sash,
    Halves,
    Chevron,
}

/// <summary>The figure on a club's emblem.</summary>
public enum EmblemCharge
{
    Tower,
    Anchor,
    Flame,
    Crown,
    Pine,
    Owl,
    Peak,
    Wing,
    Plan,
}
