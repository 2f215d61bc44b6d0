/*
 * Collects one match's figures and logs them as a single match_complete event. MatchStarted stores
 * the model, the opponent and the start time, MatchEnded turns the result into a list of
 * parameters, and DismissMatchCompleteView adds the cards used and unlocked before logging. The
 * calls must come in that order, as the later ones read what the earlier ones stored.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Rewards;

namespace Velmora.CorePlatform.Match;

/// <summary>Gathers a match's figures, and reports them when the player leaves its end screen.</summary>
public sealed class MatchAnalyticsEventHandler : IMatchEventHandler
{
    private MatchModel matchModel = null!;
    private MatchUser opponent = null!;
    private DateTime startTime;
    /// <summary>
    /// Replaced as a whole by MatchEnded, so a repeated call does not add its parameters twice.
    /// </summary>
    private List<AnalyticsEventParameter> outcome = [];

    private AbstractPlayer LocalPlayer => matchModel.PlayerA.IsLocalDevicePlayer ? matchModel.PlayerA : matchModel.PlayerB;

    public void MatchStarted(MatchModel matchModel, IReadOnlyList<PlayerTeam> playerTeams)
    {
        this.matchModel = matchModel;
        startTime = Time.UtcNow;
        opponent = playerTeams.First(pair => !pair.Player.IsLocalDevicePlayer).Player.MatchUser;
    }

    public void MatchEnded(AbstractMatchCompleteMessage completeMessage)
    {
        outcome =
        [
            new("match_type", matchModel.MatchType.ToString()),
            new("complete_reason", completeMessage.CompleteReason.ToString()),
            new("match_length", (Time.UtcNow - startTime).TotalSeconds),
        ];
        AddScore("score", LocalPlayer);
        AddScore("opponent_score", matchModel.RoundModel.OtherPlayer(LocalPlayer)!);

        // A player without a score in the message gets no parameter at all, whereas a score of 0
        // is still reported.
        void AddScore(string name, AbstractPlayer player)
        {
            if (completeMessage.ScoreOf(player.ID) is { } score)
            {
                outcome.Add(new AnalyticsEventParameter(name, score));
            }
        }
    }

    /// <summary>
    /// The match length was fixed in MatchEnded, so time on the end screen does not count: 300
    /// seconds of play and 40 on that screen report 300.
    /// </summary>
    public void DismissMatchCompleteView()
    {
        var team = LocalPlayer.Team;
        AnalyticsEventParameter[] parameters =
        [
            .. outcome,
            new("consumed_tactic_cards", team.UsedTactics.ToArray()),
            new("consumed_training_cards", team.UsedTrainingCards.Select(boost => boost.ID).ToArray()),
            .. UnlockedCards(),
        ];
        new MatchEvent("match_complete", opponent, parameters).Log();
    }

    private static AnalyticsEventParameter[] UnlockedCards()
    {
        var rewards = RewardsQueue.Instance.GetRewardsQueue();
        if (rewards.Count == 0)
        {
            return [];
        }

        // Only pack rewards contribute, and a pack without card IDs counts as empty. A queue
        // holding only other rewards therefore reports an empty unlocked_cards, while an empty
        // queue reports no such parameter.
        string[] cardIDs =
            [.. rewards.Select(reward => reward.Value).OfType<PackRewardValue>().SelectMany(pack => pack.CardIds ?? [])];
        var liveCards = CardFilters.FilterByCardType(cardIDs, CardsStore.CardTypesConfig.LiveCardType);
        return liveCards.Length > 0
            ? [new("unlocked_cards", cardIDs), new("live_cards", liveCards)]
            : [new("unlocked_cards", cardIDs)];
    }
}
