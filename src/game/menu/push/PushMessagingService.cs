/*
 * Connects one push client to the game's rewards, review prompts and support desk. Initialize
 * checks the client and subscribes the handlers; RegisterToken can do its work once
 * OnTokenReceived has stored a token. An incoming message passes a duplicate check and a recipient
 * check before Accept remembers its id and hands its entries to HandleEntry one by one. A message
 * whose recipient is not the signed-in user is deferred, and setting a user asks the client to
 * deliver again.
 */
using System.Globalization;
using System.Text.Json;
using Velmora.CorePlatform.Support;
using Velmora.Engine.Push;
using Velmora.Engine.Support;

namespace Velmora.CorePlatform.Inbox;

/// <summary>Registers this device for push messages, and acts on them: rewards, prompts and replies from support.</summary>
public static class PushMessagingService
{
    private const int RememberedIdLimit = 50;

    /// <summary>
    /// Holds the ids of accepted messages, oldest first. Discarded and deferred ones are not
    /// entered, so they pass the duplicate check when they come again.
    /// </summary>
    private static readonly Queue<string> ReceivedMessageIds = new();
    private static PushClient? client;

    /// <summary>The client was available at start-up. Messages are handled even if it was not.</summary>
    public static bool IsInitialized { get; set; }

    /// <summary>A secret: it is never logged.</summary>
    public static string DeviceToken { get; private set; } = "";

    /// <summary>
    /// Makes a client on first use and again if the old one is no longer alive. The service root
    /// goes in as a lambda, so it is read when the channel asks for it, not fixed here.
    /// </summary>
    private static PushClient Client =>
        client.IsAlive() ? client : client = PushClient.Create(new DeviceChannel(() => WebDefines.ServiceRoot));

    public static async Task Initialize()
    {
        await CheckDependenciesAsync();
        // The flag, set below on the client itself, also marks it as wired up: a second call
        // leaves here instead of subscribing the handlers to the same client twice.
        if (Client.RegistersTokenOnStart)
        {
            return;
        }

        ReceivedMessageIds.Clear();
        Client.RegistersTokenOnStart = true;
        Client.TokenReceived += OnTokenReceived;
        Client.MessageReceived += OnMessageReceived;
        // Uses the field and not the property, so that setting a user does not create a client.
        UserStore.Instance.OnUserSet += _ => client?.Redeliver();
    }

    public static async Task CheckDependenciesAsync()
    {
        DebugLogger.Log("PushMessagingService Verifying dependencies");
        var status = await Client.CheckDependenciesAsync();
        if (status != PushStatus.Available)
        {
            DebugLogger.LogError($"PushMessagingService Could not resolve dependencies: {status}");
            return;
        }

        DebugLogger.Log("PushMessagingService Dependencies verified");
        IsInitialized = true;
    }

    /// <summary>
    /// Ties the device to the user whose token is being sent. Without a device token nothing happens, not even the
    /// callback.
    /// </summary>
    public static void RegisterToken(Action? onComplete = null)
    {
        if (DeviceToken.Length > 0)
        {
            // A failed post runs the callback at once; a successful one runs it after the support
            // login and registration. It therefore tells that the attempt is over, not that it
            // worked.
            new RegisterPushTokenRequest(DeviceToken).Send(
                _ => RegisterWithSupportAsync().Forget(), _ => onComplete.SafeInvoke());
        }

        async Task RegisterWithSupportAsync()
        {
            // The login is awaited first, so that the token is registered with support after the
            // user is known there.
            await SupportServiceHandler.Login();
            SupportServiceHandler.RegisterPushToken();
            DebugLogger.Log("PushMessagingService Token registered");
            onComplete.SafeInvoke();
        }
    }

    internal static void OnTokenReceived(string token)
    {
        DeviceToken = token;
        DebugLogger.Log("PushMessagingService Token received");
    }

    internal static void OnMessageReceived(PushMessage message)
    {
        if (ReceivedMessageIds.Contains(message.Id))
        {
            DebugLogger.Log("PushMessagingService Duplicate Message ID Discarded: " + message.Id);
            return;
        }

        DebugLogger.Log($"PushMessagingService Message {message.Id} received from {message.From}");
        var isFromSupport = message.Data.GetValueOrDefault("origin") == "support";
        // Support gets its messages before the recipient is checked, so they arrive whoever is
        // signed in. As they have been dealt with here, they are not deferred below; a second
        // delivery would hand them over twice.
        if (isFromSupport)
        {
            SupportClient.Instance.HandlePush(message.Data.ToDictionary());
        }

        // A missing userid becomes an empty string. With nobody signed in the other side of the
        // comparison is null, which an empty string does not equal, so such a message is not
        // accepted.
        var recipient = message.Data.GetValueOrDefault("userid")?.Trim() ?? "";
        if (recipient == UserStore.Instance.User?.UserId.ToString(CultureInfo.InvariantCulture))
        {
            Accept(message);
            return;
        }

        DebugLogger.Log("PushMessagingService Message Discarded: " + message.Id);

        // What was pushed while the game was closed arrives before the sign-in has finished, and has to come again.
        if (recipient.Length > 0 && !isFromSupport)
        {
            message.Defer();
        }
    }

    private static void Accept(PushMessage message)
    {
        // Tested before the new id goes in: with 50 ids nothing is removed and the queue grows to
        // 51; from then on the oldest leaves for each new one, and it stays at 51.
        if (ReceivedMessageIds.Count > RememberedIdLimit)
        {
            ReceivedMessageIds.Dequeue();
        }

        // Remembered before the entries are handled, so a message that fails halfway is not run
        // again and its rewards are not added twice.
        ReceivedMessageIds.Enqueue(message.Id);
        foreach (var (key, value) in message.Data)
        {
            // Caught per entry, so that one malformed value does not cost the message its other
            // entries. Exceptions of other types still end the loop.
            try
            {
                HandleEntry(key, value);
            }
            catch (JsonException)
            {
                DebugLogger.LogWarning($"PushMessagingService Skipped the malformed \"{key}\" of message {message.Id}");
            }
        }
    }

    private static void HandleEntry(string key, string value)
    {
        // Other keys, such as userid and origin, match no case and are passed over in silence.
        switch (key)
        {
            case "rewards":
                DebugLogger.Log("PushMessagingService Rewards: " + value);
                RewardsQueue.Instance.AddPushedRewards(RewardsParser.ParsePushMessageRewards(value));
                break;
            case "review":
                DebugLogger.Log("PushMessagingService Review prompt: " + value);
                // Only stored here; ReviewHandler.RequestReview picks it up later. A second prompt
                // before then replaces the first.
                Preferences.SetInt(UserDefines.REVIEW_PROMPT_ID, ReadPromptId(value));
                break;
            case "help":
                DebugLogger.Log("PushMessagingService Help prompt: " + value);
                SupportServiceHandler.PostSupportPrompt(ReadPromptId(value));
                break;
        }
    }

    /// <summary>
    /// The id is nullable so that its absence can be told from 0: {"promptId":7} gives 7, while {}
    /// gives null and throws. Accept catches the exception and skips the entry.
    /// </summary>
    private static int ReadPromptId(string? json) => Json.Read<PushedPrompt>(json ?? "")?.PromptId ?? throw new JsonException();

    private sealed record PushedPrompt([property: JsonPropertyName("promptId")] int? PromptId);
}
