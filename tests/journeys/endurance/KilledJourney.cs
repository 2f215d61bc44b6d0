using Velmora.CorePlatform.User;
using Velmora.Service;
using Velmora.Service.Accounts;
using Velmora.Service.Collection;
using Velmora.Service.Rewards;

namespace Velmora.Journeys;

/// <summary>
/// A game is killed again and again: while it starts and saves its sign-in and caches, and while it buys a pack. Each next start
/// is signed in and has the service's coins and cards, and every pack that was paid for was delivered.
/// </summary>
internal static class KilledJourney
{
    private const string Email = "killed@example.org";
    private const string Pack = "Ostrel Card Pack";
    private const int PackPrice = 100;
    private const int PackSize = 6;

    private const string SignedIn = "signed in";
    private const string Holdings = "holdings";
    private const string Buy = "buy";
    private const string Buying = "buying";

    // Frames after the pointer goes down on the button: one stretch each for the click, the answer, and the new balance.
    private static readonly (int From, int To)[] PurchaseStretches = [(0, 2), (4, 8), (8, 12), (16, 120)];

    [Journey("killed")]
    private static async Task Play(Player player)
    {
        var random = new Random(Seed: 7);
        player.Service.Start();
        var game = player.NewCompanion("killed");
        game.SignUp((db, id) => Register(player, db, id));
        var start = Ledger.Read(player, game.UserId);

        game.Start(StartUp);
        await KillWithin((4, 12));
        game.Start(StartUp);
        await game.Messages.Hear(SignedIn);
        await KillWithin((0, 8));

        foreach (var stretch in PurchaseStretches)
        {
            await StartAndCheck();
            game.Messages.Tell(Buy);
            await game.Messages.Hear(Buying);
            await KillWithin(stretch);
        }

        Assert.InRange((await StartAndCheck()).Purchases, 1, PurchaseStretches.Length);

        async Task KillWithin((int From, int To) frames)
        {
            await player.WaitFrames(random.Next(frames.From, frames.To));
            game.Kill();
        }

        async Task<Ledger> StartAndCheck()
        {
            game.Start(ReportAndBuy);
            var reported = await game.Messages.Hear(Holdings);
            var now = Ledger.Read(player, game.UserId);
            Assert.Equal(Describe(game.UserId, now.Coins, now.Cards.Select(card => (card.Id, card.Copies))), reported);
            Assert.Equal(start.Coins - now.Purchases * PackPrice, now.Coins);
            Assert.Equal(start.Copies + now.Purchases * PackSize, now.Copies);
            return now;
        }
    }

    private static void Register(Player player, Transaction db, int userId)
    {
        player.Service.Get<Credentials>().Register(db, userId, Email, Player.Password);
        player.Service.Get<Wallet>().Add(db, userId, PurchaseStretches.Length * PackPrice);
        player.SkipGreetings(db, userId);
    }

    private static async Task StartUp(Player player)
    {
        player.Launch();
        await player.Until(() => UserStore.Instance.IsLoggedIn, "the saved sign-in to be accepted");
        player.Messages.Tell(SignedIn);
    }

    private static async Task ReportAndBuy(Player player)
    {
        await player.StartAtHome();
        Assert.True(UserStore.Instance.IsLoggedIn);
        var fetched = new TaskCompletionSource<UserCollectionData>();
        UserCollectionStore.UpdateUserCollection(fetched.SetResult);
        var cards = (await fetched.Task).Cards.Select(card => (card.ID, card.CopiesOwned));
        player.Messages.Tell(Holdings, Describe(player.UserId, UserStore.Instance.User.OrvaneCoins, cards));

        await player.Messages.Hear(Buy);
        await player.Click(Keys.store);
        await player.Click(Pack);
        var button = await player.Locate(Keys.purchase);
        player.Messages.Tell(Buying);
        await player.ClickAt(button);
    }

    private static string Describe(int userId, int coins, IEnumerable<(string Id, int Copies)> cards) =>
        $"user {userId}, {coins} coins, {string.Join(' ', cards.Where(card => card.Copies > 0).Order())}";

    /// <summary>What the service holds for the user.</summary>
    private sealed record Ledger(int Purchases, int Coins, List<OwnedCard> Cards)
    {
        public int Copies => Cards.Sum(card => card.Copies);

        public static Ledger Read(Player player, int userId) => player.InService(db => new Ledger(
            db.Number($"SELECT COUNT(*) FROM purchases WHERE user_id = {userId}"),
            player.Service.Get<Wallet>().Balance(db, userId),
            player.Service.Get<OwnedCards>().All(db, userId)));
    }
}
