using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.MainMenu.Navigation;

/// <summary>The way back from a tab, and the place from which the menu looks at the stadium.</summary>
public sealed class MainMenuNavigationView : Component
{
    internal Button backButton = null!;
    internal RectTransform buttonContainer = null!;
    internal StadiumCameraTarget cameraTarget = null!;

    public event Action<bool>? OnVisibilityChanged;

    public Button BackButton => backButton;

    public void ResetCamera()
    {
        StadiumSceneBridge.Current.StadiumCamera.TweenTo(cameraTarget);
        StadiumSceneBridge.Current.BackgroundBlur.Enabled = false;
    }

    /// <summary>Adds a tab button with one of <see cref="MainMenuDefines.Icons"/>. It is locked until it is enabled.</summary>
    public MainMenuNavigationButtonView CreateButton(string iconResource, Action? enabledClickAction, Action? disabledClickAction)
    {
        var view = Instantiator.InstantiateResource<MainMenuNavigationButtonView>(
            MainMenuDefines.Views.MAIN_MENU_NAVIGATION_BUTTON, buttonContainer);
        view.Icon.Sprite = Sprite.Load(iconResource);
        view.SelectedIcon.Sprite = Sprite.Load(iconResource + MainMenuDefines.Icons.SELECTED);
        view.Button.Clicked += () => (view.IsEnabled ? enabledClickAction : disabledClickAction).SafeInvoke();
        return view;
    }

    public void SetTabContainerActive(bool isActive) => buttonContainer.SceneObject.SetActive(isActive);

    protected override void OnActivated()
    {
        ResetCamera();
        OnVisibilityChanged.SafeInvoke(true);
    }

    protected override void OnDeactivated() => OnVisibilityChanged.SafeInvoke(false);
}
