/*
 * Holds the asset paths, counts and enums that the crest code shares.
 */
namespace Velmora.CorePlatform.Crest;

/// <summary>What a crest is made of.</summary>
public static class CrestDefines
{
    public const string RENDERER = "Crest/CrestRenderer";
    public const string EDITOR = "Crest/AdvancedCrestEditor";
    public const string ELEMENT_RENDERER = "Crest/ElementRenderer";
    public const string MASTER_CREST_EFFECT = "Crest/MasterCrestEffect";
    public const string LEGENDARY_CREST_RENDERER = "Crest/LegendaryCrest";
    public const string LEGENDARY_CREST_RENDERER_MINI = "Crest/LegendaryCrestMini";
    public const string LEAGUE_STARS = "Crest/CrestLeagueStars";

    /// <summary>Assets are numbered from 1.</summary>
    public const int ShieldCount = 13;

    /// <summary>
    /// Keep in step with the ids in CrestArt, which run from 1 to this number.
    /// </summary>
    public const int IconCount = 22;

    /// <summary>
    /// Member names are data: CrestElement stores them as its Name and puts them in configuration
    /// paths.
    /// </summary>
    public enum ElementTypes
    {
        /// <summary>
        /// What CrestElement.Type gives for a name other than Shield or Icon.
        /// </summary>
        Invalid,
        Shield,
        Icon,
    }

    public enum ColorTypes
    {
        Primary,
        Secondary,
    }

    public enum ShieldShape
    {
        None,
        Standard,
        RoundedNotched,
        Circle,
        TwoPointed,
    }
}
