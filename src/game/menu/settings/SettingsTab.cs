using Velmora.CorePlatform.MainMenu.Pages.Settings;

namespace Velmora.CorePlatform.MainMenu.Tabs;

/// <summary>The tab of the settings page.</summary>
public sealed class SettingsTab : AbstractMenuTab<SettingsPage>
{
    private SettingsPage? settingsPage;

    /// <summary>The user has signed out, so the menu is out of date.</summary>
    public event Action? OnResetMenu;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        settingsPage = Pages.FirstOrDefault() as SettingsPage;
        settingsPage?.OnResetMenu += () => OnResetMenu.SafeInvoke();
    }

    public void SetLanguageDefinitions(LanguageListResponseData languages) => settingsPage?.SetLanguageDefinitions(languages);
}
