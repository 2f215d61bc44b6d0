/*
 * Runs the shared course of a view that asks the matchmaker for something: spin, wait a second,
 * send requestType, and listen for errorType. A refusal opens a dialog whose callbacks are
 * SendRequest and GoBack, so a retry goes out at once, without the opening delay. Derived views
 * listen for the successful answer themselves and call StopSpinner when it comes.
 */
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Popup;

namespace Velmora.CorePlatform.H2H;

/// <summary>A view that sends the matchmaker one request a moment after it opens, and offers to repeat it when refused.</summary>
public abstract class AbstractH2HRequestView(string requestType, string errorType) : AbstractMatchMakerView
{
    private const float RequestDelay = 1f;
    private const float SpinnerTurnSeconds = 2f;

    internal SceneObject loadingSpinnerContainer = null!;

    private Timer? requestTimer;
    private AbstractAnimation? spinnerAnimation;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        spinnerAnimation = loadingSpinnerContainer.Transform.RotateRelative(new Vector3(0f, 0f, -360f), SpinnerTurnSeconds);
        spinnerAnimation.Play(AbstractAnimation.Endless);
        matchmakerConnection?.AddQueuedMessageListener<MessagePayload>(errorType, _ => ShowError());
        requestTimer = Timer.SetTimeout(RequestDelay, SendRequest);
    }

    public override void Destroy()
    {
        matchmakerConnection?.ClearMessageListeners(errorType);
        // Without this, a view closed within its first second would still send its request.
        requestTimer.SafeStop();
        spinnerAnimation.SafeAbort();
        base.Destroy();
    }

    protected void StopSpinner()
    {
        spinnerAnimation.SafeAbort();
        loadingSpinnerContainer.SetActive(false);
    }

    protected void ShowError() => PopUpDefines.ShowPopup(this, H2HDefines.GetErrorPopupArgs(errorType), SendRequest, GoBack);

    private void SendRequest()
    {
        // With no live connection the request is dropped, not kept for later.
        if (matchmakerConnection is { IsConnected: true })
        {
            matchmakerConnection.QueueMessage(requestType);
        }
    }
}
