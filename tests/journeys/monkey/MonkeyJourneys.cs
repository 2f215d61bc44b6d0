using Velmora.Service.Accounts;
using Velmora.Service.Collection;
using Velmora.Service.Rewards;

namespace Velmora.Journeys;

/// <summary>
/// Random play as nobody, as a guest and as a registered user. <c>VELMORA_MONKEY_ACTIONS</c> and
/// <c>VELMORA_MONKEY_SEED</c> make it longer or different.
/// </summary>
internal static class MonkeyJourneys
{
    private const int DefaultActions = 5000;
    private const int Coins = 5000;

    [Journey("monkey", Kind = JourneyKind.Exploration)]
    private static async Task AsNobody(Player player)
    {
        await player.StartAtHome();
        await LetLoose(player);
    }

    [Journey("monkey-guest", Kind = JourneyKind.Exploration)]
    private static async Task AsGuest(Player player)
    {
        await player.StartAsGuest(db => player.MakeMatchFit(db, player.UserId));
        await LetLoose(player);
    }

    [Journey("monkey-registered", Kind = JourneyKind.Exploration)]
    private static async Task AsRegistered(Player player)
    {
        await player.StartAsRegistered(db =>
        {
            player.MakeMatchFit(db, player.UserId);
            player.Service.Get<Wallet>().Add(db, player.UserId, Coins);
        });
        await LetLoose(player);
    }

    private static Task LetLoose(Player player) =>
        new Monkey(player, Setting("VELMORA_MONKEY_SEED", 1)).Play(Setting("VELMORA_MONKEY_ACTIONS", DefaultActions));

    private static int Setting(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out var value) ? value : fallback;
}
