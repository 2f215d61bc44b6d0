/*
 * Creates accounts and opens sessions on them. RegisterGuest, Register and Login each settle on a
 * user id, make their changes and end in Admit, which stamps the login, issues a token and returns
 * the account's state. Refresh only stamps the login and renews the token. A RewardList is passed
 * along the way to gather what was awarded for the answer. Login measures the player's absence
 * from last_login, so it has to do so before Admit overwrites it.
 */
using Velmora.Service.Collection;
using Velmora.Service.Localisation;
using Velmora.Service.Rewards;
using Velmora.Service.Trophies;

namespace Velmora.Service.Accounts;

/// <summary>The ways into an account: as a guest, by registering, by logging in, and with a saved token.</summary>
internal sealed class SignIn(
    Users users,
    Tokens tokens,
    Credentials credentials,
    MailOutbox mail,
    Translations translations,
    Wallet wallet,
    OwnedCards ownedCards,
    Packs packs,
    TrophyCabinet trophies) : IFeature
{
    public const int StarterCoins = 500;

    /// <summary>Whoever logs in after this long away is welcomed to the new season with a pack.</summary>
    public static readonly TimeSpan LongAbsence = TimeSpan.FromDays(60);

    private const int AgeOfConsent = 13;
    private const string StarterPack = "starter";
    private const string StarterKit = "starter_kit";
    private const string WelcomeBackPack = "extra";

    private sealed record LoginRequest(string Email, string Password, string? Locale = null);

    private sealed record RegisterRequest(
        string Email,
        string Password,
        int Age,
        CrestElement?[] Crest,
        string FirstTeamName,
        string SecondTeamName,
        string? DeviceLocale = null);

    public void Map(Routes routes)
    {
        routes.Open.Post<object>("auth/register-guest", (call, _) => RegisterGuest(call));
        routes.Open.Post<RegisterRequest>("auth/register", Register);
        routes.Open.Post<LoginRequest>("auth/login", Login);
        routes.Get("auth/refresh", Refresh);
        // Read straight from the table, as a User does not carry consent_sent.
        routes.Get("consent", call => new
        {
            consent_sent = call.Db.Exists($"SELECT 1 FROM users WHERE id = {call.User.Id} AND consent_sent"),
        });
    }

    /// <summary>A guest with the starter collection. The squad comes as a pack; tactics and coins are simply there.</summary>
    public int CreateAccount(Transaction db, RewardList rewards, string locale = Translations.DefaultLocale)
    {
        // Create comes first, since the other steps store their data under the new id. wallet.Add
        // and ownedCards.Add are not given the RewardList, so the starting coins and the kit do
        // not appear among the answer's rewards.
        var id = users.Create(db).Id;
        users.SetLocale(db, id, locale);
        wallet.Add(db, id, StarterCoins);
        ownedCards.Add(db, id, packs[StarterKit].Cards);
        packs.Award(db, id, StarterPack, rewards);
        trophies.Count(db, id, TrophyEvent.StarterPackOpened, rewards);
        return id;
    }

    private object RegisterGuest(Call call)
    {
        var rewards = new RewardList();
        return Admit(call.Db, CreateAccount(call.Db, rewards, LanguageOf(call)), rewards);
    }

    /// <summary>The language that the game is being played in, which need not be the device's.</summary>
    private string LanguageOf(Call call, string? deviceLocale = null) =>
        translations.Supported(call.Http.Request.Headers.AcceptLanguage.FirstOrDefault() ?? deviceLocale);

    private object Register(Call call, RegisterRequest request)
    {
        // Refused before an account is created. An age of 0 passes and then counts as under age.
        if (request.Age < 0)
        {
            throw Refusal.Unacceptable("That date of birth is in the future.");
        }

        var db = call.Db;
        var rewards = new RewardList();
        // A guest keeps his id, and with it his cards and coins, and gets no second starter
        // collection, so his rewards stay empty. Any other sender gets a new account.
        var id = call.Sender is { IsGuest: true } guest
            ? guest.Id
            : CreateAccount(db, rewards, LanguageOf(call, request.DeviceLocale));
        users.SetTeamName(db, id, TeamName.Join(request.FirstTeamName, request.SecondTeamName));
        users.SetCrest(db, id, CrestElement.Checked(request.Crest));
        credentials.Register(db, id, request.Email, request.Password);
        // An age of 12 leads to the mail, 13 does not. The user is read afresh because the mail
        // needs the name and address stored just above.
        if (request.Age < AgeOfConsent)
        {
            NotifyParent(db, users.Get(db, id));
        }

        return Admit(db, id, rewards);
    }

    private void NotifyParent(Transaction db, User child)
    {
        db.Execute($"UPDATE users SET consent_sent = 1 WHERE id = {child.Id}");
        // The outbox writes the message only when the transaction commits, so a registration that
        // fails after this sends nothing.
        mail.Send(db, child.Email!, "Your consent to a Velmora account", $"""
            A player under {AgeOfConsent} has registered the team {child.TeamName} and gave your address as that of a parent or
            guardian. Other players see only the team's name and crest, and nothing in the game costs money.

            If you agree, there is nothing to do. If not, choose Delete account in the game's settings.
            """);
    }

    private object Login(Call call, LoginRequest request)
    {
        var db = call.Db;
        var id = credentials.Verify(db, request.Email, request.Password);
        // Without a locale in the request, the stored one stays.
        if (request.Locale is not null)
        {
            users.SetLocale(db, id, translations.Supported(request.Locale));
        }

        var rewards = new RewardList();
        // Must be worked out before Admit sets last_login to now, or the absence would be zero.
        // Exactly 60 days is long enough.
        var isReturning = db.Now - users.LastLogin(db, id) >= LongAbsence;
        if (isReturning)
        {
            packs.Award(db, id, WelcomeBackPack, rewards);
        }

        return Admit(db, id, rewards, isReturning);
    }

    private object Refresh(Call call)
    {
        // Renewing a saved token counts as a login, so the absence that Login measures starts
        // again from here.
        users.SetLastLogin(call.Db, call.User.Id, call.Db.Now);
        return new { token = tokens.Renew(call) };
    }

    private object Admit(Transaction db, int userId, RewardList rewards, bool isReturning = false)
    {
        users.SetLastLogin(db, userId, db.Now);
        // Read after the caller's changes, so that a new team name or crest is in the answer and
        // isGuest is false once an address is stored.
        var user = users.Get(db, userId);
        return new
        {
            userId,
            isGuest = user.IsGuest,
            token = tokens.Issue(db, userId),
            cards = ownedCards.All(db, userId).Select(card => card.Id),
            teamName = user.TeamName,
            orvaneCoins = wallet.Balance(db, userId),
            hasExtraTradeSlot = user.HasExtraTradeSlot,
            beginnersHelp = user.HasCompletedTutorial,
            crest = user.Crest,
            returningPlayerAwarded = isReturning,
            rewards,
        };
    }
}
