using System.Text.Json;
using Velmora.CorePlatform.Crest;
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.User;
using Velmora.Service;
using Velmora.Service.Accounts;
using Velmora.Service.Collection;
using Velmora.Service.LineUps;
using Velmora.Service.Rewards;

namespace Velmora.Journeys;

/// <summary>
/// A game is killed again and again: while it starts and saves its sign-in and caches, while it buys a pack, and while it
/// saves a line-up, a crest and a setting. Each next start is signed in, every file that it saved can be read, it has the
/// service's coins, cards, line-up and crest, and every pack that was paid for was delivered. Each kill falls in a stretch of
/// frames, and within a frame at a share of its time, that one seed chooses. <c>VELMORA_KILLED_SEED</c> makes it different, and
/// <c>VELMORA_KILLED_ROUNDS</c> gives each order more kills.
/// </summary>
internal static class KilledJourney
{
    private const string Email = "killed@example.org";
    private const string Pack = "Ostrel Card Pack";
    private const int PackPrice = 100;
    private const int PackSize = 6;
    private const int DefaultSeed = 7;

    private const string SignedIn = "signed in";
    private const string Holdings = "holdings";
    private const string Order = "order";
    private const string Acting = "acting";

    private const string Buy = "buy";
    private const string SaveLineUp = "line-up";
    private const string SaveCrest = "crest";
    private const string SaveSetting = "setting";

    // Frames after the pointer goes down on the button: one stretch each for the click, the answer, and what follows it.
    private const string DraftFile = "draft.json";
    private const int DraftLength = 1 << 19;
    private const int WritesPerFrame = 8;

    private static readonly (int From, int To)[] Stretches = [(0, 2), (4, 8), (8, 12), (16, 120)];
    private static readonly string[] Orders = [Buy, SaveLineUp, SaveCrest, SaveSetting];

    private static int Rounds => Setting.Number("VELMORA_KILLED_ROUNDS", 1);

    // A pack for each kill while buying.
    private static int Kills => Rounds * Stretches.Length;

    [Journey("killed")]
    private static async Task Play(Player player)
    {
        var random = new Random(Setting.Number("VELMORA_KILLED_SEED", DefaultSeed));
        player.Service.Start();
        var game = player.NewCompanion("killed");
        game.SignUp((db, id) => Register(player, db, id));
        var start = Ledger.Read(player, game.UserId);
        var crests = new HashSet<string> { start.Crest };
        var lineUps = new HashSet<string> { start.LineUp };

        game.Start(StartUp);
        await KillWithin((4, 12));
        game.Start(StartUp);
        await game.Messages.Hear(SignedIn);
        await KillWithin((0, 8));

        foreach (var order in Orders)
        {
            foreach (var stretch in Enumerable.Repeat(Stretches, Rounds).SelectMany(stretches => stretches))
            {
                var before = await StartAndCheck();
                game.Messages.Tell(Order, order);
                await game.Messages.Hear(Acting);
                await KillWithin(stretch);
                var after = Ledger.Read(player, game.UserId);
                if (order == SaveCrest)
                {
                    crests.Add(after.Crest);
                }
                else if (order == SaveLineUp)
                {
                    lineUps.Add(after.LineUp);
                }
                else
                {
                    Assert.Equal((before.Crest, before.LineUp), (after.Crest, after.LineUp));
                }
            }
        }

        // A save takes a fraction of a frame, so a kill seldom lands in one. Here the game does nothing but save, and so is
        // killed in the middle of a write.
        for (var kill = 0; kill < Kills; kill++)
        {
            game.Start(SaveOverAndOver);
            await game.Messages.Hear(Acting);
            await KillWithin((1, 8));
            var saved = JsonSerializer.Deserialize<Draft>(File.ReadAllText(Path.Combine(game.Folder, "player", DraftFile)))!;
            Assert.Equal(DraftLength, saved.Padding.Length);
        }

        var end = await StartAndCheck();
        Assert.InRange(end.Purchases, 1, Kills);

        // The game sends the line-up as it has arranged it: each save that went through left that one, and none a mixture.
        Assert.Subset(new HashSet<string> { start.LineUp, end.LineUp }, lineUps);

        // Each crest save picks the next shield, so each one that went through made a crest not seen before.
        Assert.InRange(crests.Count, 2, Kills + 1);

        async Task KillWithin((int From, int To) frames)
        {
            await player.WaitFrames(random.Next(frames.From, frames.To));
            game.KillDuringNextStep(random.NextDouble());
            await player.Until(() => !game.IsRunning, "the game to be killed");
        }

        async Task<Ledger> StartAndCheck()
        {
            ExpectReadableSaves(game.Folder);
            game.Start(ReportAndAct);
            var reported = await game.Messages.Hear(Holdings);
            var now = Ledger.Read(player, game.UserId);
            Assert.Equal(Describe(game.UserId, now.Coins, now.Cards.Select(card => (card.Id, card.Copies)), now.Crest), reported);
            Assert.Equal(start.Coins - now.Purchases * PackPrice, now.Coins);
            Assert.Equal(start.Copies + now.Purchases * PackSize, now.Copies);
            return now;
        }
    }

    private static void Register(Player player, Transaction db, int userId)
    {
        player.Service.Get<Credentials>().Register(db, userId, Email, Player.Password);
        player.Service.Get<Wallet>().Add(db, userId, Kills * PackPrice);
        player.MakeMatchFit(db, userId);
        player.SkipGreetings(db, userId);
    }

    private static async Task StartUp(Player player)
    {
        player.Launch();
        await player.Until(() => UserStore.Instance.IsLoggedIn, "the saved sign-in to be accepted");
        player.Messages.Tell(SignedIn);
    }

    private static async Task ReportAndAct(Player player)
    {
        await player.StartAtHome();
        Assert.True(UserStore.Instance.IsLoggedIn);
        var fetched = new TaskCompletionSource<UserCollectionData>();
        UserCollectionStore.UpdateUserCollection(fetched.SetResult);
        var cards = (await fetched.Task).Cards.Select(card => (card.ID, card.CopiesOwned));
        var user = UserStore.Instance.User;
        var crest = string.Join(' ', user.Crest.Select(element => $"{element.Name}:{element.AssetID}"));
        player.Messages.Tell(Holdings, Describe(player.UserId, user.OrvaneCoins, cards, crest));

        switch (await player.Messages.Hear(Order))
        {
            case Buy:
                await player.Click(Keys.store);
                await player.Click(Pack);
                await ActOn(player, Keys.purchase);
                break;
            case SaveLineUp:
                await player.OpenHub();
                await player.Click(Keys.profile_league);
                await player.DismissRewardsUntil(Keys.play);
                await player.Click(Keys.play);
                await player.ReachEditor();
                await ActOn(player, ((Target)Keys.play).In(Target.Of<LineUpView>()));
                break;
            case SaveCrest:
                await player.Click("profile");
                await player.Click(Keys.profile_edit_crest);
                await player.Wheel((await player.See<AdvancedCrestEditor>()).shieldsCarousel, notches: -1f);
                await player.Wait(1f);
                await ActOn(player, Keys.filter_done);
                break;
            case SaveSetting:
                await player.Click("gear");
                await ActOn(player, Keys.settings_sfx);
                break;
        }
    }

    private static async Task SaveOverAndOver(Player player)
    {
        var path = Path.Combine(Application.DataFolder, DraftFile);
        for (var round = 0; ; round++)
        {
            for (var write = 0; write < WritesPerFrame; write++)
            {
                var draft = new Draft(round, new string((char)('a' + write), DraftLength));
                AtomicFile.WriteAllText(path, JsonSerializer.Serialize(draft));
            }

            if (round == 0)
            {
                player.Messages.Tell(Acting);
            }

            await Frames.Next();
        }
    }

    private static async Task ActOn(Player player, Target button)
    {
        var point = await player.Locate(button);
        player.Messages.Tell(Acting);
        await player.ClickAt(point);
    }

    /// <summary>A kill may leave a draft behind, but every file that the game has written whole can be read.</summary>
    private static void ExpectReadableSaves(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            if (text.Length > 0)
            {
                using var _ = JsonDocument.Parse(text);
            }
        }
    }

    private static string Describe(int userId, int coins, IEnumerable<(string Id, int Copies)> cards, string crest) =>
        $"user {userId}, {coins} coins, crest {crest}, {string.Join(' ', cards.Where(card => card.Copies > 0).Order())}";

    private sealed record Draft(int Round, string Padding);

    /// <summary>What the service holds for the user.</summary>
    private sealed record Ledger(int Purchases, int Coins, List<OwnedCard> Cards, string Crest, string LineUp)
    {
        public int Copies => Cards.Sum(card => card.Copies);

        public static Ledger Read(Player player, int userId) => player.InService(db => new Ledger(
            db.Number($"SELECT COUNT(*) FROM purchases WHERE user_id = {userId}"),
            player.Service.Get<Wallet>().Balance(db, userId),
            player.Service.Get<OwnedCards>().All(db, userId),
            string.Join(' ', player.Service.Get<Users>().Get(db, userId).Crest.Select(part => $"{part.Name}:{part.AssetId}")),
            WithoutTime(player.Service.Get<LineUpStore>().Find(db, userId, LineUpKind.League))));

        // The same line-up saved again is the same, but for when.
        private static string WithoutTime(LineUp? lineUp)
        {
            var saved = JsonSerializer.SerializeToNode(lineUp);
            saved?.AsObject().Remove("updated_at");
            return saved?.ToJsonString() ?? "";
        }
    }
}
