/*
 * Adds the shortened body, the badge and the button to the shared title and picture. News attaches
 * the click and sets Id, by which it later looks up the badge.
 */
using Velmora.CorePlatform.Inbox;

namespace Velmora.CorePlatform.MainMenu.Pages.News;

/// <summary>A news item in a list.</summary>
public sealed class NewsItemView : BaseNewsItemView
{
    internal Text body = null!;
    internal Button expandButton = null!;
    internal SceneObject newItem = null!;

    public int Id { get; set; }

    public override void UpdateViewData(InboxMessage message)
    {
        base.UpdateViewData(message);
        // Filling the entry clears its badge, so SetNew has to come afterwards.
        SetNew(false);
    }

    public void SetNew(bool isNew) => newItem.SetActive(isNew);

    protected override void SetText(InboxMessage message)
    {
        base.SetText(message);
        body.Value = message.Summary;
    }
}
