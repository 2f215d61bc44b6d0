/*
 * Tests what a player builds up over time: the daily reward calendar, experience and trophies,
 * along with the translated texts for tournaments and trophies. The calendar test moves the
 * service's clock between visits, while the experience and trophy tests call the services inside
 * service.Run and collect what was won in a RewardList. Most results are then read back over HTTP,
 * so that the stored state is checked as well as the immediate reward.
 */
using Velmora.Service.Localisation;
using Velmora.Service.Rewards;
using Velmora.Service.Tournaments;
using Velmora.Service.Trophies;

namespace Velmora.Service.Tests;

public class ProgressTests
{
    [Fact]
    public async Task TheCalendarPaysOnceADayWrapsAndRestartsAfterAMissedDay()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewRegisteredAsync();
        var days = (await player.GetAsync("reward/")).Data["days"]!.AsArray();
        var balance = await player.CoinsAsync();

        (int DaysLater, int Position)[] visits = [(0, 1), (1, 2), (1, 3), (1, 4), (1, 5), (1, 6), (1, 7), (1, 1), (1, 2), (2, 1)];
        // Seven visits a day apart reach position 7, and the eighth wraps to 1. The last visit
        // comes two days after position 2, so a day was missed and it starts again at 1 and not at
        // 3.
        foreach (var (daysLater, position) in visits)
        {
            service.Clock.Advance(TimeSpan.FromDays(daysLater));
            var first = await player.GetAsync("reward/collect");
            // A second collection on the same day gives no rewards but still reports the position.
            var again = await player.GetAsync("reward/collect");
            // Positions count from 1 and the array from 0, hence the subtraction.
            balance += (int)days[position - 1]!["coins"]!;

            Assert.Equal(position, (int)again.Data["consecutive_login_days"]!);
            Assert.Empty(again.Data["rewards"]!.AsArray());
            // The calendar's last day gives a pack and no coin reward; the other days give coins
            // and no pack.
            Assert.Equal(position == days.Count ? 1 : 0, first.Rewards("Pack").Count);
            // A coin reward shows the new balance, not the amount added, so it is compared with
            // the running total.
            Assert.Equal(
                position == days.Count ? [] : [balance],
                first.Rewards("Coins").Select(coins => (int)coins["orvane_coins"]!));
        }

        // Had any of the repeated collections paid, the stored balance would be higher than this
        // sum.
        Assert.Equal(balance, await player.CoinsAsync());
    }

    [Fact]
    public async Task ExperienceCountsTheLevelsThatItCrosses()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewGuestAsync();
        var rewards = new RewardList();

        // This first award only sets the starting point, and its rewards go into a list that is
        // thrown away. 250 points fill a quarter of the first level, which therefore takes 1000.
        service.Run(db => service.Get<Experience>().Award(db, player.Id, 250, []));
        service.Run(db => service.Get<Experience>().Award(db, player.Id, 2750, rewards));

        // The second award brings the total to 3000: it starts from 0.25, crosses two levels and
        // ends halfway through the third. Progress is the share of the current level, not of the
        // total.
        Assert.Contains("""{"startProgress":0.25,"endProgress":0.5,"levelsGained":2}""", Wire.Write(rewards));
        Assert.Equal(0.5, (double)(await player.GetAsync("user/xpbar/")).Data["xpProgress"]!);
    }

    [Fact]
    public async Task TheTournamentsRulesAndTheTrophiesAreInThePlayersLanguage()
    {
        await using var service = await TestService.StartAsync();
        var translations = service.Get<Translations>();
        var rules = service.Get<TournamentCalendar>().At(service.Clock.GetUtcNow()).Format.Introduction;
        var player = await service.NewGuestAsync();
        foreach (var locale in new[] { "en", "de", "zh" })
        {
            var renewal = await player.PostAsync("auth/update-locale", new { locale });
            // Changing the language issues a new token, and the requests that follow have to carry
            // it.
            player = player with { Token = (string)renewal.Data["token"]! };
            var tournament = (await player.GetAsync("tournaments")).Data["tournament"]!;
            var trophy = (await player.GetAsync("user/trophies")).Data["trophies"]!.AsArray()[0]!;

            Assert.Equal(translations.Text(locale, rules), (string?)tournament["introduction"]);
            Assert.Equal(translations.Text(locale, "trophy_starting_out"), (string?)trophy["name"]);
        }

        // Without this, a service that gave the English text for each language would pass the
        // loop.
        Assert.NotEqual(translations.Text("en", rules), translations.Text("de", rules));
    }

    // The rules of every week's tournament, not only this week's, must name a text that the tables hold.
    [Fact]
    public async Task EveryTournamentsRulesAreATextInEveryLanguage()
    {
        await using var service = await TestService.StartAsync();
        var (calendar, translations) = (service.Get<TournamentCalendar>(), service.Get<Translations>());
        // Reads weeks 0 to 15 directly by number, so the clock does not matter here.
        var rules = Enumerable.Range(0, 16).Select(week => calendar[week].Format.Introduction).Distinct().ToList();

        // More than one text must turn up, or the check would cover no more than a single format.
        Assert.True(rules.Count > 1);
        Assert.All(rules, name => Assert.All(
            new[] { "en", "de", "es", "fr", "it", "pt", "zh" },
            locale => Assert.False(string.IsNullOrWhiteSpace(translations.Text(locale, name)))));
    }

    [Fact]
    public async Task MatchTrophiesAreWonOnceAndADefeatEndsAStreak()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewGuestAsync();
        var win = new MatchFacts(Won: true, Drawn: false, 4, 2);

        (MatchFacts Match, string[] Trophies)[] season =
        [
            (win with { Goals = 6, GoalsAgainst = 5 }, ["First Win", "Close One"]),
            (win with { CardIds = ["E02"] }, ["Worth the Fee", "Limited Edition"]),
            (win with { Won = false, Drawn = true, ScoredInExtraTime = true }, ["Rematch?"]),
            (win, []),
            (win with { Goals = 6, GoalsAgainst = 5 }, []),
            (win, ["On a Roll"]),
        ];
        // The rewards hang on the order of the matches. The third is drawn, not won, and ends a
        // streak of two, so "On a Roll" comes only with the sixth match, the third win in a row
        // since; an unbroken streak would have brought it in the fourth. The fifth repeats the 6-5
        // win of the first and earns nothing, since its trophies are already won.
        foreach (var (match, trophies) in season)
        {
            var rewards = new RewardList();
            service.Run(db => service.Get<TrophyCabinet>().RecordMatch(db, player.Id, match, rewards));
            // Wrapping the rewards in an Answer lets Trophies() read them just as it reads a reply
            // from the service.
            Assert.Equal(trophies, new Answer(200, Wire.Write(new { data = new { rewards } })).Trophies());
        }

        var cabinet = (await player.GetAsync("user/trophies")).Data["trophies"]!.AsArray();
        var tenWins = cabinet.Single(trophy => (string?)trophy!["description"] == "Win 10 matches.")!;
        // Five of the six matches were won, so the trophy for ten wins stands at 0.5 and is not
        // complete.
        Assert.Equal((false, 0.5), ((bool)tenWins["completed"]!, (double)tenWins["percentage_complete"]!));
        var firstWin = cabinet.Single(trophy => (string?)trophy!["name"] == "First Win")!;
        Assert.Equal((true, 1.0), ((bool)firstWin["completed"]!, (double)firstWin["percentage_complete"]!));

        // Another player's cabinet shares neither the wins nor the counts.
        var other = (await (await service.NewGuestAsync()).GetAsync("user/trophies")).Data["trophies"]!.AsArray();
        Assert.All(
            other.Where(trophy => (string?)trophy!["description"] == "Win 10 matches." || (string?)trophy!["name"] == "First Win"),
            trophy => Assert.Equal((false, 0.0), ((bool)trophy!["completed"]!, (double)trophy["percentage_complete"]!)));
        // Each TrophyEvent value must be used by at least one trophy, so a new value without a
        // trophy fails here.
        Assert.Equal(Enum.GetValues<TrophyEvent>(), service.Get<TrophyCabinet>().All.Select(t => t.Event).Distinct().Order());
    }
}
