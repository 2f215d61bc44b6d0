/*
 * Turns a chosen tactics card into a message for the server. ShowTacticsView queues the untargeted
 * tactics immediately and opens a target selector for the others; the selector then holds the
 * waiting tactic until ApplyTacticToPlayerCard or ApplyInjuryToOpponentCard supplies a target, or
 * the player cancels. Closing the selector restores the player's cards and lets the next tactic
 * in. Confirmations for either player return through the round model's event, subscribed to in
 * Initialize, and are passed on as events once the card is found in that player's team.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Views;
using static Velmora.CorePlatform.Cards.CardDefines;

namespace Velmora.CorePlatform.Match;

public sealed record TacticsControllerArgs(
    MatchModel MatchModel, NetMessageBuffer NetMessageBuffer, PlayerTeam LocalPlayerTeam, PlayerTeam OpponentPlayerTeam);

/// <summary>Plays a tactics card, at once or when its target has been picked, and relays the server's confirmations.</summary>
public sealed class TacticsController : AbstractController
{
    private MatchModel matchModel = null!;
    private NetMessageBuffer netMessageBuffer = null!;
    private PlayerTeam localPlayerTeam = null!;
    private TargetSelectViewController? targetSelectView;
    /// <summary>
    /// Set from the moment a target is asked for until the selector begins to close. It blocks a
    /// second tactic even while handlers of OnTargetedTacticPlayed run, before the selector exists.
    /// </summary>
    private bool isShowingTacticsView;

    /// <summary>A confirmed tactic; whether the camera should turn to its player; whether the showdown shows its card.</summary>
    public delegate void ResponseHandler(
        AbstractPlayer player, TacticsCardDefinition tactic, bool setCamera, bool setTacticForUI);

    public event Action? OnNonTargetedTacticPlayed;

    /// <summary>With the player whose cards are the targets.</summary>
    public event Action<AbstractPlayer>? OnTargetedTacticPlayed;

    public event Action? OnTargetSelectionCancelled;
    public event ResponseHandler? OnBaseTacticResponse;
    public event Action<TacticsCardDefinition, string>? OnTacticResponse;

    public bool IsSelectingTargetCard => targetSelectView is not null;

    /// <summary>The tactic that is waiting for its target.</summary>
    public TacticsCardDefinition? CurrentlySelectedCard => targetSelectView?.ActiveCard as TacticsCardDefinition;

    /// <summary>
    /// Both conditions must hold: a card type that allows boosts, and the same club. A boost for
    /// club 7 fits a boostable card of club 7, but not one of club 8, nor a card without a type.
    /// </summary>
    public static bool CanBoost(TacticsCardDefinition boost, PlayerCardDefinition card) =>
        card.CardType is { Boostable: true } && card.CardData.ClubId == boost.CardData.ClubId;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        (matchModel, netMessageBuffer, localPlayerTeam, _) = (TacticsControllerArgs)args!;
        matchModel.RoundModel.OnBaseTacticResponse += HandleTacticResponse;
    }

    public void ShowTacticsView(TacticsCardDefinition tacticCard)
    {
        var round = matchModel.RoundModel;
        // Refuses without an event when a target is already being picked, when nobody has the
        // turn, or when this player has used up the turn's tactics.
        if (isShowingTacticsView
            || round.CurrentTurnPlayer is not { } player
            || round.PlayerTacticsMadeCount[player.ID] >= MatchDefines.MAX_TACTICS_PER_TURN)
        {
            return;
        }

        switch (tacticCard.TacticType)
        {
            case Tactic.REFEREE:
                PlayAtOnce(MessageTypes.PLAY_TACTIC_REFEREE, tacticCard);
                break;
            case Tactic.FREEZE_FRAME:
                PlayAtOnce(MessageTypes.PLAY_TACTIC_FREEZE_FRAME, tacticCard);
                break;
            // Injury is the one tactic here aimed at the other player's cards; the targeted ones
            // below are aimed at the cards of the player whose turn it is.
            case Tactic.INJURY:
                AskForTarget(tacticCard, round.OtherPlayer(player)!);
                break;
            case Tactic.BASE_CARD_BOOST or Tactic.EXTRA_TIME or Tactic.STAT_SWAP or Tactic.VAR or Tactic.OFFSIDE:
                AskForTarget(tacticCard, player);
                break;
        }
    }

    /// <summary>Returns the waiting tactic, if any. Its message then stands for the turn's field card.</summary>
    public TacticsCardDefinition? ApplyTacticToPlayerCard(string targetCardID, Stat stat)
    {
        // No waiting tactic means the field card is being played on its own. The null result tells
        // the caller that no message was queued for it here.
        if (CurrentlySelectedCard is not { } tactic)
        {
            return null;
        }

        switch (tactic.TacticType)
        {
            // Built separately from the cases below because its message names the card as
            // TargetId, where theirs share FieldCardId.
            case Tactic.BASE_CARD_BOOST:
                netMessageBuffer.QueueMessage(MessageTypes.PLAY_TACTIC_BASE_BOOST, new TacticBaseBoostMessage
                {
                    PlayerID = matchModel.CurrentPlayerID,
                    TacticCardId = tactic.CardID,
                    TargetId = targetCardID,
                    Stat = stat,
                });
                break;
            case Tactic.EXTRA_TIME:
                Queue<TacticExtraTimeMessage>(MessageTypes.PLAY_TACTIC_EXTRA_TIME);
                break;
            // VAR travels as the powerplay message.
            case Tactic.VAR:
                Queue<TacticPowerplayMessage>(MessageTypes.PLAY_TACTIC_POWERPLAY);
                break;
            case Tactic.STAT_SWAP:
                Queue<TacticStatSwapMessage>(MessageTypes.PLAY_TACTIC_STAT_SWAP);
                break;
            case Tactic.OFFSIDE:
                Queue<TacticOffsideMessage>(MessageTypes.PLAY_TACTIC_OFFSIDE);
                break;
        }

        // Closing empties CurrentlySelectedCard, so the tactic was copied to a local first and can
        // still be returned.
        CloseTargetSelector();
        return tactic;

        // Fills the fields that the field card tactic messages have in common; only the message
        // class and the type string differ between the callers.
        void Queue<T>(string type) where T : FieldCardTacticMessage, new() => netMessageBuffer.QueueMessage(
            type,
            new T
            {
                PlayerID = matchModel.CurrentPlayerID,
                TacticCardId = tactic.CardID,
                FieldCardId = targetCardID,
                Stat = stat,
            });
    }

    /// <summary>Returns the injury; null, having done nothing, when the waiting tactic is another.</summary>
    public TacticsCardDefinition? ApplyInjuryToOpponentCard(string targetCardID)
    {
        // A missing selection is a caller's error and throws, while a waiting tactic of another
        // type is a normal answer of null, leaving its selector open.
        var tactic = CurrentlySelectedCard ?? throw new InvalidOperationException("Cannot apply tactic: no target selected.");
        if (tactic.TacticType != Tactic.INJURY)
        {
            return null;
        }

        netMessageBuffer.QueueMessage(
            MessageTypes.PLAY_TACTIC_INJURY,
            new TargetedTacticMessage
            {
                PlayerID = matchModel.CurrentPlayerID,
                TacticCardId = tactic.CardID,
                TargetCardId = targetCardID,
            });
        CloseTargetSelector();
        return tactic;
    }

    /// <summary>
    /// The field is not cleared here but in the OnBeganClosing handler, together with the rest of
    /// the selection's state.
    /// </summary>
    public void CloseTargetSelector() => targetSelectView?.Close();

    private void PlayAtOnce(string type, TacticsCardDefinition tactic)
    {
        OnNonTargetedTacticPlayed?.Invoke();
        netMessageBuffer.QueueMessage(
            type, new BaseTacticMessage { PlayerID = matchModel.CurrentPlayerID, TacticCardId = tactic.CardID });
    }

    private void AskForTarget(TacticsCardDefinition tactic, AbstractPlayer targetPlayer)
    {
        // Raised before the event and the selector, so a handler that calls ShowTacticsView again
        // is turned away.
        isShowingTacticsView = true;
        OnTargetedTacticPlayed?.Invoke(targetPlayer);
        // These tactics go on the player's own cards, so the cards are dimmed or enabled to match.
        // Extra time and VAR accept all available cards; a boost leaves just those that CanBoost
        // allows. Other tactics skip this and leave the cards' appearance and input untouched.
        if (tactic.TacticType is Tactic.BASE_CARD_BOOST or Tactic.EXTRA_TIME or Tactic.VAR)
        {
            OfferOwnCards(card => tactic.TacticType != Tactic.BASE_CARD_BOOST || CanBoost(tactic, card));
        }

        targetSelectView = AddResourceChildController<TargetSelectViewController>(MatchDefines.Views.TARGET_SELECT, tactic);
        targetSelectView.CancelButton.Clicked += () =>
        {
            // Comes before the closing, so handlers can still read which tactic is being
            // cancelled.
            OnTargetSelectionCancelled?.Invoke();
            CloseTargetSelector();
        };
        // Undoes the selection for a cancelled tactic and an applied one alike. Without it the
        // dimmed cards would stay disabled and ShowTacticsView would keep refusing.
        targetSelectView.OnBeganClosing += () =>
        {
            OfferOwnCards(_ => true);
            targetSelectView = null;
            isShowingTacticsView = false;
        };
    }

    /// <summary>
    /// Sets appearance and input together for each available card of the local team, so a card that
    /// looks unavailable cannot be pressed either.
    /// </summary>
    private void OfferOwnCards(Func<PlayerCardDefinition, bool> isOffered)
    {
        foreach (var card in localPlayerTeam.TeamController.AvailableCardControllers)
        {
            var offered = isOffered(card.CardModel.Definition);
            card.SetUnavailableAppearance(!offered);
            card.SetInputEnabled(offered);
        }
    }

    /// <summary>
    /// The player is looked up from the message, so this serves both sides. A tactic card that is
    /// not found in his team is passed over without an event.
    /// </summary>
    private void HandleTacticResponse(BaseTacticMessage message, bool setCamera, bool setTacticForUI)
    {
        var player = matchModel.GetPlayerByID(message.PlayerID);
        if (player.Team.GetTacticCardByID(message.TacticCardId) is { Definition: var tactic })
        {
            OnBaseTacticResponse?.Invoke(player, tactic, setCamera, setTacticForUI);
            OnTacticResponse?.Invoke(tactic, "");
        }
    }
}
