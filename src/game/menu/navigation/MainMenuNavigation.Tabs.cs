using Velmora.CorePlatform.DailyLogin;
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.MainMenu.Pages.News;
using Velmora.CorePlatform.MainMenu.Pages.Settings;
using Velmora.CorePlatform.MainMenu.Pages.Store;
using Velmora.CorePlatform.MainMenu.Pages.Trophies;
using Velmora.CorePlatform.MainMenu.Tabs;
using Velmora.CorePlatform.Purchases;
using Velmora.CorePlatform.Purchases.OrvaneStore;
using static Velmora.CorePlatform.User.UserDefines;

namespace Velmora.Vexil.MainMenu.Navigation;

// The tabs that take the home screen's place, each built when it opens. Every way back from one returns to the menu,
// which destroys them.
public sealed partial class MainMenuNavigation
{
    private const string StorePurchaseKey = "StorePurchaseID";

    private StoreTab? storeTab;
    private LanguageListResponseData? languages;

    // This visit's calendar, for the profile; the next visit asks again.
    private (DailyLoginRewardData Reward, DailyLoginConfigData Calendar)? dailyLogin;

    /// <summary>
    /// Opens a product's confirmation, and comes back to the page that asked once it is bought. The tab that asked stays,
    /// hidden, while the store is up.
    /// </summary>
    public void LinkToStore(AbstractProductDefinition item, AbstractMenuTab originTab, Type originPage)
    {
        storeTab?.Destroy();
        var store = storeTab = ShowTab<StoreTab>();
        store.DisplayDetailsPage(item, () =>
        {
            store.Destroy();
            ShowTab(originTab);
            originTab.SwitchPage(originPage);
        });
    }

    protected override void HandleLanguageDefinitions(LanguageListResponseData languageListResponseData) =>
        languages = languageListResponseData;

    protected override void ShowStore()
    {
        if (Preferences.GetString(StorePurchaseKey) == "" && OrvaneProductsStore.Instance.Products is { } products)
        {
            storeTab = ShowTab<StoreTab>();
            storeTab.DisplayDetailsPage(products.FirstOrDefault(), returnLink: null);
        }
    }

    protected override void ShowNews() => ShowTab<NewsTab>();

    protected override void HandleDailyLoginReward(DailyLoginConfigData configData, DailyLoginRewardData? rewardData)
    {
        if (!IsVisiting || rewardData is null)
        {
            return;
        }

        dailyLogin = (rewardData, configData);
        if (rewardData.HasReward)
        {
            ShowProfile(showNavigationView: false);
        }
        else
        {
            RequestActivePopups();
        }
    }

    private void HandleSettingsButtonPressed() => ShowTab<SettingsTab>(prepare: tab =>
    {
        tab.OnResetMenu += ResetState;
        if (languages is not null)
        {
            tab.SetLanguageDefinitions(languages);
        }
    });

    private void HandleProfileButtonPressed()
    {
        // Showing the profile again would cut a daily reward short, and offer a way out before it has been presented.
        if (UserStore.Instance.HasAccount && ActiveTab is not ProfileTab)
        {
            ShowProfile(showNavigationView: true);
        }
    }

    private void ShowProfile(bool showNavigationView) => ShowTab<ProfileTab>(showNavigationView, prepare: tab =>
    {
        if (dailyLogin is var (reward, calendar))
        {
            tab.SetDailyLoginData(reward, calendar);
        }
    });

    private void HandleNewsButtonPressed()
    {
        if (Admit(AccountStatus.Guest))
        {
            ShowTab<NewsTab>(skipDefaultPage: true).SwitchPage<NewsFeature>();
            ShowHeader();
        }
    }

    private void HandleTrophyButtonPressed()
    {
        if (Admit(AccountStatus.Guest))
        {
            ShowTab<TrophyTab>(skipDefaultPage: true).SwitchPage<TrophyFeature>();
        }
    }

    private void HandleTransfersButtonPressed()
    {
        if (Admit(AccountStatus.Registered))
        {
            var tab = ShowTab<TransferTab>();
            tab.OnPurchaseProductClicked += product =>
            {
                ShowStorePage(product);
                tab.Destroy();
            };
        }
    }

    private void ShowStorePage(AbstractProductDefinition? productDefinition = null, bool shouldShowOrvaneCoins = false)
    {
        if (!Admit(AccountStatus.Registered))
        {
            return;
        }

        // The header's coin button also works from inside a tab, which the store then replaces.
        ActiveTab?.SetActive(false);
        storeTab?.Destroy();
        storeTab = ShowTab<StoreTab>(skipDefaultPage: true);
        storeTab.SwitchPage<StoreFeature>();
        if (productDefinition is not null)
        {
            storeTab.DisplayDetailsPage(productDefinition, ResetState);
        }

        if (shouldShowOrvaneCoins)
        {
            storeTab.ShowOrvaneCoins();
        }

        ShowHeader();
    }

    private void ShowHeader()
    {
        MainMenuHeaderView.SetActive(true);
        MainMenuHeaderView.SetTeamExperiencePanelActive(true);
    }

    private T CreateTab<T>() where T : AbstractMenuTab
    {
        var args = new AbstractMenuTab.AbstractMenuTabArgs(MainMenuNavigationView, MainMenuHeaderView, _ => ResetState());
        var tab = AddChildController<T>(args, worldPositionStays: true);
        tab.OnDestroyed += HandleTabDestroyed;
        return tab;
    }

    /// <summary>Shows a new tab of that class, given what it needs before its pages show.</summary>
    private T ShowTab<T>(bool showNavigationView = true, bool skipDefaultPage = false, Action<T>? prepare = null)
        where T : AbstractMenuTab
    {
        HideMainMenu();
        var tab = CreateTab<T>();
        prepare?.Invoke(tab);
        Present(tab, showNavigationView, skipDefaultPage);
        return tab;
    }

    /// <summary>Shows again a tab that is already built.</summary>
    private void ShowTab(AbstractMenuTab tab, bool showNavigationView = true)
    {
        HideMainMenu();
        Present(tab, showNavigationView, skipDefaultPage: false);
    }

    private void Present(AbstractMenuTab tab, bool showNavigationView, bool skipDefaultPage)
    {
        // A new tab's first activation came before it had pages.
        tab.SetActive(false);
        tab.SetActive(true);
        if (!skipDefaultPage)
        {
            tab.SwitchToDefaultPage();
        }

        tab.UpdateTabTitle();
        MainMenuNavigationView.SetActive(showNavigationView);
        ResetCamera();
        ActiveTab = tab;
    }

    private void HandleTabDestroyed(AbstractController tab)
    {
        if (tab == ActiveTab)
        {
            ActiveTab = null;
        }
    }
}
