/*
 * Holds the settings in a static dictionary that the getters read without touching the disk. Load
 * replaces its contents from the file, so it has to run before the getters can see what an earlier
 * run saved. A change updates the dictionary first and then rewrites the whole file; if that write
 * fails, the error is logged and the new value lasts only in memory.
 */
using System.Globalization;
using System.Text.Json;

namespace Velmora.Engine;

/// <summary>Small settings by key, kept in one file of the data folder and saved at every change.</summary>
public static class Preferences
{
    private static Dictionary<string, string?> values = [];

    private static string FilePath => Path.Combine(Application.DataFolder, "preferences.json");

    public static bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// A key stored with a JSON null also gives the fallback, although HasKey reports it.
    /// </summary>
    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// Text that is no int, such as "12x", gives the fallback too.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        values[key] = value;
        Save();
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Save();
        }
    }

    internal static void Load()
    {
        // Emptied first, so that a missing or unreadable file leaves no values from an earlier
        // load.
        values = [];
        try
        {
            if (File.Exists(FilePath))
            {
                values = JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(FilePath)) ?? [];
            }
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences could not be read and start afresh: {exception.Message}");
        }
    }

    private static void Save()
    {
        try
        {
            AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(values));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved: {exception.Message}");
        }
    }
}
