/*
 * Applies one player's league result within the caller's transaction. Record moves the ladder
 * record, adds monthly points, sets prestige, pays coins, and then counts trophies from the new
 * division and rank. Completion reads prestige back from the stored user, so it reports the
 * updated value only when called after Record.
 */
using Velmora.Service.Accounts;
using Velmora.Service.Matches;
using Velmora.Service.Push;
using Velmora.Service.Rewards;
using Velmora.Service.Trophies;

namespace Velmora.Service.League;

/// <summary>What a league result does to the ladder, the leaderboard and a player's prestige.</summary>
internal sealed class LeagueMode(
    Ladder ladder, Leaderboard leaderboard, Users users, Wallet wallet, TrophyCabinet cabinet, Prompts prompts) : IMatchMode
{
    private const int CoinsForAWin = 10;
    private const int CoinsForPromotion = 50;
    private const int TopHundred = 100;

    public void Record(Transaction db, PlayerResult result, RewardList rewards)
    {
        var userId = result.Player.Id;
        var before = ladder.Of(db, userId);
        var after = result.Won ? before.AfterWin() : result.Drawn ? before.AfterDraw() : before.AfterLoss();
        // Divisions count downwards. A win on 9 points in division 10 reaches its mark of 12 and
        // leads to division 9 with 0 points.
        var isPromoted = after.Division < before.Division;
        ladder.Save(db, userId, after);
        // A defeat takes 2 points off the ladder record but adds 0 here, so it does not lower the
        // monthly total.
        leaderboard.Add(db, userId, result.Won ? LeagueRecord.WinPoints : result.Drawn ? LeagueRecord.DrawPoints : 0);
        // Reaching 39 points in division 1 takes precedence over the title exchange in
        // PrestigeAfter.
        users.SetPrestige(db, userId, after.IsChampion ? Prestige.Legendary : PrestigeAfter(result));
        wallet.Award(db, userId, (result.Won ? CoinsForAWin : 0) + (isPromoted ? CoinsForPromotion : 0), rewards);

        // Must follow leaderboard.Add, whose row guarantees a rank from 1. Without it Unranked,
        // which is -1, would pass the top hundred test below.
        var standing = leaderboard.Standing(db, userId);
        CountIf(isPromoted, TrophyEvent.Promotion);
        CountIf(isPromoted && after.Division == LeagueRecord.TopDivision, TrophyEvent.TopDivisionReached);
        // Counted after each match that leaves the player at such a rank, not just on first
        // getting there.
        CountIf(standing <= TopHundred, TrophyEvent.LeaderboardTopHundred);
        CountIf(standing == 1, TrophyEvent.LeaderboardFirst);
        if (isPromoted)
        {
            prompts.Offer(db, userId, PromptVariant.Review, PromptTrigger.LeaguePromotion);
        }

        void CountIf(bool happened, TrophyEvent what)
        {
            if (happened)
            {
                cabinet.Count(db, userId, what, rewards);
            }
        }
    }

    public ServerMessage Completion(Transaction db, PlayerResult result) =>
        result.ToCompletion("COMPLETE_GAME", ("prestige", users.Get(db, result.Player.Id).Prestige));

    /// <summary>
    /// A master's title passes to a player without one who beats him, as the client shows at the final whistle.
    /// </summary>
    private static string PrestigeAfter(PlayerResult result) => (result.Player.Prestige, result.Opponent.Prestige) switch
    {
        (Prestige.None, Prestige.Master) when result.Won => Prestige.Master,
        (Prestige.Master, Prestige.None) when result.Lost => Prestige.None,
        var (own, _) => own,
    };
}
