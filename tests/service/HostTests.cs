/*
 * Exercises what the routes share: tokens, transactions, refusal of bad input, maintenance,
 * translations and the links inside answers. Each test starts its own TestService and acts either
 * as a guest, whose client carries a token, or as the anonymous client, which stands for a caller
 * without one. Most checks go through HTTP answers, while the transaction test calls the wallet
 * directly inside service.Run.
 */
using System.Text.RegularExpressions;
using Velmora.Service.News;
using Velmora.Service.Rewards;

namespace Velmora.Service.Tests;

public class HostTests
{
    [Fact]
    public async Task OnlyAKnownTokenOpensARouteAndItSurvivesARestart()
    {
        await using var service = await TestService.StartAsync();
        var guest = await service.NewGuestAsync();
        // The guest's client is kept across the restart, so its token must still be known to the
        // restarted service.
        await service.RestartAsync();

        Assert.Equal(200, (await guest.GetAsync("user/xpbar/")).Status);
        Assert.Equal(401, (await service.Anonymous.GetAsync("user/xpbar/")).Status);
        // The copy differs from the guest only in its token, which shows that the token alone
        // decides the 401.
        Assert.Equal(401, (await (guest with { Token = "forged" }).GetAsync("user/xpbar/")).Status);
        Assert.Equal("Not found.", (await guest.GetAsync("no/such.route")).Message);
    }

    [Fact]
    public async Task ARefusalUndoesTheWholeTransaction()
    {
        await using var service = await TestService.StartAsync();
        var guest = await service.NewGuestAsync();
        var wallet = service.Get<Wallet>();
        var before = service.Run(db => wallet.Balance(db, guest.Id));

        // Adding 10 and then spending 11 more than the old balance falls one coin short: from 500
        // the wallet reaches 510 and is asked for 511. Spend throws after Add has already run, so
        // the unchanged balance below proves that the addition was rolled back too.
        Assert.Throws<Refusal>(() => service.Run(db =>
        {
            // Committed handlers must not run for a transaction that fails; if this one did, the
            // test would fail.
            db.Committed += () => Assert.Fail("Nothing was committed.");
            wallet.Add(db, guest.Id, 10);
            wallet.Spend(db, guest.Id, before + 11);
        }));

        Assert.Equal(before, service.Run(db => wallet.Balance(db, guest.Id)));
    }

    [Fact]
    public async Task BadInputIsRefusedWithAMessageAndNeverAFault()
    {
        await using var service = await TestService.StartAsync();
        var guest = await service.NewGuestAsync();
        string[] paths =
        [
            "auth/register", "auth/login", "user/forgot-password", "user/change-password", "user/teams", "crest/", "user/lineup",
            "user/token/add", "user/prompt", "popups", "pack/redeem", "pack/trade/", "store/purchase", "swap/collect",
            "translations/", "/support/messages",
        ];
        string[] bodies =
        [
            "", "null", "{", "[]", "{}",
            """{"email":null,"code":1e40,"locale":7,"crest":[null,null],"duplicates":[null,null,null],"text":" ","id":"x"}""",
            """{"formation_type":0,"on_field_cards":[null],"sub_cards":[],"training_cards":[null],"product_id":"\ud800"}""",
        ];

        // Pairs each of the 16 paths with each of the 7 bodies, 112 requests in all.
        foreach (var (path, body) in paths.SelectMany(path => bodies.Select(body => (path, body))))
        {
            var answer = await guest.PostAsync(path, body);
            // A 5xx would mean that an exception got through, and a success that bad input was
            // accepted; both fail, as does a refusal without a message.
            Assert.True(answer is { Status: >= 400 and < 500, Message: not null }, $"{path} {body}: {answer.Text}");
        }
    }

    [Fact]
    public async Task MaintenanceClosesTheChosenPathsUntilItEnds()
    {
        await using var service = await TestService.StartAsync();
        var guest = await service.NewGuestAsync();

        service.Get<Maintenance>().Begin("auth/refresh");
        Assert.Equal(503, (await guest.GetAsync("auth/refresh")).Status);
        // Only the path given to Begin is closed, so the version stays readable during
        // maintenance.
        Assert.Matches(@"^\d+\.\d+\.\d+$", (string?)(await service.Anonymous.GetAsync("version/")).Data[0]!["version_id"]);

        service.Get<Maintenance>().End();
        Assert.Equal(200, (await guest.GetAsync("auth/refresh")).Status);
    }

    [Fact]
    public async Task EveryLanguageHasTheWholeTable()
    {
        await using var service = await TestService.StartAsync();
        var languages = (await service.Anonymous.GetAsync("languages")).Data["languages"]!.AsArray();
        var english = await NamesAsync("en");

        Assert.Contains("settings", english);
        // The appended "../nl" is shaped like a path, not a language code, and must still be
        // answered with a full table.
        foreach (var locale in languages.Select(language => (string)language!["locale"]!).Append("../nl"))
        {
            // The first argument is the required subset: a language may hold more names than
            // English but may not lack one.
            Assert.Superset(english, await NamesAsync(locale));
        }

        async Task<HashSet<string>> NamesAsync(string locale) =>
        [
            .. (await service.Anonymous.PostAsync("translations/", new { locale })).Data["elements"]!.AsArray()
                .Select(text => (string)text!["element"]!),
        ];
    }

    [Fact]
    public async Task EveryPictureAndPageThatAnAnswerLinksToIsServedWithoutAToken()
    {
        await using var service = await TestService.StartAsync();
        var guest = await service.NewGuestAsync();
        var pages = (string?)(await service.Anonymous.PostAsync("/discovery", new { app_version = "1.0.0" })).Data["static_site"];
        // The trailing space matters: the pattern below reads a link up to a quote or white space,
        // so without it the last link would swallow the JSON appended next.
        var text = $"http://{pages}/distribution http://{pages}/terms-and-conditions http://{pages}/privacy-policy ";
        foreach (var path in new[] { "languages", "store/", "user/trophies", "news?limit=1000&offset=0" })
        {
            text += (await guest.GetAsync(path)).Data.ToJsonString();
        }

        // The popup is fetched before it is answered, because an answered popup gives way to the
        // next; one round for each published popup lets the links of them all be gathered.
        foreach (var popup in service.Get<Popups>().Published)
        {
            text += (await guest.GetAsync("popups")).Text;
            await guest.PostAsync("popups", new { popupId = popup.Id });
        }

        foreach (var link in Regex.Matches(text, """http://[^"\s/]+/(pictures|pages)/[^"\s]+""").Select(m => m.Value).Distinct())
        {
            // The anonymous client carries no token, as when a link is opened outside the app.
            Assert.True((await service.Anonymous.GetAsync(link)).Status == 200, link);
        }
    }
}
