namespace PLENK.Localisation;

/// <summary>The texts of one language by integer key, and the locales that it serves.</summary>
public sealed class LocalisationTable(IReadOnlyList<string> locales, int crcEncodingVersion = CrcUtils.KEY_CRC_ENCODING_VERSION)
{
    /// <summary>The category under which every name in a table is hashed.</summary>
    public const string Category = "Main";

    private readonly Dictionary<int, string> data = [];

    public IReadOnlyList<string> SupportedLocales { get; } = locales;

    public int CRCEncodingVersion { get; } = crcEncodingVersion;

    /// <exception cref="KeyNotFoundException">The table has no text for the key.</exception>
    public string GetString(int key) =>
        data.TryGetValue(key, out var text) ? text : throw new KeyNotFoundException($"Localisation value missing for key: {key}");

    public void SetData(IEnumerable<KeyValuePair<int, string>> pairs, bool overwriteOnlyIfEmpty)
    {
        foreach (var (key, value) in pairs)
        {
            SetData(key, value, overwriteOnlyIfEmpty);
        }
    }

    public void SetData(int key, string value, bool overwriteOnlyIfEmpty)
    {
        if (!overwriteOnlyIfEmpty || !data.ContainsKey(key))
        {
            data[key] = value;
        }
    }

    /// <summary>An independent copy, to merge downloaded texts into.</summary>
    public LocalisationTable Copy()
    {
        var copy = new LocalisationTable(SupportedLocales, CRCEncodingVersion);
        copy.SetData(data, overwriteOnlyIfEmpty: false);
        return copy;
    }
}
