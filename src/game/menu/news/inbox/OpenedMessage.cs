/*
 * Shows the full text, picture and link of one message. InboxView calls SetMessage first and
 * activates the pane afterwards, which scrolls the text back to its top.
 */
using Velmora.CorePlatform.MainMenu.Common;

namespace Velmora.CorePlatform.Inbox;

/// <summary>The inbox's pane for reading one message.</summary>
public sealed class OpenedMessage : Component
{
    internal Text title = null!;
    internal Text body = null!;
    internal RemotePicture picture = null!;
    internal Button linkButton = null!;
    internal ScrollView scrollRect = null!;

    private int currentMessageID = -1;
    private string? link;

    public void SetMessage(InboxMessage message)
    {
        title.Value = message.Title;
        body.Value = message.Body;
        link = message.ExternalURL;
        linkButton.SetActive(!string.IsNullOrEmpty(link));
        // Opening the same message again keeps a picture that has loaded, but asks again for one
        // that has not.
        if (currentMessageID != message.ID || !picture.IsLoaded)
        {
            picture.Show(message.ImageURL);
        }

        currentMessageID = message.ID;
    }

    /// <summary>
    /// Subscribed once; the lambda reads the field at each click, so it opens the link of the
    /// latest message.
    /// </summary>
    protected override void OnStarted() => linkButton.Clicked += () => Links.Open(link);

    protected override void OnActivated() => scrollRect.VerticalNormalizedPosition = 1f;
}
