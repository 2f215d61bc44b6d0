/*
 * Runs the three ways a player acts in a match: picking a stat, making a substitution and playing
 * a tactic. CreateInputFlows makes a child controller for each and subscribes to its events; the
 * handlers then switch the bench tray, the camera and local input to suit each step. Card clicks
 * enter through HandleCardClicked, which passes them to the subclass only while a choice is open.
 * IsChoosing ties the steps together: it gates clicks and decides whether RestoreTray brings the
 * bench back or keeps it disabled.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Views;

namespace Velmora.CorePlatform.Match;

// The three input flows, and what the bench, the camera and the input do at each of their steps.
public abstract partial class AbstractMatchController
{
    /// <summary>
    /// This and the two flows below are null until CreateInputFlows has run, so nothing may use
    /// them earlier.
    /// </summary>
    protected StatSelectionController StatSelection { get; private set; } = null!;

    protected SubstitutionController Substitution { get; private set; } = null!;

    protected TacticsController Tactics { get; private set; } = null!;

    /// <summary>What the bench returns to when a flow is over.</summary>
    protected virtual TrayState TurnDefaultTrayState => TrayState.Closed;

    protected abstract void HandleSubPressed(PlayerCardDefinition substitute);

    protected abstract void HandleTacticsPressed(TacticsCardDefinition tactic);

    protected abstract void HandleLocalCardClicked(PlayerCardController card);

    /// <summary>
    /// Does nothing unless overridden. HandleCardClicked has already dropped clicks that come at
    /// the wrong time or on consumed cards.
    /// </summary>
    protected virtual void HandleOpponentCardClicked(PlayerCardController card)
    {
    }

    protected virtual void HandleSubStartedForAnyRole()
    {
        MatchCamera.SetPlayer(CurrentPlayerTeam.Player);
        // Any row may hold the card to replace, so the camera stays movable, but without its
        // toggle button.
        MatchCamera.SetEnabled(inputEnabled: true, isToggleButtonShown: false);
    }

    /// <summary>
    /// Here the role settles the row: the camera moves there with its input off, instead of being
    /// left to the player.
    /// </summary>
    protected virtual void HandleSubStartedWithRestrictedRole(PlayerCardDefinition substitute) =>
        HoldCameraOnRow(substitute.Role, hideOtherRoles: true);

    protected virtual void HandleSubstitutionCancelled()
    {
        MatchCamera.SetPlayerAndLocalViewEnabled(CurrentPlayerTeam.Player);
        RestoreTray();
        MatchCamera.SetRow(CardDefines.Role.Goalkeeper);
        ResetRows(CurrentPlayerTeam.TeamController);
    }

    protected virtual void HandleLocalSubstitutionConfirmed()
    {
        EnableLocalInputHandlers();
        RestoreTray();
        ResetRows(LocalTeam);
    }

    /// <summary>
    /// The three steps are independent: input returns only for the player on this device, while the
    /// flags decide for either player whether the camera moves and whether the card is recorded as
    /// played.
    /// </summary>
    protected virtual void HandleBaseTacticResponse(
        AbstractPlayer player, TacticsCardDefinition tactic, bool setCamera, bool setTacticForUI)
    {
        if (player.IsLocalDevicePlayer)
        {
            EnableLocalInputHandlers();
        }

        if (setCamera)
        {
            MatchCamera.SetPlayerAndLocalViewEnabled(player);
        }

        if (setTacticForUI)
        {
            player.PlayedTacticCardID = tactic.CardID;
        }
    }

    /// <summary>Plays that a rejoin replays, or that the server makes by default, must not bring the bench back.</summary>
    protected void RestoreTray() => Bench.SetTrayState(IsChoosing ? TurnDefaultTrayState : TrayState.Disabled);

    protected void HoldCameraOnRow(CardDefines.Role role, bool hideOtherRoles)
    {
        // Off before the move, or its end would switch the swipe back on.
        MatchCamera.SetEnabled(false);
        CurrentPlayerTeam.TeamController.SetSubsVisibility(role, hideOtherRoles);
        MatchCamera.SetRow(role);
    }

    /// <summary>
    /// Call this once, when Bench and both teams exist: a second call would add another set of
    /// controllers with their own subscriptions.
    /// </summary>
    private void CreateInputFlows()
    {
        StatSelection = AddChildController<StatSelectionController>(new StatSelectionControllerArgs(MatchModel, MatchCamera));
        StatSelection.OnShown += HandleStatViewShown;
        StatSelection.OnCardMoveStarted += DisableLocalInputHandlers;
        StatSelection.OnCardMoveEnded += HandleCardMoveEnded;
        StatSelection.OnCardStatSelected += HandleStatSelected;
        StatSelection.OnCancelled += HandleStatViewCancelled;

        Substitution = AddChildController<SubstitutionController>(new SubstitutionControllerArgs(MatchModel, NetMessageBuffer));
        Substitution.OnShown += () => Bench.SetTrayState(TrayState.Disabled);
        Substitution.OnSubStartedForAnyRole += HandleSubStartedForAnyRole;
        Substitution.OnSubStartedWithRestrictedRole += HandleSubStartedWithRestrictedRole;
        Substitution.OnSubstitutionCancelled += HandleSubstitutionCancelled;
        // Input stays off while the request is under way; HandleSubstitutionConfirmed switches it
        // on again when the response arrives.
        Substitution.OnSubstituteRequestSubmitted += (_, _, _) => DisableLocalInputHandlers();
        Substitution.OnSubstituteResponseReceived += HandleSubstitutionConfirmed;
        Substitution.OnLocalPlayerSubstituteResponseReceived += HandleLocalSubstitutionConfirmed;
        Substitution.OnInjuryPlayerSubstituted += HandleInjuryPlayerSubstituted;
        // This binds to the Bench of this moment, whereas the lambda for OnShown looks Bench up
        // each time it runs.
        Substitution.OnSubstitutionError += Bench.ShowSubError;

        Tactics = AddChildController<TacticsController>(
            new TacticsControllerArgs(
                MatchModel, NetMessageBuffer, PlayerTeams.FindLocalPlayerTeam(), PlayerTeams.FindRemotePlayerTeam()!));
        Tactics.OnTacticResponse += (tactic, targetID) => TellHandlers(handler => handler.TacticCardPlayed(tactic, targetID));
        Tactics.OnNonTargetedTacticPlayed += HandleNonTargetedTacticPlayed;
        Tactics.OnBaseTacticResponse += HandleBaseTacticResponse;
    }

    private void HandleCardClicked(AbstractPlayer owner, PlayerCardController card)
    {
        // A card flies to where the camera is when it is picked, so the camera must be at rest.
        var isBusy = Bench.IsOpen || Substitution.IsShowingInjury || MatchCamera.IsUnsettled;
        // The click is dropped, not queued: a card clicked while the camera is still moving has to
        // be clicked again.
        if (!IsChoosing || isBusy || card.CardModel.IsConsumed)
        {
            return;
        }

        if (owner.IsLocalDevicePlayer)
        {
            HandleLocalCardClicked(card);
        }
        else
        {
            HandleOpponentCardClicked(card);
        }
    }

    private void HandleStatViewShown()
    {
        Bench.SetTrayState(TrayState.Disabled);
        MatchCamera.SetEnabled(false);
    }

    private void HandleCardMoveEnded()
    {
        // Input was switched off when the card began to move. If the move ended with the card on
        // view, the camera must stay off as HandleStatViewShown left it, so it is switched off
        // again after this call.
        EnableLocalInputHandlers();
        if (StatSelection.IsViewingCard)
        {
            MatchCamera.SetEnabled(false);
        }
    }

    private void HandleStatSelected(PlayerCardDefinition card, CardDefines.Stat stat)
    {
        // Cleared before anything is played, so that further card clicks are ignored and a later
        // RestoreTray keeps the bench disabled.
        IsChoosing = false;
        DisableLocalInputHandlers();
        // Null means that no tactic took up the card, so it is played as an ordinary field card.
        // With any other result this method plays nothing itself.
        if (Tactics.ApplyTacticToPlayerCard(card.CardID, stat) is null)
        {
            PlayFieldCard(card.CardID, stat);
        }
    }

    private void HandleStatViewCancelled()
    {
        EnableLocalInputHandlers();
        // Closing the stat view does not end a substitution or tactic that still waits for its
        // target card. The camera is freed to look for one and the bench stays as it is; only
        // without such a flow does the tray return.
        if (Substitution.IsSelectingTargetCard || Tactics.IsSelectingTargetCard)
        {
            MatchCamera.SetEnabled(inputEnabled: true, isToggleButtonShown: false);
        }
        else
        {
            RestoreTray();
        }
    }

    private void HandleSubstitutionConfirmed(SubstituteMessage message)
    {
        // Runs for each substitute response; what only the local player's needs, such as the tray
        // and the rows, is in HandleLocalSubstitutionConfirmed.
        TellHandlers(handler => handler.SubstitutePlayed(message));
        EnableLocalInputHandlers();
    }

    private void HandleInjuryPlayerSubstituted()
    {
        RestoreTray();
        MatchCamera.SetEnabled(true);
        EnableLocalInputHandlers();
    }

    private void HandleNonTargetedTacticPlayed()
    {
        RestoreTray();
        // IsChoosing is left alone here, so the tray can return while input is off.
        // HandleBaseTacticResponse switches input on again for the local player.
        DisableLocalInputHandlers();
    }
}
