/*
 * Tests the life of an account through the service's HTTP answers: guest, registration, sign-in,
 * token renewal, password reset, one-time rewards and deletion. Each test starts a TestService of
 * its own, so none depends on another's data. Time passes only as far as a test advances the
 * service's clock, and mails are read back from the outbox folder. The helpers at the end wrap the
 * requests for sign-in and password reset that several tests share.
 */
using System.Text;
using System.Text.RegularExpressions;
using Velmora.Service.Accounts;
using static Velmora.Service.Tests.TestSetup;

namespace Velmora.Service.Tests;

public class AccountTests
{
    [Fact]
    public async Task AGuestOpensAStarterPackAndKeepsHisCardsWhenHeRegisters()
    {
        await using var service = await TestService.StartAsync();
        var welcome = await service.Anonymous.PostAsync("auth/register-guest", "{}");
        var guest = service.As(welcome);
        var cards = await guest.CardsAsync();
        // A new guest gets exactly one pack, and each of its cards is counted once in his
        // collection.
        Assert.All(welcome.Rewards("Pack").Single()["cards"]!.AsArray(), card => Assert.Equal(1, cards[(string)card!["id"]!]));
        Assert.Equal(2, welcome.Data["crest"]!.AsArray().Count);
        Assert.Matches("^[A-Za-z0-9]+$", guest.Token);

        var upgrade = await guest.PostAsync("auth/register", Registration("Sam@Example.org"));
        // The pack belongs to the guest's start; registering must not grant another.
        Assert.Empty(upgrade.Rewards("Pack"));

        var player = service.As(await LoginAsync(service, "SAM@example.org", Password));
        var record = (await player.GetAsync("user/")).Data;
        // The same id with is_guest now false shows that the guest's record was upgraded, not
        // replaced by a new one.
        Assert.Equal((guest.Id, false), ((int)record["id"]!, (bool)record["is_guest"]!));
        Assert.Equal("Red Otters", (string?)record["team_name"]);
        Assert.Equal(
            """{"name":"Shield","asset_id":3,"primary_color":14490660,"secondary_color":16777215}""",
            record["crest"]![0]!.ToJsonString());
        Assert.Equal(cards, await player.CardsAsync());
    }

    [Fact]
    public async Task ARefusedRegistrationLeavesTheGuestAsHeWas()
    {
        await using var service = await TestService.StartAsync();
        // Takes the address that the first case then asks for in capitals, hence its 409; the
        // other cases fail validation with 422.
        await service.NewRegisteredAsync();
        var guest = await service.NewGuestAsync();
        var before = (await guest.GetAsync("user/")).Text;

        (object Request, int Status)[] cases =
        [
            (Registration("SAM@example.org"), 409),
            (Registration("kim@example"), 422),
            (Registration("kim@example.org\nBcc: x@example.org"), 422),
            (Registration("kim@example.org", "short"), 422),
            (Registration("kim@example.org", age: -1), 422),
            (Registration("kim@example.org", first: "<b>Bold"), 422),
        ];
        // All the cases go to the same guest, so the comparison after the loop covers any trace
        // that one of them left.
        foreach (var (request, status) in cases)
        {
            Assert.Equal(status, (await guest.PostAsync("auth/register", request)).Status);
        }

        Assert.Equal(before, (await guest.GetAsync("user/")).Text);
    }

    [Fact]
    public async Task AChildsParentIsToldAndNoSecretIsStoredInTheClear()
    {
        await using var service = await TestService.StartAsync();
        // At age 10 the service asks for a parent's consent and sends the mail at once.
        var child = service.As(await service.Anonymous.PostAsync("auth/register", Registration(age: 10)));

        Assert.True((bool)(await child.GetAsync("consent")).Data["consent_sent"]!);
        Assert.Contains($"To: {Email}", LastMail(service));
        foreach (var path in Directory.GetFiles(service.DataFolder, "*", SearchOption.AllDirectories))
        {
            // The service is still running and may hold its files open for writing, which the
            // sharing mode has to permit.
            var stream = File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // Latin-1 turns every byte into one character, so binary files can be searched as text
            // without decoding errors.
            using var file = new StreamReader(stream, Encoding.Latin1);
            // The token consists of letters and digits, as the guest's test checks, so it needs no
            // escaping in the pattern.
            Assert.DoesNotMatch($"{Password}|{child.Token}", await file.ReadToEndAsync());
        }
    }

    /// <summary>
    /// A token survives its own renewal, so a client that never received the answer can still go
    /// on. Traced: the first is renewed into the second and still gets 200; renewing the second
    /// into the third ends the first, which now gets 401.
    /// </summary>
    [Fact]
    public async Task ARenewedTokenLastsUntilItsSuccessorIsRenewed()
    {
        await using var service = await TestService.StartAsync();
        var first = await service.NewGuestAsync();
        var second = first with { Token = (string)(await first.GetAsync("auth/refresh")).Data["token"]! };
        Assert.Equal(200, (await first.GetAsync("user/")).Status);

        // Changing the locale hands out a new token as well, so it counts as a renewal of the
        // second.
        var renewal = await second.PostAsync("auth/update-locale", new { locale = "de" });
        var third = first with { Token = (string)renewal.Data["token"]! };
        Assert.Equal(401, (await first.GetAsync("user/")).Status);
        Assert.Equal(200, (await third.GetAsync("user/")).Status);
    }

    [Fact]
    public async Task AResetCodeChangesThePasswordOnceAndSignsEveryoneOut()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewRegisteredAsync();
        var code = await RequestCodeAsync(service);

        // A password refused as too short does not use up the code: the same code succeeds on the
        // next line, and only then is it spent and answered with 400.
        Assert.Equal(422, await ChangePasswordAsync(service, code, "short"));
        Assert.Equal(200, await ChangePasswordAsync(service, code, "battery staple"));
        Assert.Equal(400, await ChangePasswordAsync(service, code, "a third password"));
        // This token was issued before the reset, which ends existing sign-ins along with the old
        // password.
        Assert.Equal(401, (await player.GetAsync("user/")).Status);
        Assert.Equal(401, (await LoginAsync(service, Email, Password)).Status);
        Assert.Equal(200, (await LoginAsync(service, Email, "battery staple")).Status);
    }

    [Fact]
    public async Task AResetCodeDiesOfAgeOrOfWrongGuesses()
    {
        await using var service = await TestService.StartAsync();
        await service.NewRegisteredAsync();

        var code = await RequestCodeAsync(service);
        // Advancing by exactly the lifetime is enough, so a code is already invalid at the moment
        // its lifetime is reached.
        service.Clock.Advance(PasswordRecovery.CodeLifetime);
        Assert.Equal(400, await ChangePasswordAsync(service, code, Password));

        // The first code has expired, so the guesses need a fresh one; after the permitted number
        // of wrong ones even the right code is refused.
        code = await RequestCodeAsync(service);
        for (var guess = 0; guess < PasswordRecovery.MaxWrongGuesses; guess++)
        {
            await ChangePasswordAsync(service, guess, Password);
        }

        Assert.Equal(400, await ChangePasswordAsync(service, code, Password));
    }

    [Fact]
    public async Task AReturningPlayerAndAFinishedTutorialAreRewardedOnce()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewRegisteredAsync();
        // Exactly LongAbsence already counts as long. The player's own token has to outlive it,
        // since the tutorial request below still uses it.
        service.Clock.Advance(SignIn.LongAbsence);

        // The clock stands still between the two passes, so the second sign-in is no return. The
        // second tutorial report is accepted too, but brings no coins.
        foreach (var isFirst in new[] { true, false })
        {
            var login = await LoginAsync(service, Email, Password);
            Assert.Equal(isFirst, (bool)login.Data["returningPlayerAwarded"]!);
            Assert.Equal(isFirst, login.Rewards("Pack").Count == 1);
            var tutorial = await player.PostAsync("user/beginners-help", new { beginners_help = true });
            Assert.Equal(isFirst, tutorial.Rewards("Coins").Count == 1);
        }

        Assert.True((bool)(await player.GetAsync("user/")).Data["beginners_help"]!);
    }

    [Fact]
    public async Task AnArchiveLinkWorksOnce()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewRegisteredAsync();
        // The token in the path is the whole credential: the link is opened without a sign-in,
        // shows the team once and then answers 410.
        var link = "/archive/auth/" + (string)(await player.GetAsync("auth/collection-token")).Data["token"]!;

        Assert.Contains("<h1>Red Otters</h1>", (await service.Anonymous.GetAsync(link)).Text);
        Assert.Equal(410, (await service.Anonymous.GetAsync(link)).Status);
    }

    [Fact]
    public async Task DeletingAnAccountReachesEveryTableThatNamesAUser()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewRegisteredAsync();

        Assert.NotNull((await player.GetAsync("user/delete")).Data["deleted_after"]);
        Assert.Equal(401, (await player.GetAsync("user/")).Status);
        // The next account must not inherit the deleted one's id, or anything still kept under
        // that id would pass to it.
        Assert.NotEqual(player.Id, (await service.NewRegisteredAsync()).Id);
        // Reads the schema, not the rows: it lists each table with a user_id column that lacks a
        // foreign key deleting its rows along with the user. A new table that forgets ON DELETE
        // CASCADE fails here by name, even while it is empty.
        Assert.Empty(service.Run(db => db.Query(
            $"""
            SELECT t.name FROM sqlite_schema t, pragma_table_info(t.name) c
            WHERE t.type = 'table' AND c.name = 'user_id' AND NOT EXISTS (
                SELECT 1 FROM pragma_foreign_key_list(t.name) k WHERE k."from" = c.name AND k.on_delete = 'CASCADE')
            """,
            row => row.GetString(0))));
    }

    private static Task<Answer> LoginAsync(TestService service, string email, string password) =>
        service.Anonymous.PostAsync("auth/login", new { email, password, locale = "en" });

    private static async Task<int> ChangePasswordAsync(TestService service, int code, string password) =>
        (await service.Anonymous.PostAsync("user/change-password", new { code, password })).Status;

    /// <summary>
    /// Asks for a reset and takes the first six digits in a row from the newest mail. The code
    /// travels as a number, so leading zeros drop out: 004217 is sent as 4217.
    /// </summary>
    private static async Task<int> RequestCodeAsync(TestService service)
    {
        await service.Anonymous.PostAsync("user/forgot-password", new { email = Email });
        return int.Parse(Regex.Match(LastMail(service), @"\d{6}").Value);
    }

    /// <summary>
    /// The newest mail is the one whose file name sorts last, so the outbox has to name its files
    /// in order of sending. With no mail, Max gives null and reading throws.
    /// </summary>
    private static string LastMail(TestService service) =>
        File.ReadAllText(Directory.GetFiles(service.Get<MailOutbox>().Folder).Max()!);
}
