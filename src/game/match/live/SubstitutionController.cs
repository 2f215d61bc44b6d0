/*
 * Takes a substitution from the choice of cards to a queued request, and reports the server's
 * answer. From the bench, ShowSubstitutionView opens a target selector and ConfirmSubstitution
 * completes it with the field card; after an injury, ShowInjuryView lists the possible substitutes
 * and a press completes it. Both ways meet in Submit, which queues the message but leaves the
 * teams as they are. The answer comes back through the round model, whose event Initialize
 * subscribes to, so that must run before anything else.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Input;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Views;

namespace Velmora.CorePlatform.Match;

public sealed record SubstitutionControllerArgs(MatchModel MatchModel, NetMessageBuffer NetMessageBuffer);

/// <summary>Runs a substitution, chosen from the bench or forced by an injury, up to the server's confirmation.</summary>
public sealed class SubstitutionController : AbstractController
{
    private MatchModel matchModel = null!;
    private NetMessageBuffer netMessageBuffer = null!;
    private TargetSelectViewController? targetSelectView;
    private InjuryViewController? injuryView;

    public event Action? OnShown;

    /// <summary>The substitute's row has room, so he may replace anybody.</summary>
    public event Action? OnSubStartedForAnyRole;

    /// <summary>The substitute's row is full, so he can only replace one of his own role.</summary>
    public event Action<PlayerCardDefinition>? OnSubStartedWithRestrictedRole;

    public event Action? OnSubstitutionCancelled;

    /// <summary>The field card's id, the substitute's, and whether an injury forced it.</summary>
    public event Action<string, string, bool>? OnSubstituteRequestSubmitted;

    public event Action? OnInjuryPlayerSubstituted;

    /// <summary>A substitution of either player was confirmed.</summary>
    public event Action<SubstituteMessage>? OnSubstituteResponseReceived;

    public event Action? OnLocalPlayerSubstituteResponseReceived;
    public event Action<SubstitutionErrorType>? OnSubstitutionError;

    public enum SubstitutionErrorType
    {
        None,
        MaxSubsReached,
        CannotSubFinalCard,
    }

    /// <summary>
    /// A selector that has begun to close no longer counts, so a late click on a card cannot be
    /// confirmed against it.
    /// </summary>
    public bool IsSelectingTargetCard => targetSelectView is { ViewState: not ViewInputHandlerState.Closing };

    /// <summary>From the injury until its card is back in its place.</summary>
    public bool IsShowingInjury => injuryView is { IsDestroyed: false };

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        (matchModel, netMessageBuffer) = (SubstitutionControllerArgs)args!;
        matchModel.RoundModel.OnSubstituteResponse += HandleSubstituteResponse;
    }

    /// <summary>
    /// Needs a turn in progress, because the limits are those of the player whose turn it is. Both
    /// refusals come before OnShown, so a listener gets either an error or an opened selector.
    /// </summary>
    public void ShowSubstitutionView(PlayerCardDefinition substitute, bool disableCancelButton)
    {
        var player = matchModel.RoundModel.CurrentTurnPlayer!;
        if (matchModel.RoundModel.PlayerSubstitutesMadeCount[player.ID] >= MatchDefines.MAX_SUBS_PER_TURN)
        {
            OnSubstitutionError?.Invoke(SubstitutionErrorType.MaxSubsReached);
            return;
        }

        // The last available card cannot be replaced: with two left the selector opens, with one
        // it does not.
        if (player.Team.AvailableCards.Count <= 1)
        {
            OnSubstitutionError?.Invoke(SubstitutionErrorType.CannotSubFinalCard);
            return;
        }

        OnShown?.Invoke();
        targetSelectView = AddResourceChildController<TargetSelectViewController>(MatchDefines.Views.TARGET_SELECT, substitute);
        targetSelectView.CancelButton.SetActive(!disableCancelButton);
        targetSelectView.CancelButton.Clicked += Cancel;
        // With no empty place in the substitute's row, replacing a card of another role would put
        // one too many in that row. With one or more empty, any field card will do.
        if (player.Team.GetEmptyRoleCount(substitute.Role) <= 0)
        {
            OnSubStartedWithRestrictedRole?.Invoke(substitute);
        }
        else
        {
            OnSubStartedForAnyRole?.Invoke();
        }
    }

    public void ConfirmSubstitution(string targetCardID)
    {
        if (!IsSelectingTargetCard)
        {
            throw new InvalidOperationException("Cannot substitute card: no target selected.");
        }

        // The substitute's id is read from the selector, so this has to come before
        // CloseTargetSelector, which drops the reference.
        Submit(targetCardID, targetSelectView!.ActiveCard.CardID, dueToInjury: false);
        CloseTargetSelector();
    }

    /// <summary>
    /// Unlike the bench route, this checks neither the substitution limit nor the number of
    /// available cards. An id that is not on the pitch throws.
    /// </summary>
    public void ShowInjuryView(PlayerTeam targetPlayerTeam, string targetCardID)
    {
        OnShown?.Invoke();
        var injured = targetPlayerTeam.TeamController.FindCard(targetCardID)
            ?? throw new ArgumentException($"The injured card {targetCardID} is not on the pitch.", nameof(targetCardID));
        var team = targetPlayerTeam.Player.Team;
        // Applies the same role rule as the bench route, seen from the other side: the field card
        // is fixed and the substitutes are filtered. If a substitute's row has no empty place, he
        // is listed only when he shares the injured card's role.
        var subs = team.Subs.Where(sub =>
            team.GetEmptyRoleCount(sub.Definition.Role) > 0 || sub.Definition.Role == injured.CardModel.Definition.Role);

        injuryView = AddResourceChildController<InjuryViewController>(
            MatchDefines.Views.INJURY, new InjuryViewArgs(injured.Transform, [.. subs]));
        // The press sends the request but leaves the view open; HandleSubstituteResponse closes it
        // when the confirmation arrives.
        injuryView.OnSubPressed += substituteID =>
        {
            Submit(targetCardID, substituteID, dueToInjury: true);
            OnInjuryPlayerSubstituted?.Invoke();
        };
    }

    /// <summary>
    /// Does nothing when no selector is open. It raises no cancellation event, which is left to
    /// Cancel, so a confirmed choice is not reported as cancelled.
    /// </summary>
    public void CloseTargetSelector()
    {
        targetSelectView?.Close();
        targetSelectView = null;
    }

    private void Cancel()
    {
        CloseTargetSelector();
        OnSubstitutionCancelled?.Invoke();
    }

    /// <summary>
    /// The request names the player whose turn it is. Whether an injury forced it is told to
    /// listeners but is not part of the message.
    /// </summary>
    private void Submit(string fieldCardID, string substituteID, bool dueToInjury)
    {
        netMessageBuffer.QueueMessage(
            MessageTypes.SUBSTITUTE_REQUEST,
            new SubstituteMessage
            {
                PlayerID = matchModel.CurrentPlayerID,
                FieldCardId = fieldCardID,
                SubstituteCardId = substituteID,
            });
        OnSubstituteRequestSubmitted?.Invoke(fieldCardID, substituteID, dueToInjury);
    }

    /// <summary>
    /// Runs for confirmations of both players. MatchModel has already exchanged the cards by the
    /// time it raises the event behind this, so handlers see the new line-up.
    /// </summary>
    private void HandleSubstituteResponse(SubstituteMessage message)
    {
        injuryView?.Close();
        OnSubstituteResponseReceived?.Invoke(message);
        if (matchModel.GetPlayerByID(message.PlayerID).IsLocalDevicePlayer)
        {
            OnLocalPlayerSubstituteResponseReceived?.Invoke();
        }
    }
}
