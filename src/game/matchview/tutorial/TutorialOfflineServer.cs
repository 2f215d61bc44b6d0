/*
 * Stands in for the network connection during the tutorial. Send confirms a message at once and
 * passes it to CreateServerResponse, which queues an answer and, where the script moves on, starts
 * StartRoundAsync or EndTurnAsync. These two call each other from round to round until the last
 * one, which ends in MATCH_COMPLETE. DeliverNextMessage hands the queue to the listeners in order.
 * SetGameState must be called before the first message with a payload, because the answers read
 * the script and the model.
 */
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Models.Net.Messages.MatchState;

namespace Velmora.CorePlatform.Match.Models.Net;

/// <summary>Plays the game server's part in the tutorial: it answers from the script, one message each late frame.</summary>
public sealed class TutorialOfflineServer : ServerConnection
{
    /// <summary>
    /// Seconds between a round's result and the next round, so that the result can play out.
    /// </summary>
    private const float ROUND_COMPLETE_ANIMATION_DURATION = 8f;
    /// <summary>
    /// Must agree with the script, whose scores rise by one goal a round.
    /// </summary>
    private const int GoalsPerRound = 1;

    private readonly Queue<QueuedNetMessage> incomingMessages = new();
    private GameStateDefinition gameStateDefinition = null!;
    private MatchModel matchModel = null!;

    public TutorialOfflineServer()
        : base(ServerConnectionType.Offline, MatchDefines.MatchType.Tutorial)
    {
        IsConnected = true;
        LifecycleService.Instance.OnLateUpdate += DeliverNextMessage;
    }

    private RoundStateDefinition[] Rounds => gameStateDefinition.Rounds!;

    public void SetGameState(GameStateDefinition gameStateDefinition, MatchModel matchModel) =>
        (this.gameStateDefinition, this.matchModel) = (gameStateDefinition, matchModel);

    public override void Send<T>(string msgType, T payload, Action<bool>? onSent)
    {
        Confirm(NetJson.Write(new NetMessage<T>(msgType, payload)), onSent);
        CreateServerResponse(msgType, payload);
    }

    /// <summary>
    /// A message without a payload is confirmed but gets no answer.
    /// </summary>
    public override void Send(string msgType, Action<bool>? onSent) => Confirm(NetJson.Write(new NetMessage(msgType)), onSent);

    public override void Dispose()
    {
        IsConnected = false;
        // The lifecycle service outlives the match and would otherwise keep this connection alive
        // and go on calling it.
        LifecycleService.Instance.OnLateUpdate -= DeliverNextMessage;
    }

    private static void Confirm(string json, Action<bool>? onSent)
    {
        DebugLogger.Log("Queueing Message To Send: " + json);
        onSent?.Invoke(true);
    }

    private void CreateServerResponse(string type, MessagePayload payload)
    {
        switch (type, payload)
        {
            // The message is handed back to the client before the first round is started.
            case (MessageTypes.LOADING_COMPLETE, _):
                Queue(type, payload);
                StartRoundAsync(1).Forget();
                break;
            case (MessageTypes.SUBMIT_TURN, SubmitTurnMessage play):
                // The submitted turn comes back as a PlayFieldCardMessage, which is how the play
                // reaches the model. EndTurnAsync depends on that.
                Answer(
                    play.PlayerID,
                    MessageTypes.ACK_PLAY_FIELD_CARD,
                    MessageTypes.ECHO_PLAY_FIELD_CARD,
                    new PlayFieldCardMessage { PlayerID = play.PlayerID, FieldCardId = play.FieldCardId, Stat = play.Stat });
                EndTurnAsync().Forget();
                break;
            case (MessageTypes.SUBSTITUTE_REQUEST, SubstituteMessage change):
                Answer(change.PlayerID, MessageTypes.ACK_SUBSTITUTE_RESPONSE, MessageTypes.ECHO_SUBSTITUTE_RESPONSE, payload);
                break;
            case (MessageTypes.PLAY_TACTIC_REFEREE, BaseTacticMessage tactic):
                Answer(tactic.PlayerID, MessageTypes.ACK_PLAY_TACTIC_REFEREE, MessageTypes.ECHO_PLAY_TACTIC_REFEREE, payload);
                break;
            default:
                DebugLogger.LogError("TutorialOfflineServer CreateServerResponse Error, message type: " + type);
                break;
        }
    }

    /// <summary>
    /// The local player's own request is acknowledged, while the opponent's reaches the client as
    /// an echo. In this script, player 1 gets the first and player 2 the second.
    /// </summary>
    private void Answer(int senderID, string acknowledgement, string echo, MessagePayload payload) =>
        Queue(matchModel.GetPlayerByID(senderID).IsLocalDevicePlayer ? acknowledgement : echo, payload);

    private async Task StartRoundAsync(int number)
    {
        await Frames.Next();
        var round = Rounds[number - 1];
        // The order of play follows the scripted turns: round 2 gives [2, 1], as the opponent
        // attacks.
        Queue(
            MessageTypes.START_ROUND,
            new StartRoundMessage { PlayersInOrder = [.. round.Turns.Select(turn => turn.PlayerID)], RoundNumber = number });
        await Frames.Next();
        StartTurn(round.FirstTurn!);
    }

    private void StartTurn(TurnStateDefinition turn)
    {
        // A scripted turn without a default card would fail here.
        var card = turn.DefaultChoice!.DefaultCard!;
        var choice = new DefaultChoice { CardId = card.CardID, Stat = card.Stat };
        Queue(MessageTypes.START_TURN, new StartTurnMessage { Authority = turn.PlayerID, DefaultChoice = choice });
    }

    private async Task EndTurnAsync()
    {
        await Frames.Next();
        Queue(MessageTypes.END_TURN, new EndTurnMessage());

        // By the next frame the play has reached the model.
        await Frames.Next();
        var number = matchModel.RoundModel.RoundNumber;
        var round = Rounds[number - 1];
        // A missing second submission means that the round's first turn has just ended, so the
        // other player is next and the round isn't settled yet.
        if (matchModel.RoundModel.SecondPlayerSubmission is null)
        {
            StartTurn(round.SecondTurn!);
            return;
        }

        // Winner, score and result are copied from the script; the cards played aren't compared
        // here.
        Queue(MessageTypes.END_OF_ROUND, new EndOfRoundMessage
        {
            WinningPlayerID = round.WinnerId,
            Score = round.Score,
            ResultState = round.ResultState.ToString(),
            GoalsScored = GoalsPerRound,
        });
        // With four rounds, rounds 1 to 3 lead to another one and round 4 falls through to the end
        // of the match.
        if (number < Rounds.Length)
        {
            await Frames.Seconds(ROUND_COMPLETE_ANIMATION_DURATION);
            await StartRoundAsync(number + 1);
            return;
        }

        await Frames.Next();
        Queue(
            MessageTypes.Tutorial.MATCH_COMPLETE,
            new TutorialMatchCompleteMessage(MatchDefines.MatchCompleteReason.Finished, gameStateDefinition.Score));
    }

    private void Queue(string type, MessagePayload payload) => incomingMessages.Enqueue(new QueuedNetMessage(type, payload));

    private void DeliverNextMessage()
    {
        // While paused, messages stay queued in order. Otherwise one leaves per late frame, so
        // listeners finish with a message before the next arrives.
        if (!IsPaused && incomingMessages.TryDequeue(out var message))
        {
            NotifyQueuedMessageListeners(message);
        }
    }
}
