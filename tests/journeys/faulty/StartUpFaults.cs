using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.User;
using Velmora.Service;
using Velmora.Service.Rewards;

namespace Velmora.Journeys;

/// <summary>
/// Each route that a returning player's start calls answers, one start at a time, with each fault in turn. Every start ends
/// on a dialog or at home, and a last start, with the service well, is still the same account with the same coins and cards.
/// A journey to each route, so that they run side by side.
/// </summary>
internal static class StartUpFaults
{
    private const string Prefix = "faulty-service-start-";
    private const int Faults = FaultSteps.Count;

    private static readonly Dictionary<string, Case> Cases = new Case[]
    {
        new("discovery", Route.Post("/discovery"), IsGuest: true),
        new("translations", Route.Post("translations/"), IsGuest: true, "BootstrapLocalisation Error", "GetTranslationsRequest Error"),
        new("version", Route.Get("version/"), IsGuest: true, "AppVersionRequest Error"),
        new("refresh", Route.Get("auth/refresh"), IsGuest: true),
        new("user", Route.Get("user/"), IsGuest: true, "GetUserModelRequest Error"),
        new("push-token", Route.Post("user/token/add"), IsGuest: true, "RegisterPushTokenRequest Error"),
        new("stats", Route.Get("user/stats/"), IsGuest: false),
        new("leaderboard", Route.Get("user/leaderboard"), IsGuest: false, "LeaderboardRequest Error"),
        new("xp", Route.Get("user/xpbar/"), IsGuest: false, "GetXPProgressRequest Error"),
        new("content", Route.Get("/content/*"), IsGuest: true, "LoadCardTypesConfig Exception", "LoadableResource Release Exception"),
        new("live-cards", Route.Get("live-cards/"), IsGuest: true, "CardsStore UpdateLiveCards Error"),
        new("cards", Route.Get("cards/*"), IsGuest: true, "CardsStore UpdateIngestionData Error"),
        new("store", Route.Get("store/"), IsGuest: false, "GetOrvaneStoreRequest Error", "PopulateProductList error"),
        new("languages", Route.Get("languages"), IsGuest: false, "GetLanguageRequest Error", "RequestLanguageDefinitions"),
        new("calendar", Route.Get("reward/"), IsGuest: false, "GetDailyLoginConfigRequest Error", "DailyLoginConfigRequest error"),
        new("reward", Route.Get("reward/collect"), IsGuest: false, "GetDailyLoginRewardsRequest Error"),
        new("popups", Route.Get("popups"), IsGuest: false, "GetActivePopupRequest Error", "GetActivePopupRequest error"),
        new("support", Route.Get("/support/unread"), IsGuest: true),
        new("push", Route.Post("/push/poll"), IsGuest: true),
    }.ToDictionary(entry => Prefix + entry.Name);

    [Journey(Prefix + "discovery", Times = Faults)]
    [Journey(Prefix + "translations", Times = Faults)]
    [Journey(Prefix + "version", Times = Faults)]
    [Journey(Prefix + "refresh", Times = Faults)]
    [Journey(Prefix + "user", Times = Faults)]
    [Journey(Prefix + "push-token", Times = Faults)]
    [Journey(Prefix + "stats", Times = Faults)]
    [Journey(Prefix + "leaderboard", Times = Faults)]
    [Journey(Prefix + "xp", Times = Faults)]
    [Journey(Prefix + "content", Times = Faults)]
    [Journey(Prefix + "live-cards", Times = Faults)]
    [Journey(Prefix + "cards", Times = Faults)]
    [Journey(Prefix + "store", Times = Faults)]
    [Journey(Prefix + "languages", Times = Faults)]
    [Journey(Prefix + "calendar", Times = Faults)]
    [Journey(Prefix + "reward", Times = Faults)]
    [Journey(Prefix + "popups", Times = Faults)]
    [Journey(Prefix + "support", Times = Faults)]
    [Journey(Prefix + "push", Times = Faults)]
    private static async Task Start(Player player)
    {
        var faulty = Cases[player.Run.Name];
        var fault = FaultSteps.All[player.Run.Index];
        Console.WriteLine($"     {faulty.Route}: {fault}");
        Array.ForEach(faulty.Errors, player.ExpectError);
        using var faults = new FaultSwitch();
        player.Service.Start(faults.Install);
        if (UserStore.LoadUserFile() is null)
        {
            player.SignUp(faulty.IsGuest);
        }

        var userId = UserStore.LoadUserFile()!.UserId;
        player.InService(db => Greet(player, db, userId, faulty.Route));
        faults.Arm(faulty.Route, fault);
        player.Launch();
        await player.Recover(faults, FaultSteps.Home);
        if (faulty.Route == Route.Get("reward/collect"))
        {
            // A collect whose answer was lost may have paid the day's coins all the same: they show from the next refresh.
            var refreshed = new TaskCompletionSource();
            UserStore.Instance.User!.RequestDataUpdate(refreshed.SetResult, _ => refreshed.SetResult());
            await refreshed.Task;
        }

        player.KeepsAccount(userId);
    }

    [Journey(Prefix + "discovery", Run = 2)]
    [Journey(Prefix + "translations", Run = 2)]
    [Journey(Prefix + "version", Run = 2)]
    [Journey(Prefix + "refresh", Run = 2)]
    [Journey(Prefix + "user", Run = 2)]
    [Journey(Prefix + "push-token", Run = 2)]
    [Journey(Prefix + "stats", Run = 2)]
    [Journey(Prefix + "leaderboard", Run = 2)]
    [Journey(Prefix + "xp", Run = 2)]
    [Journey(Prefix + "content", Run = 2)]
    [Journey(Prefix + "live-cards", Run = 2)]
    [Journey(Prefix + "cards", Run = 2)]
    [Journey(Prefix + "store", Run = 2)]
    [Journey(Prefix + "languages", Run = 2)]
    [Journey(Prefix + "calendar", Run = 2)]
    [Journey(Prefix + "reward", Run = 2)]
    [Journey(Prefix + "popups", Run = 2)]
    [Journey(Prefix + "support", Run = 2)]
    [Journey(Prefix + "push", Run = 2)]
    private static async Task Check(Player player)
    {
        var userId = UserStore.LoadUserFile()!.UserId;
        player.Service.Start();
        player.InService(db => player.SkipGreetings(db, userId));
        await player.StartAtHome();
        await player.HoldsAccount(userId);
    }

    /// <summary>A new player asks to play as a guest, and the account is made, or not, as the route answers.</summary>
    [Journey("faulty-service-new-guest", Times = Faults)]
    private static async Task NewGuest(Player player)
    {
        var fault = FaultSteps.All[player.Run.Index];
        Console.WriteLine($"     POST auth/register-guest: {fault}");
        player.ExpectError("RegisterGuestRequest");
        using var faults = new FaultSwitch();
        player.Service.Start(faults.Install);
        Assets.Register(typeof(UserModel).Assembly);
        UserFile.Save(null);
        await player.StartAtHome();
        faults.Arm(Route.Post("auth/register-guest"), fault);
        await player.PlayAsGuest();
        await player.Recover(faults, FaultSteps.Home);

        // A retry goes on from home through the welcome.
        await player.Wait(2f);
        await player.Recover(faults, FaultSteps.Home);
        if (!UserStore.Instance.HasAccount)
        {
            // Nothing half made is kept, and asking again, with the service well, makes the guest.
            Assert.Null(UserStore.LoadUserFile());
            await player.PlayAsGuest();
            await player.CollectSignInRewards();
            await player.Recover(faults, FaultSteps.Home);
        }

        player.KeepsAccount(UserStore.Instance.User!.UserId);
    }

    [Journey("faulty-service-new-guest", Run = 2)]
    private static async Task KeepsTheLastGuest(Player player)
    {
        await Check(player);
        Assert.True(UserStore.Instance.User!.IsGuest);
    }

    /// <summary>A pop-up at the start is closed, and the service is told that it has been seen, whatever the answer.</summary>
    [Journey("faulty-service-popup-seen", Times = Faults)]
    private static async Task PopupSeen(Player player)
    {
        var fault = FaultSteps.All[player.Run.Index];
        var route = Route.Post("popups");
        Console.WriteLine($"     {route}: {fault}");
        using var faults = new FaultSwitch();
        player.Service.Start(faults.Install);
        if (UserStore.LoadUserFile() is null)
        {
            player.SignUp(isGuest: false);
        }

        var userId = UserStore.LoadUserFile()!.UserId;
        player.InService(db => Greet(player, db, userId, route));
        faults.Arm(route, fault);
        player.Launch();
        await player.SkipFirstClip();
        await player.Click(((Target)"close").In(Target.Of<PopUpNewsViewController>()));
        await player.Recover(faults, FaultSteps.Home);
        player.KeepsAccount(userId);
    }

    [Journey("faulty-service-popup-seen", Run = 2)]
    private static Task PopupSeenCheck(Player player) => Check(player);

    // The start meets the route only where it is called: the daily reward and pop-ups come afresh at each start when they
    // are the point, and a start that shows the reward asks for no pop-up.
    private static void Greet(Player player, Transaction db, int userId, Route route)
    {
        if (route.Path is not ("reward/" or "reward/collect" or "popups"))
        {
            player.SkipGreetings(db, userId);
            return;
        }

        db.Execute($"DELETE FROM popups_seen WHERE user_id = {userId}");
        if (route.Path == "popups")
        {
            player.Service.Get<DailyLogin>().Stamp(db, userId, db.Today, position: 1);
        }
        else
        {
            db.Execute($"DELETE FROM daily_logins WHERE user_id = {userId}");
        }
    }

    /// <summary>A route, who calls it, and the errors that the client logs, as it should, when the route fails.</summary>
    private sealed record Case(string Name, Route Route, bool IsGuest, params string[] Errors);
}
