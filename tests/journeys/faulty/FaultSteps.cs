using Velmora.CorePlatform.Help;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.User;
using Velmora.Service.Accounts;
using Velmora.Service.Collection;
using Velmora.Service.Rewards;
using Velmora.Vexil.MainMenu.Navigation;

namespace Velmora.Journeys;

/// <summary>What a player does when a route of the service misbehaves, and what he must find afterwards.</summary>
internal static class FaultSteps
{
    /// <summary>Longer than the client's own time-out, so that an answer that never comes has been given up on.</summary>
    public const float Patience = 100f;

    /// <summary>How many faults there are, for a journey that meets one at each of its runs.</summary>
    public const int Count = 6;

    // A fault that brings back the same dialog after the service is well again is a dead end.
    private const int MostDialogs = 4;

    public static IReadOnlyList<Fault> All { get; } = Enum.GetValues<Fault>();

    public static Target Home { get; } = new(
        "the home screen", () => Scenes.FindAll<MainMenuView>().Select(home => home.PlayButton.SceneObject));

    private static Target NewsPopup => Target.Of<PopUpNewsViewController>();

    private static Target Clip => Target.Of<HelpViewController>(view => !view.IsDestroyed);

    /// <summary>
    /// Waits for the route to be called, then for a dialog or for <paramref name="usable"/> to be in reach. Then the
    /// service is made well, and each dialog is answered, by its retry if it has one, until <paramref name="usable"/> is in reach.
    /// A screen on the way there, such as one that a start leads to, counts as usable when its way back leads on.
    /// </summary>
    public static async Task Recover(this Player player, FaultSwitch faults, Target usable)
    {
        // A help page may come before the call.
        while (faults.Strikes == 0)
        {
            await player.Until(
                () => faults.Strikes > 0 || player.CanClick(Keys.continue_text), "the faulty route to be called", Patience);
            if (faults.Strikes == 0)
            {
                await player.Click(Keys.continue_text);
            }
        }

        var dialogs = 0;
        while (true)
        {
            await player.Until(
                () => player.CanClick(usable) || Button() is not null || Greeting() is not null,
                $"a dialog or {usable}",
                Patience);
            faults.Heal();
            if (Button() is { } button)
            {
                Assert.True(++dialogs <= MostDialogs, "The same dialog came back after the service was well again.");
                await player.Click(button);
                await player.SeeNo(button);
                continue;
            }

            if (Greeting() is not { } greeting)
            {
                return;
            }

            await greeting();
            await player.Wait(1f);
        }

        // What a start or a purchase may show on the way, with the way past it.
        Func<Task>? Greeting() =>
            player.CanClick(Clip) ? () => player.Click(((Target)Loc.Key("help_video_skip")).In(Clip))
            : player.Sees(Loc.Key("pack_open_prompt")) ? () => player.OpenPack()
            : player.CanClick(Keys.continue_text) ? () => player.Click(Keys.continue_text)
            : player.CanClick(Keys.home) ? () => player.Click(Keys.home)
            : player.CanClick(NewsPopup) ? () => player.Click(((Target)"close").In(NewsPopup))
            : player.CanClick(usable) || Button() is not null ? null
            : player.CanClick("back") ? () => player.Click("back")
            : null;

        // A retry first, then the way back: another button may lead elsewhere, such as to the support desk or a match.
        Target? Button() => Scenes.FindAll<PopUpViewController>()
            .Where(dialog => !dialog.IsDestroyed)
            .SelectMany(dialog => new[] { (dialog.accept, dialog.acceptButtonText), (dialog.decline, dialog.declineButtonText) })
            .OrderBy(button => button.Item2.Value != Loc.Get(Keys.try_again))
            .ThenBy(button => button.Item2.Value != Loc.Get(Keys.back))
            .Select(button => (Target)button.Item1)
            .FirstOrDefault(player.CanClick);
    }

    /// <summary>
    /// From <see cref="Home"/>, answers the route with each fault in turn, each time that <paramref name="call"/> brings the
    /// player to it, and checks the account once the player is home again.
    /// </summary>
    public static async Task EachFault(this Player player, FaultSwitch faults, Route route, Func<Task> call)
    {
        foreach (var fault in All)
        {
            Console.WriteLine($"     {route}: {fault}");
            faults.Arm(route, fault);
            await call();
            await player.Recover(faults, Home);
            player.KeepsAccount(player.UserId);
        }
    }

    /// <summary>The saved sign-in is still the account's, and whoever is signed in has its coins and its name.</summary>
    public static void KeepsAccount(this Player player, int userId)
    {
        Assert.Equal(userId, UserStore.LoadUserFile()?.UserId);
        Assert.NotEqual("", UserStore.LoadUserFile()!.Token);
        if (UserStore.Instance.User is { } user)
        {
            Assert.Equal(userId, user.UserId);
            var (coins, teamName) = player.InService(
                db => (player.Service.Get<Wallet>().Balance(db, userId), player.Service.Get<Users>().Get(db, userId).TeamName));
            Assert.Equal((coins, teamName), (user.OrvaneCoins, user.TeamName));
        }
    }

    /// <summary>Signed in as the account, with its coins and, as the collection screen will show them, its cards.</summary>
    public static async Task HoldsAccount(this Player player, int userId)
    {
        player.KeepsAccount(userId);
        Assert.Equal(userId, UserStore.Instance.User?.UserId);
        var fetched = new TaskCompletionSource<UserCollectionData>();
        UserCollectionStore.UpdateUserCollection(fetched.SetResult);
        var cards = (await fetched.Task).Cards.Where(card => card.CopiesOwned > 0).Select(card => (card.ID, card.CopiesOwned));
        var owned = player.InService(db => player.Service.Get<OwnedCards>().All(db, userId)).Select(card => (card.Id, card.Copies));
        Assert.Equal(owned.Order(), cards.Order());
    }
}
