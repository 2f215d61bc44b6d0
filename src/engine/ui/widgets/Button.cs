namespace Velmora.Engine.UI;

/// <summary>A control that reports clicks.</summary>
public class Button : Selectable, IClickHandler
{
    public event Action? Clicked;

    public virtual void OnPointerClick(PointerEvent pointer) => ClickIfInteractable();

    /// <summary>Presses the button from the keyboard.</summary>
    public virtual void Submit() => ClickIfInteractable();

    /// <summary>Tells the listeners, whatever the button's state.</summary>
    public void RaiseClicked() => Clicked?.Invoke();

    private void ClickIfInteractable()
    {
        if (IsInteractable)
        {
            RaiseClicked();
        }
    }
}
