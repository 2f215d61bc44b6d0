namespace Velmora.CorePlatform.Localisation;

/// <summary>The language that the player chose. It outlives signing out.</summary>
public sealed record LocalisationData([property: JsonPropertyName("locale")] string? Locale = null)
{
    private const string FileName = AppDefines.Localisation.LOCALISATION_FILE_NAME;

    /// <summary>Null when no choice has been saved.</summary>
    public static LocalisationData? Load() => SaveFileUtil.LoadJson<LocalisationData>(FileName);

    public void Save() => SaveFileUtil.SaveJson("", FileName, this);
}
