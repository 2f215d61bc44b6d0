/*
 * Serves a few HTML pages on open routes: some read from files, and one of card ratios built from
 * the packs at request time. Map binds each route to Page, which sets the content into the layout
 * file. The files are read again for each request, so an edit on disk shows without a restart.
 */
using System.Net;
using Microsoft.AspNetCore.Http;
using Velmora.Service.Cards;
using Velmora.Service.Collection;

namespace Velmora.Service.Pages;

/// <summary>The web pages that the game opens in the browser. The card ratios are written from the packs' real odds.</summary>
internal sealed class StaticPages(DataFiles files, Catalogue catalogue, Packs packs) : IFeature
{
    private static readonly (string Name, string Title)[] WrittenPages =
    [
        ("terms-and-conditions", "Terms and conditions"),
        ("privacy-policy", "Privacy policy"),
        ("guide", "The manager's guide"),
    ];

    public void Map(Routes routes)
    {
        foreach (var (name, title) in WrittenPages)
        {
            routes.Open.Get($"/pages/{name}", _ => Page(title, Read(name)));
        }

        routes.Open.Get("/pages/distribution", _ => Page("Card ratios", Ratios()));
    }

    /// <summary>
    /// Only the title is encoded; the content goes in as it stands, so callers must pass finished
    /// HTML. The title is replaced first, so a title marker inside the content stays untouched.
    /// </summary>
    public IResult Page(string title, string content, int status = StatusCodes.Status200OK) => Results.Text(
        Read("layout").Replace("{{title}}", WebUtility.HtmlEncode(title)).Replace("{{content}}", content),
        "text/html; charset=utf-8",
        statusCode: status);

    private string Read(string name) => File.ReadAllText(files.PathOf($"pages/{name}.html"));

    private string Ratios() =>
        Html.Lead("What each pack holds, and the chance of each kind of card. Cards of one kind are equally likely.")
        + string.Concat(packs.All.Where(pack => pack.Slots.Length > 0).Select(Ratios));

    private string Ratios(Pack pack)
    {
        var rows = pack.Slots.Select(slot => new[]
        {
            slot.Count == 1 ? "1 card" : $"{slot.Count} cards",
            string.Join(", ", slot.Odds.Select(odds => $"{TypeName(odds.Key)} {odds.Value}%")),
        });
        // The autograph chance is a fraction, so 0.05 prints as 5%, while the slot odds above
        // print unscaled.
        var autographs = pack.AutographChance > 0
            ? Html.Tag("small", $"A card that can be signed is autographed {pack.AutographChance * 100:0}% of the time.")
            : "";
        return Html.Tag("h2", pack.Name) + Html.Table(["Contents", "Chance for each card"], rows) + autographs;
    }

    /// <summary>
    /// Single throws when an odds key matches no card type, so the page fails rather than omit a
    /// chance.
    /// </summary>
    private string TypeName(string typeId) => catalogue.Types.Single(type => type.Id == typeId).Name;
}
