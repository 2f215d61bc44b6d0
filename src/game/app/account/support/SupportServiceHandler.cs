using System.Globalization;
using Velmora.CorePlatform.Inbox;
using Velmora.CorePlatform.Popup;
using Velmora.Engine.Support;

namespace Velmora.CorePlatform.Support;

/// <summary>The game's one way to customer support: the conversation, the invitation to it, and the unread count.</summary>
public static class SupportServiceHandler
{
    private static SupportConversationView? conversation;

    /// <summary>Null until <see cref="Initialize"/>.</summary>
    public static SupportClient? Client { get; private set; }

    /// <summary>As last reported; null before the first report.</summary>
    public static string? UnreadMessageCount { get; set; }

    public static Task Initialize()
    {
        Client = SupportClient.Instance;
        Client.Install(
            SupportConfig.Load().PlatformId,
            () => WebDefines.ServiceRoot,
            new Dictionary<string, object> { ["enableLogging"] = true });
        Client.EventsListener = new SupportEventsListener();
        Client.ConversationRequested -= OpenConversation;
        Client.ConversationRequested += OpenConversation;
        RequestUnreadMessageCount();
        return Task.CompletedTask;
    }

    /// <summary>Tells the client who is playing, if anyone is.</summary>
    public static async Task Login()
    {
        Log.Info("Signing in to support");
        if (Client is null)
        {
            await Initialize();
        }

        Client!.ClearAnonymousUserOnLogin();
        if (UserStore.Instance.User is { } user)
        {
            Client.Login(Describe(user, idKey: "userId", emailKey: "userEmail"));
        }

        RequestUnreadMessageCount();
    }

    public static void Logout()
    {
        Log.Info("Signing out of support");
        Client?.Logout();
    }

    /// <summary>Gives the client the device's push token, when there is one.</summary>
    public static void RegisterPushToken()
    {
        if (PushMessagingService.DeviceToken.Length > 0)
        {
            Client?.RegisterPushToken(PushMessagingService.DeviceToken);
        }
    }

    public static async Task ShowContactUsScreenAsync()
    {
        await Login();
        var configuration = new Dictionary<string, object>();
        if (UserStore.Instance.User is { } user)
        {
            configuration["customMetadata"] = Describe(user, idKey: "UserID", emailKey: "UserEmail");
        }

        Client!.ShowConversation(configuration);
    }

    /// <summary>Invites the player to contact support, in a dialog that outlives the present screen.</summary>
    /// <param name="onDeclined">Runs after either answer.</param>
    public static void ShowSupportPopup(Action? onDeclined = null)
    {
        var popUp = PopUpDefines.ShowPopupWithoutParent(PopUpDefines.Args.Support.SUPPORT_MESSAGE);
        popUp.OnAccepted += () => ShowContactUsScreenAsync().Forget();
        popUp.OnAccepted += onDeclined;
        popUp.OnDeclined += onDeclined;
    }

    /// <summary>Shows a pushed help prompt, and reports it as shown.</summary>
    public static void PostSupportPrompt(int promptId)
    {
        new PostReviewPromptRequest(WebDefines.PostReviewPromptShown, new ReviewPromptData(promptId)).Send();
        ShowSupportPopup();
    }

    /// <summary>Asks the service to push a prompt.</summary>
    public static void RequestSupportPopup(PromptVariants variant, TriggerPromptTypes trigger, int alwaysTrigger)
    {
        var url = string.Format(
            CultureInfo.InvariantCulture, WebDefines.GetPromptTriggerRequest, (int)variant, (int)trigger, alwaysTrigger);
        new GetPromptTriggerRequest(url).Send();
    }

    /// <summary><see cref="UnreadMessageCount"/> changes later, when the answer has come.</summary>
    public static void RequestUnreadMessageCount() => Client?.RequestUnreadMessageCount();

    private static Dictionary<string, string> Describe(UserModel user, string idKey, string emailKey) =>
        new() { [idKey] = user.UserId.ToString(CultureInfo.InvariantCulture), [emailKey] = user.UserEmail ?? "" };

    private static void OpenConversation()
    {
        if (conversation is null or { IsDestroyed: true })
        {
            conversation =
                AbstractController.Open<SupportConversationView>(SupportConversationView.ViewPath, parent: null, Client);
        }
    }
}
