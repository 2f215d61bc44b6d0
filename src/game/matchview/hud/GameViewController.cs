/*
 * Controls the overlay that stays up during a match: the quit button, the opponent's turn notice
 * and the tutorial prompt. Initialize takes the MatchModel and must run before the other calls,
 * since turn and tray decisions read the model. The three elements fade through one shared Fade
 * method, with a separate animation field for each, so a new request replaces the running fade of
 * that element alone. A press on quit pauses local input and opens a dialog; OnQuit is raised
 * after the player confirms.
 */
using Velmora.CorePlatform.Input;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>The quit button, the notice of the opponent's turn and the tutorial's prompt line.</summary>
public sealed class GameViewController : AbstractController
{
    internal Button quitButton = null!;
    internal CanvasGroup quitButtonGroup = null!;
    internal CanvasGroup opponentTurnIndicator = null!;
    internal CanvasGroup tutorialTurnPrompt = null!;
    internal Text tutorialTurnPromptText = null!;
    internal float fadeDuration = 0.4f;

    private MatchModel matchModel = null!;
    private ScoreIndicator[] scoreIndicators = [];
    /// <summary>
    /// Each fade has its own field because Fade aborts whatever the field holds before it starts
    /// another. A shared field would let one element cut off another's fade halfway.
    /// </summary>
    private AbstractAnimation? opponentTurnIndicatorFade;
    private AbstractAnimation? tutorialTurnPromptFade;
    private AbstractAnimation? quitButtonFade;
    /// <summary>
    /// Goes from false to true and is not reset here. From then on ShowQuitButton does nothing and
    /// a press is ignored.
    /// </summary>
    private bool isQuitButtonPermanantlyDisabled;

    /// <summary>The player has confirmed that he gives the match up.</summary>
    public event Action? OnQuit;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        matchModel = args as MatchModel ?? throw new ArgumentException("MatchModel must be passed to the MatchGameView");
        // The indicators are collected once, so SetPlayer reaches the stadium screens that exist
        // at this moment.
        scoreIndicators = [.. StadiumSceneBridge.Current.StadiumScreens.Select(screen => screen.ScoreIndicator)];
        quitButton.Clicked += HandleQuitButton;
    }

    public override void Destroy()
    {
        base.Destroy();
        if (!IsApplicationQuitting)
        {
            TryAbortAnimation(ref opponentTurnIndicatorFade);
            TryAbortAnimation(ref tutorialTurnPromptFade);
            TryAbortAnimation(ref quitButtonFade);
        }
    }

    /// <summary>Shows whose turn it is.</summary>
    public void SetPlayer(AbstractPlayer player)
    {
        scoreIndicators.ForEach(indicator => indicator.SetTurnIndicator(player.IsLocalDevicePlayer));
        // The notice appears when the turn belongs to someone other than the local player and no
        // freeze frame turn is running. In a freeze frame it is faded out even on the opponent's
        // turn.
        ShowOpponentTurnIndicator(!player.IsLocalDevicePlayer && !matchModel.RoundModel.FreezeFrameTurnInProgress);
    }

    public void ShowOpponentTurnIndicator(bool show) => Fade(ref opponentTurnIndicatorFade, opponentTurnIndicator, show);

    public void ShowQuitButton(bool show)
    {
        if (!isQuitButtonPermanantlyDisabled)
        {
            // Interactable changes at once, while the alpha takes fadeDuration. A button that is
            // fading out can therefore no longer be pressed.
            quitButton.Interactable = show;
            Fade(ref quitButtonFade, quitButtonGroup, show);
        }
    }

    public void PermanantlyDisableQuitButton()
    {
        isQuitButtonPermanantlyDisabled = true;
        // The running fade is aborted before the button is deactivated, so that it does not go on
        // changing the alpha of a button that is gone.
        TryAbortAnimation(ref quitButtonFade);
        quitButton.Interactable = false;
        quitButton.SetActive(false);
    }

    /// <summary>
    /// The button gives way just while the local player has a tray open on his own turn. On the
    /// opponent's turn, or when there is no current player, it is shown whatever the tray does.
    /// </summary>
    public void HandleTrayStateChanged(TrayState trayState) =>
        ShowQuitButton(
            trayState == TrayState.Closed || matchModel.RoundModel.CurrentTurnPlayer is not { IsLocalDevicePlayer: true });

    public void SetTutorialSubstitutePrompt() => ShowTutorialPromptIndicator(
        true, Loc.GetOr(Keys.match_tutorial_substitute_prompt, "Your turn! Press Bench to make a substitute."));

    public void SetTutorialTacticPrompt() => ShowTutorialPromptIndicator(
        true, Loc.GetOr(Keys.match_tutorial_tactic_prompt, "Time to get tactical! Press Bench to use a tactic card."));

    /// <summary>
    /// Passes the present text back in, so the words stay readable while the line fades out.
    /// </summary>
    public void HideTutorialPrompt() => ShowTutorialPromptIndicator(false, tutorialTurnPromptText.Value);

    public void ShowTutorialPromptIndicator(bool show, string text)
    {
        tutorialTurnPromptText.Value = text;
        Fade(ref tutorialTurnPromptFade, tutorialTurnPrompt, show);
    }

    private static void TryAbortAnimation(ref AbstractAnimation? animation)
    {
        animation.SafeAbort();
        animation = null;
    }

    /// <summary>
    /// Starts from the present alpha, so a reversed fade does not jump: shown again at 0.3, it runs
    /// from 0.3 to 1 over the full fadeDuration. If the alpha is already at the target, no
    /// animation is made and the field stays null.
    /// </summary>
    private void Fade(ref AbstractAnimation? fade, CanvasGroup group, bool show)
    {
        TryAbortAnimation(ref fade);
        var target = show ? 1f : 0f;
        if (group.Alpha != target)
        {
            fade = group.Fade(group.Alpha, target, fadeDuration);
            fade.Play();
        }
    }

    private void HandleQuitButton()
    {
        if (isQuitButtonPermanantlyDisabled)
        {
            return;
        }

        AbstractInputHandler.PauseAllActiveLocal();
        // The sterner dialog is chosen when the match is a league match and player A holds the
        // master prestige; both must be true.
        var risksMastery = matchModel.MatchType == MatchDefines.MatchType.League
            && matchModel.PlayerA.MatchUser.PrestigeType == UserDefines.PrestigeType.master;
        var dialog = PopUpDefines.ShowPopup(
            this,
            risksMastery ? PopUpDefines.Args.QUIT_MATCH_MASTER : PopUpDefines.Args.QUIT_MATCH,
            Quit,
            AbstractInputHandler.UnpauseAllActiveLocal);
        // Covers a dialog that goes away without either button, which would otherwise leave local
        // input paused. After a choice, the unpause can thus run a second time.
        dialog.OnDestroyed += _ => AbstractInputHandler.UnpauseAllActiveLocal();
    }

    private void Quit()
    {
        // Input is released before the event, so the handlers of OnQuit do not run with it paused.
        AbstractInputHandler.UnpauseAllActiveLocal();
        OnQuit.SafeInvoke();
    }
}
