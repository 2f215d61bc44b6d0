using System.Net;

namespace Velmora.Engine.Support;

/// <summary>
/// The player's conversation with the support desk. It works without a sign-in too; the game supplies the screen.
/// </summary>
public sealed class SupportClient
{
    public const string UnreadCountEvent = "receivedUnreadMessageCount";
    public const int MaxMessageLength = 2000;

    private readonly Dictionary<string, string> drafts = [];
    private DeviceChannel? channel;
    private string platformId = "";
    private string userId = "";
    private bool isLogging;
    private bool clearsAnonymousUser;
    private IReadOnlyDictionary<string, string>? metadata;

    /// <summary>The conversation screen is wanted.</summary>
    public event Action? ConversationRequested;

    /// <summary>The desk has written something.</summary>
    public event Action? ReplyArrived;

    public static SupportClient Instance { get; } = new();

    public ISupportEventsListener? EventsListener { get; set; }

    /// <summary>What the present user has typed and not sent yet.</summary>
    public string Draft
    {
        get => drafts.GetValueOrDefault(userId, "");
        set => drafts[userId] = value;
    }

    private DeviceChannel Channel => channel ?? throw new InvalidOperationException("The support client is not installed.");

    public void Install(string platformId, Func<string> domain, IReadOnlyDictionary<string, object> configuration)
    {
        this.platformId = platformId;
        channel = new DeviceChannel(domain);
        isLogging = configuration.GetValueOrDefault("enableLogging") is true;
    }

    /// <summary>From now on, signing in forgets what was typed while nobody was signed in.</summary>
    public void ClearAnonymousUserOnLogin() => clearsAnonymousUser = true;

    public void Login(IReadOnlyDictionary<string, string> user)
    {
        userId = user["userId"];
        if (clearsAnonymousUser)
        {
            drafts.Remove("");
        }
    }

    public void Logout() => (userId, metadata) = ("", null);

    /// <summary>The desk announces its replies to the device that it is called as.</summary>
    public void RegisterPushToken(string token) => Channel.Token = token;

    public void HandlePush(IReadOnlyDictionary<string, string> data)
    {
        if (data.GetValueOrDefault("userid", "") == userId)
        {
            RequestUnreadMessageCount();
            ReplyArrived?.Invoke();
        }
    }

    /// <summary>Any "customMetadata" of the configuration goes to the desk with each message.</summary>
    public void ShowConversation(IReadOnlyDictionary<string, object> configuration)
    {
        metadata = configuration.GetValueOrDefault("customMetadata") as IReadOnlyDictionary<string, string>;
        ConversationRequested?.Invoke();
    }

    /// <summary>The answer comes later, as an <see cref="UnreadCountEvent"/>.</summary>
    public void RequestUnreadMessageCount() => ReportUnreadAsync().Forget();

    /// <summary>The whole conversation, which counts as read from then on; null on failure.</summary>
    public async Task<SupportMessage[]?> ReadAsync()
    {
        var messages = await CallAsync<SupportMessage[]>("messages");
        RequestUnreadMessageCount();
        return messages;
    }

    /// <summary>The conversation with the new message in it; null on failure.</summary>
    public Task<SupportMessage[]?> SendAsync(string text)
    {
        var attached = metadata?.ToDictionary() ?? [];
        attached["platform"] = platformId;
        return CallAsync<SupportMessage[]>("messages", new { text, metadata = attached });
    }

    private async Task ReportUnreadAsync()
    {
        var asked = userId;
        if (await CallAsync<Unread>("unread") is { } unread && asked == userId)
        {
            EventsListener?.HandleSupportEvent(UnreadCountEvent, new Dictionary<string, object> { ["count"] = unread.Count });
        }
    }

    private async Task<T?> CallAsync<T>(string route, object? body = null) where T : class
    {
        var (data, status) = await Channel.CallAsync<T>($"support/{route}?user={Uri.EscapeDataString(userId)}", body);
        if (data is null && isLogging)
        {
            Log.Info($"The support desk did not answer \"{route}\": status {status}");
        }

        if (status == (long)HttpStatusCode.Unauthorized)
        {
            EventsListener?.AuthenticationFailedForUser(SupportAuthenticationFailure.InvalidDeviceToken);
        }

        return data;
    }

    private sealed record Unread(int Count);
}
