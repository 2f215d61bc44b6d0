using Velmora.CorePlatform.User;
using Velmora.Service;
using Velmora.Service.Rewards;

namespace Velmora.Journeys;

/// <summary>
/// Each route that a returning player's start calls answers, one start at a time, with each fault in turn. Every start ends
/// on a dialog or at home, and the next start is still the same account.
/// </summary>
internal static class StartUpFaults
{
    private const int Starts = 3 * 6;

    private static readonly Case[] Boot =
    [
        new(Route.Post("/discovery")),
        new(Route.Post("translations/"), "SetupState BootstrapLocalisation Error", "GetTranslationsRequest Error"),
        new(Route.Get("version/"), "AppVersionRequest Error"),
    ];

    private static readonly Case[] SignIn =
    [
        new(Route.Get("auth/refresh")),
        new(Route.Get("user/"), "GetUserModelRequest Error"),
        new(Route.Post("user/token/add"), "RegisterPushTokenRequest Error"),
    ];

    private static readonly Case[] Records =
        [new(Route.Get("user/stats/")), new(Route.Get("user/leaderboard")), new(Route.Get("user/xpbar/"), "GetXPProgressRequest Error")];

    private static readonly Case[] Catalogue =
    [
        new(Route.Get("/content/*"), "CardsStore LoadCardTypesConfig Exception", "LoadableResource Release Exception"),
        new(Route.Get("live-cards/"), "CardsStore UpdateLiveCards Error"),
        new(Route.Get("cards/*"), "CardsStore UpdateIngestionData Error"),
    ];

    private static readonly Case[] Menu =
        [new(Route.Get("news"), "GetNewsRequest Error"), new(Route.Get("store/"), "GetOrvaneStoreRequest Error", "PopulateProductList error"), new(Route.Get("languages"), "GetLanguageRequest Error", "RequestLanguageDefinitions")];

    private static readonly Case[] Greetings = [new(Route.Get("reward/"), "GetDailyLoginConfigRequest Error", "DailyLoginConfigRequest error"), new(Route.Get("reward/collect"), "GetDailyLoginRewardsRequest Error"), new(Route.Get("popups"), "GetActivePopupRequest Error", "GetActivePopupRequest error")];

    private static readonly Case[] Extras =
    [
        new(Route.Get("/support/unread")),
        new(Route.Post("/push/poll")),
        new(Route.Get("/pictures/*"), "HandleImageDownloadError"),
    ];

    [Journey("faulty-service-boot", Times = Starts)]
    private static Task FaultyBoot(Player player) => Start(player, Boot, isGuest: true);

    [Journey("faulty-service-boot", Run = 2)]
    private static Task AfterBoot(Player player) => Check(player);

    [Journey("faulty-service-sign-in", Times = Starts)]
    private static Task FaultySignIn(Player player) => Start(player, SignIn, isGuest: true);

    [Journey("faulty-service-sign-in", Run = 2)]
    private static Task AfterSignIn(Player player) => Check(player);

    [Journey("faulty-service-records", Times = Starts)]
    private static Task FaultyRecords(Player player) => Start(player, Records, isGuest: false);

    [Journey("faulty-service-records", Run = 2)]
    private static Task AfterRecords(Player player) => Check(player);

    [Journey("faulty-service-catalogue", Times = Starts)]
    private static Task FaultyCatalogue(Player player) => Start(player, Catalogue, isGuest: true);

    [Journey("faulty-service-catalogue", Run = 2)]
    private static Task AfterCatalogue(Player player) => Check(player);

    [Journey("faulty-service-menu", Times = Starts)]
    private static Task FaultyMenu(Player player) => Start(player, Menu, isGuest: false);

    [Journey("faulty-service-menu", Run = 2)]
    private static Task AfterMenu(Player player) => Check(player);

    [Journey("faulty-service-greetings", Times = Starts)]
    private static Task FaultyGreetings(Player player) => Start(player, Greetings, isGuest: false, greeted: false);

    [Journey("faulty-service-greetings", Run = 2)]
    private static Task AfterGreetings(Player player) => Check(player);

    [Journey("faulty-service-extras", Times = Starts)]
    private static Task FaultyExtras(Player player) => Start(player, Extras, isGuest: true);

    [Journey("faulty-service-extras", Run = 2)]
    private static Task AfterExtras(Player player) => Check(player);

    private static async Task Start(Player player, Case[] cases, bool isGuest, bool greeted = true)
    {
        var faultCount = FaultSteps.All.Count;
        var (faulty, fault) = (cases[player.Run.Index / faultCount], FaultSteps.All[player.Run.Index % faultCount]);
        Console.WriteLine($"     {faulty.Route}: {fault}");
        Array.ForEach(faulty.Errors, player.ExpectError);
        using var faults = new FaultSwitch();
        player.Service.Start(faults.Install);
        if (UserStore.LoadUserFile() is null)
        {
            player.SignUp(isGuest);
        }

        var userId = UserStore.LoadUserFile()!.UserId;
        player.InService(db =>
        {
            if (greeted)
            {
                player.SkipGreetings(db, userId);
                return;
            }

            // Every pop-up afresh at each start, and today's reward too unless pop-ups are the point: a start that
            // shows the reward asks for no pop-up.
            db.Execute($"DELETE FROM popups_seen WHERE user_id = {userId}");
            if (faulty.Route.Path.StartsWith("reward/", StringComparison.Ordinal))
            {
                db.Execute($"DELETE FROM daily_logins WHERE user_id = {userId}");
            }
            else
            {
                player.Service.Get<DailyLogin>().Stamp(db, userId, db.Today, position: 1);
            }
        });

        faults.Arm(faulty.Route, fault);
        player.Launch();
        await player.Recover(faults, FaultSteps.Home);
        player.KeepsAccount(userId);
    }

    private static async Task Check(Player player)
    {
        var userId = UserStore.LoadUserFile()!.UserId;
        player.Service.Start();
        player.InService(db => player.SkipGreetings(db, userId));
        await player.StartAtHome();
        await player.HoldsAccount(userId);
    }

    /// <summary>A route, and the errors that the client logs, as it should, when the route fails.</summary>
    private sealed record Case(Route Route, params string[] Errors);
}
