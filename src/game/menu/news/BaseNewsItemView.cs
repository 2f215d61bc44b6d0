/*
 * Fills what the list entry and the full story share: UpdateViewData runs SetText, which
 * subclasses extend with their own texts, and then shows the thumbnail.
 */
using Velmora.CorePlatform.Inbox;
using Velmora.CorePlatform.MainMenu.Common;

namespace Velmora.CorePlatform.MainMenu.Pages.News;

/// <summary>A news item's title and thumbnail.</summary>
public abstract class BaseNewsItemView : Component
{
    internal Text title = null!;
    internal RemotePicture icon = null!;

    public virtual void UpdateViewData(InboxMessage message)
    {
        SetText(message);
        icon.Show(message.ThumbnailURL);
    }

    /// <summary>
    /// A missing title becomes empty text, which also clears an earlier one.
    /// </summary>
    protected virtual void SetText(InboxMessage message) => title.Value = message.Title ?? "";
}
