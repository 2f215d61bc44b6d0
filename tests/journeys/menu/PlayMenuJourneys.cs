/*
 * Puts tabs and a view on screen that the journeys must create themselves, then uses them as a
 * player would. OpenTab hides the home view, adds the tab under the live navigation and records
 * the tab's requests for other tabs in a list. The journeys compare that list with the types they
 * expect.
 */
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.MainMenu.Navigation;
using Velmora.CorePlatform.MainMenu.Pages.PlayMenu;
using Velmora.CorePlatform.MainMenu.Tabs;
using Velmora.CorePlatform.PlayMenu;
using Velmora.CorePlatform.User;
using Velmora.Vexil.MainMenu.Navigation;

namespace Velmora.Journeys;

/// <summary>The tabs and the home view that this edition's navigation does not create.</summary>
internal static class PlayMenuJourneys
{
    [Journey("gallery-play-menu")]
    private static async Task PlayMenu(Player player)
    {
        await player.StartAsGuest();
        var (tab, requests) = await OpenTab<PlayMenuTab>(player);
        // Play presses go into the same list as the tab's own requests. The exact comparison below
        // thus also shows that the visit to the store prompt requested no other tab.
        tab.OnPlayPressed += () => requests.Add(typeof(PlayMenuPage));
        await player.Shot("tab");
        await player.Click(Keys.store);
        await player.See(Keys.register_to_scan_code);
        await player.Click(Keys.close);
        await player.Click(Keys.play);
        Assert.Equal([typeof(PlayMenuPage)], requests);

        tab.SwitchPage<SignInFeature>();
        await player.Shot("sign-in");
        await player.Click("chevron_left");
        await player.See(Keys.redeem_code);

        // Clears away the tab, the header and the bar that OpenTab left on screen before the view
        // is added under the same navigation.
        tab.SetActive(false);
        (await player.See<MainMenuHeaderView>()).SetActive(false);
        (await player.See<MainMenuNavigationView>()).SetActive(false);
        var navigation = await player.See<AbstractMainMenuNavigation>();
        navigation.AddResourceChildController<PlayMenuView>(PlayMenuDefines.Views.PLAY_MENU);
        await player.See(Keys.play_as_guest);
        await player.Shot("view");

        // The badge for unread news comes with the next sign-in.
        var view = await player.See<PlayMenuView>();
        Assert.False(view.newsAvailableIcon.SceneObject.ActiveSelf);
        // Setting the same user again stands for a sign-in: the badge, still hidden one line
        // earlier, must now appear.
        UserStore.Instance.SetUserModel(UserStore.Instance.User);
        await player.See(view.newsAvailableIcon.SceneObject);
    }

    [Journey("gallery-scan-tab")]
    private static async Task Scan(Player player)
    {
        await player.StartAsRegistered();
        var (_, requests) = await OpenTab<ScanTab>(player);
        await player.Shot("page");
        await player.Click(Keys.redeem_scancode);
        await player.See(Keys.device_camera_not_found);
        await player.Click("back");

        await player.SubmitCode("KICKOFF3");
        await player.OpenPack();
        await player.Click(Keys.home);
        await player.DismissRewardsUntil(Keys.redeem_confirm);
        // Pressing home after the pack must ask for the play menu tab once, and submitting the
        // code must not have asked for any tab.
        Assert.Equal([typeof(PlayMenuTab)], requests);
    }

    /// <summary>Shows a tab in place of the home view, and collects its requests for other tabs.</summary>
    public static async Task<(TTab Tab, List<Type> Requests)> OpenTab<TTab>(Player player) where TTab : AbstractMenuTab
    {
        var navigation = await player.See<AbstractMainMenuNavigation>();
        var header = await player.See<MainMenuHeaderView>();
        // The bar may be inactive at this point, and the search would miss it without
        // includeInactive. It is switched on below.
        var bar = navigation.GetComponentInChildren<MainMenuNavigationView>(includeInactive: true)!;
        (await player.See<MainMenuView>()).SetActive(false);
        bar.SetActive(true);

        List<Type> requests = [];
        // Passing requests.Add as the callback means that a request is noted and not carried out,
        // so the tab under test stays in place.
        var tab = navigation.AddChildController<TTab>(new AbstractMenuTab.AbstractMenuTabArgs(bar, header, requests.Add));
        tab.SwitchToDefaultPage();
        return (tab, requests);
    }
}
