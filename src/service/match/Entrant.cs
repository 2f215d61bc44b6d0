/*
 * Carries one team from matchmaking into a match and gives three views of it: a short one for the
 * opponent, the full line-up for the greeting, and the Side that the rules play with. The first
 * two are built from the record alone, while ToSide looks up each card's values in the catalogue.
 */
using Velmora.Service.Accounts;
using Velmora.Service.Cards;
using Velmora.Service.Collection;
using Velmora.Service.LineUps;

namespace Velmora.Service.Matches;

/// <summary>A team as it goes into a match. <paramref name="Tactics"/> are all its owner's playable tactics cards.</summary>
internal sealed record Entrant(
    int Id, string TeamName, CrestElement[] Crest, string Prestige, int League, LineUp LineUp, IReadOnlyList<OwnedCard> Tactics)
{
    /// <summary>
    /// LiveMatch gives such an entrant no absence timer and no recorded result, and does not charge
    /// it for tactics.
    /// </summary>
    public bool IsComputer { get; init; }

    public IEnumerable<CardCopy> Players => LineUp.Field.Concat(LineUp.Substitutes);

    /// <summary>The team as a matchmaker announces it to its opponent.</summary>
    public object ToOpponent() => new { crest = Crest, teamName = TeamName, prestigeType = Prestige, league = League };

    /// <summary>The team as the game server's greeting lists it.</summary>
    public object ToLineUp() => new
    {
        id = Id,
        lineup = new
        {
            lineup = Players.Select(card => card.Id),
            formation = LineUp.Formation,
            autographedIds = Players.Where(card => card.Autographed).Select(card => card.Id),
            usedTactics = LineUp.UsedTactics,
            tactics = Tactics.Select(card => card.Id),
            trainings = LineUp.Training,
        },
    };

    /// <summary>
    /// LiveMatch calls this once for each team, when the match is created.
    /// </summary>
    public Side ToSide(Catalogue catalogue)
    {
        // Each owned copy becomes a TacticCard of its own, up to the match limit, so two copies
        // can be played as two cards if the limit allows.
        var tactics =
            from owned in Tactics
            let card = catalogue[owned.Id]
            from copy in Enumerable.Range(0, Math.Min(owned.Copies, MatchRules.TacticsPerMatch))
            select new TacticCard(card.Id, card.Tactic, card.Value, card.ClubId);
        var usedAgent = LineUp.UsedTactics.Contains(catalogue.Agent.Id);
        return new Side(Id, LineUp.Field.Select(ToFieldCard), LineUp.Substitutes.Select(ToFieldCard), tactics, usedAgent);

        FieldCard ToFieldCard(CardCopy copy)
        {
            var card = catalogue[copy.Id];
            // Only the first boost aimed at the card counts. Without one the training is null and
            // both training values are 0; otherwise only the trained stat gets the value.
            var training = catalogue.Find(LineUp.Training.FirstOrDefault(boost => boost.Target == card.Id)?.Id);
            return new FieldCard(
                card.Id, card.Position, card.ClubId, card.Type.Boostable, card.Attack, card.Defence, card.Powerplay)
            {
                AttackTraining = training?.TrainedStat == Stat.Attack ? training.Value : 0,
                DefenceTraining = training?.TrainedStat == Stat.Defence ? training.Value : 0,
            };
        }
    }
}
