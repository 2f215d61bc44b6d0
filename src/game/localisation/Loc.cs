using System.Collections.Concurrent;
using PLENK.Localisation;

namespace Velmora.Localisation;

/// <summary>Looks the game's texts up in the current locale.</summary>
public static class Loc
{
    // A key is only a hash; this lets the log name a caption that is missing.
    private static readonly ConcurrentDictionary<Keys, string> CaptionNames = [];

    /// <summary>The key of a caption that is not a member of <see cref="Keys"/>, by its name in the table's files.</summary>
    public static Keys Key(string name)
    {
        var key = (Keys)CrcUtils.GetCrc(LocalisationTable.Category, name);
        CaptionNames.TryAdd(key, name);
        return key;
    }

    /// <summary>The text of a key; a missing one is logged and gives the empty text.</summary>
    public static string Get(Keys key)
    {
        if (!Get((int)key, out var text))
        {
            Log.Error($"Localisation value not found: {CaptionNames.GetValueOrDefault(key, key.ToString())}");
        }

        return text;
    }

    /// <summary>The text of a key, or the fallback where the locale has none.</summary>
    public static string GetOr(Keys key, string fallback) => Get(key) is { Length: > 0 } text ? text : fallback;

    public static bool Get(int key, out string target) => Localiser.GetLocalisedString(key, out target);

    /// <summary>The text of a key with its placeholders filled in the current locale.</summary>
    public static string Format(Keys key, params ReadOnlySpan<object?> arguments) =>
        string.Format(Localiser.CurrentLocale, Get(key), arguments);
}
