namespace Velmora.CorePlatform.MainMenu.Pages.Store;

/// <summary>Every product of the store.</summary>
public sealed class StoreFeature : OrvaneStore
{
    private float? wantedScroll;

    public override bool ShowTeamExperiencePanel => false;
    public override bool ShowCurrencyPanel => true;
    public override bool ShowTabButtons => false;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        InstantiateView<StoreFeatureView>(MainMenuDefines.GetFeatureViewPath(typeof(StoreFeature)));
        base.Initialize(parent, args);
        ViewOnClick<StorePage>();
    }

    /// <summary>A list that is still empty springs back, so the position is set again when the products arrive.</summary>
    public void SetContentScrollPosition(float y)
    {
        wantedScroll = PageView.Content.ChildCount == 0 ? y : null;
        PageView.Content.AnchoredPosition = PageView.Content.AnchoredPosition with { Y = y };
    }

    public override void ProductsUpdated()
    {
        base.ProductsUpdated();
        if (wantedScroll is { } y)
        {
            SetContentScrollPosition(y);
        }
    }
}
