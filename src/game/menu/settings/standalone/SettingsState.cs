using Velmora.CorePlatform.MainMenu;

namespace Velmora.CorePlatform.Settings;

/// <summary>The settings as a state of their own. This edition's menu has a settings tab, and never enters it.</summary>
public sealed class SettingsState : AbstractStateController
{
    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        var view = AddResourceChildController<SettingsViewController>(SettingsDefines.Views.SETTINGS_VIEW);
        view.OnBackButtonClicked += ReturnToMenu;
        view.OnLogout += ReturnToMenu;
    }

    private void ReturnToMenu() => StateMachine.SwitchState<MainMenuState>();
}
