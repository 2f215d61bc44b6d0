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

    public override void Submit()
    {
        OneShotPress();
        base.Submit();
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
