/*
 * Sets up the short list: it creates the view, lets News fill it, and then turns the view's click
 * into a switch to NewsFeature, which holds the whole list.
 */
namespace Velmora.CorePlatform.MainMenu.Pages.News;

/// <summary>The first few items of the news.</summary>
public sealed class NewsPage : News
{
    public override string Title => Loc.Get(Keys.news);

    /// <summary>
    /// Without an account there is no team to show in the header.
    /// </summary>
    public override bool ShowTeamExperiencePanel => UserStore.Instance.HasAccount;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        PageView = Instantiator.InstantiateResource<NewsPageView>(
            MainMenuDefines.GetPageViewPath(GetType()), Transform, worldPositionStays: true);
        base.Initialize(parent, args);
        PageView.OnClick += () => SwitchPage?.Invoke(typeof(NewsFeature));
    }
}
