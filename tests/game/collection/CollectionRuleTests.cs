/*
 * Checks plain values of the collection and trading code: a completion percentage, a pack's
 * autograph lists, the server's time and the text for time left. Each test builds its value from
 * literals, reads the result once and shares no state with the others.
 */
using System.Globalization;
using Velmora.CorePlatform.Binder;
using Velmora.CorePlatform.QR;
using Velmora.CorePlatform.SwapShop;
using Velmora.CorePlatform.SwapShop.Trading;

namespace Velmora.Game.Tests;

public sealed class CollectionRuleTests
{
    /// <summary>
    /// 59 of 60 is 98.33 percent and gives 98, 999 of 1000 is 99.9 and gives 99; 0 of 0 gives 0
    /// instead of failing on the division.
    /// </summary>
    [Theory]
    [InlineData(53, 100, 53)]
    [InlineData(59, 60, 98)]
    [InlineData(999, 1000, 99)]
    [InlineData(0, 0, 0)]
    public void CompletionIsRoundedDownExactly(int owned, int total, int percent) =>
        Assert.Equal(percent, new Completion(owned, total).WholePercent);

    // The answer's own list of autographed ids is kept, and the autographed cards are still those that the cards mark.
    [Fact]
    public void ARedeemedPackKeepsItsListOfAutographsButGoesByItsCards()
    {
        var pack = Json.ReadOrNull<CardPackData>(
            """{"cards":[{"id":"A7"},{"id":"B8","autographed":true}],"autographedIds":["A7"]}""")!;

        Assert.Equal(["A7"], pack.ListedAutographedIds!);
        Assert.Equal(["B8"], pack.AutographedIds!);
    }

    [Theory]
    [InlineData("2026-05-06T23:59:00.000Z")]
    [InlineData("2026-05-07T01:59:00+02:00")]
    [InlineData("2026-05-06T23:59:00")]
    public void TheRefillIsCountedInUtc(string serverTime)
    {
        // 01:59 at +02:00 is 23:59 UTC of the day before, and a text without a zone is taken as
        // UTC already.
        var time = new AvailableTradesResponse { ServerTimeText = serverTime }.ServerTime;

        Assert.Equal((DateTimeKind.Utc, 23, 59), (time.Kind, time.Hour, time.Minute));
    }

    /// <summary>
    /// Smaller parts are dropped, so 1 h 59 min reads as 1 Hour, but 20 seconds are raised to 1
    /// Minute.
    /// </summary>
    [Theory]
    [InlineData("3.04:00:00", 3, "Days")]
    [InlineData("01:59:00", 1, "Hour")]
    [InlineData("00:00:20", 1, "Minute")]
    public void ABigTradeTellsItsTimeInTheLargestWholeUnit(string left, int amount, string unit) =>
        Assert.Equal(
            (amount, unit + Environment.NewLine + "left"), BigTradePage.Describe(TimeSpan.Parse(left, CultureInfo.InvariantCulture)));
}
