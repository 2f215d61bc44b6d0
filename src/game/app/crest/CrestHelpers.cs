/*
 * Turns the fixed palette and prestige codes into colours, builds ready-made crests from them, and
 * compares or reports crests. A crest is a list of CrestElement values, here one shield and one
 * icon. The crest builders return new lists, while the palette is one shared array made when the
 * class is first initialised. The list comparison rests on ContainsElement, which in turn rests on
 * the element comparison, so a change to what makes two elements equal reaches them all.
 */
using static Velmora.CorePlatform.Crest.CrestDefines;
using static Velmora.CorePlatform.Crest.CrestHelpers.ColorHexCodes;
using static Velmora.CorePlatform.User.UserDefines;

namespace Velmora.CorePlatform.Crest;

/// <summary>The crest palette, ready-made crests, and comparisons.</summary>
public static partial class CrestHelpers
{
    /// <summary>
    /// This order is also the order of the editor's swatches. A code added to ColorHexCodes is
    /// offered, and drawn at random, only once it is listed here too.
    /// </summary>
    private static readonly Color[] Palette = Array.ConvertAll(
    [
        WHITE, LIGHT_GREY, GREY, DARK_GREY, LIGHT_RED, RED, DARK_RED, LIGHT_GOLD, GOLD, DARK_GOLD,
        LIGHT_GREEN, GREEN, DARK_GREEN, LIGHT_BLUE, BLUE, DARK_BLUE, LIGHT_PURPLE, PURPLE, DARK_PURPLE, BLACK,
    ], CrestColorUtils.HexToColor);

    public static IReadOnlyList<Color> GetAvailableCrestColors() => Palette;

    public static Color GetDefaultPrimaryColor() => CrestColorUtils.HexToColor(DARK_GREY);

    public static Color GetDefaultSecondaryColor() => CrestColorUtils.HexToColor(GREY);

    /// <summary>
    /// Each call makes new elements, so a caller may edit the result in place, as the crest editor
    /// does, without altering the next default crest.
    /// </summary>
    public static List<CrestElement> GetDefaultCrestModel() =>
    [
        new(ElementTypes.Shield, 1, GetDefaultPrimaryColor(), GetDefaultSecondaryColor()),
        new(ElementTypes.Icon, 1, GetDefaultPrimaryColor(), GetDefaultSecondaryColor()),
    ];

    /// <summary>
    /// The upper bound of Rng.Range is exclusive, hence the + 1: with 40 shields the asset IDs
    /// drawn run from 1 to 40. The colours are drawn independently, so both may come out the same.
    /// </summary>
    public static List<CrestElement> GetRandomCrest() =>
    [
        new(ElementTypes.Shield, Rng.Range(1, ShieldCount + 1), Palette.Random(), Palette.Random()),
        new(ElementTypes.Icon, Rng.Range(1, IconCount + 1), Palette.Random(), Palette.Random()),
    ];

    public static Color GetPrestigeBannerColor(PrestigeType prestige) => CrestColorUtils.HexToColor(prestige switch
    {
        PrestigeType.master => PRESTIGE_BANNER_MASTER,
        PrestigeType.legendary => PRESTIGE_BANNER_LEGEND,
        _ => PRESTIGE_BANNER_DEFAULT,
    });

    public static Color GetPrestigeTextColor(PrestigeType prestige) =>
        CrestColorUtils.HexToColor(prestige == PrestigeType.legendary ? PRESTIGE_TEXT_LEGEND : PRESTIGE_TEXT_DEFAULT);

    /// <summary>
    /// An empty crest counts as valid, as Any finds nothing in it.
    /// </summary>
    public static bool IsCrestInvalid(IEnumerable<CrestElement> crest) =>
        crest.Any(element => element.Type == ElementTypes.Invalid);

    /// <summary>
    /// ID takes part, so two elements that look alike but carry different IDs are unequal.
    /// </summary>
    public static bool IsEqual(CrestElement a, CrestElement b) =>
        (a.ID, a.Type, a.AssetID, a.PrimaryColor, a.SecondaryColor)
        == (b.ID, b.Type, b.AssetID, b.PrimaryColor, b.SecondaryColor);

    /// <summary>Order and repetitions do not matter.</summary>
    public static bool IsEqual(IReadOnlyList<CrestElement> a, IReadOnlyList<CrestElement> b) =>
        a.All(element => ContainsElement(b, element)) && b.All(element => ContainsElement(a, element));

    /// <summary>
    /// Matches by value, not by reference. The list comparison calls it both ways round, as a lone
    /// shield is contained in a shield and icon, but not the reverse.
    /// </summary>
    public static bool ContainsElement(IEnumerable<CrestElement> crest, CrestElement element) =>
        crest.Any(other => IsEqual(other, element));

    public static AnalyticsEventParameter[] GetAnalyticsParameters(IEnumerable<CrestElement> crest) =>
        [.. crest.SelectMany(ParametersOf)];

    /// <summary>
    /// A shield yields crest_shield_element_id and its two colour names. The invariant lower case
    /// keeps these names the same under every device culture.
    /// </summary>
    private static AnalyticsEventParameter[] ParametersOf(CrestElement element)
    {
        var prefix = $"crest_{element.Type.ToString().ToLowerInvariant()}_element_";
        return
        [
            new(prefix + "id", element.AssetID),
            new(prefix + "primary_color", element.PrimaryColorInt),
            new(prefix + "secondary_color", element.SecondaryColorInt),
        ];
    }

    public static class ColorHexCodes
    {
        public const string WHITE = "#FFFFFFFF";
        public const string LIGHT_GREY = "#BFBFBFFF";
        public const string GREY = "#9A9A9AFF";
        public const string DARK_GREY = "#666666FF";
        public const string LIGHT_RED = "#EC5457FF";
        public const string RED = "#DD1C24FF";
        public const string DARK_RED = "#660002FF";
        public const string LIGHT_GOLD = "#FFFAA8FF";
        public const string GOLD = "#E7A800FF";
        public const string DARK_GOLD = "#A96D2BFF";
        public const string LIGHT_GREEN = "#51A66FFF";
        public const string GREEN = "#39A54AFF";
        public const string DARK_GREEN = "#002E10FF";
        public const string LIGHT_BLUE = "#81CFFFFF";
        public const string BLUE = "#299BD2FF";
        public const string DARK_BLUE = "#00273FFF";
        public const string LIGHT_PURPLE = "#8B64FFFF";
        public const string PURPLE = "#451EB3FF";
        public const string DARK_PURPLE = "#191349FF";
        public const string BLACK = "#000000FF";

        public const string PRESTIGE_BANNER_DEFAULT = "#00A935FF";
        public const string PRESTIGE_BANNER_MASTER = "#FFE800FF";
        public const string PRESTIGE_BANNER_LEGEND = "#FFE800FF";
        public const string PRESTIGE_TEXT_DEFAULT = "#000000FF";
        public const string PRESTIGE_TEXT_LEGEND = "#5C3D00FF";
    }
}
