using System.Text.Json;
using PLENK.Localisation;

namespace Velmora.Journeys;

/// <summary>Lets the journeys, which name their labels in English, be played in another language.</summary>
internal static class ForeignPlay
{
    public static string? Locale { get; } =
        Environment.GetEnvironmentVariable("VELMORA_JOURNEY_LOCALE") is { Length: > 0 } locale ? locale : null;

    private static ILookup<string, Keys> KeysByEnglishText => field ??= Directory
        .GetFiles(Path.Combine(Assets.Folder, "localisation", "en"))
        .SelectMany(file => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!)
        .ToLookup(text => text.Value, text => Loc.Key(text.Key), StringComparer.OrdinalIgnoreCase);

    /// <summary>The label as it is, and in foreign play what the current language makes of it.</summary>
    public static IEnumerable<string> FormsOf(string label) =>
        Locale is null || !Localiser.Initialised ? [label] : [label, .. KeysByEnglishText[label].Select(key => Loc.Get(key))];
}
