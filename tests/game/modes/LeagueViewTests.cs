/*
 * Opens the league widget with a standing from before the match and perhaps a newer one, then
 * checks the text and colour of the rank.
 */
using Velmora.CorePlatform.League;
using Velmora.CorePlatform.User;
using Velmora.Localisation;

namespace Velmora.Game.Tests;

public sealed class LeagueViewTests : ModeScreenTest
{
    /// <summary>
    /// A standing of -1 means there is none, and 0 is written as dots. A new 0 therefore replaces
    /// -1, but a new -1 does not replace 7, and the older rank stays.
    /// </summary>
    public static TheoryData<int, int?, string?> Standings => new()
    {
        // Before, after (none without newer figures), and the rank written after the label; none leaves the text alone.
        { -1, null, null },
        { -1, -1, null },
        { 0, null, "..." },
        { 7, null, "7" },
        { 7, -1, "7" },
        { -1, 0, "..." },
        { 7, 12, "12" },
    };

    [Theory]
    [MemberData(nameof(Standings))]
    public void TheRankIsTheNewestStandingAndWithoutOneTheTextIsOnlyDimmed(int before, int? after, string? rank)
    {
        var start = new StatsData { League = "8", LeaguePoints = 3, WonMatches = 1, LeaderboardStanding = before };
        // The pattern matches any number, -1 and 0 included. Just a null leaves the widget without
        // newer figures.
        var target = after is { } standing ? start with { LeaderboardStanding = standing } : null;

        var view = Root.AddResourceChildController<LeagueView>(
            LeagueDefines.Views.LEAGUE_VIEW, new LeagueScreenViewArgs(Loc.Get(Keys.play), start, target, rewards: null));
        var text = view.leaderboardRankText;
        Step(2);


        Assert.Equal(
            rank is null ? "" : $"{Loc.Get(Keys.play_game_monthly_global_rank)} {rank}",
            text.Value);
        // A known rank, dots included, is written in full white; without one the text is grey and
        // partly transparent.
        Assert.Equal(rank is null ? new Color(0.8f, 0.8f, 0.8f, 0.7f) : Color.White, text.Color);
    }
}
