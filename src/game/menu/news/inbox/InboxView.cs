/*
 * Loads the news, lists it and opens single messages in a reader pane. Initialize loads the saved
 * messages and then sends a request; either of its callbacks ends in ShowMessages, which builds
 * the entries, orders them and saves the list. The list and the reader are never both switched on
 * by SetMessageOpen.
 */
namespace Velmora.CorePlatform.Inbox;

/// <summary>The news as a list of messages, the highest group and the newest first. Showing the list marks it as read.</summary>
public sealed class InboxView : AbstractController
{
    public const string ViewPath = "Inbox/InboxView";

    internal Button backButton = null!;
    internal RectTransform messagesContainer = null!;
    internal ScrollView scrollRect = null!;
    internal SceneObject noMessagesRoot = null!;
    internal OpenedMessage openedMessage = null!;

    public event Action? OnBackButtonClicked;

    private static InboxMessageStore Store => InboxMessageStore.Instance;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        backButton.Clicked += HandleBackPressed;
        // Must come before the request, whose second callback falls back on the saved news.
        Store.LoadPersistedMessages();
        Store.SendNewsRequest(ShowMessages, () => ShowMessages(Store.PersistedNews));
    }

    private void ShowMessages(InboxMessageList list)
    {
        // The callback may arrive after the player has left the inbox.
        if (IsDestroyed)
        {
            return;
        }

        noMessagesRoot.SetActive(list.Count == 0);
        var items = list.Messages.Select(AddItem).ToList();
        // Sorted ascending, but each entry is moved to the front in turn, so the last one ends up
        // on top. Group 1 day 9, group 2 day 3 and group 2 day 5 end as 2/5, 2/3, 1/9.
        foreach (var item in items.OrderBy(item => item.SortingGroup).ThenBy(item => item.Timestamp))
        {
            item.Transform.SetAsFirstSibling();
        }

        scrollRect.VerticalNormalizedPosition = 1f;
        // Saved only after AddItem has asked the store which messages are new; saving earlier
        // could lose those marks.
        Store.SavePersistedMessages(list);
    }

    private InboxMessageView AddItem(InboxMessage message)
    {
        var item = AddResourceController<InboxMessageView>(InboxMessageView.ViewPath, message, messagesContainer);
        item.SetNew(Store.IsNew(item.MessageID));
        item.OnClicked += () =>
        {
            item.SetNew(false);
            openedMessage.SetMessage(message);
            SetMessageOpen(true);
        };
        return item;
    }

    private void SetMessageOpen(bool isOpen)
    {
        scrollRect.SetActive(!isOpen);
        openedMessage.SetActive(isOpen);
    }

    private void HandleBackPressed()
    {
        // With a message open, back only returns to the list. A second press leaves the inbox.
        if (openedMessage.SceneObject.ActiveSelf)
        {
            SetMessageOpen(false);
            return;
        }

        OnBackButtonClicked.SafeInvoke();
        Destroy();
    }
}
