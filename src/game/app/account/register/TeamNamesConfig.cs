/*
 * Supplies the two word lists for the reels, loaded as an asset under a path that BuiltIn also
 * declares. TeamNamePage gives each list to its own reel.
 */
namespace Velmora.CorePlatform.Register;

/// <summary>The words that team names are made of. Names are split at the space again, so each is a single word.</summary>
public sealed record TeamNamesConfig(string[] FirstTeamNames, string[] SecondTeamNames)
{
    /// <summary>
    /// The path must match the one on BuiltIn, or the load would not refer to these words.
    /// </summary>
    public static TeamNamesConfig Load() =>
        Assets.Load<TeamNamesConfig>(CorePlatformDefines.ProjectConfig.TEAM_NAMES_CONFIG_PATH)!;

    /// <summary>
    /// Forty words in each list give 1600 names. Neither list may become empty, since a reel
    /// indexes its list to find the current word.
    /// </summary>
    [Asset(CorePlatformDefines.ProjectConfig.TEAM_NAMES_CONFIG_PATH)]
    private static TeamNamesConfig BuiltIn() => new(
        [
            "Amber", "Arctic", "Atomic", "Blazing", "Bold", "Coastal", "Cobalt", "Copper", "Cosmic", "Crimson", "Daring",
            "Eastern", "Electric", "Emerald", "Fearless", "Floodlit", "Flying", "Frosty", "Granite", "Harbour", "Hilltop",
            "Iron", "Lunar", "Midnight", "Mighty", "Neon", "Northern", "Rapid", "Restless", "Roaring", "Scarlet", "Silver",
            "Solar", "Southern", "Stormy", "Swift", "Thunder", "Valiant", "Western", "Wild",
        ],
        [
            "Aces", "Anchors", "Archers", "Arrows", "Badgers", "Beacons", "Bisons", "Cobras", "Comets", "Condors", "Cyclones",
            "Dragons", "Drifters", "Falcons", "Giants", "Griffins", "Herons", "Jackals", "Knights", "Krakens", "Lynxes",
            "Mammoths", "Meteors", "Nomads", "Otters", "Outlaws", "Panthers", "Pioneers", "Pumas", "Ravens", "Rhinos",
            "Rockets", "Scorpions", "Sparks", "Stags", "Strikers", "Titans", "Vipers", "Voyagers", "Wizards",
        ]);
}
