/*
 * Shows a tab button's two independent states, selected and enabled, and keeps them for others to
 * read.
 */
namespace Velmora.CorePlatform.MainMenu.Navigation;

/// <summary>A tab's button on the navigation bar, for an edition that has such buttons.</summary>
public sealed class MainMenuNavigationButtonView : Component
{
    private static readonly Color DefaultIconColor = Color.White;
    private static readonly Color DisabledIconColor = new(0.5f, 0.5f, 0.5f, 1f);

    internal Image padlock = null!;
    internal Image icon = null!;
    internal Image selectedIcon = null!;
    internal Button button = null!;

    public Image Icon => icon;
    public Image SelectedIcon => selectedIcon;
    public Button Button => button;
    public bool IsSelected { get; private set; }
    public bool IsEnabled { get; private set; }

    public void SetIsSelected(bool isSelected)
    {
        icon.SetActive(!isSelected);
        selectedIcon.SetActive(isSelected);
        IsSelected = isSelected;
    }

    /// <summary>
    /// The button still takes clicks while locked: the handler from CreateButton reads IsEnabled at
    /// each press to choose its action, so a change counts from the next press. The grey falls on
    /// icon alone, not on selectedIcon.
    /// </summary>
    public void SetIsEnabled(bool isEnabled)
    {
        padlock.SetActive(!isEnabled);
        icon.Color = isEnabled ? DefaultIconColor : DisabledIconColor;
        IsEnabled = isEnabled;
    }
}
