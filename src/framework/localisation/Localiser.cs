using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace PLENK.Localisation;

/// <summary>Holds the table of the current locale and switches between locales. Main thread only.</summary>
public static class Localiser
{
    private const string InitialDefaultCulture = "en-US";

    private static readonly Dictionary<string, string> validTablePaths = [];

    public static event Action? OnLocaleChanged;

    public static string DefaultCulture { get; private set; } = InitialDefaultCulture;

    /// <summary>The current locale, which is also the format provider for dates and numbers.</summary>
    public static CultureInfo CurrentLocale { get; private set; } = CultureInfo.GetCultureInfo(InitialDefaultCulture);

    public static LocalisationTable? CurrentLocalisationTable { get; private set; }

    [MemberNotNullWhen(true, nameof(CurrentLocalisationTable))]
    public static bool Initialised => CurrentLocalisationTable is not null;

    /// <summary>Finds the tables in an asset folder and makes the one for the culture current, or else the default one.</summary>
    public static bool Initialise(string path, string cultureName)
    {
        CurrentLocale = NameToCultureInfo(cultureName);
        validTablePaths.Clear();

        var allTablePaths = LocalisationFiles.FindTables(path).ToList();
        if (allTablePaths.Count == 0)
        {
            throw new ArgumentException($"No localisation tables found at path: {path}");
        }

        allTablePaths.ForEach(RegisterTable);
        if (LoadLocalisationTable(CurrentLocale.Name) is { } table)
        {
            CurrentLocalisationTable = table;
            return true;
        }

        Log.Warning($"Error: unsupported locale: {CurrentLocale.Name}, switching to {DefaultCulture}");
        RevertToDefaultCulture();
        return Initialised;
    }

    /// <summary>Switches to a built-in table. Returns false, with nothing changed, when none serves the culture.</summary>
    public static bool SwitchCulture(string culture)
    {
        if (LoadLocalisationTable(culture) is { } table)
        {
            return SwitchCulture(culture, table);
        }

        Log.Warning($"Error loading localisation table for locale: {culture}");
        return false;
    }

    public static bool SwitchCulture(string culture, LocalisationTable table)
    {
        CurrentLocale = NameToCultureInfo(culture);
        CurrentLocalisationTable = table;
        OnLocaleChanged?.Invoke();
        return true;
    }

    public static bool RevertToDefaultCulture() => SwitchCulture(DefaultCulture);

    /// <summary>Takes only a culture's canonical name: "en-US", not "en-us".</summary>
    public static bool OverrideDefaultCulture(string culture)
    {
        if (NameToCultureInfo(culture).Name != culture)
        {
            Log.Warning("Invalid default culture name: " + culture);
            return false;
        }

        DefaultCulture = culture;
        return true;
    }

    /// <summary>Never throws: a failed lookup is logged and gives the empty text.</summary>
    public static bool GetLocalisedString(int key, out string target)
    {
        target = string.Empty;
        if (!Initialised)
        {
            Log.Error("Localiser GetLocalisedString: Localiser not initialised!");
            return false;
        }

        try
        {
            target = CurrentLocalisationTable.GetString(key);
            return true;
        }
        catch (KeyNotFoundException exception)
        {
            Log.Error("Localiser GetLocalisedString Exception: " + exception.Message);
            return false;
        }
    }

    public static CultureInfo NameToCultureInfo(string cultureName)
    {
        try
        {
            return CultureInfo.GetCultureInfo(cultureName, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            Log.Error("Invalid culture name: " + cultureName);
            return CultureInfo.GetCultureInfo(DefaultCulture);
        }
    }

    /// <summary>Reads the table that serves a locale afresh; only the current one is kept in memory.</summary>
    public static LocalisationTable? LoadLocalisationTable(string localeName) =>
        validTablePaths.TryGetValue(localeName, out var tablePath) ? LocalisationFiles.Load(tablePath) : null;

    private static void RegisterTable(string tablePath)
    {
        var locales = LocalisationFiles.ReadLocales(tablePath);
        if (locales.Count == 0)
        {
            var name = Path.GetFileName(tablePath);
            Log.Warning($"Did not initialise localisation table '{name}' as it has no supported locales so would never be used.");
        }

        foreach (var locale in locales)
        {
            if (!validTablePaths.TryAdd(locale, tablePath))
            {
                Log.Warning($"Localisation table contains locale '{locale}' which has already been added!");
            }
        }
    }
}
