using Velmora.Service.Accounts;
using Velmora.Service.Cards;
using Velmora.Service.Collection;
using Velmora.Service.League;
using Velmora.Service.LineUps;
using Velmora.Service.Matches;

namespace Velmora.Service.Matchmaking;

/// <summary>Makes a user's team ready for a match.</summary>
internal sealed class Entrants(
    Database database,
    Users users,
    LineUpStore lineUps,
    OwnedCards ownedCards,
    Ladder ladder,
    Catalogue catalogue,
    GameServer games)
{
    /// <summary>The user's team, or null when he has saved no line-up. Looking for a match gives up the one he is in.</summary>
    public Entrant? Enter(int userId, LineUpKind kind)
    {
        games.MatchOf(userId)?.Forfeit(userId);
        return database.Run(db =>
        {
            if (users.Find(db, userId) is not { } user || lineUps.Find(db, userId, kind) is not { } lineUp)
            {
                return null;
            }

            var tactics = ownedCards.All(db, userId)
                .Where(owned => catalogue.Find(owned.Id) is { Kind: CardKind.Tactic, Tactic: not TacticKind.Agent });
            return new Entrant(
                userId, user.TeamName, user.Crest, user.Prestige, ladder.Of(db, userId).Division, lineUp, [.. tactics]);
        });
    }
}
