namespace Velmora.CorePlatform.Inbox;

/// <summary>Fetches the news, and keeps each user's read list: the news as it stood when they last opened an item.</summary>
public sealed class InboxMessageStore : GenericSingleton<InboxMessageStore>
{
    private GetNewsRequest? getNewsRequest;
    private Action<InboxMessageList>? onNewsRequestComplete;
    private Action? onNewsRequestError;

    private InboxMessageStore()
    {
    }

    /// <summary>The read list as it was last loaded.</summary>
    public InboxMessageList PersistedNews { get; set; } = new();

    public bool IsNew(int messageID) => !PersistedNews.Contains(messageID);

    /// <summary>Empty when there is no user or no usable file.</summary>
    public InboxMessageList LoadPersistedMessages() => UserDefines.GetCurrentUserSavePath() is { } folder
        ? PersistedNews = SaveFileUtil.LoadJson<InboxMessageList>(folder + UserDefines.INBOX_FILE_NAME) ?? new()
        : new();

    public void SavePersistedMessages(InboxMessageList messages)
    {
        if (UserDefines.GetCurrentUserSavePath() is { } folder)
        {
            SaveFileUtil.SaveJson(folder, UserDefines.INBOX_FILE_NAME, messages);
        }
    }

    /// <summary>A caller that comes while a request is in flight shares its answer. False without an account.</summary>
    public bool SendNewsRequest(Action<InboxMessageList>? onComplete, Action? onError)
    {
        if (!UserStore.Instance.HasAccount)
        {
            onError.SafeInvoke();
            return false;
        }

        onNewsRequestComplete += onComplete;
        onNewsRequestError += onError;
        if (getNewsRequest is null)
        {
            getNewsRequest = new GetNewsRequest();
            getNewsRequest.Send(HandleNews, HandleError);
        }

        return true;
    }

    /// <summary>Whether the service's list differs from the read list, if only in its order. False on failure.</summary>
    public void CheckNewsAvailable(Action<bool> onCheckComplete) => new GetNewsRequest().Send(
        news =>
        {
            var isAvailable = !IdsOf(PersistedNews).SequenceEqual(IdsOf(news ?? new()));
            Log.Info($"CheckNewsAvailable Success! Is news available: {isAvailable}");
            onCheckComplete(isAvailable);
        },
        error =>
        {
            DebugLogger.LogError($"CheckNewsAvailable Error {error.ResponseCode}: {error.Text}");
            onCheckComplete(false);
        });

    /// <summary>Drops the request in flight, and all who wait for it.</summary>
    public void ClearRequest()
    {
        getNewsRequest?.Cancel();
        Forget();
    }

    private static IEnumerable<int> IdsOf(InboxMessageList list) => list.Messages.Select(message => message.ID);

    private void HandleNews(InboxMessageList? news)
    {
        DebugLogger.Log($"GetNewsRequest Success, {news?.Count} messages received.");
        var waiting = onNewsRequestComplete;
        Forget();
        waiting.SafeInvoke(news ?? new());
    }

    private void HandleError(HttpResponse response)
    {
        DebugLogger.LogError($"GetNewsRequest Error {response.ResponseCode}: {response.Text}");
        var waiting = onNewsRequestError;
        Forget();
        waiting.SafeInvoke();
    }

    private void Forget() => (getNewsRequest, onNewsRequestComplete, onNewsRequestError) = (null, null, null);
}
