using Velmora.CorePlatform.Inbox;

namespace Velmora.CorePlatform.MainMenu.Pages.News;

/// <summary>Shows the <see cref="InboxMessage"/> that is its argument by itself, outside the news tab.</summary>
public sealed class NewsItemDetailsController : AbstractController
{
    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (args is InboxMessage message)
        {
            SceneObject.AddResourceChild<NewsItemDetailsView>(NewsDefines.Views.NEWS_ITEM_DETAILS_VIEW, worldPositionStays: true)
                .UpdateViewData(message);
        }
    }
}
