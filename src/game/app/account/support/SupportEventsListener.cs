using Velmora.Engine.Support;

namespace Velmora.CorePlatform.Support;

/// <summary>Keeps the unread count up to date, and logs what else the support client has to say.</summary>
public sealed class SupportEventsListener : ISupportEventsListener
{
    public void HandleSupportEvent(string eventName, IReadOnlyDictionary<string, object>? eventData)
    {
        if (eventName == SupportClient.UnreadCountEvent && eventData?.GetValueOrDefault("count") is { } count)
        {
            Log.Info("Unread count: " + count);
            SupportServiceHandler.UnreadMessageCount = count.ToString();
        }

        Log.Info($"{eventName} {string.Concat(eventData?.Select(entry => $"{entry.Key}:{entry.Value}") ?? [])}");
    }

    public void AuthenticationFailedForUser(SupportAuthenticationFailure reason) =>
        Log.Info($"Support authentication failed: {reason}");
}
