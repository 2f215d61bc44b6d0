using Velmora.CorePlatform.Localisation;
using Velmora.CorePlatform.MainMenu;

namespace Velmora.CorePlatform;

/// <summary>The figures and asset paths that start-up works with.</summary>
public static class CorePlatformDefines
{
    public static class SetupStateConfig
    {
        /// <summary>The period of the slow-network check, in milliseconds.</summary>
        public const int CONNECTION_CHECKER_INTERVAL = 3000;

        /// <summary>Below this the network counts as slow.</summary>
        public const long BYTES_PER_SECOND_THRESHOLD = 2_000_000;

        /// <summary>The share of the loading bar that each set-up step stands for, in the order of the steps.</summary>
        public static readonly IReadOnlyDictionary<string, float> LOADING_BAR_WEIGHTINGS = new OrderedDictionary<string, float>
        {
            ["SetupEndpointsEnvironment"] = 0.06f,
            ["UpdateLocalisation"] = 0.06f,
            ["ValidateApp"] = 0.06f,
            ["TryAutoLoginUser"] = 0.06f,
            ["InitializeContentAsync"] = 0.7f,
            ["SynchronizeCards"] = 0.06f,
        };
    }

    public static class ProjectConfig
    {
        public const string TEAM_NAMES_CONFIG_PATH = "ProjectConfig/TeamNamesConfig";
        public const string ENDPOINTS_CONFIG_PATH = EndpointsConfig.AssetPath;
        public const string LOCALISATION_CONFIG_PATH = LocalisationConfig.AssetPath;
    }

    public static class MainMenu
    {
        public const string MAIN_MENU_NAVIGATION_PATH = MainMenuDefines.Views.MAIN_MENU_NAVIGATION;
    }
}
