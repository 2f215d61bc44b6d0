/*
 * Gives the menu's tabs, pages and templates one set of callback types and resource paths. A
 * constant such as MAIN_MENU_VIEW names a template in its attribute and again where the view is
 * added, so both ends change together. Views of pages and features have no constants: their paths
 * come from the class name, once RequirePage has accepted the type. AbstractMenuTab.SwitchPage
 * relies on the same check.
 */
namespace Velmora.CorePlatform.MainMenu;

/// <summary>The menu's callbacks, and where its templates and icons are.</summary>
public static class MainMenuDefines
{
    /// <summary>Shows another page of the same tab, passing it the arguments.</summary>
    public delegate void SwitchPageDelegate(Type type, object? args = null);

    /// <summary>Asks the navigation for another tab.</summary>
    public delegate void SwitchTabDelegate(Type type);

    /// <summary>
    /// The name carries no namespace, so two pages of one name would share a path, and renaming a
    /// class changes its path.
    /// </summary>
    public static string GetPageViewPath(Type pageType)
    {
        RequirePage(pageType, nameof(pageType));
        return $"{Views.PAGES}{pageType.Name}View";
    }

    /// <summary>
    /// NewsFeature, for example, gives MainMenu/Features/NewsFeatureView.
    /// </summary>
    public static string GetFeatureViewPath(Type featureType)
    {
        RequirePage(featureType, nameof(featureType));
        return $"{Views.FEATURES}{featureType.Name}View";
    }

    /// <summary>
    /// AbstractMenuPage itself is refused too, since IsSubclassOf is false for a type compared with
    /// itself.
    /// </summary>
    internal static void RequirePage(Type type, string argument)
    {
        if (!type.IsSubclassOf(typeof(AbstractMenuPage)))
        {
            throw new ArgumentException($"{argument} needs to inherit from {nameof(AbstractMenuPage)}");
        }
    }

    public static class Views
    {
        public const string BASE = "MainMenu/";
        public const string PAGES = BASE + "Pages/";
        public const string FEATURES = BASE + "Features/";
        public const string MAIN_MENU_VIEW = BASE + "MainMenuView";
        public const string MAIN_MENU_NAVIGATION = BASE + "MainMenuNavigation";
        public const string MAIN_MENU_NAVIGATION_VIEW = BASE + "MainMenuNavigationView";
        public const string MAIN_MENU_NAVIGATION_BUTTON = BASE + "MainMenuNavigationButtonView";
        public const string MAIN_MENU_HEADER = BASE + "MainMenuHeaderView";
        public const string MAIN_MENU_NO_ACCOUNT_VIEW = BASE + "MainMenuNoAccountView";
    }

    /// <summary>For the navigation bar's tab buttons. Each has a second picture, its path with <see cref="SELECTED"/>.</summary>
    public static class Icons
    {
        public const string BASE = "MainMenu/Icons/";
        public const string SETTINGS = BASE + "icon_settings_01";
        public const string NEWS = BASE + "icon_news_01";
        public const string TRANSFERS = BASE + "icon_transfers_01";
        public const string STORE = BASE + "icon_shop_01";
        public const string PLAY = BASE + "icon_ball_01";
        public const string SCAN = BASE + "icon_scan_01";
        public const string BINDER = BASE + "icon_binder_01";
        public const string TROPHY = BASE + "icon_trophies_01";
        public const string PROFILE = BASE + "icon_crest_01";
        /// <summary>
        /// Appended to an icon's whole path by CreateButton: NEWS becomes
        /// MainMenu/Icons/icon_news_01_selected.
        /// </summary>
        public const string SELECTED = "_selected";
    }
}
