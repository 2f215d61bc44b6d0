/*
 * Shows a user's collection as a web page, reached through a token that lasts five minutes. The
 * game asks for the token on a route that knows the user, and Issue stores only its hash. The
 * browser then brings the token to Show, which spends it and builds a section for each club.
 */
using Microsoft.AspNetCore.Http;
using Velmora.Service.Accounts;
using Velmora.Service.Cards;
using Velmora.Service.Collection;

namespace Velmora.Service.Pages;

/// <summary>A user's collection as a web page. The token in its address works once, as browsers keep a history.</summary>
internal sealed class CollectionArchive(StaticPages pages, Users users, Catalogue catalogue, OwnedCards ownedCards) : IFeature
{
    private static readonly TimeSpan TokenLifetime = TimeSpan.FromMinutes(5);

    public string Tables => """
        CREATE TABLE IF NOT EXISTS archive_tokens (
            hash TEXT PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            expires_at INTEGER NOT NULL)
        """;

    public void Map(Routes routes)
    {
        routes.Get("auth/collection-token", call => new { token = Issue(call.Db, call.User.Id) });
        // This route takes no user from the call; the token alone tells whose collection to show.
        routes.Open.Get("/archive/auth/{token}", call => Show(call.Db, call.Route("token")));
    }

    private static string Issue(Transaction db, int userId)
    {
        var token = Secrets.NewToken();
        db.Execute($"INSERT INTO archive_tokens VALUES ({Secrets.HashToken(token)}, {userId}, {db.Now + TokenLifetime})");
        return token;
    }

    /// <summary>
    /// Lists only the cards he owns but counts against the whole club, as in "3 of 11".
    /// </summary>
    private static string ClubSection(IGrouping<Club, Card> club, Dictionary<string, OwnedCard> owned)
    {
        var rows = club.Where(card => owned.ContainsKey(card.Id)).Select(card => new[]
        {
            owned[card.Id].Autographed ? $"{card.Name} (signed)" : card.Name,
            card.Type.Name,
            Wire.Text(owned[card.Id].Copies),
        }).ToList();
        return Html.Tag("h2", $"{club.Key.Name} · {rows.Count} of {club.Count()}")
            + (rows.Count > 0 ? Html.Table(["Card", "Kind", "Copies"], rows) : Html.Tag("small", "No cards yet."));
    }

    private IResult Show(Transaction db, string token)
    {
        // Expired rows go first, because the next statement does not look at the time. A token is
        // already dead at exactly five minutes.
        db.Execute($"DELETE FROM archive_tokens WHERE expires_at <= {db.Now}");
        // Deleting with RETURNING finds and spends the token in one step, so a second visit finds
        // no row.
        var userId = db.Number($"DELETE FROM archive_tokens WHERE hash = {Secrets.HashToken(token)} RETURNING user_id");
        if (users.Find(db, userId) is not { } user)
        {
            var advice = Html.Lead("This link has been used or has expired. Open the archive again from the game's settings.");
            return pages.Page("Collection archive", advice, StatusCodes.Status410Gone);
        }

        // ToDictionary throws on a repeated key, so this needs one entry per card id. The count is
        // therefore of different cards, not copies.
        var owned = ownedCards.All(db, userId).ToDictionary(card => card.Id);
        var clubs = catalogue.Cards.GroupBy(card => card.Club).Select(club => ClubSection(club, owned));
        var summary = Html.Lead($"Collection archive: {owned.Count} of {catalogue.Cards.Count} cards.");
        return pages.Page(user.TeamName, summary + string.Concat(clubs));
    }
}
