using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Input;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Views;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.Match;

/// <param name="PlayerA">The local player.</param>
public record MatchGameControllerArgs(
    MatchModel MatchModel,
    AbstractPlayer PlayerA,
    AbstractPlayer PlayerB,
    NetMessageBuffer NetMessageBuffer,
    IMatchEventHandler[] EventHandlers);

/// <summary>
/// Conducts a match on screen, live or scripted: it builds the scene, follows the model's rounds and turns, and passes the
/// player's taps to the input flows. It decides nothing that counts.
/// </summary>
public abstract partial class AbstractMatchController : AbstractController
{
    private IMatchEventHandler[] matchEventHandlers = [];
    private bool isLocalTurnOpen;

    /// <summary>It stands at the scene's root, and so outlasts the rest of the match on screen.</summary>
    public MatchScoreView MatchScoreView { get; private set; } = null!;

    public MatchModel MatchModel { get; private set; } = null!;

    /// <summary>
    /// It is the local player's move, and he has not played his card yet. Overlays and camera moves switch input back on
    /// whoever's turn it is, so this has the last word.
    /// </summary>
    public bool IsChoosing { get; protected set; }

    public PlayerTeam CurrentPlayerTeam => PlayerTeams.FindByPlayerID(MatchModel.CurrentPlayerID);

    protected RoundModel Round => MatchModel.RoundModel;

    protected NetMessageBuffer NetMessageBuffer { get; private set; } = null!;

    /// <summary>Player A's, then player B's.</summary>
    protected PlayerTeam[] PlayerTeams { get; private set; } = [];

    protected MatchTeamController LocalTeam => PlayerTeams.FindLocalPlayerTeam().TeamController;

    protected MatchCameraController MatchCamera { get; private set; } = null!;

    protected GameViewController GameView { get; private set; } = null!;

    protected UICardViewController Bench { get; private set; } = null!;

    /// <summary>What the player can do now, given that it is his move.</summary>
    protected abstract Keys? Hint { get; }

    public override void Destroy()
    {
        base.Destroy();
        ScreenSleepSetting.SetScreenSleepEnabled(true);
        if (IsApplicationQuitting)
        {
            return;
        }

        // A match that is abandoned must not leave its marks on the stadium.
        endGameDelayTimer.SafeStop();
        finalWhistle.SafeAbort();
        scoreIndicators.ForEach(indicator => indicator.ReleaseModel(MatchModel));
        if (StadiumSceneBridge.Instance is { } stadium)
        {
            stadium.StadiumFlareGroup.StopFlares();
            SetStadiumScoresVisible(false);
        }
    }

    public void UpdateScore() => scoreIndicators.ForEach(indicator => indicator.UpdateScore());

    public void SetLocalInputHandlersEnabled(bool enabled)
    {
        if (Round.CurrentTurnPlayer is not null)
        {
            AbstractInputHandler.SetAllLocalEnabled(enabled && IsChoosing);
        }
    }

    public void EnableLocalInputHandlers() => SetLocalInputHandlersEnabled(true);

    public void DisableLocalInputHandlers() => SetLocalInputHandlersEnabled(false);

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        NetMessageBuffer.ClearAllListeners();
    }

    protected void BuildMatch(MatchGameControllerArgs args, bool canSwipeRows)
    {
        ScreenSleepSetting.SetScreenSleepEnabled(false);
        (MatchModel, NetMessageBuffer, matchEventHandlers) = (args.MatchModel, args.NetMessageBuffer, [.. args.EventHandlers]);

        MatchCamera = AddResourceChildController<MatchCameraController>(
            CameraDefines.MATCH_CAMERA, new MatchCameraController.Args(MatchModel, canSwipeRows));
        MatchCamera.OnMoveStarted += AbstractInputHandler.PauseAllActiveLocal;
        MatchCamera.OnMoveCompleted += AbstractInputHandler.UnpauseAllActiveLocal;
        PlayerTeams = [CreateTeam(args.PlayerA), CreateTeam(args.PlayerB)];
        CreateViews(args.PlayerA);
        CreateInputFlows();

        Round.OnRoundStarted += HandleRoundStarted;
        Round.OnRoundComplete += HandleRoundComplete;
        Round.OnTurnStarted += HandleTurnStarted;
        Round.OnTurnEnded += HandleTurnEnded;
        MatchModel.OnMatchComplete += HandleMatchComplete;
        TellHandlers(handler => handler.MatchStarted(MatchModel, PlayerTeams));
        CreateScoreBoards();
    }

    protected void TellHandlers(Action<IMatchEventHandler> tell) => matchEventHandlers.ForEach(tell);

    protected abstract void HandleTurnStarted(StartTurnMessage startTurnMessage, bool isReconnecting);

    protected abstract void HandleTurnEnded(AbstractPlayer player);

    protected abstract void HandleMatchComplete(AbstractMatchCompleteMessage message);

    /// <summary>Points the score boards and the camera at the player whose card is to be played.</summary>
    protected void ShowTurn(AbstractPlayer shownPlayer)
    {
        TellHandlers(handler => handler.TurnStarted(Round));
        MatchScoreView.ScoreIndicator.SetTurnIndicator(shownPlayer.IsLocalDevicePlayer);
        GameView.SetPlayer(shownPlayer);
        MatchCamera.SetPlayer(shownPlayer);
    }

    /// <summary>A freeze frame's victim has a turn too, in which he only watches.</summary>
    protected void OpenLocalTurn(bool isChoosing)
    {
        (isLocalTurnOpen, IsChoosing) = (true, isChoosing);
        AbstractInputHandler.SendLocalTurnEvent(LocalTurnEvent.TurnStarted);
    }

    protected void CloseTurn(AbstractPlayer player, float timeRemaining)
    {
        TellHandlers(handler => handler.TurnEnded(player, Round, timeRemaining));
        if (Round.SecondPlayerSubmission is null)
        {
            ResetRows(CurrentPlayerTeam.TeamController);
        }

        CloseLocalTurn();
        MatchCamera.SetEnabled(false);
    }

    /// <summary>Lifts a substitution's restriction. The camera's row hides none of the opponent's cards.</summary>
    protected void ResetRows(MatchTeamController team) =>
        team.SetSubsVisibility(
            team == LocalTeam ? MatchCamera.CurrentRowRole : CardDefines.Role.Goalkeeper, hideOtherRoles: false);

    protected void PlayFieldCard(string cardID, CardDefines.Stat stat) => NetMessageBuffer.QueueMessage(
        MessageTypes.SUBMIT_TURN,
        new SubmitTurnMessage { PlayerID = MatchModel.CurrentPlayerID, FieldCardId = cardID, Stat = stat });

    protected virtual void HandleRoundStarted()
    {
        // After a rejoin, the turn that was running may have ended unseen.
        CloseLocalTurn();
        MatchScoreView.SetActive(true);
        CleanupEndOfRoundAnimations();
    }

    private void CloseLocalTurn()
    {
        if (isLocalTurnOpen)
        {
            (isLocalTurnOpen, IsChoosing) = (false, false);
            AbstractInputHandler.SendLocalTurnEvent(LocalTurnEvent.TurnComplete);
            DisableLocalInputHandlers();
        }
    }

    private PlayerTeam CreateTeam(AbstractPlayer player)
    {
        var team = AddResourceChildController<MatchTeamController>(
            player.IsLocalDevicePlayer ? MatchDefines.PLAYER_MATCH_TEAM : MatchDefines.OPPONENT_MATCH_TEAM,
            new MatchTeamControllerArgs(MatchCamera, player));
        team.OnCardClicked += HandleCardClicked;
        team.OnRandomCardSelected += (owner, card) => StatSelection.ShowRandomStatSelection(owner, card);
        if (!player.IsLocalDevicePlayer)
        {
            team.Transform.Rotate(new Vector3(0f, 180f, 0f));
        }

        return new PlayerTeam(player, team);
    }

    private void CreateViews(AbstractPlayer localPlayer)
    {
        GameView = AddResourceChildController<GameViewController>(MatchDefines.Views.MATCH_GAME, MatchModel);
        AddResourceChildController<TurnHintView>(TurnHintView.ViewPath, () => IsChoosing ? Hint : null);
        Bench = AddResourceChildController<UICardViewController>(MatchDefines.Views.UI_CARD, localPlayer.Team);
        Bench.OnSubPressed += HandleSubPressed;
        Bench.OnTacticPressed += HandleTacticsPressed;
        Bench.OnTrayStateChanged += MatchCamera.HandleTrayStateChanged;
        Bench.OnTrayStateChanged += GameView.HandleTrayStateChanged;
        AddResourceChildController<CameraTutorialView>(MatchDefines.Views.MATCH_CAMERA_TUTORIAL);
    }
}
