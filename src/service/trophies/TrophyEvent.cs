/*
 * Names what can be counted towards a trophy. TrophyCabinet uses the names as database keys, so
 * renaming a member cuts it off from the counts already stored, while its position isn't stored.
 */
using System.Text.Json.Serialization;

namespace Velmora.Service.Trophies;

/// <summary>What trophies count. The names are stored, and used in <c>trophies.json</c>.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<TrophyEvent>))]
internal enum TrophyEvent
{
    Win,
    Draw,
    /// <summary>
    /// A running streak, not a total: three wins make 3, and a draw then makes it 0.
    /// </summary>
    WinInARow,
    WinSixFive,
    WinFiveNil,
    WinWithExtraTime,
    WinWithTopRated,
    WinWithLimitedEdition,
    WinAgainstMaster,
    GoalByDefender,

    TournamentWon,
    Promotion,
    TopDivisionReached,
    LeaderboardTopHundred,
    LeaderboardFirst,

    CrestEdited,
    LineUpAltered,

    CodeRedeemed,
    CodesInAWeek,
    StarterPackOpened,
    WeeklyPackCollected,
    LimitedEditionInPack,
    LegendInPack,
    DuplicateGained,
    ClubCompleted,
    SubsetCompleted,

    /// <summary>
    /// FreeTransfers also draws its offers from this count, so it has to rise with each transfer.
    /// </summary>
    Transfer,
    TopRatedTransfer,
    EliteTransfer,
}
