/*
 * Tests how line-ups are validated, saved and read back, for ordinary play and for the weekly
 * tournament. Most tests post a body built by Team from short strings of card ids, and break a
 * rule by replacing one id or argument of the valid default team. Give adds cards to a player
 * first where a case needs more than the starter collection. The tournament test also moves the
 * service's clock to a week whose format suits it.
 */
using Velmora.Service.Cards;
using Velmora.Service.Collection;
using Velmora.Service.LineUps;
using Velmora.Service.Tournaments;

namespace Velmora.Service.Tests;

public class LineUpTests
{
    private const string Path = "user/lineup";

    // A 4-4-2 of starter cards that costs 88.
    private const string Field = "C0201 C0103 C0404 C0304 C0505 C0608 C0509 C0210 C0110 C0314 C0415";
    private const string Bench = "C0502 C0707 C0312";

    [Fact]
    public async Task TheStarterCollectionFillsEveryFormation()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewGuestAsync();
        var owned = (await player.CardsAsync()).Keys.Select(id => Catalogue.Load()[id])
            .Where(card => card.Kind == CardKind.Player);

        // The formation's position in the list is also the number that a line-up sends for it.
        foreach (var (index, formation) in Formation.All.Index())
        {
            // Each formation starts from a fresh list, cheapest card first, which keeps the team's
            // cost down. Field slots are filled before the bench because they need a certain
            // position, while the bench takes the cheapest cards left.
            var left = owned.OrderBy(card => card.Value).ToList();
            CardCopy[] field = [.. formation.Slots.Select(slot => Take(left, card => card.Position == slot))];
            CardCopy[] bench = [.. Enumerable.Range(0, 3).Select(_ => Take(left, _ => true))];
            Assert.NotNull((await player.PostAsync(Path, new LineUp(index, field, bench))).Data);
        }

        static CardCopy Take(List<Card> cards, Predicate<Card> fits)
        {
            // Taking the card out keeps it from filling a second slot. If none fits, Find gives
            // null and reading its id throws, which fails the test.
            var card = cards.Find(fits)!;
            cards.Remove(card);
            return new CardCopy(card.Id);
        }
    }

    [Fact]
    public async Task ALineUpIsKeptByKindAndReadBackAsTheCollectionStands()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewGuestAsync();
        // Nothing has been saved yet, and reading a missing line-up is a refusal, not an empty
        // list.
        Assert.Equal(400, (await player.GetAsync(Path)).Status);

        var first = await player.PostAsync(Path, Team());
        var second = await player.PostAsync(
            Path, Team(Field.Replace("C0415", "C0716"), tactics: "T02", boosts: "T10>C0314 T13>C0103"));
        Assert.Empty(first.Trophies());
        Assert.Equal(["Tinkerer"], second.Trophies());

        // Changes the collection after the save: the T13 that boosts C0103 is taken away, and a
        // signed copy of C0201 arrives.
        service.Run(db =>
        {
            service.Get<OwnedCards>().TryTake(db, player.Id, "T13");
            service.Get<OwnedCards>().Add(db, player.Id, [new CardCopy("C0201", Autographed: true)]);
        });
        // Two line-ups were posted but one comes back, so the second replaced the first.
        var saved = Assert.Single((await player.GetAsync(Path)).Data.AsArray())!;
        // The card was sent as unsigned, yet it reads back as signed because the player now owns a
        // signed copy.
        Assert.Equal("""{"id":"C0201","autographed":true}""", saved["on_field_cards"]![0]!.ToJsonString());
        // T13 has gone together with its target, while the T10 boost, whose card is still owned,
        // stays.
        Assert.Equal("""[{"id":"T10","target":"C0314"}]""", saved["training_cards"]!.ToJsonString());
        // The body sent used_tactics as null; the value read back comes from tactics_cards.
        Assert.Equal("""["T02"]""", saved["used_tactics"]!.ToJsonString());
        // Only the ordinary line-up was saved, so the tournament's is still missing.
        Assert.Equal(400, (await player.GetAsync("user/lineup/tournament")).Status);
    }

    [Fact]
    public async Task EachBrokenRuleIsRefusedByName()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewGuestAsync();
        // Hands over cards that the cases below use, so that those cases fail on the rule they
        // name and not on ownership.
        player.Give("C0102", "K01", "K02", "K05", "G01", "T14");
        // Swapping C0415 for G01 takes the team over the ordinary budget; the last assertion shows
        // that the T02 tactic makes this same team acceptable.
        var costly = Field.Replace("C0415", "G01");

        (object LineUp, string Fault)[] cases =
        [
            (Team(formation: 8), "no such formation"),
            (Team(formation: 1), "do not fit"),
            (Team(Field.Replace("C0201", "ZZ")), "no such card"),
            (Team(Field.Replace("C0201", "C0301")), "do not own"),
            (Team(bench: "C0502 C0707"), "bench takes 3"),
            (Team(bench: "C0502 C0707 T01"), "bench takes 3"),
            (Team(bench: "C0502 C0102 C0312"), "one goalkeeper"),
            (Team(bench: "C0502 K01 C0312"), "only once"),
            (Team(bench: "K02 K05 S011"), "too many"),
            (Team(costly), "over budget"),
            (Team(tactics: "T01"), "Only the agent"),
            (Team(boosts: "T10>C0314 T11>C0415 T13>C0103 T14>C0404"), "Up to 3"),
            (Team(boosts: "T10>C0314 T10>C0415"), "do not own"),
            (Team(boosts: "T10>C0716"), "cannot be given"),
            (Team(boosts: "T01>C0314"), "cannot be given"),
            (Team(costly, tactics: "T02", boosts: "T10>G01"), "cannot be given"),
        ];
        foreach (var (lineUp, fault) in cases)
        {
            Assert.Contains(fault, (await player.PostAsync(Path, lineUp)).Message);
        }

        // None of the refused line-ups may have been stored on the way.
        Assert.Equal(400, (await player.GetAsync(Path)).Status);
        Assert.Equal(200, (await player.PostAsync(Path, Team(costly, tactics: "T02"))).Status);
    }

    [Fact]
    public async Task ATournamentImposesItsFormationAndBudget()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewGuestAsync();
        player.Give("G01");
        var calendar = service.Get<TournamentCalendar>();
        // Looks at the 52 weeks after the current one: from week 10, ids 11 to 62. The current
        // week is left out, so the clock only moves forward.
        var coming = Enumerable.Range(calendar.At(service.Clock.GetUtcNow()).Id + 1, 52).Select(id => calendar[id]);
        // Needs a week that asks for formation 1 and allows more than 105, so that the costly team
        // fits there but not in ordinary play. First throws if no such week comes.
        service.Clock.SetUtcNow(coming.First(week => week.Format is { Formation: 1, Budget: > 105 }).Start);

        var costly = Team(Field.Replace("C0110", "G01"), formation: 1);
        // Team() sends formation 0, which this week does not allow.
        Assert.Contains("another formation", (await player.PostAsync($"{Path}/tournament", Team())).Message);
        Assert.Contains("over budget", (await player.PostAsync(Path, costly)).Message);
        // The same body was refused a line earlier on the ordinary path, so the budget must come
        // from the tournament.
        Assert.Equal(200, (await player.PostAsync($"{Path}/tournament", costly)).Status);
    }

    /// <summary>The body as the editor writes it.</summary>
    private static object Team(
        string field = Field, string bench = Bench, int formation = 0, string tactics = "", string boosts = "")
    {
        // Each boost is written as card>target: "T10>C0314" becomes id T10 with target C0314.
        // Tactics travel in tactics_cards, while used_tactics is sent as null.
        return new
        {
            id = 0,
            formation_type = formation,
            updated_at = "Tuesday, 3 March 2026",
            on_field_cards = Cards(field),
            sub_cards = Cards(bench),
            training_cards = Words(boosts).Select(boost => new { id = boost.Split('>')[0], target = boost.Split('>')[1] }),
            used_tactics = (string[]?)null,
            tactics_cards = Cards(tactics),
        };

        // RemoveEmptyEntries keeps a doubled space from adding an empty id.
        static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        static object Cards(string ids) => Words(ids).Select(id => new { id, autographed = false });
    }
}
