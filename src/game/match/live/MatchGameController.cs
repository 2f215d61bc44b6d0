/*
 * Runs the timed turns of a live match and decides what a tap means at each moment. Initialize
 * builds the shared scene, adds the timer and the turn start view, and subscribes to the events
 * that drive the rest. The round's events then open and close input, bench and quit button, while
 * taps go to the stat selection, substitution or tactics flow. A freeze frame turns the usual
 * roles round: the player shown is the victim, and his opponent chooses among his cards.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Views;
using Velmora.CorePlatform.Popup;
using static Velmora.CorePlatform.Cards.CardDefines;

namespace Velmora.CorePlatform.Match;

/// <summary>Conducts a live match, in which turns are timed and every tactic can be played.</summary>
public sealed partial class MatchGameController : AbstractMatchController
{
    private const float DeadCardDelay = 0.5f;

    private TimerViewController timerController = null!;
    /// <summary>
    /// Held so that the end of a turn or the start of a round can close a confirmation still on
    /// screen.
    /// </summary>
    private TacticsConfirmationPopUp? tacticsPopUp;

    /// <summary>
    /// The first matching arm wins, so the particular cases stand above the general ones: the
    /// injury hint would be lost below the arm for any target selection. A null along a pattern's
    /// path just fails to match, so without a first submission both answer hints are passed over.
    /// </summary>
    protected override Keys? Hint => this switch
    {
        { Bench.IsOpen: true } or { StatSelection.IsViewingCard: true } => null,
        { Substitution.IsShowingInjury: true } => Loc.Key("match_hint_injured"),
        { Substitution.IsSelectingTargetCard: true } => Loc.Key("match_hint_replace_card"),
        { Tactics.CurrentlySelectedCard.TacticType: Tactic.INJURY } => Loc.Key("match_hint_injury_target"),
        { Tactics.CurrentlySelectedCard: { TacticType: Tactic.BASE_CARD_BOOST } boost } when !HasCardFor(boost) =>
            Loc.Key("match_hint_no_boost_target"),
        { Tactics.IsSelectingTargetCard: true } => Loc.Key("match_hint_tactic_target"),
        { Round.FreezeFrameTurnInProgress: true } => Loc.Key("match_hint_freeze_frame"),
        { Round.FirstPlayerSubmission.Stat: Stat.Attack } => Loc.Key("match_hint_answer_attack"),
        { Round.FirstPlayerSubmission.Stat: Stat.Defence } => Loc.Key("match_hint_answer_defence"),
        _ => Loc.Key("match_hint_pick_card"),
    };

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (args is not MatchGameControllerArgs match)
        {
            throw new ArgumentException("MatchGameController was not initialized with MatchGameControllerArgs");
        }

        // Must come first, because it sets the views and the model used below.
        BuildMatch(match, canSwipeRows: true);
        GameView.OnQuit += () => NetMessageBuffer.QueueMessage(MessageTypes.FORFEIT, new ForfeitMessage());
        timerController = AddResourceChildController<TimerViewController>(MatchDefines.Views.TIMER);
        var turnStartView = AddResourceChildController<TurnStartViewController>(MatchDefines.Views.TURN_START, MatchModel);
        turnStartView.ShowFreezeOverlay = MatchScoreView.ShowFreezeAnimation;
        turnStartView.HideFreezeOverlay = MatchScoreView.HideFreezeAnimation;

        Tactics.OnTargetedTacticPlayed += HandleTargetedTacticPlayed;
        Tactics.OnTargetSelectionCancelled += HandleTargetSelectionCancelled;
        Round.OnNoPlayableCard += HandleNoPlayableCard;
        MatchModel.OnResultsReceived += HandleGameResults;
    }

    protected override void OnApplicationQuit()
    {
        // The base method clears the message listeners, so they are gone before the connection is
        // closed.
        base.OnApplicationQuit();
        NetMessageBuffer.Disconnect();
    }

    protected override void HandleRoundStarted()
    {
        // A rejoin can skip the end of a round, and with it whatever that would have put away.
        base.HandleRoundStarted();
        CloseTacticsPopUp();
        MatchScoreView.HideFreezeFrameOverlay();
    }

    protected override void HandleTurnStarted(StartTurnMessage startTurnMessage, bool isReconnecting)
    {
        // In a freeze frame the shown player is the victim. The live message names the chooser, and a snapshot the victim.
        var isFreezeFrame = Round.FreezeFrameTurnInProgress;
        var shownPlayer =
            isFreezeFrame && !isReconnecting ? Round.OtherPlayer(Round.CurrentTurnPlayer)! : Round.CurrentTurnPlayer!;
        var isFirstTurn = Round.FirstPlayerSubmission is null;
        if (isReconnecting)
        {
            PlayerTeams.ForEach(team => team.TeamController.ReturnAvailableCards());
        }

        ShowTurn(shownPlayer);
        // A round's second turn asks for no fade-in, unless the player has rejoined during it.
        timerController.StartTurn(startTurnMessage.TimeReceived, fadeIn: isFirstTurn || isReconnecting);
        if (shownPlayer.IsLocalDevicePlayer || isFreezeFrame)
        {
            // The two flags must differ for the local player to choose. In a normal turn he is the
            // one shown: true and false give true. As a freeze frame's victim, true and true give
            // false; with the opponent as victim, false and true give true.
            OpenLocalTurn(isChoosing: shownPlayer.IsLocalDevicePlayer != isFreezeFrame);
            EnableLocalInputHandlers();
        }

        Bench.ToggleBenchUI(!isFreezeFrame);
        var injuredCardID = startTurnMessage.InjuryEffect.TargetId;
        // An empty target ID means no injury. This must follow the enabling of input above, which
        // would otherwise undo the block that holds while the injury view is open.
        if (injuredCardID.Length > 0 && shownPlayer.IsLocalDevicePlayer)
        {
            MatchCamera.SetEnabled(false);
            DisableLocalInputHandlers();
            Substitution.ShowInjuryView(PlayerTeams.FindLocalPlayerTeam(), injuredCardID);
        }

        // Hidden for an injury on either side, though only the local player gets the injury view.
        GameView.ShowQuitButton(injuredCardID.Length == 0);
        DisableUnplayableTactics(isFirstTurn);
    }

    protected override void HandleTurnEnded(AbstractPlayer player)
    {
        CloseTurn(player, timerController.TimeRemaining);
        // A second submission means that the round is over; without one, another turn is still to
        // come.
        timerController.StopTurn(roundComplete: Round.SecondPlayerSubmission is not null);
        if (Round.FreezeFrameTurnInProgress)
        {
            Bench.ToggleBenchUI(true);
        }

        CloseTacticsPopUp();
        // After a turn the button stays only if the local player went first; with no first player
        // it is hidden.
        GameView.ShowQuitButton(Round.FirstPlayer is { IsLocalDevicePlayer: true });
    }

    protected override void HandleSubPressed(PlayerCardDefinition substitute) =>
        Substitution.ShowSubstitutionView(substitute, disableCancelButton: false);

    protected override void HandleTacticsPressed(TacticsCardDefinition tactic)
    {
        tacticsPopUp = AddResourceChildController<TacticsConfirmationPopUp>(
            MatchDefines.Views.TACTICS_CONFIRMATION_POPUP, PopUpDefines.Args.Match.TACTIC_CONFIRMATION);
        tacticsPopUp.OnAccepted += () => Tactics.ShowTacticsView(tactic);
        // A popup that already counts as dismissed when it is created is removed at once, and the
        // tactic goes ahead without a question.
        if (tacticsPopUp.HasBeenDismissed)
        {
            CloseTacticsPopUp();
            Tactics.ShowTacticsView(tactic);
        }
    }

    /// <summary>
    /// The order of the tests sets the priority: a freeze frame ignores the player's own cards, and
    /// a pending substitution takes the tap before any selected tactic can.
    /// </summary>
    protected override void HandleLocalCardClicked(PlayerCardController card)
    {
        if (Round.FreezeFrameTurnInProgress)
        {
            return;
        }

        if (Substitution.IsSelectingTargetCard)
        {
            Substitution.ConfirmSubstitution(card.Definition.CardID);
            return;
        }

        // With no tactic, or one that needs no particular card, any card opens the stat selection.
        // A boost does so only for a card it can raise, and VAR opens the powerplay selection.
        // Other taps do nothing, such as one on a card that the boost does not fit.
        switch (Tactics.CurrentlySelectedCard)
        {
            case null or { TacticType: Tactic.EXTRA_TIME or Tactic.STAT_SWAP or Tactic.OFFSIDE }:
            case { TacticType: Tactic.BASE_CARD_BOOST } boost when TacticsController.CanBoost(boost, card.CardModel.Definition):
                StatSelection.ShowStatSelection(card);
                break;
            case { TacticType: Tactic.VAR }:
                StatSelection.ShowPowerplayStatSelection(card);
                break;
        }
    }

    /// <summary>
    /// The opponent's cards react only while a tactic seeks its target or in a freeze frame, where
    /// the local player picks the victim's card and stat.
    /// </summary>
    protected override void HandleOpponentCardClicked(PlayerCardController card)
    {
        if (Tactics.IsSelectingTargetCard)
        {
            Tactics.ApplyInjuryToOpponentCard(card.Definition.CardID);
        }
        else if (Round.FreezeFrameTurnInProgress)
        {
            StatSelection.ShowStatSelection(card);
        }
    }

    private bool HasCardFor(TacticsCardDefinition boost) =>
        MatchModel.PlayerA.Team.AvailableCards.Exists(card => TacticsController.CanBoost(boost, card.Definition));

    /// <summary>
    /// This only disables. Extra time is left alone when a single card is available, so two cards
    /// already rule it out. Injury needs the round's first turn, and freeze frame also needs the
    /// local player to be the one who goes first.
    /// </summary>
    private void DisableUnplayableTactics(bool isFirstTurn)
    {
        if (MatchModel.PlayerA.Team.AvailableCards.Count > 1)
        {
            Bench.DisableExtraTimeTactic();
        }

        if (!isFirstTurn)
        {
            Bench.DisableInjuryTactic();
        }

        if (!isFirstTurn || Round.FirstPlayer is not { IsLocalDevicePlayer: true })
        {
            Bench.DisableFreezeFrameTactic();
        }
    }

    private void CloseTacticsPopUp()
    {
        tacticsPopUp?.Destroy();
        tacticsPopUp = null;
    }

    private void HandleNoPlayableCard(DefaultChoice defaultChoice)
    {
        DisableLocalInputHandlers();
        // Remembered because the delay may outlast the round. The default card is played only if
        // the controller still exists, the round is the same and it is still the local player's
        // turn.
        var roundNumber = Round.RoundNumber;
        Timer.SetTimeout(DeadCardDelay, () =>
        {
            if (!IsDestroyed && Round.RoundNumber == roundNumber && Round.CurrentTurnPlayer is { IsLocalDevicePlayer: true })
            {
                PlayFieldCard(defaultChoice.CardId, defaultChoice.Stat);
            }
        });
    }

    /// <summary>
    /// Shows the side that the tactic aims at. Camera input stays on only if that is the local
    /// player's own side, and the tray is shut off while a target is chosen.
    /// </summary>
    private void HandleTargetedTacticPlayed(AbstractPlayer targetPlayer)
    {
        Bench.SetTrayState(TrayState.Disabled);
        MatchCamera.SetEnabled(inputEnabled: targetPlayer.IsLocalDevicePlayer, isToggleButtonShown: false);
        LookAt(targetPlayer);
    }

    /// <summary>
    /// Returns the view to the player whose turn it is. If a card is still open, tray and camera
    /// stay disabled, so that they do not respond behind it.
    /// </summary>
    private void HandleTargetSelectionCancelled()
    {
        var isViewingCard = StatSelection.IsViewingCard;
        Bench.SetTrayState(isViewingCard ? TrayState.Disabled : TrayState.Closed);
        MatchCamera.SetEnabled(!isViewingCard);
        LookAt(CurrentPlayerTeam.Player);
    }

    private void LookAt(AbstractPlayer player)
    {
        // Skips the call when the camera already shows this player, so no needless move is
        // started.
        if (MatchCamera.CurrentPlayer != player)
        {
            MatchCamera.SetPlayer(player);
        }
    }
}
