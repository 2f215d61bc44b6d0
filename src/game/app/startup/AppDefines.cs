using System.Globalization;
using PLENK.Localisation;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Localisation;

namespace Velmora.CorePlatform;

/// <summary>Facts about the app as a whole.</summary>
public static class AppDefines
{
    public static class Scenes
    {
        public const string STADIUM = "Stadium";
    }

    public static class Views
    {
        public const string LOADING_SCREEN = LoadingDefines.LOADING_SCREEN_VIEW;
        public const string DELAY_SCREEN = LoadingDefines.DELAY_SCREEN_VIEW;
    }

    public static class FileTypes
    {
        public const string JSON = ".json";
    }

    /// <summary>Which locale the app runs in, and the service's texts for it.</summary>
    public static class Localisation
    {
        public const string LOCALISATION_FILE_NAME = "/localisation";
        public const string LOCALISATION_DATA_PATH = "Localisation";
        public const string SUBTITLES_PATH = "Subtitles/";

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
