using Velmora.Service.Accounts;
using Velmora.Service.Collection;
using Velmora.Service.Push;
using Velmora.Service.Rewards;
using Velmora.Service.Trophies;

namespace Velmora.Service.Matches;

/// <summary>Everything that a match leaves in the database.</summary>
internal sealed class MatchLedger(
    Database database, Users users, OwnedCards ownedCards, Experience experience, TrophyCabinet cabinet, PushOutbox outbox)
{
    /// <summary>False when the player no longer owns a copy.</summary>
    public bool TrySpendTactic(int userId, string cardId) => database.Run(db => ownedCards.TryTake(db, userId, cardId));

    /// <summary>
    /// Records the results in one transaction, pushes their rewards, and returns each player's completion message.
    /// </summary>
    public Dictionary<int, ServerMessage> Settle(IMatchMode mode, IEnumerable<PlayerResult> results) => database.Run(db =>
    {
        var ofUsers = results.Where(result => users.Find(db, result.Player.Id) is not null).ToList();
        foreach (var result in ofUsers)
        {
            var rewards = new RewardList();
            experience.Award(db, result.Player.Id, result.Experience, rewards);
            mode.Record(db, result, rewards);
            if (!result.CalledOff)
            {
                cabinet.RecordMatch(db, result.Player.Id, result.ToFacts(), rewards);
            }

            outbox.SendRewards(db, result.Player.Id, rewards);
        }

        return ofUsers.ToDictionary(result => result.Player.Id, result => mode.Completion(db, result));
    });
}
