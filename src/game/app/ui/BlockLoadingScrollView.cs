namespace Velmora.CorePlatform.UserInterface;

/// <summary>
/// A list that holds only some blocks of its items, with a spinner at each end that has more. Reaching a spinner turns
/// input off and asks for a block; the owner turns input on again once the block is in.
/// </summary>
public abstract class BlockLoadingScrollView : ScrollView
{
    internal CanvasGroup selectorCanvasGroup = null!;

    /// <summary>Input is off and no spinner is watched while a block loads.</summary>
    private protected bool isLoading;

    public event Action? OnStartSpinnerReached;

    public event Action? OnEndSpinnerReached;

    private protected abstract bool IsAtStartSpinner { get; }

    private protected abstract bool IsAtEndSpinner { get; }

    /// <summary>Disabling ends a drag in progress.</summary>
    public void SetInputEnabled(bool isEnabled)
    {
        selectorCanvasGroup.Interactable = selectorCanvasGroup.BlocksPointer = isEnabled;
        isLoading = !isEnabled;
        if (!isEnabled)
        {
            CancelDrag();
        }
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (isLoading)
        {
            return;
        }

        if (IsAtEndSpinner)
        {
            ReachSpinner(OnEndSpinnerReached);
        }
        else if (IsAtStartSpinner)
        {
            ReachSpinner(OnStartSpinnerReached);
        }
    }

    /// <summary>Turns input off, and calls the listeners when the list is ready for the block.</summary>
    private protected abstract void ReachSpinner(Action? listeners);
}
