/*
 * Runs a news page from fetch to display. Initialize follows the current user and asks
 * InboxMessageStore for the news; the answer reaches SetMessages, which rebuilds the entries, and
 * UpdateBadges compares them with the read list. An update of the user fetches again, but only
 * while the page is active. Subclasses supply PageView, which picks the messages to show.
 */
using Velmora.CorePlatform.Inbox;

namespace Velmora.CorePlatform.MainMenu.Pages.News;

/// <summary>A list of news with a badge on each unread item. Opening any item marks the whole list as read.</summary>
public abstract class News : AbstractMenuPage
{
    /// <summary>
    /// The full answer, including messages that PageView leaves out. ShowDetails saves this list,
    /// so those count as read too.
    /// </summary>
    private InboxMessageList messageList = new();
    private NewsItemView[] newsItemViews = [];
    private UserModel? user;

    public NewsView PageView { get; protected set; } = null!;

    private static InboxMessageStore Store => InboxMessageStore.Instance;

    /// <summary>Overrides set <see cref="PageView"/> before they call this.</summary>
    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        StartFollowing();
        UpdateMessages();
    }

    public override void Destroy()
    {
        if (!IsApplicationQuitting)
        {
            StopFollowing();
        }

        base.Destroy();
    }

    /// <summary>Fetches the news. Without an answer, the page shows what has been read.</summary>
    public void UpdateMessages()
    {
        Store.LoadPersistedMessages();
        // Without an account the store calls the error callback at once, so the page is filled
        // before this returns.
        Store.SendNewsRequest(SetMessages, () => SetMessages(Store.PersistedNews));
    }

    public void SetMessages(InboxMessageList messages)
    {
        // Destroy does not cancel the request, so an answer can still arrive after the page is
        // gone.
        if (IsDestroyed)
        {
            return;
        }

        foreach (var item in newsItemViews)
        {
            item.SetActive(false);
            item.SceneObject.Destroy();
        }

        messageList = messages;
        newsItemViews = [.. PageView.Shown(messages.Messages).Select(AddItem)];
        UpdateBadges();
    }

    protected override void OnActivated()
    {
        // Activation can come before Initialize, when there is no PageView to work with yet.
        if (IsInitialized)
        {
            StartFollowing();
            UpdateBadges();
        }
    }

    protected override void OnDeactivated() => StopFollowing();

    private void StartFollowing()
    {
        // Initialize and OnActivated both lead here. Removing the handler first keeps it attached
        // just once, so one user change is not handled twice.
        StopFollowing();
        UserStore.Instance.OnUserSet += Follow;
        // The event reports later changes only, so the present user is taken up by hand.
        Follow(UserStore.Instance.User);
    }

    private void StopFollowing()
    {
        UserStore.Instance.OnUserSet -= Follow;
        Follow(null);
    }

    /// <summary>
    /// Moves the update handler from the old user to the next. Null only lets go of the old one.
    /// </summary>
    private void Follow(UserModel? next)
    {
        user?.OnUserUpdated -= UpdateMessages;
        user = next;
        user?.OnUserUpdated += UpdateMessages;
    }

    private NewsItemView AddItem(InboxMessage message)
    {
        var item = PageView.content.AddResourceChild<NewsItemView>(NewsDefines.Views.NEWS_ITEM_VIEW);
        item.expandButton.Clicked += () => ShowDetails(message);
        item.UpdateViewData(message);
        item.Id = message.ID;
        return item;
    }

    private void UpdateBadges()
    {
        foreach (var item in newsItemViews)
        {
            item.SetNew(Store.IsNew(item.Id));
        }
    }

    private void ShowDetails(InboxMessage message)
    {
        // Save before loading: IsNew reads the loaded list, so later badge updates would otherwise
        // bring the badges back.
        Store.SavePersistedMessages(messageList);
        Store.LoadPersistedMessages();
        foreach (var item in newsItemViews)
        {
            item.SetNew(false);
        }

        var details = SceneObject.AddResourceChild<NewsItemDetailsView>(NewsDefines.Views.NEWS_ITEM_DETAILS_VIEW);
        details.UpdateViewData(message);
        details.backButton.Clicked += Close;
        details.backgroundButton.Clicked += Close;
        PageView.SetActive(false);

        void Close()
        {
            PageView.SetActive(true);
            details.SceneObject.Destroy();
        }
    }
}
