using Velmora.CorePlatform.MainMenu.Pages.Settings;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.User;
using Velmora.Service;
using Velmora.Service.Accounts;
using Velmora.Service.Collection;
using Velmora.Service.Rewards;

namespace Velmora.Journeys;

/// <summary>
/// Random play as nobody, as a guest and as a registered user, and as the registered user while the service misbehaves.
/// <c>VELMORA_MONKEY_ACTIONS</c> makes it longer, and <c>VELMORA_MONKEY_SEED</c> different; the same seed plays the same
/// again.
/// </summary>
internal static class MonkeyJourneys
{
    private const int DefaultActions = 5000;
    private const int DefaultSeed = 1;
    private const int Coins = 5000;

    [Journey("monkey", IsLong = true)]
    private static async Task AsNobody(Player player)
    {
        var seed = Steady(player);
        await player.StartAtHome();
        await LetLoose(player, seed);
    }

    [Journey("monkey-guest", IsLong = true)]
    private static async Task AsGuest(Player player)
    {
        var seed = Steady(player);
        await player.StartAsGuest(db => player.MakeMatchFit(db, player.UserId));
        await LetLoose(player, seed);
    }

    [Journey("monkey-registered", IsLong = true)]
    private static async Task AsRegistered(Player player)
    {
        var seed = Steady(player);
        await StartAsRegistered(player);
        var monkey = await LetLoose(player, seed, LeavesTheAccount);

        // A live match is where a registered player's way leads, so the default run must include one.
        if (seed == DefaultSeed && Actions == DefaultActions)
        {
            Assert.True(
                monkey.Screens.ActionsIn(nameof(MatchGameState)) > 0,
                "The registered monkey played no live match: its fixture or its choices need to lead it to one.");
        }
    }

    /// <summary>
    /// Pictures, answers and sockets that fail now and then, which the faulty-service journeys meet one route at a time,
    /// here meet a player anywhere: they may leave dialogs, blank cards and failed requests in the log, but no dead end nor
    /// exception, and the account stays signed in.
    /// </summary>
    [Journey("monkey-faulty-service", IsLong = true)]
    private static async Task AsRegisteredWhileTheServiceMisbehaves(Player player)
    {
        using var faults = new FaultSwitch();
        var seed = Steady(player, faults);
        await StartAsRegistered(player);
        await LetLoose(player, seed, LeavesTheAccount, faults);
        Assert.Equal(player.UserId, UserStore.LoadUserFile()?.UserId);
    }

    private static Task StartAsRegistered(Player player) => player.StartAsRegistered(db =>
    {
        player.MakeMatchFit(db, player.UserId);
        player.Service.Get<Wallet>().Add(db, player.UserId, Coins);
    });

    // The account is what the registered monkeys are for: signing out, or deleting it, would make it a new guest. The guest's
    // monkey signs out, and nobody's logs in. A stray click may still open either question, so its yes is barred too.
    private static bool LeavesTheAccount(SceneObject found) =>
        Scenes.FindAll<SettingsPageView>()
            .Any(page => found == page.LogOutAccount.SceneObject || found == page.DeleteAccount.SceneObject)
        || Scenes.FindAll<PopUpViewController>()
            .Any(dialog => found == dialog.accept.SceneObject && IsAboutLeaving(dialog.title.Value));

    private static bool IsAboutLeaving(string title) =>
        title == Loc.Get(Keys.logout) || title == Loc.Get(Keys.account_delete_confirm_title);

    // Client and service draw from the seed, and every frame waits for both, from the first start on.
    private static int Steady(Player player, FaultSwitch? faults = null)
    {
        var seed = Setting.Number("VELMORA_MONKEY_SEED", DefaultSeed);
        Rng.Seed(seed);
        player.Run.IsSteady = true;
        player.Service.Start(options =>
        {
            var seeded = options with { Random = new SeededRandom(seed) };
            return faults?.Install(seeded) ?? seeded;
        });
        return seed;
    }

    private static int Actions => Setting.Number("VELMORA_MONKEY_ACTIONS", DefaultActions);

    private static async Task<Monkey> LetLoose(
        Player player, int seed, Func<SceneObject, bool>? isBarred = null, FaultSwitch? faults = null)
    {
        var monkey = new Monkey(player, seed, isBarred, faults);
        await monkey.Play(Actions);
        return monkey;
    }
}
