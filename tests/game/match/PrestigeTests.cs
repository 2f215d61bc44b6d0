using Velmora.CorePlatform.Match;
using static Velmora.CorePlatform.User.UserDefines;

namespace Velmora.Game.Tests;

public sealed class PrestigeTests
{
    [Theory]
    [InlineData(MatchDefines.MatchType.League, PrestigeType.none, PrestigeType.master, PrestigeType.master, PrestigeType.none)]
    [InlineData(MatchDefines.MatchType.League, PrestigeType.legendary, PrestigeType.master, PrestigeType.legendary, PrestigeType.master)]
    [InlineData(MatchDefines.MatchType.H2H, PrestigeType.none, PrestigeType.legendary, PrestigeType.master, PrestigeType.legendary)]
    [InlineData(MatchDefines.MatchType.H2H, PrestigeType.none, PrestigeType.master, PrestigeType.none, PrestigeType.master)]
    public void TitlesChangeHands(MatchDefines.MatchType type, PrestigeType winner, PrestigeType loser, PrestigeType won, PrestigeType lost) =>
        Assert.Equal((won, lost), MatchGameController.PrestigesAfter(type, winner, loser));
}
