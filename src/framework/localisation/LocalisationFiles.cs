using System.Text.Json;

namespace PLENK.Localisation;

/// <summary>
/// Reads tables from disk. The table "de" is a header, <c>de.json</c>, beside a folder <c>de/</c> of files that map names
/// to texts. A header's <c>basedOn</c> names the table that supplies whatever has not been translated.
/// </summary>
internal static class LocalisationFiles
{
    private const string Extension = ".json";

    /// <summary>The paths of the tables in an asset folder, in name order.</summary>
    public static IEnumerable<string> FindTables(string assetFolder)
    {
        var folder = Path.IsPathRooted(assetFolder)
            ? assetFolder
            : Path.Combine(Assets.Folder, assetFolder.ToLowerInvariant());
        return JsonFilesIn(folder).Select(file => file[..^Extension.Length]);
    }

    public static IReadOnlyList<string> ReadLocales(string tablePath) => ReadHeader(tablePath).Locales ?? [];

    public static LocalisationTable Load(string tablePath)
    {
        var header = ReadHeader(tablePath);
        var table = new LocalisationTable(header.Locales ?? [], header.CrcEncodingVersion);
        if (header.BasedOn is not null)
        {
            AddTexts(table, Path.Combine(Path.GetDirectoryName(tablePath)!, header.BasedOn));
        }

        AddTexts(table, tablePath);
        return table;
    }

    private static void AddTexts(LocalisationTable table, string folder)
    {
        foreach (var (name, text) in JsonFilesIn(folder).SelectMany(Read<Dictionary<string, string>>))
        {
            var key = CrcUtils.GetCrcWithEncodingVersion(LocalisationTable.Category, name, table.CRCEncodingVersion);
            table.SetData(key, text, overwriteOnlyIfEmpty: false);
        }
    }

    private static IEnumerable<string> JsonFilesIn(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + Extension).Order(StringComparer.Ordinal) : [];

    private static Header ReadHeader(string tablePath) => Read<Header>(tablePath + Extension);

    private static T Read<T>(string file) =>
        JsonSerializer.Deserialize<T>(File.ReadAllBytes(file), JsonSerializerOptions.Web)
        ?? throw new InvalidDataException($"Localisation file is empty: {file}");

    private sealed record Header(
        string[]? Locales = null,
        string? BasedOn = null,
        int CrcEncodingVersion = CrcUtils.KEY_CRC_ENCODING_VERSION);
}
