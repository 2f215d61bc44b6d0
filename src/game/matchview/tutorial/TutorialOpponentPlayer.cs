/*
 * Answers the start of this player's turn with a delayed lookup in the scripted game state, then
 * queues the card and stat found there as a SUBMIT_TURN message. SetGameState has to run before
 * the timer fires, since the lookup reads the three fields it assigns.
 */
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Models.Net.Messages.MatchState;
using Velmora.CorePlatform.MatchMaking;

namespace Velmora.CorePlatform.Match.Models;

/// <summary>The tutorial's opponent, who thinks for a moment and then plays what the script says.</summary>
public sealed class TutorialOpponentPlayer(MatchUser matchUser, TeamModel team) : AbstractPlayer(matchUser, team)
{
    private const float TURN_DURATION = 2f;

    private GameStateDefinition gameStateDefinition = null!;
    private MatchModel matchModel = null!;
    private NetMessageBuffer netMessageBuffer = null!;

    public override bool IsLocalDevicePlayer => false;

    public void SetGameState(GameStateDefinition gameStateDefinition, MatchModel matchModel, NetMessageBuffer netMessageBuffer) =>
        (this.gameStateDefinition, this.matchModel, this.netMessageBuffer) = (gameStateDefinition, matchModel, netMessageBuffer);

    public override void NotifyTurnStarted()
    {
        base.NotifyTurnStarted();
        Timer.SetTimeout(TURN_DURATION, PlayScriptedCard);
    }

    private void PlayScriptedCard()
    {
        // Read when the timer fires, not when the turn starts. RoundNumber counts from 1, so round
        // 1 reads Rounds[0].
        var round = gameStateDefinition.Rounds![matchModel.RoundModel.RoundNumber - 1];
        // First throws when the round has no turn for this ID.
        var card = round.Turns.First(turn => turn.PlayerID == ID).TurnCard!;
        netMessageBuffer.QueueMessage(
            MessageTypes.SUBMIT_TURN, new SubmitTurnMessage { PlayerID = ID, FieldCardId = card.CardID, Stat = card.Stat });
    }
}
