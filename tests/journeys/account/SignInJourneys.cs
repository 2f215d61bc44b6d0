/*
 * Follows players into an account: as a new guest, as a returning guest during an outage, and by
 * password after a long absence. The guest journey has three runs over one saved account: the
 * first makes it, the second starts while the sign-in cannot be refreshed, and the third must
 * still find the same guest, so their order matters. Identity is compared between the UserStore in
 * memory, the user file on disk and the service's record.
 */
using System.Text.RegularExpressions;
using Velmora.CorePlatform.GameMode;
using Velmora.CorePlatform.Login;
using Velmora.CorePlatform.MainMenu.Pages.Trophies;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Register;
using Velmora.CorePlatform.User;
using Velmora.Service;
using Velmora.Service.Accounts;
using Velmora.Service.News;
using Velmora.Service.Rewards;
using Xunit;

namespace Velmora.Journeys;

internal static class SignInJourneys
{
    private const string NewPassword = "corner-flag-9";

    [Journey("guest")]
    private static async Task BecomeAGuest(Player player)
    {
        await player.StartAtHome();

        // The account is made, but its record cannot be fetched: the player must not go on without a user.
        player.ExpectError("GetUserModelRequest Error 503");
        player.ExpectError("RegisterPushToken");
        player.Service.Get<Maintenance>().Begin("user/");
        await player.PlayAsGuest();
        await player.See(Keys.error_no_server);
        // Lifted while the dialog is still open, so that the second attempt meets a working
        // service.
        player.Service.Get<Maintenance>().End();
        await player.Answer(accept: true);
        await player.ReachHome();
        Assert.False(UserStore.Instance.HasAccount);

        await player.PlayAsGuest();
        await player.CollectSignInRewards();
        Assert.True(player.StoredUser().IsGuest);
        // Without arguments the check still searches for the present token.
        player.AssertNoFileHolds();
    }

    [Journey("starter-pack")]
    private static async Task OpenTheStarterPack(Player player)
    {
        await player.StartAtHome();
        await player.PlayAsGuest();
        var cards = await player.OpenPack("pack");
        await player.Click(Keys.continue_text);
        await player.See<TrophyAwardedView>();
        await player.Shot("trophy", 2f);

        Assert.Equal(18, cards.Length);
        // Except leaves the pack's cards that the player does not own, so an empty result means
        // that the whole pack arrived; owning further cards does no harm.
        Assert.Empty(cards.Except(RedeemJourneys.OwnedCopies(player)));
    }

    [Journey("guest-in-chinese", Locale = "zh-CN")]
    private static async Task StartInTheSystemsLanguage(Player player)
    {
        // Launched without going straight to the home screen, because the welcome text is shown
        // before it.
        player.Launch();
        await player.See(Target.Containing("欢迎来到 Velmora"));
        await player.Shot("subtitles");
        await player.ReachHome();
        await player.Shot("home");
        await player.PlayAsGuest();
        await player.OpenPack();
        await player.Click(Keys.continue_text);
        await player.See("初出茅庐");
        await player.Shot("trophy", 2f);
    }

    [Journey("guest", Run = 2)]
    private static async Task RestartDuringAnOutage(Player player)
    {
        player.ExpectError("503");
        player.Launch();
        // Begun before the home screen is reached, so that the outage is in force while the game
        // tries to resume the saved sign-in.
        player.Service.Get<Maintenance>().Begin("auth/refresh");
        await player.ReachHome();
        // The game has no account in memory now, but the file must still be there: the saved user
        // read next is what the end compares with.
        Assert.False(UserStore.Instance.HasAccount);

        // Neither way to a new account may replace the saved one, during the outage or after it.
        var saved = UserStore.LoadUserFile()!;
        await player.Click(Keys.register);
        await player.See(Keys.error_no_server);
        player.Service.Get<Maintenance>().End();
        await player.Answer(accept: true);
        await player.ReachHome();
        await player.PlayAsGuest();
        // Play has to lead on as the saved guest; a different id would mean that a second account
        // had been made.
        await player.See<GameModeState>();
        Assert.Equal(saved.UserId, player.UserId);
    }

    [Journey("guest", Run = 3)]
    private static async Task StillAGuest(Player player)
    {
        await player.StartAtHome();
        var saved = UserStore.LoadUserFile();
        Assert.Equal(UserDefines.AccountStatus.Guest, UserStore.Instance.AccountStatus);
        // The id in the file must also be the one the service knows, after both the outage and the
        // attempts to make a new account.
        Assert.Equal(saved!.UserId, player.StoredUser().Id);
        player.AssertNoFileHolds();
    }

    [Journey("login")]
    private static async Task RecoverAPasswordAfterALongAbsence(Player player)
    {
        await player.StartAtHome();
        var id = player.InService(db => CreateAbsentUser(player, db));

        await player.Click(Keys.login);
        // The home screen offers the same two words, so each click is confined to the form that is
        // open.
        await player.Click(((Target)Keys.register).In(await player.See<LoginViewController>()));
        await player.Click(((Target)Keys.login).In(await player.See<RegisterViewController>()));
        await player.Fill("email", Player.Email);
        await player.Shot("form");
        Assert.False(player.CanClick("Submit"));
        await player.Fill("password", "a wrong guess");

        // The button is judged as the player leaves a field, and Enter leaves it before it presses the button.
        Assert.False(player.CanClick("Submit"));
        await player.Press(Key.Enter);
        await player.See(Keys.incorrect_user_details);
        await player.Shot("refused");

        await player.Click(Keys.forgot_password);
        await player.Fill(nameof(PopUpDefines.TextPopupInputFieldType.EmailAddress), Player.Email);
        await player.Answer(accept: true);
        await player.See(Keys.password_request_submitted);

        await player.Click(Keys.got_a_reset_code);
        // Takes the digits alone: from "code is 123456" group 1 is 123456. The confirmation
        // awaited above comes first, so that the mail is there to be read; without a match the
        // group would be empty.
        await player.Fill("ResetCode", Regex.Match(player.LatestMail(), @"code is (\d+)").Groups[1].Value);
        await player.Fill("Password", NewPassword);
        await player.Shot("reset");
        await player.Answer(accept: true);
        await player.See(Keys.password_updated);

        // The address is still in the login form from the refused attempt, so only the password is
        // replaced.
        await player.Fill("password", NewPassword);
        await player.Click("Submit");
        // The long absence set up in CreateAbsentUser brings the season notice and then the
        // welcome pack, and both have to be worked through before the home screen.
        await player.See(Keys.season_transition_service_title);
        await player.Shot("new-season");
        await player.Click(Keys.continue_text);
        await player.See(Keys.login_welcome_back);
        await player.Shot("welcome-pack");
        await player.Click(Keys.open_free_pack);
        await player.CollectSignInRewards();
        await player.ReachHome();

        Assert.Equal((id, true), (player.UserId, UserStore.Instance.IsLoggedIn));
        player.AssertNoFileHolds(Player.Password, NewPassword, "a wrong guess");
    }

    /// <summary>
    /// Makes a registered user whose last login lies exactly LongAbsence back, by the service's own
    /// clock. The account comes first, since the other calls need its id. The daily login is
    /// stamped for today and the published popups are emptied, so that neither puts a further
    /// screen between those the journey waits for.
    /// </summary>
    private static int CreateAbsentUser(Player player, Transaction db)
    {
        var id = player.Service.Get<SignIn>().CreateAccount(db, []);
        player.Service.Get<Credentials>().Register(db, id, Player.Email, Player.Password);
        player.Service.Get<Users>().SetLastLogin(db, id, db.Now - SignIn.LongAbsence);
        player.Service.Get<DailyLogin>().Stamp(db, id, db.Today, position: 1);
        player.Service.Get<Popups>().Published = [];
        return id;
    }
}
