using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.MainMenu.Navigation;
using static Velmora.CorePlatform.MainMenu.MainMenuDefines;

namespace Velmora.CorePlatform.MainMenu;

/// <summary>
/// A fixed set of pages, of which one shows at a time; the first is the default. A tab and its pages are active from
/// their creation, so their first <c>OnActivated</c> comes before their <c>Initialize</c>.
/// </summary>
public abstract class AbstractMenuTab : AbstractController
{
    public SwitchTabDelegate? SwitchTab { get; set; }
    public AbstractMenuPage[] Pages { get; protected set; } = [];
    public AbstractMenuPage? CurrentPage { get; private set; }

    protected MainMenuNavigationView MainMenuNavigationView { get; private set; } = null!;
    protected MainMenuHeaderView MainMenuHeaderView { get; private set; } = null!;

    /// <summary>Without an <see cref="AbstractMenuTabArgs"/> the tab has no pages.</summary>
    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (args is AbstractMenuTabArgs tabArgs)
        {
            (MainMenuNavigationView, MainMenuHeaderView, SwitchTab) = tabArgs;
            CreatePages();
        }
    }

    public void SwitchToDefaultPage()
    {
        if (Pages is [var first, ..])
        {
            SwitchPage(first.GetType());
        }
    }

    /// <summary>Shows the page of exactly that class, and hides all others.</summary>
    public void SwitchPage(Type pageType, object? args = null)
    {
        RequirePage(pageType, nameof(pageType));
        foreach (var page in Pages)
        {
            if (page.GetType() != pageType)
            {
                page.Hide();
                continue;
            }

            page.Show(args);
            FitHeaderTo(page);
            CurrentPage = page;
        }
    }

    public void SwitchPage<TPage>(object? args = null) where TPage : AbstractMenuPage => SwitchPage(typeof(TPage), args);

    /// <summary>Looks the current page's title up again, as after a change of language.</summary>
    public void UpdateTabTitle()
    {
        if (CurrentPage is not null)
        {
            MainMenuHeaderView.SetTitle(CurrentPage.Title);
        }
    }

    public TTab? Cast<TTab>() where TTab : AbstractMenuTab => this as TTab;

    protected abstract void CreatePages();

    private protected AbstractMenuPage AddPage<TPage>() where TPage : AbstractMenuPage =>
        AddChildController<TPage>(new SwitchPageDelegate(SwitchPage), worldPositionStays: true);

    private void FitHeaderTo(AbstractMenuPage page)
    {
        MainMenuHeaderView.SetTitle(page.Title);
        MainMenuHeaderView.SetTeamExperiencePanelActive(page.ShowTeamExperiencePanel);
        MainMenuHeaderView.SetSignInButtonsActive(page.ShowSignInButtons);
        MainMenuHeaderView.SetCurrencyPanelActive(page.ShowCurrencyPanel);
        MainMenuHeaderView.SetLogosPanelActive(page.ShowLeagueLogos);
        MainMenuHeaderView.SetCurrencyPurchaseButtonActive(page.ShowCurrencyPurchaseButton);
    }

    /// <summary>What the navigation shares with each of its tabs.</summary>
    public record AbstractMenuTabArgs(
        MainMenuNavigationView MainMenuNavigationView, MainMenuHeaderView MainMenuHeaderView, SwitchTabDelegate SwitchTab);
}

/// <summary>A tab of one page.</summary>
public abstract class AbstractMenuTab<TPage> : AbstractMenuTab where TPage : AbstractMenuPage
{
    protected override void CreatePages() => Pages = [AddPage<TPage>()];
}

/// <summary>A tab of a page and one feature.</summary>
public abstract class AbstractMenuTab<TPage, TFeature> : AbstractMenuTab
    where TPage : AbstractMenuPage
    where TFeature : AbstractMenuPage
{
    protected override void CreatePages() => Pages = [AddPage<TPage>(), AddPage<TFeature>()];
}

/// <summary>A tab of a page and two features.</summary>
public abstract class AbstractMenuTab<TPage, TFeature1, TFeature2> : AbstractMenuTab
    where TPage : AbstractMenuPage
    where TFeature1 : AbstractMenuPage
    where TFeature2 : AbstractMenuPage
{
    protected override void CreatePages() => Pages = [AddPage<TPage>(), AddPage<TFeature1>(), AddPage<TFeature2>()];
}
