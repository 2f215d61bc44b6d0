using Velmora.CorePlatform.MainMenu.Pages.News;

namespace Velmora.CorePlatform.MainMenu.Tabs;

/// <summary>The top stories, and the whole list behind them.</summary>
public sealed class NewsTab : AbstractMenuTab<NewsPage, NewsFeature>;
