/*
 * Serves the list of languages, the text tables and the subtitle files over open routes, and looks
 * up single texts for other code. A requested locale first passes through Supported, which turns
 * it into a listed language or the default, so the cache is keyed only by those. Table then builds
 * a language's texts on first use and keeps them, so later changes to its files go unseen.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Velmora.Service.Localisation;

/// <summary>
/// The game's texts, from the files that the client is built with. The client merges an answer over the table of the language
/// it is leaving, so an answer holds every text, in English where there is no translation.
/// </summary>
internal sealed class Translations(ServiceOptions options, DataFiles files, Site site) : IFeature
{
    public const string DefaultLocale = "en";

    private readonly ConcurrentDictionary<string, Dictionary<string, string>> tables = [];

    private sealed record Language(string Locale, string Name);

    private sealed record LocaleRequest(string Locale);

    /// <summary>
    /// Read once and kept. A listed language without a folder is dropped, because Load would throw
    /// on the missing directory. The file's order counts: Supported takes the first locale that is
    /// a prefix of the one asked for.
    /// </summary>
    private Language[] Languages =>
        field ??= [.. files.Load<Language[]>("languages.json").Where(language => Directory.Exists(FolderOf(language.Locale)))];

    public void Map(Routes routes)
    {
        routes.Open.Get("languages", _ => new { languages = Languages.Select(Describe) });
        routes.Open.Post<LocaleRequest>("translations/", (_, body) => new
        {
            elements = Table(body.Locale).Select(text => new { element = text.Key, translation = text.Value }),
            subtitles = SubtitlesUrl(Supported(body.Locale)),
        });
        routes.Open.Get("/subtitles/{locale}.srt", call => Subtitles(Supported(call.Route("locale"))));
    }

    /// <summary>The language on offer that serves a locale such as "de-AT"; the default when there is none.</summary>
    public string Supported(string? locale) => Languages
        .Select(language => language.Locale)
        .FirstOrDefault(known => locale?.StartsWith(known, StringComparison.OrdinalIgnoreCase) == true, DefaultLocale);

    /// <summary>
    /// Throws when neither the language's own files nor the English ones have the name.
    /// </summary>
    public string Text(string locale, string name) => Table(locale)[name];

    private object Describe(Language language) => new
    {
        id = language.Locale,
        locale = language.Locale,
        language = language.Name,
        subtitles_url = SubtitlesUrl(language.Locale),
        flag_url = site.Picture($"flag/{language.Locale}"),
    };

    private string SubtitlesUrl(string locale) => site.Url($"subtitles/{locale}.srt");

    /// <summary>
    /// Tries the language's own subtitles, then the English ones, and refuses only when both are
    /// missing.
    /// </summary>
    private object Subtitles(string locale)
    {
        var file = new[] { locale, DefaultLocale }
            .Select(name => Path.Combine(options.AssetFolder, "subtitles", $"{name}.srt"))
            .FirstOrDefault(File.Exists);
        return file is null ? Refusal.NotFound() : Results.Text(File.ReadAllText(file), "text/plain; charset=utf-8");
    }

    private string FolderOf(string locale) => Path.Combine(options.AssetFolder, "localisation", locale);

    /// <summary>
    /// For any other language, Load calls back into this method for the English table. GetOrAdd
    /// runs Load outside its locks, so that nested call cannot deadlock. Callers share the cached
    /// dictionary and must not change it.
    /// </summary>
    private Dictionary<string, string> Table(string locale) => tables.GetOrAdd(Supported(locale), Load);

    private Dictionary<string, string> Load(string locale)
    {
        // English starts empty, which ends the recursion. The others start from a copy, since
        // writing into the cached English table would change the fallback for all languages.
        var table = locale == DefaultLocale ? [] : new Dictionary<string, string>(Table(DefaultLocale));
        // The fixed order decides duplicates: a name in both a.json and b.json takes its text from
        // b.json.
        foreach (var file in Directory.GetFiles(FolderOf(locale), "*.json").Order(StringComparer.Ordinal))
        {
            foreach (var (name, text) in Wire.Read<Dictionary<string, string>>(File.ReadAllText(file)))
            {
                table[name] = text;
            }
        }

        return table;
    }
}
