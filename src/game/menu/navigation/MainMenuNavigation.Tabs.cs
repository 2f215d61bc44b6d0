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

// The tabs that take the home screen's place. Every way back from one rebuilds the menu.
public sealed partial class MainMenuNavigation
{
    private const string StorePurchaseKey = "StorePurchaseID";

    private SettingsTab settingsTab = null!;
    private ProfileTab profileTab = null!;
    private StoreTab storeTab = null!;
    private NewsTab newsTab = null!;

    /// <summary>Opens a product's confirmation, and comes back to the page that asked once it is bought.</summary>
    public void LinkToStore(AbstractProductDefinition item, AbstractMenuTab originTab, Type originPage)
    {
        ShowTab(storeTab);
        storeTab.DisplayDetailsPage(item, () =>
        {
            storeTab.SetActive(false);
            ShowTab(originTab);
            originTab.SwitchPage(originPage);
        });
    }

    protected override void HandleLanguageDefinitions(LanguageListResponseData languageListResponseData) =>
        settingsTab.SetLanguageDefinitions(languageListResponseData);

    protected override void ShowStore()
    {
        if (Preferences.GetString(StorePurchaseKey) == "" && OrvaneProductsStore.Instance.Products is { } products)
        {
            ShowTab(storeTab);
            ShowHeader();
            storeTab.DisplayDetailsPage(products.FirstOrDefault(), returnLink: null);
        }
    }

    protected override void ShowNews()
    {
        ShowTab(newsTab);
        ShowHeader();
    }

    protected override void HandleDailyLoginReward(DailyLoginConfigData configData, DailyLoginRewardData? rewardData)
    {
        if (IsDestroyed || rewardData is null)
        {
            return;
        }

        profileTab.SetDailyLoginData(rewardData, configData);
        if (rewardData.HasReward)
        {
            ShowTab(profileTab, showNavigationView: false);
        }
        else
        {
            RequestActivePopups();
        }
    }

    private void CreateInactiveTabs()
    {
        settingsTab = CreateInactiveTab<SettingsTab>();
        settingsTab.OnResetMenu += ResetState;

        profileTab = CreateInactiveTab<ProfileTab>();
        storeTab = CreateInactiveTab<StoreTab>();
        newsTab = CreateInactiveTab<NewsTab>();
    }

    private void HandleSettingsButtonPressed() => ShowTab(settingsTab);

    private void HandleProfileButtonPressed()
    {
        // Showing the profile again would cut a daily reward short, and offer a way out before it has been presented.
        if (UserStore.Instance.HasAccount && ActiveTab != profileTab)
        {
            ShowTab(profileTab);
        }
    }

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
        storeTab.Destroy();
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

    private T CreateInactiveTab<T>() where T : AbstractMenuTab
    {
        var tab = CreateTab<T>();
        tab.SetActive(false);
        return tab;
    }

    private T CreateTab<T>() where T : AbstractMenuTab
    {
        var args = new AbstractMenuTab.AbstractMenuTabArgs(MainMenuNavigationView, MainMenuHeaderView, _ => ResetState());
        var tab = AddChildController<T>(args, worldPositionStays: true);
        tab.OnDestroyed += HandleTabDestroyed;
        return tab;
    }

    /// <summary>Shows a new tab of that class.</summary>
    private T ShowTab<T>(bool showNavigationView = true, bool skipDefaultPage = false) where T : AbstractMenuTab
    {
        HideMainMenu();
        var tab = CreateTab<T>();
        Present(tab, showNavigationView, skipDefaultPage);
        return tab;
    }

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
