using System.Text.Json.Nodes;
using Velmora.Service.Cards;

namespace Velmora.Journeys;

/// <summary>
/// The shipped catalogue grown to a given size with copies of its base players, under new ids and spread over the clubs,
/// so that every page of the binder grows alike.
/// </summary>
internal static class LargeCatalogue
{
    private const string BaseType = "base";

    public static Catalogue Make(int cardCount)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "assets", "service", "catalogue.json");
        var file = JsonNode.Parse(File.ReadAllText(shipped))!;
        var cards = file["cards"]!.AsArray();
        var players = cards.Where(card => (string?)card!["type"] == BaseType).ToArray();
        for (var copy = 0; cards.Count < cardCount; copy++)
        {
            var card = players[copy % players.Length]!.DeepClone();
            card["id"] = $"L{copy:0000}";
            cards.Add(card);
        }

        return Catalogue.Parse(file.ToJsonString());
    }
}
