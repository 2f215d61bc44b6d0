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
        await LetLoose(player, seed);
    }

    // Client and service draw from the seed, and every frame waits for both, from the first start on.
    private static int Steady(Player player)
    {
        var seed = Setting("VELMORA_MONKEY_SEED", 1);
        Rng.Seed(seed);
        player.Run.IsSteady = true;
        player.Service.Start(options => options with { Random = new SeededRandom(seed) });
        return seed;
    }

    private static Task LetLoose(Player player, int seed) =>
        new Monkey(player, seed).Play(Setting("VELMORA_MONKEY_ACTIONS", DefaultActions));

    private static int Setting(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out var value) ? value : fallback;
}
