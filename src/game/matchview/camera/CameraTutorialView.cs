/*
 * Waits for the local player's turn, then starts a timer that plays the hand animation if no
 * pointer release comes first. OnUpdate watches for that release. A release, the end of the
 * animation or an already seen tutorial all end in Destroy, which stops whatever is still running.
 */
using Velmora.CorePlatform.Input;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>A hand that shows the swipe, once for each user, if he hesitates in his first turn.</summary>
public sealed class CameraTutorialView : AbstractInputHandler, ILocalInputHandler
{
    internal float initialWaitTime = 3f;
    internal float fadeTime = 0.25f;
    internal float moveTime = 0.8f;
    internal Vector2 offset = new(0f, -100f);
    internal int repeat = 2;
    internal Image hand = null!;

    private TutorialsData tutorialsData = null!;
    private Timer? initialWaitTimer;
    private SequencedAnimation? handAnimation;
    private bool isActive;
    private bool willDestroy;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        hand.SetActive(false);
        tutorialsData = TutorialsData.Load();
    }

    public override void Destroy()
    {
        isActive = false;
        hand.SetActive(false);
        initialWaitTimer.SafeStop();
        handAnimation.SafeAbort();
        base.Destroy();
    }

    public void HandleLocalTurnEvent(LocalTurnEvent ev)
    {
        if (tutorialsData.CameraTutorialSeen)
        {
            // Only sets a flag; OnUpdate does the destroying later, outside the delivery of this
            // event.
            willDestroy = true;
            return;
        }

        // Recorded before the wait, so a player who swipes in time is not shown the hand in a
        // later match either.
        tutorialsData.CompleteCameraTutorial();
        initialWaitTimer = Timer.SetTimeout(initialWaitTime, ShowHand);
        isActive = true;
    }

    protected override void OnUpdate()
    {
        if (!IsDestroyed && (willDestroy || (isActive && Engine.Input.WasPointerReleased)))
        {
            Destroy();
        }
    }

    private void ShowHand()
    {
        var rect = hand.RectTransform;
        var restPosition = rect.AnchoredPosition;
        hand.SetActive(true);
        // One pass lasts 0.25 + 0.8 + 0.25 = 1.3 seconds. The position is put back after the
        // fade-out, while the hand cannot be seen.
        handAnimation = new SequencedAnimation()
            .Fade(hand, 0f, 1f, fadeTime)
            .MoveAnchor(rect, Vector2.Zero, 2f * offset, moveTime, Ease.Sine.Out)
            .Fade(hand, 1f, 0f, fadeTime)
            .Invoke(() => rect.AnchoredPosition = restPosition);
        handAnimation.Play(repeat, onAllComplete: Destroy);
    }
}
