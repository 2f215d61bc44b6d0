/*
 * Sets up the page with the whole list: it creates the view, lets News fill it, and then turns the
 * view's click into a switch back to NewsPage.
 */
namespace Velmora.CorePlatform.MainMenu.Pages.News;

/// <summary>All of the news.</summary>
public sealed class NewsFeature : News
{
    public override string Title => Loc.Get(Keys.news_morenews);

    public override bool ShowTeamExperiencePanel => false;

    public override bool ShowTabButtons => false;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        PageView = Instantiator.InstantiateResource<NewsFeatureView>(
            MainMenuDefines.GetFeatureViewPath(GetType()), Transform, worldPositionStays: true);
        base.Initialize(parent, args);
        // SwitchPage is read at the click, so it may be set after Initialize.
        PageView.OnClick += () => SwitchPage?.Invoke(typeof(NewsPage));
    }
}
