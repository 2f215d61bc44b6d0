using static Velmora.CorePlatform.MainMenu.MainMenuDefines;

namespace Velmora.CorePlatform.MainMenu;

/// <summary>One page of a tab. Its title and flags say what the menu's header shows while it is the current page.</summary>
public abstract class AbstractMenuPage : AbstractController
{
    /// <summary>The page asks for another tab; the navigation decides what happens.</summary>
    public event Action<Type>? OnSwitchTab;

    public SwitchPageDelegate? SwitchPage { get; set; }

    public virtual string Title => "";
    public virtual bool ShowTeamExperiencePanel => true;
    public virtual bool ShowCurrencyPanel => true;
    public virtual bool ShowCurrencyPurchaseButton => false;
    public virtual bool ShowSignInButtons => false;
    public virtual bool ShowTabButtons => true;
    public virtual bool ShowLeagueLogos => false;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        SwitchPage = (SwitchPageDelegate?)args;
    }

    /// <summary>Overrides call this first, then use the arguments.</summary>
    public virtual void Show(object? args = null) => SetActive(true);

    public virtual void Hide() => SetActive(false);

    protected void InvokeOnSwitchTab(Type type) => OnSwitchTab.SafeInvoke(type);
}

/// <summary>A page with a view, built from the template that is named after the page's class.</summary>
public abstract class AbstractMenuPage<TPageView> : AbstractMenuPage where TPageView : Component
{
    public TPageView PageView { get; private set; } = null!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        PageView = Instantiator.InstantiateResource<TPageView>(GetPageViewPath(GetType()), Transform, worldPositionStays: true);
    }
}
