/*
 * Extends the shared title and picture with the body, the date and a link button, which is hidden
 * when the message has no address.
 */
using System.Globalization;
using Velmora.CorePlatform.Inbox;

namespace Velmora.CorePlatform.MainMenu.Pages.News;

/// <summary>A news item in full, with its date and its link.</summary>
public sealed class NewsItemDetailsView : BaseNewsItemView
{
    internal Text date = null!;
    internal Text bodyLower = null!;
    internal Button findOutMoreButton = null!;
    internal Button backButton = null!;
    internal Button backgroundButton = null!;

    private string? link;

    public override void UpdateViewData(InboxMessage message)
    {
        base.UpdateViewData(message);
        link = message.ExternalURL;
        findOutMoreButton.SetActive(!string.IsNullOrEmpty(link));
    }

    /// <summary>
    /// The handler is attached once and reads the link at the click, so it opens the address of the
    /// latest message.
    /// </summary>
    protected override void OnStarted() => findOutMoreButton.Clicked += () => Links.Open(link);

    protected override void SetText(InboxMessage message)
    {
        base.SetText(message);
        bodyLower.Value = message.Body;
        // The invariant culture keeps "/" as the separator whatever the device's language.
        date.Value = message.Timestamp.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
    }
}
