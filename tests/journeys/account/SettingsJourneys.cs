/*
 * Takes a player through the settings: sound, language, archive, support, logging out and deleting
 * the account, and last a crest edit that the service refuses. The settings journey has two runs,
 * and the second relies on what the first leaves behind: German, muted and still signed in.
 * Outages are staged through the service's Maintenance, where Begin names the requests that are to
 * fail and End lifts the outage.
 */
using Velmora.CorePlatform.App;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Crest;
using Velmora.CorePlatform.Help;
using Velmora.CorePlatform.MainMenu.Pages.Settings;
using Velmora.CorePlatform.Settings;
using Velmora.CorePlatform.Support;
using Velmora.CorePlatform.User;
using Velmora.Service;
using Velmora.Service.Accounts;
using Xunit;

namespace Velmora.Journeys;

internal static class SettingsJourneys
{
    [Journey("settings")]
    private static async Task MuteAndSwitchLanguage(Player player)
    {
        await player.StartAsRegistered();
        await player.Click("gear");
        await player.Click(Keys.settings_howtoplay);
        await player.Click(((Target)"Skip").In(await player.See<HelpViewController>()));
        await player.Shot("page");

        player.Service.Get<Maintenance>().Begin("auth/collection-token");
        await player.Click(Keys.binder_archive);
        // Nothing is meant to happen, so there is no sign to wait for: a link gets a second to
        // appear before its absence counts.
        await player.Wait(1f);
        Assert.Null(Links.LastOpened);
        player.Service.Get<Maintenance>().End();
        await player.Click(Keys.binder_archive);
        await player.Until(() => Links.LastOpened is not null, "the archive to open");

        await player.Click(Keys.logout);
        // Declined, because the rest of this run and the start of the next need the player signed
        // in.
        await player.Answer(accept: false);
        await player.Click(Keys.settings_sfx);
        await player.Click("Languages");
        await player.SeeNo(Keys.settings_howtoplay);
        await player.Shot("languages");
        await player.Click("Deutsch");
        await player.Locate("Spielanleitung");
        await player.Shot("german");
        // The dialog is opened only to read its German text and stays unanswered, so the run ends
        // without logging out.
        await player.Click(Keys.logout);
        await player.See("Möchtest du dich wirklich abmelden?");
        Assert.Equal("de", player.StoredUser().Locale);
        // The last path segment of the archive's link is treated as a secret that no file of the
        // game or the service may hold.
        player.AssertNoFileHolds(Links.LastOpened!.Segments[^1]);
    }

    [Journey("settings", Run = 2)]
    private static async Task ContactSupportAndLeave(Player player)
    {
        await player.StartAtHome();
        // Kept now, because the player is gone by the time the service is asked about this id.
        var id = player.UserId;
        await player.Click("gear");
        // The German title and the muted sound were set in the first run, so both must have
        // outlived the restart.
        await player.See("Einstellungen");
        Assert.True(AudioControl.IsAudioMuted);
        Assert.False((await player.See<SettingsPageView>()).SoundEffectsToggle.IsOn);

        await player.Click(Keys.help_contact_us);
        await player.See(Keys.help_problem_title);
        await player.Answer(accept: false);
        // After the problem dialog was declined once, the second click is expected to lead to the
        // conversation.
        await player.Click(Keys.help_contact_us);
        await player.Click(((Target)"back").In(await player.See<SupportConversationView>()));

        await player.Click(Keys.logout);
        await player.Answer(accept: true);
        await player.ReachHome();
        // Logging out must take the saved user and the HasSeenSupport mark along, so that neither
        // passes to whoever signs in next.
        Assert.Null(UserStore.LoadUserFile());
        Assert.False(Preferences.HasKey(SettingsPage.HasSeenSupport));
        await player.Click("gear");
        // Finding the support button first proves that the page is open; on a page not yet there,
        // the two account buttons would be missing as well.
        await player.Locate(Keys.help_contact_us);
        Assert.False(player.CanClick(Keys.account_delete) || player.CanClick(Keys.binder_archive));
        await player.Click("back");

        await player.LogIn();
        await player.ReachHome();
        await player.Click("gear");
        await player.Click(Keys.account_delete);
        // The first yes only brings up the second question; the account is deleted after the yes
        // to that one.
        await player.Answer(accept: true);
        await player.See(Keys.account_delete_confirm_message);
        await player.Shot("delete");
        await player.Answer(accept: true);
        await player.ReachHome();
        Assert.False(UserStore.Instance.HasAccount);
        Assert.Null(player.InService(db => player.Service.Get<Users>().Find(db, id)));

        // The built-in texts serve when the service has none to give.
        player.ExpectError("503");
        player.Service.Get<Maintenance>().Begin("translations");
        await player.Click("gear");
        await player.Click("Languages");
        await player.Click("English");
        await player.Locate("How to play");
    }

    // Nothing in the menu leads to this state, so it is entered directly.
    [Journey("gallery-settings-state")]
    private static async Task DiscardACrestThatCannotBeSaved(Player player)
    {
        await player.StartAsRegistered();
        var user = UserStore.Instance.User!;
        // Copied element by element, because the editor changes the user's own crest: without
        // copies the original would change along with it, and both comparisons below would lose
        // their meaning.
        var original = user.Crest.ConvertAll(element => element.Copy());
        Scenes.FindAll<AppEntryPoint>().Single().SwitchState<SettingsState>();
        await player.Shot("screen");

        await player.Click(Keys.profile_edit_crest);
        await player.Wait(2f);
        await player.Wheel((await player.See<AdvancedCrestEditor>()).shieldsCarousel, notches: 1f);
        await player.Shot("single-colour", settleSeconds: 1.5f);
        // Shows that the edit did reach the user, without which the restored crest at the end
        // would prove nothing.
        Assert.False(CrestHelpers.IsEqual(original, user.Crest));
        Assert.True(player.Sees(Keys.profile_edit_crest) && !player.Sees(Keys.settings), "the editor's title");

        player.ExpectError("Edit Crest Error 503");
        player.Service.Get<Maintenance>().Begin("crest");
        await player.Click(Keys.filter_done);
        // Declining after the failed save gives up the edit, and the user's crest must then equal
        // the copy made at the start.
        await player.Answer(accept: false);
        await player.Locate(Keys.profile_edit_crest);
        Assert.True(CrestHelpers.IsEqual(original, user.Crest));
    }
}
