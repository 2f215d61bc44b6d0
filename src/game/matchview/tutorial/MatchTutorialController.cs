/*
 * Leads the user through the script one step at a time. HandleTurnStarted finds the scripted turn,
 * and PromptNextAction asks for its substitution, then its tactic, then its card. The handlers for
 * a confirmed substitution and a played tactic call PromptNextAction again, which moves the turn
 * forward. Presses and clicks are checked against the same scripted turn. While the camera travels
 * to a row, isCameraOnItsWay holds back the bench, and promptedCard is the card that bounces and
 * glows.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Models.Net.Messages.MatchState;
using Velmora.CorePlatform.Match.Views;

namespace Velmora.CorePlatform.Match;

public sealed record MatchTutorialControllerArgs(
    MatchModel MatchModel,
    AbstractPlayer PlayerA,
    AbstractPlayer PlayerB,
    NetMessageBuffer NetMessageBuffer,
    IMatchEventHandler[] EventHandlers,
    GameStateDefinition GameStateDefinition)
    : MatchGameControllerArgs(MatchModel, PlayerA, PlayerB, NetMessageBuffer, EventHandlers);

/// <summary>Conducts the tutorial: it prompts each scripted substitution, tactic and card, and accepts nothing else.</summary>
public sealed class MatchTutorialController : AbstractMatchController
{
    private GameStateDefinition gameStateDefinition = null!;
    /// <summary>
    /// The user's latest scripted turn. It is null until the first one starts and isn't replaced
    /// during the opponent's turns.
    /// </summary>
    private TurnStateDefinition? currentTurnDefinition;
    private PlayerCardController? promptedCard;
    /// <summary>
    /// Set by GoToRow and cleared on arrival.
    /// </summary>
    private bool isCameraOnItsWay;

    /// <summary>The listener hides the overlay, if there is one.</summary>
    public event Action<AbstractMatchCompleteMessage, IDelayScreenEnding?>? OnMatchComplete;

    protected override TrayState TurnDefaultTrayState =>
        IsAwaitingSubstitute || IsAwaitingTactic ? TrayState.Closed : TrayState.Disabled;

    /// <summary>
    /// The order of the cases matters. An attack must be tested before the general card view, and
    /// the choice of a card to replace before promptedCard, which is also set at that time.
    /// </summary>
    protected override Keys? Hint => this switch
    {
        { StatSelection.IsViewingCard: true, CurrentTurnCard.Stat: CardDefines.Stat.Attack } =>
            Loc.Key("match_hint_tutorial_attack"),
        { StatSelection.IsViewingCard: true } => Loc.Key("match_hint_tutorial_defend"),
        { Bench.IsOpen: true, isCameraOnItsWay: false } =>
            Loc.Key(IsAwaitingSubstitute ? "match_hint_lit_substitute" : "match_hint_lit_tactic"),
        { Substitution.IsSelectingTargetCard: true } => Loc.Key("match_hint_glowing_replace"),
        { promptedCard: not null } => Loc.Key("match_hint_glowing_card"),
        _ => null,
    };

    private TurnCardDefinition? CurrentTurnCard => currentTurnDefinition?.TurnCard;

    private TurnSubstituteDefinition? CurrentTurnSubstitute => currentTurnDefinition?.TurnSubstitute;

    private TurnTacticDefinition? CurrentTurnTactic => currentTurnDefinition?.TurnTactic;

    /// <summary>
    /// Null means that the script names no card to take off; the user may then replace any card
    /// that the base class offers.
    /// </summary>
    private PlayerCardDefinition? ScriptedFieldCard =>
        CurrentTurnSubstitute?.FieldCardDefinition is { IsEmptyCardDefinition: false } card ? card : null;

    /// <summary>
    /// In round 3 this holds until the user's count goes from 0 to 1. The count is looked up only
    /// when there is a scripted substitute, so the turn can't be null there.
    /// </summary>
    private bool IsAwaitingSubstitute =>
        CurrentTurnSubstitute?.SubCardDefinition is not null
        && Round.PlayerSubstitutesMadeCount[currentTurnDefinition!.PlayerID] <= 0;

    private bool IsAwaitingTactic =>
        CurrentTurnTactic?.TacticDefinition is not null && Round.PlayerTacticsMadeCount[currentTurnDefinition!.PlayerID] <= 0;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (args is not MatchTutorialControllerArgs tutorial)
        {
            throw new ArgumentException("MatchTutorialController was not initialized with MatchTutorialControllerArgs");
        }

        gameStateDefinition = tutorial.GameStateDefinition;
        // Rows can't be swiped because the prompts decide where the camera goes.
        BuildMatch(tutorial, canSwipeRows: false);
        GameView.PermanantlyDisableQuitButton();
    }

    protected override void HandleTurnStarted(StartTurnMessage startTurnMessage, bool isReconnecting)
    {
        var player = Round.CurrentTurnPlayer!;
        ShowTurn(player);
        // The opponent's turn is shown but not prompted.
        if (!player.IsLocalDevicePlayer)
        {
            return;
        }

        // Round numbers start at 1 and the array at 0, so round 3 is found at index 2.
        var round = gameStateDefinition.Rounds![Round.RoundNumber - 1];
        // With no submission yet, the user opens the round. In round 2 the opponent has already
        // played, so the user gets the second turn.
        currentTurnDefinition = Round.FirstPlayerSubmission is null ? round.FirstTurn : round.SecondTurn;
        OpenLocalTurn(isChoosing: true);
        PromptNextAction();
    }

    protected override void HandleTurnEnded(AbstractPlayer player)
    {
        CloseTurn(player, timeRemaining: 0f);
        if (player.IsLocalDevicePlayer)
        {
            GameView.HideTutorialPrompt();
        }
    }

    protected override void HandleMatchComplete(AbstractMatchCompleteMessage message)
    {
        ShowOutcome(message);
        TellHandlers(handler => handler.MatchEnded(message));
        // A finished match plays its closing sequence first and hands the overlay to the listener.
        // Any other ending is reported at once, without one.
        if (message.CompleteReason == MatchDefines.MatchCompleteReason.Finished)
        {
            AfterEndGameDelay(() => PlayMatchCompleteSequence(overlay => OnMatchComplete?.Invoke(message, overlay)));
        }
        else
        {
            OnMatchComplete?.Invoke(message, null);
        }
    }

    // The bench can be opened before its prompt has greyed the other cards out.
    protected override void HandleSubPressed(PlayerCardDefinition substitute)
    {
        if (!isCameraOnItsWay && IsAwaitingSubstitute && substitute == CurrentTurnSubstitute!.SubCardDefinition)
        {
            // The cancel button is off because the script can't go on without this substitution.
            Substitution.ShowSubstitutionView(substitute, disableCancelButton: true);
        }
    }

    protected override void HandleTacticsPressed(TacticsCardDefinition tactic)
    {
        // The tactic waits until the scripted substitution, if there is one, has been made.
        if (!isCameraOnItsWay && !IsAwaitingSubstitute && IsAwaitingTactic && tactic == CurrentTurnTactic!.TacticDefinition)
        {
            Tactics.ShowTacticsView(tactic);
        }
    }

    protected override void HandleLocalCardClicked(PlayerCardController card)
    {
        if (Substitution.IsSelectingTargetCard)
        {
            // Taking off any other card could remove one that the script still needs.
            if (ScriptedFieldCard is null || card.Definition == ScriptedFieldCard)
            {
                Substitution.ConfirmSubstitution(card.Definition.CardID);
            }
        }
        else if (card == promptedCard && card.Definition == CurrentTurnCard?.CardDefinition)
        {
            // The card stays where it is, since the stat selection takes it over from here.
            // Clearing promptedCard also makes a second click on it do nothing.
            StopPromptEffects(returnToOrigin: false);
            StatSelection.ShowTutorialStatSelection(card, CurrentTurnCard.Stat);
        }
    }

    protected override void HandleSubStartedForAnyRole()
    {
        // The base class takes over only when the script leaves the choice of card open.
        if (!TryPromptFieldCard(hideOtherRoles: false))
        {
            base.HandleSubStartedForAnyRole();
        }
    }

    protected override void HandleSubStartedWithRestrictedRole(PlayerCardDefinition substitute)
    {
        if (!TryPromptFieldCard(hideOtherRoles: true))
        {
            base.HandleSubStartedWithRestrictedRole(substitute);
        }
    }

    protected override void HandleSubstitutionCancelled()
    {
        StopPromptEffects(returnToOrigin: true);
        base.HandleSubstitutionCancelled();
    }

    protected override void HandleLocalSubstitutionConfirmed()
    {
        // This must come before the next prompt. StartPromptEffects overwrites promptedCard, and
        // the card prompted until now would keep its glow and bounce.
        StopPromptEffects(returnToOrigin: true);
        base.HandleLocalSubstitutionConfirmed();
        // PromptNextAction reads the substitution count, so the change must be counted by now, or
        // the same substitution would be prompted again.
        PromptNextAction();
    }

    protected override void HandleBaseTacticResponse(
        AbstractPlayer player, TacticsCardDefinition tactic, bool setCamera, bool setTacticForUI)
    {
        base.HandleBaseTacticResponse(player, tactic, setCamera, setTacticForUI);
        // The opponent's tactics pass through here as well, but they mustn't use up the user's
        // bench or move the script on.
        if (player.IsLocalDevicePlayer)
        {
            Bench.ConsumeTactic(tactic.CardID);
            PromptNextAction();
        }
    }

    /// <summary>
    /// Substitution and tactic come before the card, because the card may depend on them: in round
    /// 3 the card to play is the substitute. Once a step is counted as made, the next call falls
    /// through to the one after it.
    /// </summary>
    private void PromptNextAction()
    {
        RestoreTray();
        if (IsAwaitingSubstitute)
        {
            PromptSubstitute(CurrentTurnSubstitute!);
        }
        else if (IsAwaitingTactic)
        {
            PromptTactic(CurrentTurnTactic!);
        }
        else if (CurrentTurnCard?.CardDefinition is { } card)
        {
            PromptCardSelection(card);
        }
    }

    private void PromptSubstitute(TurnSubstituteDefinition substitution)
    {
        DebugLogger.Log("MatchTutorialController PromptSubstitute: " + substitution.SubCardDefinition!.CardID);
        // The bench is marked only on arrival, whereas the text prompt below appears at once.
        GoToRow(substitution.SubCardDefinition.Role, () => Bench.SetTutorialPrompt(substitution));
        GameView.SetTutorialSubstitutePrompt();
    }

    private void PromptTactic(TurnTacticDefinition tactic)
    {
        DebugLogger.Log("MatchTutorialController PromptTactic: " + tactic.TacticDefinition!.CardID);
        // A tactic has no row of its own, so the camera goes to the row of the card to be played
        // next, or to Role.None without one.
        GoToRow(CurrentTurnCard?.CardDefinition?.Role ?? CardDefines.Role.None, () => Bench.SetTutorialPrompt(tactic));
        GameView.SetTutorialTacticPrompt();
    }

    private void PromptCardSelection(PlayerCardDefinition card)
    {
        DebugLogger.Log("MatchTutorialController PromptCardSelection: " + card.CardID);
        GoToRow(card.Role, () => StartPromptEffects(card));
        GameView.HideTutorialPrompt();
    }

    private void GoToRow(CardDefines.Role role, Action onArrived)
    {
        isCameraOnItsWay = true;
        MatchCamera.SetEnabled(false);
        // Subscribed before SetRow, so that a move which completes at once isn't missed. The
        // handler removes itself, or later camera moves would repeat this prompt.
        MatchCamera.OnMoveCompleted += HandleArrived;
        MatchCamera.SetRow(role);

        void HandleArrived()
        {
            MatchCamera.OnMoveCompleted -= HandleArrived;
            isCameraOnItsWay = false;
            onArrived();
        }
    }

    /// <summary>
    /// Returns false when the script names no card, which tells the caller to fall back on the base
    /// class.
    /// </summary>
    private bool TryPromptFieldCard(bool hideOtherRoles)
    {
        if (ScriptedFieldCard is not { } card)
        {
            return false;
        }

        HoldCameraOnRow(card.Role, hideOtherRoles);
        StartPromptEffects(card);
        return true;
    }

    private void StartPromptEffects(PlayerCardDefinition card)
    {
        // If the card isn't in the team, promptedCard becomes null and nothing is highlighted.
        promptedCard = LocalTeam.FindCard(card.CardID);
        if (promptedCard is null)
        {
            return;
        }

        // A substitute may still be fading in, and the end of a fade-out takes a card's glow with it.
        promptedCard.SetVisible(true);
        promptedCard.ReturnToOriginSlot();
        promptedCard.PlayBounceAnimation();
        promptedCard.AddTutorialCardGlowAsync();
        promptedCard.SetIsForegroundLayer(true);
    }

    private void StopPromptEffects(bool returnToOrigin)
    {
        // With nothing prompted there is nothing to undo, so callers needn't check first.
        if (promptedCard is not { } card)
        {
            return;
        }

        promptedCard = null;
        card.TryStopBounceAnimation();
        card.RemoveGlowEffects();
        card.SetIsForegroundLayer(false);
        if (returnToOrigin)
        {
            card.ReturnToOriginSlot();
        }
    }
}
