using PLENK.UI;
using Velmora.CorePlatform.Loading;
using Velmora.Engine.UI;

namespace Velmora.CorePlatform.Utils;

/// <summary>
/// Lets the back key click the button on the same object. There is no central back stack: every such button checks for
/// itself, and answers if nothing covers its centre.
/// </summary>
public sealed class AndroidBackButton : Component
{
    private static long answeredOnFrame = -1;

    internal bool skipRaycastCheck;

    private Button? button;

    protected override void OnCreated()
    {
        button = GetComponent<Button>();
        if (button is null)
        {
            Enabled = false;
        }
        else if (button.TargetGraphic is null)
        {
            DebugLogger.LogError($"No targetGraphic on button {Name}.");
        }
    }

    protected override void OnUpdate()
    {
        if (!Engine.Input.WasBackPressed || button is not { IsInteractable: true })
        {
            return;
        }

        // The button that answers may uncover another, which must not take the same press.
        if (skipRaycastCheck || (answeredOnFrame != Time.FrameCount && IsTopLevelRaycastTarget(button)))
        {
            answeredOnFrame = Time.FrameCount;
            Click(button);
        }
    }

    private static void Click(Button button)
    {
        (button as AdvancedButton)?.OneShotPress();
        button.RaiseClicked();
        if (button.SceneObject.ActiveInHierarchy)
        {
            RestForAFrame(button).Forget();
        }
    }

    private static async Task RestForAFrame(Button button)
    {
        button.Enabled = false;
        await Frames.Next();
        if (button.IsAlive())
        {
            button.Enabled = true;
        }
    }

    private bool IsTopLevelRaycastTarget(Button target)
    {
        if (target.TargetGraphic is null || Pointer.ElementAt(RectTransform.ScreenBounds().Center) is not { } hit)
        {
            return false;
        }

        var isOnTop = !LoadingScreen.IsCovering && hit.Transform.IsChildOf(target.Transform);
        DebugLogger.Log($"AndroidBackButton: {Name} hit: {hit.Name} = {isOnTop} on {target.Name}");
        return isOnTop;
    }
}
