using System.Text;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Rewards;
using Velmora.CorePlatform.User;
using Velmora.Service.Accounts;
using Xunit;

namespace Velmora.Journeys;

/// <summary>Signing in by hand, and what the account journeys check afterwards.</summary>
internal static class AccountSteps
{
    /// <summary>Fills in the open login or registration form, and leaves the field, which is when its button is judged.</summary>
    public static async Task EnterCredentials(this Player player, string email, string password)
    {
        await player.Fill("email", email);
        await player.Fill("password", password);
        await player.Press(Key.Escape);
    }

    /// <summary>From the home screen; returns once the form is submitted.</summary>
    public static async Task LogIn(this Player player, string email = Player.Email, string password = Player.Password)
    {
        await player.Click(Keys.login);
        await player.EnterCredentials(email, password);
        await player.Click("Submit");
    }

    /// <summary>From the home screen, with nobody signed in.</summary>
    public static async Task PlayAsGuest(this Player player)
    {
        await player.Click(Keys.play);
        await player.Answer(accept: true);
    }

    /// <summary>Opens the pack that a sign-in brings, and dismisses what follows it.</summary>
    public static async Task CollectSignInRewards(this Player player)
    {
        await player.CollectPackReward();
        while (RewardsQueue.Instance.IsProcessingQueue)
        {
            await player.Until(
                () => !RewardsQueue.Instance.IsProcessingQueue || player.CanClick(Keys.continue_text), "the next reward");
            if (RewardsQueue.Instance.IsProcessingQueue)
            {
                await player.Click(Keys.continue_text);
                await player.Wait(1f);
            }
        }
    }

    /// <summary>Presses a button of the dialog that is open, and waits for that dialog to go.</summary>
    public static async Task Answer(this Player player, bool accept)
    {
        var dialog = await player.See<PopUpViewController>();
        await player.Click(accept ? dialog.accept : dialog.decline);
        await player.Until(() => dialog.IsDestroyed, "the dialog to close");
    }

    /// <summary>What the service holds for whoever is signed in.</summary>
    public static User StoredUser(this Player player) =>
        player.InService(db => player.Service.Get<Users>().Get(db, player.UserId));

    public static string LatestMail(this Player player) =>
        File.ReadAllText(Directory.GetFiles(player.Service.Get<MailOutbox>().Folder).Max(StringComparer.Ordinal)!);

    /// <summary>Searches every file of the game and the service for the present token and the other secrets.</summary>
    public static void AssertNoFileHolds(this Player player, params string[] secrets)
    {
        string[] all = [UserStore.Instance.User!.Token, .. secrets];
        var files = Directory.GetFiles(player.Run.Folder, "*", SearchOption.AllDirectories);
        Assert.Contains(files, file => file.EndsWith(".jsonl", StringComparison.Ordinal));
        foreach (var file in files)
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var text = new StreamReader(stream, Encoding.Latin1).ReadToEnd();
            Assert.False(all.Any(text.Contains), $"{Path.GetRelativePath(player.Run.Folder, file)} holds a secret.");
        }
    }
}
