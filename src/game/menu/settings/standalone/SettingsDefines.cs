namespace Velmora.CorePlatform.Settings;

/// <summary>Where the stand-alone settings screen's template is.</summary>
public static class SettingsDefines
{
    public static class Views
    {
        public const string SETTINGS_VIEW = "Settings/SettingsView";
    }
}
