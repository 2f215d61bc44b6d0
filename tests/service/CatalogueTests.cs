/*
 * Checks that the catalogue's data keeps fixed conventions, that drawn content does not vary with
 * the culture, and that cards, pictures and content files are served or refused as expected. Two
 * tests only read the static catalogue; the other two each start their own TestService and ask it
 * through its anonymous client. PicturesIn walks the parsed data files and collects the names that
 * the picture test then requests one by one.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Velmora.Service.Cards;
using Velmora.Service.Content;

namespace Velmora.Service.Tests;

public sealed class CatalogueTests
{
    private static readonly Catalogue Catalogue = Catalogue.Load();

    [Fact]
    public void TheDataFileKeepsTheClientsConventions()
    {
        // Ids must count up from 1 in list order without a gap: three releases have to be 1, 2, 3,
        // so a reordered list fails as well as a missing id.
        Assert.Equal(Enumerable.Range(1, Catalogue.Releases.Count), Catalogue.Releases.Select(release => release.Id));
        Assert.All(Catalogue.Clubs, club => Assert.True(int.TryParse(club.Id, out _)));
        // Skip(1) leaves out the lowest enum value; each other kind needs at least one tactic
        // card.
        Assert.Equal(Enum.GetValues<TacticKind>().Skip(1), Catalogue.Tactics.Select(card => card.Tactic).Distinct().Order());
        Assert.Equal(["T10", "T11", "T12", "T13", "T14", "T15"], Catalogue.TrainingCards.Select(card => card.Id));
        // Distinct keeps the order of first appearance and the right side is not deduplicated, so
        // each club with players needs exactly one boost card, in the order in which the clubs
        // first appear among the players.
        Assert.Equal(
            Catalogue.Players.Select(card => card.ClubId).Distinct(),
            Catalogue.Tactics.Where(card => card.Tactic == TacticKind.BaseCardBoost).Select(card => card.ClubId));
        // Values move in steps of a half: 7.5 passes and 7.25 fails. The card's id is the failure
        // message.
        Assert.All(Catalogue.Players, card => Assert.True(
            card is { Attack: > 0 and < 100, Defence: > 0 and < 100, Position: not Position.None } && card.Value % 0.5f == 0f,
            card.Id));

        // The halves of a duo show one front, so the numbers on it must be true of both.
        Assert.All(Catalogue.Players.Where(card => card.Type.Id == CardType.Duo).GroupBy(card => card.Id[..^1]), pair =>
        {
            Assert.Equal(2, pair.Count());
            Assert.Single(pair.DistinctBy(card => (card.Attack, card.Defence, card.Powerplay, card.Value, card.Position)));
        });
    }

    [Fact]
    public async Task CardsAreSentOnlyToAClientWithAnotherVersion()
    {
        await using var service = await TestService.StartAsync();

        var whole = (await service.Anonymous.GetAsync("cards/:")).Data;
        // Sending back the hash just received marks the client as up to date, so the answer
        // repeats the hash but leaves the cards out.
        var current = (await service.Anonymous.GetAsync($"cards/:{whole["cards_hash"]}")).Data;
        var stale = (await service.Anonymous.GetAsync("cards/:older")).Data;

        Assert.Equal((string?)whole["cards_hash"], (string?)current["cards_hash"]);
        Assert.Null(current["card_data"]);
        Assert.True(JsonNode.DeepEquals(whole, stale));
    }

    [Fact]
    public void ContentIsTheSameInEveryCulture()
    {
        static string[] HashesIn(string culture)
        {
            var before = CultureInfo.CurrentCulture;
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            // The spread fills the array at once, while the chosen culture is still set. A lazy
            // sequence would be drawn only after the culture had been put back, and the comparison
            // would prove nothing.
            string[] hashes = [.. CardContent.Draw(Catalogue).Concat(BinderContent.Draw(Catalogue)).Select(file => file.Sha256)];
            CultureInfo.CurrentCulture = before;
            return hashes;
        }

        // Swedish has both a decimal comma and a minus sign of its own.
        Assert.Equal(HashesIn("en-GB"), HashesIn("sv-SE"));
    }

    [Fact]
    public async Task EveryPictureThatADataFileNamesIsServed()
    {
        await using var service = await TestService.StartAsync();
        // A name with a slash is taken as it stands; a bare name such as x stands for two
        // pictures, banner/x and tile/x.
        var named = Directory.GetFiles(service.Get<DataFiles>().PathOf(""), "*.json")
            .SelectMany(file => PicturesIn(JsonNode.Parse(File.ReadAllText(file))))
            .SelectMany(name => name.Contains('/') ? [name] : new[] { $"banner/{name}", $"tile/{name}" })
            .ToHashSet();

        // Without this, an empty set would let the loop below pass unseen.
        Assert.NotEmpty(named);
        foreach (var name in named)
        {
            var answer = await service.Anonymous.GetAsync(service.Get<Site>().Picture(name));
            Assert.True(answer.Status == 200, name);
            // Parse throws on malformed XML, so this checks the whole picture and not just its
            // root.
            Assert.Equal("svg", XElement.Parse(answer.Text).Name.LocalName);
        }

        Task<Answer> Picture(string name) => service.Anonymous.GetAsync(service.Get<Site>().Picture(name));

        // A picture kept once drawn is the same when asked again, and is kept apart from another kind's of the same name.
        var banner = named.First(name => name.StartsWith("banner/", StringComparison.Ordinal));
        var (first, again, tile) = (await Picture(banner), await Picture(banner), await Picture(banner.Replace("banner/", "tile/")));
        Assert.Equal(first.Text, again.Text);
        Assert.NotEqual(first.Text, tile.Text);

        // An unknown name is asked for twice at the same time, and both requests must get the 404.
        Assert.All(
            await Task.WhenAll(Enumerable.Repeat("/pictures/trophy/cup-plaid.svg", 2).Select(path => service.Anonymous.GetAsync(path))),
            answer => Assert.Equal(404, answer.Status));
        // %2F is an encoded slash, so the name would lead out of the files folder if it were
        // decoded and followed.
        Assert.Equal(404, (await service.Anonymous.GetAsync("/content/Android/files/..%2Fcatalogue.json")).Status);
    }

    /// <summary>
    /// Recurses through arrays and objects; a member called "picture" gives its value and is not
    /// searched further, while plain values and null give nothing.
    /// </summary>
    private static IEnumerable<string> PicturesIn(JsonNode? node) => node switch
    {
        JsonArray items => items.SelectMany(PicturesIn),
        JsonObject members =>
            members.SelectMany(member => member.Key == "picture" ? [$"{member.Value}"] : PicturesIn(member.Value)),
        _ => [],
    };
}
