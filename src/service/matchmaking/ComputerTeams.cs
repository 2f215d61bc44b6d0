using System.Globalization;
using Velmora.Service.Accounts;
using Velmora.Service.Cards;
using Velmora.Service.Collection;
using Velmora.Service.League;
using Velmora.Service.LineUps;
using Velmora.Service.Matches;

namespace Velmora.Service.Matchmaking;

/// <summary>Invents the computer's clubs and picks their teams.</summary>
internal sealed class ComputerTeams(DataFiles files, Catalogue catalogue)
{
    /// <summary>Computer clubs are numbered from here, far above any user.</summary>
    public const int FirstId = 1_000_000_000;

    private const double LegendaryChance = 0.04;
    private const double MasterChance = 0.12;

    /// <summary>What an ordinary club of the entry division spends, as a share of what the player spent.</summary>
    private const float EntryLevelSpending = 0.85f;

    /// <summary>
    /// How far a card's cost may stray from an even share of the budget, so that a team has stars and makeweights.
    /// </summary>
    private const float CostSpread = 6;

    private const int TacticCount = 4;

    private static readonly Position[] Bench = [Position.Defender, Position.Midfielder, Position.Forward];

    private Vocabulary Words => field ??= files.Load<Vocabulary>("opponents.json");

    /// <summary>Every club name, in random order.</summary>
    public string[] Names(Random random) =>
        Shuffled(Words.Towns.SelectMany(town => Words.Nicknames, (town, nickname) => $"{town} {nickname}"), random);

    /// <summary>
    /// A club of the player's division. It never outspends him, and comes closer to that the higher he has climbed.
    /// </summary>
    public Entrant Against(Entrant player, Random random, int? formation = null)
    {
        var prestige = random.NextDouble() switch
        {
            < LegendaryChance => Prestige.Legendary,
            < LegendaryChance + MasterChance => Prestige.Master,
            _ => Prestige.None,
        };
        var climbed =
            (float)(LeagueRecord.EntryDivision - player.League) / (LeagueRecord.EntryDivision - LeagueRecord.TopDivision);
        var spending = prestige == Prestige.None ? float.Lerp(EntryLevelSpending, 1, climbed) : 1;
        var budget = spending * player.Players.Sum(card => catalogue[card.Id].Value);
        var lineUp = PickLineUp(formation ?? random.Next(Formation.All.Count), budget, random);
        var tactics = Shuffled(catalogue.Tactics.Where(card => card != catalogue.Agent), random)
            .DistinctBy(card => card.Tactic)
            .Take(TacticCount)
            .Select(card => new OwnedCard(card.Id, Copies: 1, Autographed: false));
        return new Entrant(
            FirstId, Names(random)[0], Crest(random), prestige, player.League, lineUp, [.. tactics])
        { IsComputer = true };
    }

    /// <summary>A legal line-up within the budget, or the cheapest there is when the budget buys none.</summary>
    public LineUp PickLineUp(int formation, float budget, Random random)
    {
        Position[] slots = [.. Formation.All[formation].Slots, .. Bench];
        var squad = new List<Card>();
        foreach (var position in slots)
        {
            squad.Add(Candidates(position, squad).MinBy(card => card.Value)!);
        }

        // Starting from the cheapest team, each slot in turn is upgraded with its share of what is left.
        var order = Shuffled(Enumerable.Range(0, slots.Length), random);
        foreach (var (done, slot) in order.Index())
        {
            var spare = Math.Max(budget - squad.Sum(card => card.Value), 0);
            var current = squad[slot];
            var slotsLeft = slots.Length - done;
            var target = current.Value + spare / slotsLeft + (slotsLeft > 1 ? (random.NextSingle() - 0.5f) * CostSpread : 0);
            var affordable = Candidates(slots[slot], squad.FindAll(card => card != current))
                .Where(card => card.Value <= current.Value + spare);
            squad[slot] = Shuffled(affordable, random).MinBy(card => Math.Abs(card.Value - target))!;
        }

        CardCopy[] copies = [.. squad.Select(card => new CardCopy(card.Id))];
        return new LineUp(formation, copies[..^Bench.Length], copies[^Bench.Length..]);
    }

    private static T[] Shuffled<T>(IEnumerable<T> items, Random random)
    {
        var array = items.ToArray();
        random.Shuffle(array);
        return array;
    }

    private IEnumerable<Card> Candidates(Position position, List<Card> others) => catalogue.Players.Where(card =>
        card.Position == position
        && !others.Exists(other => other.Name == card.Name)
        && others.Count(other => catalogue.LimitGroupOf(card.Type).Contains(other.Type)) < card.Type.LineupLimit);

    private CrestElement[] Crest(Random random)
    {
        var colour = Pick(Words.Colours);
        var trim = Pick(Words.Trims);
        return
        [
            new(CrestElement.Shield, random.Next(CrestElement.ShieldCount) + 1, colour, trim),
            new(CrestElement.Icon, random.Next(CrestElement.IconCount) + 1, trim, colour),
        ];

        int Pick(string[] colours) =>
            int.Parse(colours[random.Next(colours.Length)], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }

    private sealed record Vocabulary(string[] Towns, string[] Nicknames, string[] Colours, string[] Trims);
}
