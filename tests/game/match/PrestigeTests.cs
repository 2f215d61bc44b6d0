/*
 * Checks which prestige titles the winner and the loser of a match hold afterwards, comparing the
 * pair PrestigesAfter returns with one row per case.
 */
using Velmora.CorePlatform.Match;
using static Velmora.CorePlatform.User.UserDefines;
using MatchType = Velmora.CorePlatform.Match.MatchDefines.MatchType;

namespace Velmora.Game.Tests;

public sealed class PrestigeTests
{
    /// <summary>
    /// In the League rows the two titles are swapped; in the H2H rows the loser keeps his, and an
    /// untitled winner gains master from a legendary but nothing from a master.
    /// </summary>
    [Theory]
    [InlineData(MatchType.League, PrestigeType.none, PrestigeType.master, PrestigeType.master, PrestigeType.none)]
    [InlineData(MatchType.League, PrestigeType.legendary, PrestigeType.master, PrestigeType.legendary, PrestigeType.master)]
    [InlineData(MatchType.H2H, PrestigeType.none, PrestigeType.legendary, PrestigeType.master, PrestigeType.legendary)]
    [InlineData(MatchType.H2H, PrestigeType.none, PrestigeType.master, PrestigeType.none, PrestigeType.master)]
    public void TitlesChangeHands(
        MatchType type, PrestigeType winner, PrestigeType loser, PrestigeType won, PrestigeType lost) =>
        Assert.Equal((won, lost), MatchGameController.PrestigesAfter(type, winner, loser));
}
