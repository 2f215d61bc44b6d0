/*
 * Shows one inbox message as a list entry and reports when it is clicked. InboxView creates it
 * with the message as the argument, and Initialize copies that message into the widgets that the
 * entry template has assigned. The entry itself holds no read state: InboxView decides it and sets
 * it through SetNew.
 */
using PLENK.Localisation;
using Velmora.CorePlatform.MainMenu.Common;

namespace Velmora.CorePlatform.Inbox;

/// <summary>One entry of the inbox. Its argument is its <see cref="InboxMessage"/>.</summary>
public sealed class InboxMessageView : AbstractController
{
    public const string ViewPath = "Inbox/InboxMessage";

    internal RemotePicture thumbnail = null!;
    internal Text timestampText = null!;
    internal Text messageTitleText = null!;
    internal Text messageBodyText = null!;
    internal SceneObject newRoot = null!;
    internal Button openMessageButton = null!;

    public event Action? OnClicked;

    /// <summary>
    /// Starts as an empty message, so the properties that read from it work even before Initialize.
    /// </summary>
    public InboxMessage Message { get; private set; } = new();
    public int MessageID => Message.ID;
    public int SortingGroup => Message.SortingGroup;
    public DateTime Timestamp => Message.Timestamp;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // A null argument fails here just as one of the wrong type does, because "as" yields null
        // for both.
        Message = args as InboxMessage
            ?? throw new ArgumentException("InboxMessageView should be initialised with an InboxMessage");
        SetNew(false);
        messageTitleText.Value = Message.Title;
        messageBodyText.Value = Message.Summary;
        // "d" is the short date pattern, so the order of day and month follows the player's locale
        // and the time of day is dropped.
        timestampText.Value = Timestamp.ToString("d", Localiser.CurrentLocale);
        thumbnail.Show(Message.ThumbnailURL);
        openMessageButton.Clicked += () => OnClicked.SafeInvoke();
    }

    public void SetNew(bool isNew) => newRoot.SetActive(isNew);
}
