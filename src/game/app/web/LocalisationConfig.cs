namespace Velmora.CorePlatform.Localisation;

/// <summary>The locale for a player whose system language the game does not speak.</summary>
public sealed record LocalisationConfig(string DefaultLocale)
{
    public const string AssetPath = "ProjectConfig/LocalisationConfig";

    public static LocalisationConfig Load() => Assets.Load<LocalisationConfig>(AssetPath)!;

    [Asset(AssetPath)]
    private static LocalisationConfig Create() => new("en");
}
