/*
 * Takes the service away at chosen moments of a start and checks what the player is offered and
 * whether his sign-in survives. The service is either stopped outright, put under maintenance for
 * all or some paths, or told which versions to accept. To hit an exact moment, journeys hook an
 * event before launching: OnceSignedIn waits for the user to be set, and the clip's journey waits
 * for a log line. Runs of saved-sign-in build on each other through the saved data.
 */
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.User;
using Velmora.Service;
using Velmora.Service.Accounts;
using Velmora.Service.Startup;

namespace Velmora.Journeys;

/// <summary>Starts at which the service is away, closed or unwilling.</summary>
internal static class OutageJourneys
{
    [Journey("service-down")]
    private static async Task DownFromTheStart(Player player)
    {
        ExpectNoTranslations(player);
        player.Launch(withService: false);
        var overlay = await player.See<LoadingScreenView>();
        // The service is still down, so this retry fails and the dialog has to come back.
        await player.Click(Keys.try_again);
        await player.Locate(Keys.try_again);
        Assert.True(player.Sees(Keys.network_unavailable));

        // The overlay's labels take their texts once, as it is made; with the service away no locale has been switched
        // to since, to give them any.
        Assert.Equal(Loc.Get(Keys.play_game_loading), overlay.loadingMessage.Value);
        Assert.Equal(Loc.Get(Keys.slow_connection), overlay.slowNetworkMessage.Value);
        await player.Shot("dialog");

        player.Service.Start();
        await player.Click(Keys.try_again);
        await player.ReachHome();
    }

    [Journey("service-down", Run = 2)]
    private static async Task DownAtTheContentCatalogue(Player player)
    {
        // The stats and the standing that the home screen asks for may be under way as the service goes.
        player.ExpectError("Stats");
        player.ExpectError("LeaderboardRequest Error");
        player.SignUp(isGuest: true);
        // The hook has to be in place before the launch, or the user could be set unnoticed.
        OnceSignedIn(player.Service.Stop);
        player.Launch();
        await player.See(Keys.storage_unavailable_header);

        player.Service.Start();
        await player.Click(Keys.try_again);
        await player.ReachHome();
        Assert.True(UserStore.Instance.HasAccount);
    }

    [Journey("service-down", Run = 3)]
    private static async Task DownAtTheMenusRefresh(Player player)
    {
        player.ExpectError("Stats");
        player.ExpectError("LeaderboardRequest Error");
        player.ExpectError("GetUserModelRequest Error 503");
        // Only requests under this path are refused, with a 503, so the start gets past the
        // sign-in and fails at the menu's own request for the user.
        OnceSignedIn(() => player.Service.Get<Maintenance>().Begin("user/"));
        player.Launch();
        await player.Locate(Keys.try_again);

        player.Service.Get<Maintenance>().End();
        await player.Click(Keys.try_again);
        await player.ReachHome();
        Assert.True(UserStore.Instance.HasAccount);
    }

    [Journey("clip-download-fails")]
    private static async Task DownAtTheClipsDownload(Player player)
    {
        player.ExpectError("PreDownloadHelpVideo Exception!");
        // The log line serves as the signal, so rewording that message in the game would leave the
        // service running and this journey waiting for a dialog.
        Log.Written += StopAtTheDownload;
        player.Launch();
        await player.See(Keys.storage_unavailable_header);

        player.Service.Start();
        await player.Click(Keys.try_again);
        await player.ReachHome();

        void StopAtTheDownload(LogEntry entry)
        {
            if (entry.Message.Contains("Help video not cached"))
            {
                // Unhooked first, so that the retry, which may log the same line, does not stop
                // the service again.
                Log.Written -= StopAtTheDownload;
                player.Service.Stop();
            }
        }
    }

    [Journey("saved-sign-in")]
    private static async Task OutlivesAnOutage(Player player)
    {
        player.SignUp(isGuest: true);
        // With the renewal of the token refused for maintenance, this start ends without an
        // account. The next run shows that the saved sign-in was nevertheless kept.
        player.Service.Get<Maintenance>().Begin("auth/refresh");
        await player.StartAtHome();
        Assert.False(UserStore.Instance.HasAccount);
    }

    [Journey("saved-sign-in", Run = 2)]
    private static async Task IsUsedAtTheNextStart(Player player)
    {
        await player.StartAtHome();
        Assert.True(player.Sees("crest"));
        // Prepares the third run: the saved sign-in stays on disk, but the service no longer
        // honours it.
        player.InService(db => player.Service.Get<Tokens>().RevokeAll(db, player.UserId));
    }

    [Journey("saved-sign-in", Run = 3)]
    private static async Task IsErasedOnceRefused(Player player)
    {
        await player.StartAtHome();
        Assert.True(player.Sees(Keys.login));
        // Unlike an outage, a refusal by the service erases the saved user, so later starts do not
        // try it again.
        Assert.Null(UserStore.LoadUserFile());
        Assert.False(UserStore.Instance.AutoLoginExpired);
    }

    [Journey("version-gate")]
    private static async Task MaintenanceThenAnOptionalUpdate(Player player)
    {
        ExpectNoTranslations(player);
        player.Launch();
        var (maintenance, versions) = (player.Service.Get<Maintenance>(), player.Service.Get<AppVersions>());
        maintenance.Begin();
        await player.See(Keys.server_maintenance);
        await player.Shot("maintenance", settleSeconds: 1.5f);

        maintenance.End();
        // With no version accepted at all there is none to update to, and the game shows a general
        // error instead of an update.
        versions.Accepted = [];
        await player.Click(Keys.try_again);
        await player.See(Keys.something_went_wrong);
        await player.Locate(Keys.try_again);

        // Closing the error by its backdrop counts as a retry.
        var running = Version.Parse(Application.Version);
        // Only the third number is raised: a running 1.4.2 would meet an accepted 1.4.3, which
        // makes the update optional. The second run's 99.0.0 makes it required.
        versions.Accepted = [$"{running.Major}.{running.Minor}.{running.Build + 1}"];
        await player.ClickAt(new Vector2(Theme.Margin));
        await player.See(Keys.update_available);
        await player.Shot("optional-update", settleSeconds: 1.5f);

        // The menu checks the version again, and does not ask twice.
        await player.Click(Keys.update_later);
        await player.ReachHome();
    }

    [Journey("version-gate", Run = 2)]
    private static async Task ARequiredUpdate(Player player)
    {
        player.Launch();
        player.Service.Get<AppVersions>().Accepted = ["99.0.0"];
        await player.See(Keys.update_available);
        await player.Shot("required-update", settleSeconds: 1.5f);

        // Neither the backdrop nor Escape may get past a required update; the wait gives a wrongly
        // closed dialog time to lead on to the menu.
        await player.ClickAt(new Vector2(Theme.Margin));
        await player.Press(Key.Escape);
        await player.Wait(5f);
        Assert.True(player.Sees(Keys.update_available));
        Assert.False(player.Sees(Keys.update_later) || player.Sees(Keys.play));
    }

    private static void ExpectNoTranslations(Player player)
    {
        player.ExpectError("GetTranslationsRequest Error");
        player.ExpectError("SetupState BootstrapLocalisation Error");
    }

    /// <summary>
    /// Runs the action at the next OnUserSet, whatever user it carries, and only then. It runs
    /// inside the event, so the service has changed before the code that raised the event goes on.
    /// Unhooking comes first, so that a sign-in after a retry does not repeat the action.
    /// </summary>
    private static void OnceSignedIn(Action action)
    {
        UserStore.Instance.OnUserSet += Handle;

        void Handle(UserModel? user)
        {
            UserStore.Instance.OnUserSet -= Handle;
            action();
        }
    }
}
