using Velmora.Service.Cards;

namespace Velmora.Service.Art;

/// <summary>What sets one card type apart from the others.</summary>
/// <param name="Foil">The colours of the frame.</param>
/// <param name="Accent">The colour of the type's ribbon and of the keyline round the portrait.</param>
/// <param name="Plate">The colour behind the name and stats.</param>
internal sealed record CardStyle(string[] Foil, string Accent, string Plate, Action<Drawing, ClubColours> Backdrop)
{
    public static readonly CardStyle Base = new(
        Ink.SilverFoil,
        Ink.White,
        Ink.Panel,
        (d, club) => Backdrops.Floodlit(d, club.Primary));

    public static readonly CardStyle Tactic = new(
        ["#E9FFA8", "#8FD400", Ink.Lime, "#4E9400"], Ink.Lime, "#1A1250", (d, _) => Backdrops.Chalkboard(d, Ink.Violet));

    public static CardStyle Of(CardType type) => type.Id switch
    {
        CardType.Rising => new(["#D5FFF0", "#19C79A", "#8CFFD9", "#0A7F70"], "#8CFFD9", "#06343A", Backdrops.Ascent),
        CardType.Captain => new(Ink.BronzeFoil, "#FFD2A8", "#2C1710", Backdrops.Armband),
        CardType.Star => new(Ink.PrismFoil, "#9BF6FF", "#22125C", Backdrops.Starburst),
        CardType.Duo => new(["#FFD08A", Ink.Orange, Ink.Pink, "#9B3DF0"], "#FFD9EC", "#350F3E", Backdrops.Split),
        CardType.Live => new(["#FF9AA4", "#E01E37", "#FF6B7A", "#8F0A20"], "#FF8591", "#240812", Backdrops.Pulse),
        CardType.LimitedEdition => new(Ink.GoldFoil, "#FFF3B8", "#3B2604", Backdrops.Facets),
        CardType.Legend => new(["#FFE9A0", "#2A2110", "#F2C350", "#2A2110", "#FFE9A0"], Ink.Gold, "#14110C", Backdrops.Laurels),
        CardType.Tactic => Tactic,
        CardType.Training =>
            Tactic with { Foil = ["#C8F8FF", "#14AFCB", "#7BEBFA", "#0A6A8C"], Accent = Ink.Cyan, Plate = Ink.Panel },
        _ => Base,
    };
}
