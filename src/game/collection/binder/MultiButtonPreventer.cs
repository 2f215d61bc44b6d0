/*
 * Every registered button's click leads to DisableCanvasGroup, which blocks the whole group and
 * starts a routine that frees it on the next frame. Deactivation stops that routine, so activation
 * frees the group as well; otherwise it could stay blocked.
 */
using System.Collections;
using PLENK.UI;

namespace Velmora.CorePlatform.Utils;

/// <summary>Blocks a group of buttons for a frame after any of them is pressed, so that two cannot act at once.</summary>
public sealed class MultiButtonPreventer(CanvasGroup? canvasGroup, params Button[] buttons) : Component
{
    private Routine? canvasGroupTogglingRoutine;

    public void AddButton(Button? button)
    {
        // Each call subscribes again, so add a button once. A null button is ignored.
        button?.Clicked += DisableCanvasGroup;
        if (button?.GetType() == typeof(AdvancedButton))
        {
            ((AdvancedButton)button).OnOneShotClick += DisableCanvasGroup;
        }
    }

    public void DisableCanvasGroup()
    {
        // A pending release is dropped first, so the newest press gets its full frame.
        StopCanvasGroupRoutine();
        if (!canvasGroup.IsAlive())
        {
            return;
        }

        canvasGroup.Interactable = false;
        // An inactive object starts no routine; OnActivated then lifts the block.
        if (SceneObject.ActiveInHierarchy)
        {
            canvasGroupTogglingRoutine = StartRoutine(ReEnableNextFrame());
        }
    }

    public void ReEnableCanvasGroup()
    {
        if (canvasGroup.IsAlive() && !canvasGroup.Interactable)
        {
            canvasGroup.Interactable = true;
            StopCanvasGroupRoutine();
        }
    }

    public void StopCanvasGroupRoutine()
    {
        canvasGroupTogglingRoutine?.Stop();
        canvasGroupTogglingRoutine = null;
    }

    protected override void OnStarted() => buttons.ForEach(AddButton);

    protected override void OnActivated() => ReEnableCanvasGroup();

    protected override void OnDeactivated() => StopCanvasGroupRoutine();

    private IEnumerator ReEnableNextFrame()
    {
        yield return null;
        ReEnableCanvasGroup();
    }
}
