/*
 * Moves the bench between Disabled, Closed and Open, and runs the error line and tutorial prompt
 * that depend on that state. Button presses, turn events and prompts all go through SetTrayState,
 * which fades the whole bench when Disabled is entered or left and slides the two slot groups on
 * every change. Each kind of animation has its own field, and the previous one is aborted before a
 * new one starts, so an old completion step cannot undo a newer state. A prompted card limits
 * which tile can be used when the tray next opens.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Match.Models.Net.Messages.MatchState;
using static Velmora.CorePlatform.Match.SubstitutionController;

namespace Velmora.CorePlatform.Match.Views;

// Opening and closing the tray, its error line and the tutorial's prompts.
public sealed partial class UICardViewController
{
    private const float TRAY_MOVE_DISTANCE = 150f;
    private const float PulseScale = 1.2f;
    private const float PulseDuration = 0.35f;

    internal float trayAnimationDuration = 0.5f;
    internal RectTransform subSlotsContainer = null!;
    internal RectTransform tacticsSlotsContainer = null!;
    internal Button showButton = null!;
    internal CanvasGroup showButtonCanvasGroup = null!;
    internal Button closeButton = null!;
    internal CanvasGroup closeButtonCanvasGroup = null!;
    internal CanvasGroup substitutionError = null!;
    internal Text substitutionErrorText = null!;

    private string? promptedCardID;
    private AbstractAnimation? moveAnimation;
    private AbstractAnimation? canvasAnimation;
    private AbstractAnimation? tutorialPromptBenchAnimation;
    private AbstractAnimation? substitutionErrorHideAnimation;

    /// <summary>Raised at once, before any slide or fade has finished.</summary>
    public event Action<TrayState>? OnTrayStateChanged;

    public TrayState TrayState { get; private set; } = TrayState.Disabled;

    public bool IsTrayMoving => moveAnimation is { IsPlaying: true };

    /// <summary>
    /// Unlike IsOpen, which turns true as soon as opening begins, this waits for the slide to end.
    /// </summary>
    public bool IsShowing => TrayState == TrayState.Open && !IsTrayMoving;

    public bool IsOpen => TrayState == TrayState.Open;

    public void SetTrayState(TrayState nextState)
    {
        // Repeated requests end here, so they neither restart the slide nor raise the event.
        if (nextState == TrayState)
        {
            return;
        }

        // TrayState still holds the old state here. Leaving Disabled has to activate the object
        // first, or the fade would run on something inactive.
        if (TrayState == TrayState.Disabled)
        {
            SetActive(true);
            // The group's gate still holds: a tray that fades in while input is off stays untouchable.
            FadeTray(1f, () => SetInputEnabled(IsEnabled));
        }
        else if (nextState == TrayState.Disabled)
        {
            // Deactivation waits for the fade to finish; doing it now would make the bench vanish
            // at once.
            FadeTray(0f, () =>
            {
                SetActive(false);
                CanvasGroup.Interactable = false;
            });
        }

        Slide(open: nextState == TrayState.Open);
        TrayState = nextState;
        // The state is stored before the event is raised, so a listener that reads TrayState sees
        // the new value.
        OnTrayStateChanged?.Invoke(nextState);
    }

    public void ToggleBenchUI(bool isEnabled) => showButton.SetActive(isEnabled);

    public void ShowSubError(SubstitutionErrorType errorType)
    {
        // A hide sequence from an earlier error would otherwise go on to fade and deactivate the
        // new message.
        TryAbortAnimation(ref substitutionErrorHideAnimation);
        var isShown = TrayState == TrayState.Open && errorType != SubstitutionErrorType.None;
        substitutionError.SetActive(isShown);
        if (!isShown)
        {
            return;
        }

        substitutionErrorText.Value = errorType switch
        {
            SubstitutionErrorType.MaxSubsReached => Loc.Get(Keys.substitute_error),
            SubstitutionErrorType.CannotSubFinalCard => Loc.Get(Keys.error_last_turn_sub),
            _ => "Substitution failed, unknown error",
        };
        // An aborted fade may have left the line half transparent.
        substitutionError.Alpha = 1f;
        Sounds.Error.Play();
        // The message lasts 0.5 + 1.5 + 1.5 = 3.5 seconds, then is deactivated by the last step.
        substitutionErrorHideAnimation = new SequencedAnimation()
            .Scale(substitutionError.Transform, 1.16f, 1f, 0.5f, Ease.Bounce.Out)
            .Wait(1.5f)
            .Fade(substitutionError, 1f, 0f, 1.5f)
            .Activate(substitutionError.SceneObject, false);
        substitutionErrorHideAnimation.Play();
    }

    public void SetTutorialPrompt(TurnSubstituteDefinition turnSubstitute)
    {
        DebugLogger.Log("UICardViewController SetTutorialPrompt sub: " + turnSubstitute.SubCardDefinition?.CardID);
        Prompt(turnSubstitute.SubCardDefinition?.CardID);
    }

    public void SetTutorialPrompt(TurnTacticDefinition turnTactic)
    {
        DebugLogger.Log("UICardViewController SetTutorialPrompt tactic: " + turnTactic.TacticDefinition?.CardID);
        Prompt(turnTactic.TacticDefinition?.CardID);
    }

    private static void TryAbortAnimation(ref AbstractAnimation? animation)
    {
        animation.SafeAbort();
        animation = null;
    }

    /// <summary>
    /// The card is recorded before anything opens, because Slide reads it to choose the enabled
    /// tiles and to hide the close button. A null ID still closes the tray and pulses the button,
    /// but sets no limit on the tiles.
    /// </summary>
    private void Prompt(string? cardID)
    {
        promptedCardID = cardID;
        SetTrayState(TrayState.Closed);
        closeButtonCanvasGroup.Interactable = false;

        var button = showButton.Transform;
        TryAbortAnimation(ref tutorialPromptBenchAnimation);
        // Each pulse takes 0.35 + 0.35 = 0.7 seconds, so one cycle is 0.7 + 0.2 + 0.7 + 1 = 2.6
        // seconds.
        tutorialPromptBenchAnimation = new SequencedAnimation().Sequence(Pulse).Wait(0.2f).Sequence(Pulse).Wait(1f);
        // The cycle repeats without end, and an abort can land in mid-pulse, so the abort handler
        // puts the button back to its normal scale.
        tutorialPromptBenchAnimation.Play(AbstractAnimation.Endless, onAbort: () => button.LocalScale = Vector3.One);

        void Pulse(SequencedAnimation pulse) => pulse
            .Scale(button, 1f, PulseScale, PulseDuration, Ease.Bounce.InOut)
            .Scale(button, PulseScale, 1f, PulseDuration, Ease.Bounce.InOut);
    }

    /// <summary>
    /// Called once the card has been used or substituted in. Other cards leave the prompt in place.
    /// </summary>
    private void ClearPromptFor(string cardID)
    {
        if (promptedCardID == cardID)
        {
            promptedCardID = null;
        }
    }

    private void HandleShowPressed()
    {
        // Presses during a slide are ignored, so a quick double tap cannot reverse the tray
        // halfway.
        if (!IsTrayMoving && TrayState != TrayState.Disabled)
        {
            SetTrayState(TrayState == TrayState.Closed ? TrayState.Open : TrayState.Closed);
        }
    }

    private void HandleClosePressed()
    {
        if (IsShowing)
        {
            SetTrayState(TrayState.Closed);
        }
    }

    // A fade that was left running would deactivate a bench that has just come back.
    private void FadeTray(float alpha, Action? onComplete)
    {
        TryAbortAnimation(ref canvasAnimation);
        // Starting from the current alpha avoids a jump when a fade is reversed: from 0.4, the
        // bench goes on to 1 without dropping to 0 first.
        canvasAnimation = CanvasGroup.Fade(CanvasGroup.Alpha, alpha, trayAnimationDuration);
        canvasAnimation.Play(onComplete);
    }

    private void Slide(bool open)
    {
        TryAbortAnimation(ref moveAnimation);
        if (open)
        {
            Sounds.Whoosh.Play();
            closeButton.SetActive(promptedCardID is null);
            if (promptedCardID is not null)
            {
                uiSlotLookUp.ForEach(entry => entry.Value.SetEnabled(entry.Key == promptedCardID));
            }
        }

        // Open puts the substitutes at +150 and the tactics at -150; closed swaps the signs, so
        // the groups always move in opposite directions.
        var subsPosition = new Vector2(open ? TRAY_MOVE_DISTANCE : -TRAY_MOVE_DISTANCE, 0f);
        moveAnimation = new ParalleledAnimation()
            .MoveAnchorTo(subSlotsContainer, subsPosition, trayAnimationDuration)
            .MoveAnchorTo(tacticsSlotsContainer, -subsPosition, trayAnimationDuration)
            .Fade(closeButtonCanvasGroup, closeButtonCanvasGroup.Alpha, open ? 1f : 0f, trayAnimationDuration)
            .Fade(showButtonCanvasGroup, showButtonCanvasGroup.Alpha, open ? 0f : 1f, trayAnimationDuration);
        // The close button stays active while it fades out and is switched off only when the
        // closing slide completes.
        moveAnimation.Play(open ? null : () => closeButton.SetActive(false));
    }
}
