/*
 * Publishes the whole catalogue and, by page, the live cards with their current and baseline
 * figures. Map shapes clubs and types once, at registration, and hashes that snapshot, so a
 * catalogue altered later would not show under cards. The live-cards query runs over the catalogue
 * at each request instead. The property names in the Describe methods are the wire format.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Velmora.Service.Cards;

/// <summary>Gives the client the catalogue, unless it holds this version already, and the form of the live cards.</summary>
internal sealed class CatalogueRoutes(Catalogue catalogue) : IFeature
{
    public void Map(Routes routes)
    {
        var clubs = catalogue.Clubs.Select(Describe).ToArray();
        var types = catalogue.Types.Select(Describe).ToArray();
        // Renaming, reordering or adding a property in a Describe overload changes the hash just
        // as new card data does, and so makes clients fetch everything again.
        var hash = Convert.ToHexStringLower(SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(new { clubs, types })));

        // The route value needs a leading colon: with hash ab12, cards/:ab12 gets the short answer
        // and cards/ab12 the full one.
        routes.Open.Get("cards/{held}", call => call.Route("held") == $":{hash}"
            ? new { cards_hash = hash, message = "Cards are up to date." }
            : new { cards_hash = hash, message = "Cards have changed.", card_data = clubs, card_types = types });

        // Paging follows the filter: offset 10 and limit 5 give the eleventh to fifteenth live
        // cards.
        routes.Open.Get("live-cards", call => new
        {
            cards = catalogue.Players
                .Where(card => card.LiveBaseline is not null)
                .Skip(call.QueryNumber("offset", 0))
                .Take(call.QueryNumber("limit", int.MaxValue))
                .Select(DescribeForm),
        });
    }

    private static object Describe(CardType type) => new
    {
        id = type.Id,
        name = type.Name,
        lineup_limit = type.LineupLimit,
        boostable = type.Boostable,
        requires_flip = type.RequiresFlip,
        has_special_effect = type.HasSpecialEffect,
    };

    private static object Describe(Card card) => new
    {
        order_id = card.Order,
        id = card.Id,
        card_type_id = card.Type.Id,
        club_id = card.ClubId,
        position = card.Position == Position.None ? "" : card.Position.ToString(),
        player_name = card.Name,
        value = card.Value,
        defence = card.Defence,
        attack = card.Attack,
        powerplay = card.Powerplay,
        star_rating = card.Stars,
        type = card.Type.Name,
        foil = card.Type.RequiresFlip ? "foil" : "none",
        release_id = card.ReleaseId,
    };

    private static object DescribeForm(Card card) => new
    {
        id = card.Id,
        player_name = card.Name,
        position = card.Position.ToString(),
        current_attack = card.Attack,
        current_defence = card.Defence,
        base_attack = card.LiveBaseline?.Attack,
        base_defence = card.LiveBaseline?.Defence,
        stats_provider_id = $"form-{card.Id}",
    };

    /// <summary>
    /// Club is a record, so cards are matched to it by value. Releases in which the club has no
    /// card are dropped.
    /// </summary>
    private object Describe(Club club) => new
    {
        club_id = club.Id,
        club_name = club.Name,
        release = catalogue.Releases
            .Select(release => new
            {
                name = release.Name,
                cards = catalogue.InRelease(release.Id).Where(card => card.Club == club).Select(Describe).ToArray(),
            })
            .Where(release => release.cards.Length > 0)
            .ToArray(),
    };
}
