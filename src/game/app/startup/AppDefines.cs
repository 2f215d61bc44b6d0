using System.Globalization;
using PLENK.Localisation;
using Velmora.CorePlatform.Localisation;

namespace Velmora.CorePlatform;

/// <summary>Facts about the app as a whole.</summary>
public static class AppDefines
{
    public static class FileTypes
    {
        public const string JSON = ".json";
    }

    /// <summary>Which locale the app runs in, and the service's texts for it.</summary>
    public static class Localisation
    {
        private static readonly string[] SupportedLanguages = ["zh", "en", "fr", "de", "it", "pt", "es"];

        /// <summary>The player's saved choice, or else the system's language.</summary>
        public static string GetCurrentLocale() => LocalisationData.Load()?.Locale ?? GetSystemLocale();

        public static string GetSystemLocale()
        {
            var language = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
            return SupportedLanguages.Contains(language) ? language : LocalisationConfig.Load().DefaultLocale;
        }

        /// <summary>Switches to the locale with a translations answer laid over the current texts. No texts, no switch.</summary>
        public static void SwitchCultureWithExtraData(string locale, HttpResponse httpResponse)
        {
            if (httpResponse.GetData<TranslationsData>()?.Elements is not { } elements || !Localiser.Initialised)
            {
                return;
            }

            var table = Localiser.CurrentLocalisationTable.Copy();
            foreach (var text in elements)
            {
                if (text is { Element: { } name, Translation: { } translation })
                {
                    table.SetData(CrcUtils.GetCrc(LocalisationTable.Category, name), translation, overwriteOnlyIfEmpty: false);
                }
            }

            Localiser.SwitchCulture(locale, table);
        }
    }
}
