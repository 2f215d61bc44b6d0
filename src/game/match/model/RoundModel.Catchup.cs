using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Models.Net.Messages.MatchState;

namespace Velmora.CorePlatform.Match.Models;

// Replaying the round in progress from a snapshot. Each step gets a frame of its own, as it would have had live.
public sealed partial class RoundModel
{
    /// <summary>A snapshot does not say how many goals a round was worth.</summary>
    private const int ReplayedGoals = 1;

    /// <summary>
    /// Brings the round up to the snapshot's. Plays in <paramref name="applied"/> are counted, but not made again.
    /// </summary>
    public async Task HandleCurrentRoundCatchup(RoundStateDefinition roundState, AppliedPlays applied)
    {
        var firstTurn = roundState.FirstTurn ?? throw new ArgumentException("The round has no turn.", nameof(roundState));
        var isSameRound = RoundNumber == roundState.Round + 1;
        if (isSameRound && isRoundComplete && roundState.Turns.All(applied.HasAll))
        {
            return;
        }

        ClearPlays();
        RoundNumber = roundState.Round + 1;
        if (isSameRound)
        {
            OnRoundStarted?.Invoke();
            FreezeFrameTurnInProgress = false;
        }
        else
        {
            AnnounceNewRound();
        }

        RestoreTacticFlags(roundState);
        await Frames.Next();
        FirstPlayer = GetPlayerByID(firstTurn.PlayerID);
        SecondPlayer = OtherPlayer(FirstPlayer);
        await ReplayTurnAsync(firstTurn, applied, injuredCardID: "");
        if (roundState.SecondTurn is not { } secondTurn)
        {
            return;
        }

        // A freeze frame and an injury are played in the first turn, and take hold in the second.
        var firstTactic = firstTurn.TurnTactic;
        FreezeFrameTurnInProgress = firstTactic?.Type == CardDefines.Tactic.FREEZE_FRAME;
        var isInjured = firstTactic?.Type == CardDefines.Tactic.INJURY && secondTurn.TurnSubstitute is null;
        await ReplayTurnAsync(secondTurn, applied, isInjured ? firstTactic!.TargetCardID : "");
        if (secondTurn.HasEnded)
        {
            EndRound(roundState.WinnerId, roundState.ResultState, ReplayedGoals);
        }

        await Frames.Next();
    }

    /// <summary>Without these the showdown would compare other figures than those that decided the round.</summary>
    private void RestoreTacticFlags(RoundStateDefinition round)
    {
        PowerplayTacticPlayed = Count(CardDefines.Tactic.VAR) > 0;
        OffsideTacticPlayed = Count(CardDefines.Tactic.OFFSIDE) > 0;

        // A swap is announced as its round ends, unless a second swap or VAR has cancelled it.
        StatSwapTacticPlayed =
            round.SecondTurn is { HasEnded: true } && Count(CardDefines.Tactic.STAT_SWAP) == 1 && !PowerplayTacticPlayed;

        int Count(CardDefines.Tactic tactic) => round.Turns.Count(turn => turn.TurnTactic?.Type == tactic);
    }

    private async Task ReplayTurnAsync(TurnStateDefinition turn, AppliedPlays applied, string injuredCardID)
    {
        var player = GetPlayerByID(turn.PlayerID);
        CurrentTurnPlayer = player;
        if (turn.TurnSubstitute is { } substitution)
        {
            ReplaySubstitution(player, substitution, applied.HasSubstitution(turn));
            await Frames.Next();
        }

        await Frames.Next();
        if (turn.TurnTactic is { TacticDefinition: { } tacticCard } tactic)
        {
            ReplayTactic(player, tacticCard.CardID, tactic.TargetCardID, applied.HasTactic(turn));
            await Frames.Next();
        }

        await Frames.Next();
        if (turn.TurnCard is { } card)
        {
            Record(player, Submission(turn.PlayerID, card.CardID, card.Stat));
            if (!applied.HasCard(turn))
            {
                player.Team.MoveCardToCentre(card.CardID);
            }

            await Frames.Next();
            EndTurn();
        }
        else
        {
            RestartTurn(player, turn, injuredCardID);
        }

        await Frames.Next();
    }

    private void ReplaySubstitution(AbstractPlayer player, TurnSubstituteDefinition substitution, bool isApplied)
    {
        if (isApplied)
        {
            substitutesMade[player.ID]++;
            return;
        }

        var message = new SubstituteMessage
        {
            PlayerID = player.ID,
            FieldCardId = substitution.FieldCardDefinition?.CardID ?? "",
            SubstituteCardId = substitution.SubCardDefinition?.CardID ?? "",
        };
        player.Team.SubstituteCard(message.FieldCardId, message.SubstituteCardId);
        HandleSubstituteResponse(message);
    }

    private void ReplayTactic(AbstractPlayer player, string tacticCardID, string targetCardID, bool isApplied)
    {
        if (isApplied)
        {
            tacticsMade[player.ID]++;
        }
        else if (targetCardID.Length == 0)
        {
            HandleBaseTactic(new BaseTacticMessage { PlayerID = player.ID, TacticCardId = tacticCardID });
        }
        else
        {
            HandleInjury(
                new TargetedTacticMessage { PlayerID = player.ID, TacticCardId = tacticCardID, TargetCardId = targetCardID });
        }
    }

    private void RestartTurn(AbstractPlayer player, TurnStateDefinition turn, string injuredCardID)
    {
        var defaultCard = turn.DefaultChoice?.DefaultCard
            ?? throw new ArgumentException("The running turn has no default choice.", nameof(turn));
        DefaultChoice = new DefaultChoice { CardId = defaultCard.CardID, Stat = defaultCard.Stat };
        var message = new StartTurnMessage
        {
            Authority = turn.PlayerID,
            DefaultChoice = DefaultChoice,
            InjuryEffect = new InjuryEffect { TargetId = injuredCardID },
            TimeReceived = turn.TurnStart,
        };

        // A referee played earlier in this turn still belongs in the showdown.
        var playedTactic = player.PlayedTacticCardID;
        player.NotifyTurnStarted();
        player.PlayedTacticCardID = playedTactic;
        HasReconnected = true;
        OnTurnStarted?.Invoke(message, isReconnecting: true);
    }
}
