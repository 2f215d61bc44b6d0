/*
 * Exercises the menu's tab, page and button classes with sample pages, inside the real menu of a
 * running game. PagesAndButtons hides the home view, shows the navigation bar and attaches a
 * SampleTab to the navigation, then follows clicks through the bar's buttons to the tab's pages
 * and leaves by Escape. NoAccount instead puts the no-account view in the place of the home view,
 * for a screenshot.
 */
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.MainMenu.Navigation;

namespace Velmora.Journeys;

/// <summary>A tab of two sample pages under the real header and bar, with the parts that this edition does not use.</summary>
internal static class MenuTabJourneys
{
    [Journey("menu-tabs")]
    private static async Task PagesAndButtons(Player player)
    {
        await player.StartAsRegistered();
        var navigation = await player.See<AbstractMainMenuNavigation>();
        var header = await player.See<MainMenuHeaderView>();
        // The bar may be inactive at this point, so the search has to include inactive objects; it
        // is switched on below.
        var bar = navigation.GetComponentInChildren<MainMenuNavigationView>(includeInactive: true)!;
        (await player.See<Vexil.MainMenu.Navigation.MainMenuView>()).SetActive(false);
        bar.SetActive(true);

        var tab = navigation.AddChildController<SampleTab>(new AbstractMenuTab.AbstractMenuTabArgs(bar, header, _ => { }));
        tab.SwitchToDefaultPage();
        await player.See("First page");
        Assert.False(player.Sees(Keys.login));

        var locked = 0;
        // The first click comes before the button is enabled and so runs the second callback,
        // raising locked to 1. Once enabled, the same button runs the first callback and switches
        // the page, leaving locked at 1.
        var button = bar.CreateButton(MainMenuDefines.Icons.STORE, () => tab.SwitchPage<SecondPage>(), () => locked++);
        await player.Click(button);
        button.SetIsEnabled(true);
        button.SetIsSelected(true);
        await player.Click(button);
        await player.See("Second page");
        Assert.Equal(1, locked);
        // Pages follow the order of SampleTab's type arguments, so this reads as first page
        // hidden, second page shown.
        Assert.Equal([false, true], tab.Pages.Select(page => page.SceneObject.ActiveSelf));
        // The sign-in button was absent on the first page and comes from the second page's
        // ShowSignInButtons.
        Assert.True(player.Sees(Keys.login));

        bar.CreateButton(MainMenuDefines.Icons.TROPHY, null, null).SetIsEnabled(false);
        await player.Shot("header");
        // The abstract base is not one of the tab's two pages, so it is refused.
        Assert.Throws<ArgumentException>(() => tab.SwitchPage(typeof(AbstractMenuPage)));

        await player.Press(Key.Escape);
        await player.ReachHome();
        // Going home has to destroy the tab, not merely hide it.
        Assert.False(tab.IsAlive());
    }

    // Where an edition whose home screen needs an account would show it: in the home screen's place, over the stadium.
    [Journey("gallery-no-account")]
    private static async Task NoAccount(Player player)
    {
        await player.StartAtHome();
        var navigation = await player.See<AbstractMainMenuNavigation>();
        (await player.See<Vexil.MainMenu.Navigation.MainMenuView>()).SetActive(false);
        (await player.See<MainMenuHeaderView>()).SetActive(false);
        Assets.GetTemplate(MainMenuDefines.Views.MAIN_MENU_NO_ACCOUNT_VIEW).Instantiate(navigation.Transform);
        await player.See<MainMenuNoAccountView>();
        await player.Shot("view");
    }

    /// <summary>
    /// The order of the arguments matters: the first is the page that SwitchToDefaultPage opens.
    /// </summary>
    private sealed class SampleTab : AbstractMenuTab<FirstPage, SecondPage>;

    private sealed class FirstPage : AbstractMenuPage
    {
        public override string Title => "First page";
    }

    /// <summary>
    /// Turns on the header's optional parts, so that the header screenshot is taken with them
    /// requested.
    /// </summary>
    private sealed class SecondPage : AbstractMenuPage
    {
        public override string Title => "Second page";
        public override bool ShowSignInButtons => true;
        public override bool ShowLeagueLogos => true;
        public override bool ShowCurrencyPurchaseButton => true;
    }
}
