/*
 * Roots the news view paths in the menu's pages folder, so a move of the News folder changes only
 * BASE.
 */
namespace Velmora.CorePlatform.MainMenu.Pages.News;

/// <summary>The resource paths of the news views.</summary>
public static class NewsDefines
{
    public static class Views
    {
        public const string BASE = MainMenuDefines.Views.PAGES + "News/";
        public const string NEWS_ITEM_VIEW = BASE + "NewsItemView";
        public const string NEWS_ITEM_DETAILS_VIEW = BASE + "NewsItemDetailsView";
    }
}
