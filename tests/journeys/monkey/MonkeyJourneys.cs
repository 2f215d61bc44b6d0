using Velmora.CorePlatform.MainMenu.Pages.Settings;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Popup;
using Velmora.Service;
using Velmora.Service.Accounts;
using Velmora.Service.Collection;
using Velmora.Service.Rewards;

namespace Velmora.Journeys;

/// <summary>
/// Random play as nobody, as a guest and as a registered user. <c>VELMORA_MONKEY_ACTIONS</c> makes it longer, and
/// <c>VELMORA_MONKEY_SEED</c> different; the same seed plays the same again.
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
        await player.StartAsRegistered(db =>
        {
            player.MakeMatchFit(db, player.UserId);
            player.Service.Get<Wallet>().Add(db, player.UserId, Coins);
        });

        // The account is what this monkey is for: signing out, or deleting it, would make it a new guest. The guest's
        // monkey signs out, and nobody's logs in. A stray click may still open either question, so its yes is barred too.
        var monkey = await LetLoose(player, seed, found =>
            Scenes.FindAll<SettingsPageView>()
                .Any(page => found == page.LogOutAccount.SceneObject || found == page.DeleteAccount.SceneObject)
            || Scenes.FindAll<PopUpViewController>()
                .Any(dialog => found == dialog.accept.SceneObject && IsAboutLeaving(dialog.title.Value)));

        // A live match is where a registered player's way leads, so the default run must include one.
        if (seed == DefaultSeed && Actions == DefaultActions)
        {
            Assert.True(
                monkey.Screens.ActionsIn(nameof(MatchGameState)) > 0,
                "The registered monkey played no live match: its fixture or its choices need to lead it to one.");
        }
    }

    private static bool IsAboutLeaving(string title) =>
        title == Loc.Get(Keys.logout) || title == Loc.Get(Keys.account_delete_confirm_title);

    // Client and service draw from the seed, and every frame waits for both, from the first start on.
    private static int Steady(Player player)
    {
        var seed = Setting.Number("VELMORA_MONKEY_SEED", DefaultSeed);
        Rng.Seed(seed);
        player.Run.IsSteady = true;
        player.Service.Start(options => options with { Random = new SeededRandom(seed) });
        return seed;
    }

    private static int Actions => Setting.Number("VELMORA_MONKEY_ACTIONS", DefaultActions);

    private static async Task<Monkey> LetLoose(Player player, int seed, Func<SceneObject, bool>? isBarred = null)
    {
        var monkey = new Monkey(player, seed, isBarred);
        await monkey.Play(Actions);
        return monkey;
    }
}
