namespace Velmora.CorePlatform.Content;

/// <summary>How downloadable content is named: a key is a label, a slash and an identifier.</summary>
public static class ContentDefines
{
    public const string CATALOG_NAME = "catalog_content_assets.json";

    public enum Label
    {
        None,
        CardTexturesFront,
        EndOfMatchEmoji,
        LanguageFlags,
        CoinBundleImages,
        ClubEmblems,
        PackWrappers,
        StadiumBanners,
        StadiumFlags,
        TeamNamesConfig,
        CardTypeConfig,
        StatEffects,
        PackUnlockParticleEffects,
        CardTexturesBack,
        BinderReleases,
        Videos,
        Autographs,
        PreTrainingIcons,
    }

    /// <summary>The label of each configuration type that has one, by the type's name.</summary>
    public static IReadOnlyDictionary<string, Label> ConfigTypeLabels { get; } = new Dictionary<string, Label>
    {
        ["TeamNamesConfig"] = Label.TeamNamesConfig,
        ["CardTypesConfig"] = Label.CardTypeConfig,
        ["BinderReleaseConfig"] = Label.BinderReleases,
        ["PackWrapperConfig"] = Label.PackWrappers,
        ["CardReleaseStatEffectsConfig"] = Label.StatEffects,
    };
}
