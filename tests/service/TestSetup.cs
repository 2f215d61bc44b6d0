/*
 * Sets up players for the other tests as extension methods on the service, its clients and its
 * answers. Cards and coins are written straight to the database through the service's own
 * components, while holdings are read back over HTTP, so that the tests check what a client would
 * see.
 */
using Velmora.Service.Accounts;
using Velmora.Service.Collection;
using Velmora.Service.Rewards;

namespace Velmora.Service.Tests;

/// <summary>Puts a player into a situation, and reads back what he holds.</summary>
internal static class TestSetup
{
    public const string Email = "sam@example.org";
    public const string Password = "correct horse";

    /// <summary>
    /// The defaults make a registration that NewRegisteredAsync expects to be accepted; a test
    /// overrides just the argument it is about.
    /// </summary>
    public static object Registration(string email = Email, string password = Password, int age = 13, string first = "Red") => new
    {
        email,
        password,
        age,
        crest = new CrestElement[] { new("Shield", 3, 0xDD1C24, 0xFFFFFF), new("Icon", 22, 0, 0xE7A800) },
        firstTeamName = first,
        secondTeamName = "Otters",
        deviceRegion = "GB",
        deviceLocale = "en_GB",
    };

    public static async Task<TestClient> NewRegisteredAsync(this TestService service) =>
        service.As(await service.Anonymous.PostAsync("auth/register", Registration()));

    /// <summary>
    /// Adds one copy per id in a single unit of work, so repeating an id gives several copies.
    /// </summary>
    public static void Give(this TestClient player, params IEnumerable<string> cardIds) =>
        player.Service.Run(db => player.Service.Get<OwnedCards>().Add(db, player.Id, cardIds.Select(id => new CardCopy(id))));

    /// <summary>
    /// Adds to the balance, so a new guest's starter coins still count.
    /// </summary>
    public static void GiveCoins(this TestClient player, int coins) =>
        player.Service.Run(db => player.Service.Get<Wallet>().Add(db, player.Id, coins));

    public static async Task<int> CoinsAsync(this TestClient player) =>
        (int)(await player.GetAsync("user/")).Data["orvane_coins"]!;

    /// <summary>Copies owned, by card id.</summary>
    public static async Task<Dictionary<string, int>> CardsAsync(this TestClient player) =>
        (await player.GetAsync("user/collection")).Data["cards"]!.AsArray()
        .ToDictionary(card => (string)card!["id"]!, card => (int)card!["copies_owned"]!);

    /// <summary>
    /// Fails the test unless the answer was a success; without trophies the list is empty.
    /// </summary>
    public static List<string> Trophies(this Answer answer) =>
        [.. answer.Rewards("Trophy").Select(trophy => (string)trophy["name"]!)];
}
