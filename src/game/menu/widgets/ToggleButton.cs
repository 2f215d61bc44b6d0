namespace Velmora.CorePlatform.MainMenu.Common;

/// <summary>A button that flips between an on look and an off look.</summary>
public sealed class ToggleButton : Component
{
    internal Text toggleText = null!;
    internal SceneObject on = null!;
    internal SceneObject off = null!;
    internal Button button = null!;

    public event Action? OnToggle;

    /// <summary>Setting it neither redraws nor raises <see cref="OnToggle"/>.</summary>
    public bool IsOn { get; set; }

    public void Toggle()
    {
        IsOn = !IsOn;
        on.SetActive(IsOn);
        off.SetActive(!IsOn);
        OnToggle.SafeInvoke();
    }

    /// <summary>Toggles if the state differs, which raises <see cref="OnToggle"/>.</summary>
    public void SetButtonStartingState(bool isOn)
    {
        if (IsOn != isOn)
        {
            Toggle();
        }
    }

    protected override void OnStarted() => button.Clicked += Toggle;
}
