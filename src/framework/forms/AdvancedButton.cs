using Velmora.Engine.UI;

namespace PLENK.UI;

/// <summary>A button with a second event that fires only once, for actions that a double click must not repeat.</summary>
public class AdvancedButton : Button
{
    private bool isDone;

    public event Action? OnOneShotClick;

    public override void OnPointerClick(PointerEvent pointer)
    {
        base.OnPointerClick(pointer);
        OneShotPress();
    }

    // The press is judged before the one-shot's listeners run: one that blocks the button's group for a frame, as a
    // group's press guard does, must not refuse the very press it answers. A listener that switches the button off does.
    public override void Submit()
    {
        if (!IsInteractable)
        {
            return;
        }

        OneShotPress();
        if (Interactable && IsActiveAndEnabled)
        {
            RaiseClicked();
        }
    }

    public void OneShotPress()
    {
        if (isDone || !IsInteractable)
        {
            return;
        }

        isDone = true;
        OnOneShotClick.SafeInvoke();
    }

    /// <summary>Lets the next click fire <see cref="OnOneShotClick"/> again.</summary>
    public void ResetOneShot() => isDone = false;
}
