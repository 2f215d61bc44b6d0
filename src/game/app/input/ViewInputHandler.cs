/*
 * Lets a canvas group take the pointer only when two conditions meet: the handler is enabled and
 * its view state is Active. A change of either one ends in SetInputEnabled, which works out the
 * group's flags again. The group has to be assigned before Initialize, which throws without it.
 */
using Velmora.Engine.UI;

namespace Velmora.CorePlatform.Input;

public enum ViewInputHandlerState
{
    Opening,
    Active,
    Closing,
}

/// <summary>
/// Gates a group of interface elements: they take input only while it is enabled and neither opening nor closing.
/// </summary>
public abstract class ViewInputHandler : AbstractInputHandler
{
    internal CanvasGroup inputHandlerCanvasGroup = null!;

    public ViewInputHandlerState ViewState { get; private set; }
    public CanvasGroup CanvasGroup => inputHandlerCanvasGroup;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (inputHandlerCanvasGroup is null)
        {
            throw new InvalidOperationException(
                $"The interface group must be set on the view input handler {GetType().FullName}");
        }

        SetInputEnabled(true);
        // An enabled handler therefore still has a blocked group, until SetViewState is called
        // with Active.
        SetViewState(ViewInputHandlerState.Opening);
    }

    public void SetViewState(ViewInputHandlerState viewState)
    {
        ViewState = viewState;
        // Hands the current flag back in, so that only the group is recomputed.
        SetInputEnabled(IsEnabled);
    }

    public override void SetInputEnabled(bool isEnabled)
    {
        CanvasGroup.BlocksPointer = CanvasGroup.Interactable = isEnabled && ViewState == ViewInputHandlerState.Active;
        base.SetInputEnabled(isEnabled);
    }
}
