/*
 * Receives the server's messages for one match, keeps the score and the teams in step with them,
 * and passes the plays on to RoundModel through a shared event proxy. Live messages come from the
 * buffer's queues to the listeners registered in the constructor. A snapshot takes another path:
 * UpdateGameState pauses those queues, replays what the models lack, and records the snapshot's
 * sequence number. Once the queues resume, plays numbered at or below it are dropped, so nothing
 * is applied twice. Snapshots that overlap are replayed one after another.
 */
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Models.Net.Messages.MatchState;

namespace Velmora.CorePlatform.Match.Models;

/// <summary>The client's mirror of one match. The server decides everything; this only records what it says.</summary>
public sealed class MatchModel
{
    private readonly NetworkEventProxy eventProxy = new();
    private readonly NetMessageBuffer netMessageBuffer;
    /// <summary>
    /// Replays that have been requested and have not finished, including those still waiting for an
    /// earlier one. The queues stay paused while it is above zero.
    /// </summary>
    private int replaysPending;
    /// <summary>
    /// The end of the chain of replays; each new one waits for the task found here and then takes
    /// its place.
    /// </summary>
    private Task lastReplay = Task.CompletedTask;
    /// <summary>
    /// Sequence number of the latest snapshot replayed to the end. It is zero until then, which
    /// lets every numbered message through.
    /// </summary>
    private long snapshotSequence;

    public MatchModel(
        MatchDefines.MatchType matchType, AbstractPlayer playerA, AbstractPlayer playerB, NetMessageBuffer netMessageBuffer)
    {
        this.netMessageBuffer = netMessageBuffer;
        MatchType = matchType;
        PlayerA = playerA;
        PlayerB = playerB;
        RoundModel = new RoundModel(playerA, playerB, eventProxy);
        ListenToMatchFlow();
        ListenToTactics();
    }

    public event Action<StartGameMessage>? OnGameStarted;

    public event Action<GameResultsMessage>? OnResultsReceived;

    /// <summary>The mode's completion message, which follows the results.</summary>
    public event Action<AbstractMatchCompleteMessage>? OnMatchComplete;

    public MatchDefines.MatchType MatchType { get; }

    public RoundModel RoundModel { get; }

    /// <summary>The local player.</summary>
    public AbstractPlayer PlayerA { get; }

    public AbstractPlayer PlayerB { get; }

    public int PlayerAScore { get; private set; }

    public int PlayerBScore { get; private set; }

    /// <summary>
    /// Set by the results message, not by the completion message.
    /// </summary>
    public bool IsMatchComplete { get; private set; }

    /// <summary>The id of the player whose turn it is; -1 before the first turn.</summary>
    public int CurrentPlayerID => RoundModel.CurrentTurnPlayer?.ID ?? -1;

    /// <inheritdoc cref="RoundModel.GetPlayerByID"/>
    public AbstractPlayer GetPlayerByID(int id) => RoundModel.GetPlayerByID(id);

    /// <summary>
    /// Null resets both scores to zero. In a given list, an id other than PlayerA's counts as
    /// PlayerB's, and a player without an entry keeps his score.
    /// </summary>
    public void UpdateScore(IEnumerable<ScoreCombo>? scores)
    {
        foreach (var entry in scores ?? [new(PlayerA.ID, 0), new(PlayerB.ID, 0)])
        {
            if (entry.UserId == PlayerA.ID)
            {
                PlayerAScore = entry.Score;
            }
            else
            {
                PlayerBScore = entry.Score;
            }
        }
    }

    /// <summary>Replays a snapshot over several frames. Live messages wait meanwhile, and follow in order.</summary>
    public Task UpdateGameState(GameStateMessage? gameStateMessage) =>
        gameStateMessage is null ? Task.CompletedTask : lastReplay = ReplayAfterAsync(lastReplay, gameStateMessage);

    private async Task ReplayAfterAsync(Task earlierReplay, GameStateMessage message)
    {
        // Counted and paused before the first await, so no queued message slips in between the
        // request and the replay. With two overlapping snapshots the count goes to 2, the first
        // one's end brings it to 1 and the queues stay paused, and the second one's end brings it
        // to 0 and resumes them.
        replaysPending++;
        netMessageBuffer.SetMessageQueuesPaused(true);
        try
        {
            // A failed earlier replay must not stop this one, so its exception is suppressed here;
            // it remains on the task its own caller received. Continuing on the captured context
            // keeps the model changes where the call was made.
            await earlierReplay.ConfigureAwait(
                ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
            await ReplayAsync(new GameStateDefinition(message, MatchType).Rounds ?? []);
            // Reached only if the replay succeeded. After a failure the old number stands, so the
            // queued plays are still handled rather than dropped.
            snapshotSequence = message.Sequence;
        }
        finally
        {
            // In the finally block because a replay that throws would otherwise leave the queues
            // paused for good.
            netMessageBuffer.SetMessageQueuesPaused(--replaysPending > 0);
        }
    }

    private async Task ReplayAsync(RoundStateDefinition[] rounds)
    {
        // Compared once, before the loop changes the models; later the replay's own plays would be
        // mistaken for ones seen live.
        var applied = new AppliedPlays(rounds, RoundModel);
        // Snapshot rounds count from zero, so a RoundNumber of 3 starts the replay at round 2 and
        // skips 0 and 1. Before the first round, Math.Max keeps the start at 0.
        var currentRound = Math.Max(RoundModel.RoundNumber - 1, 0);
        foreach (var round in rounds.Where(round => round.Round >= currentRound))
        {
            // The snapshot's last round, such as round 3 of four, is the one in progress.
            // RoundModel catches up with it turn by turn, and its score is the one taken over;
            // earlier rounds merely update the teams.
            if (round.Round + 1 == rounds.Length)
            {
                await RoundModel.HandleCurrentRoundCatchup(round, applied);
                UpdateScore(round.Score);
                continue;
            }

            foreach (var turn in round.Turns)
            {
                ReplayEarlierTurn(turn, applied);
            }
        }
    }

    /// <summary>
    /// Changes the team directly and sends nothing through eventProxy, so RoundModel is not
    /// notified of these old plays.
    /// </summary>
    private void ReplayEarlierTurn(TurnStateDefinition turn, AppliedPlays applied)
    {
        var team = GetPlayerByID(turn.PlayerID).Team;
        if (turn.TurnSubstitute is { } substitution && !applied.HasSubstitution(turn))
        {
            team.SubstituteCard(substitution.FieldCardDefinition?.CardID, substitution.SubCardDefinition?.CardID);
        }

        if (turn.TurnTactic is { } tactic && !applied.HasTactic(turn))
        {
            team.ConsumeCard(tactic.TacticDefinition?.CardID);
        }

        // Also when the card was seen being played: it missed its showdown, and still lies on the centre circle.
        team.RemoveCard(turn.TurnCard?.CardID);
    }

    private void ListenToMatchFlow()
    {
        // The start, completion and results messages use plain Listen, so a snapshot's sequence
        // number cannot hold them back.
        Listen<StartGameMessage>(message => OnGameStarted?.Invoke(message), MessageTypes.START_GAME);
        ListenToPlay<StartRoundMessage>(eventProxy.NotifyStartRound, MessageTypes.START_ROUND);
        ListenToPlay<StartTurnMessage>(eventProxy.NotifyStartTurn, MessageTypes.START_TURN);
        ListenToPlay<StartTurnMessage>(eventProxy.NotifyStartFreezeFrameTurn, MessageTypes.START_FREEZE_FRAME_TURN);
        ListenToPlay<EndTurnMessage>(eventProxy.NotifyEndTurn, MessageTypes.END_TURN);
        ListenToPlay<EndOfRoundMessage>(HandleEndOfRound, MessageTypes.END_OF_ROUND);
        // Both response types lead to the same handler, so a substitution changes the team in one
        // place whichever of them reports it.
        ListenToPlay<SubstituteMessage>(
            HandleSubstitution, MessageTypes.ECHO_SUBSTITUTE_RESPONSE, MessageTypes.ACK_SUBSTITUTE_RESPONSE);
        ListenToPlay<PlayFieldCardMessage>(
            eventProxy.NotifyPlayFieldCard, MessageTypes.ECHO_PLAY_FIELD_CARD, MessageTypes.ACK_PLAY_FIELD_CARD);
        ListenToPlay<ChangeDefaultChoiceMessage>(eventProxy.NotifyChangeDefaultChoice, MessageTypes.CHANGE_DEFAULT_CHOICE);
        Listen<AbstractMatchCompleteMessage>(
            message => OnMatchComplete?.Invoke(message),
            [.. MessageTypes.MatchCompleteMessageTypes.Values, MessageTypes.Tutorial.MATCH_COMPLETE]);
        Listen<GameResultsMessage>(HandleResults, MessageTypes.GAME_RESULTS);
    }

    private void ListenToTactics()
    {
        // Referee and freeze frame need no target, so they share the base message and one
        // notification.
        ListenToPlay<BaseTacticMessage>(
            eventProxy.NotifyPlayBaseTactic, MessageTypes.ECHO_PLAY_TACTIC_REFEREE, MessageTypes.ACK_PLAY_TACTIC_REFEREE);
        ListenToPlay<BaseTacticMessage>(
            eventProxy.NotifyPlayBaseTactic,
            MessageTypes.ECHO_PLAY_TACTIC_FREEZE_FRAME,
            MessageTypes.ACK_PLAY_TACTIC_FREEZE_FRAME);
        ListenToPlay<TargetedTacticMessage>(
            eventProxy.NotifyPlayTacticInjury, MessageTypes.ECHO_PLAY_TACTIC_INJURY, MessageTypes.ACK_PLAY_TACTIC_INJURY);
        ListenToPlay<TacticBaseBoostMessage>(
            eventProxy.NotifyPlayTacticBaseBoost,
            MessageTypes.ECHO_PLAY_TACTIC_BASE_BOOST,
            MessageTypes.ACK_PLAY_TACTIC_BASE_BOOST);
        ListenToPlay<TacticExtraTimeMessage>(
            eventProxy.NotifyPlayTacticExtraTime,
            MessageTypes.ECHO_PLAY_TACTIC_EXTRA_TIME,
            MessageTypes.ACK_PLAY_TACTIC_EXTRA_TIME);
        ListenToPlay<UsedTacticStatSwapMessage>(eventProxy.NotifyUsedTacticStatSwap, MessageTypes.ECHO_STAT_SWAP_TACTIC_CARD);
        ListenToPlay<TacticStatSwapMessage>(
            eventProxy.NotifyPlayTacticStatSwap, MessageTypes.ECHO_PLAY_TACTIC_STAT_SWAP, MessageTypes.ACK_PLAY_TACTIC_STAT_SWAP);
        ListenToPlay<TacticPowerplayMessage>(
            eventProxy.NotifyPlayTacticPowerplay,
            MessageTypes.ECHO_PLAY_TACTIC_POWERPLAY,
            MessageTypes.ACK_PLAY_TACTIC_POWERPLAY);
        ListenToPlay<TacticOffsideMessage>(
            eventProxy.NotifyPlayTacticOffside, MessageTypes.ECHO_PLAY_TACTIC_OFFSIDE, MessageTypes.ACK_PLAY_TACTIC_OFFSIDE);
    }

    private void Listen<T>(Action<T> handler, params ReadOnlySpan<string> types)
        where T : MessagePayload
    {
        foreach (var type in types)
        {
            netMessageBuffer.AddQueuedMessageListener(type, handler);
        }
    }

    /// <summary>A snapshot overtakes the messages still queued before it, and already tells what they would.</summary>
    private void ListenToPlay<T>(Action<T> handler, params ReadOnlySpan<string> types)
        where T : MessagePayload
    {
        // Registers the check in place of the handler. It reads snapshotSequence when a message is
        // handled, not when the listener is added, so later snapshots count too.
        Listen<T>(HandleUnlessOvertaken, types);

        void HandleUnlessOvertaken(T message)
        {
            // After a snapshot numbered 40, messages 38 and 40 are dropped and 41 is handled. A
            // message without a positive number cannot be compared and is handled regardless.
            if (message is not { Sequence: > 0 } || message.Sequence > snapshotSequence)
            {
                handler(message);
            }
        }
    }

    private void HandleEndOfRound(EndOfRoundMessage message)
    {
        // The old scores are kept because the winner is worked out from whichever score rises:
        // from 1-1 to 2-1 it is PlayerA. If neither rises, the message keeps the winner it came
        // with.
        var (scoreA, scoreB) = (PlayerAScore, PlayerBScore);
        UpdateScore(message.Score);
        if (PlayerAScore > scoreA)
        {
            message.WinningPlayerID = PlayerA.ID;
        }
        else if (PlayerBScore > scoreB)
        {
            message.WinningPlayerID = PlayerB.ID;
        }

        // Sent last, so that listeners find the new score and the winner in place.
        eventProxy.NotifyEndOfRound(message);
    }

    private void HandleSubstitution(SubstituteMessage message)
    {
        var player = GetPlayerByID(message.PlayerID);
        // Checked before the team is touched, so a substitution over the limit throws and leaves
        // the cards as they were.
        if (RoundModel.PlayerSubstitutesMadeCount[player.ID] >= MatchDefines.MAX_SUBS_PER_TURN)
        {
            throw new InvalidOperationException("Attempted to sub past maximum subs allowed per turn");
        }

        player.Team.SubstituteCard(message.FieldCardId, message.SubstituteCardId);
        // Follows the exchange of cards, because listeners of the response expect the substitute
        // to be in the team.
        eventProxy.NotifySubstituteResponse(message);
    }

    private void HandleResults(GameResultsMessage message)
    {
        // After a disconnection the last known score stands. Otherwise the results replace it,
        // with a missing or negative score taken as 0.
        if (message.CompleteReason != MatchDefines.MatchCompleteReason.Disconnected)
        {
            PlayerAScore = Math.Max(message.ScoreOf(PlayerA.ID) ?? 0, 0);
            PlayerBScore = Math.Max(message.ScoreOf(PlayerB.ID) ?? 0, 0);
        }

        // Set before the event, so handlers already see the match as complete.
        IsMatchComplete = true;
        OnResultsReceived?.Invoke(message);
    }
}
