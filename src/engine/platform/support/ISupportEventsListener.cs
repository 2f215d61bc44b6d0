namespace Velmora.Engine.Support;

public enum SupportAuthenticationFailure
{
    InvalidDeviceToken,
}

/// <summary>Hears from the <see cref="SupportClient"/>, on the main thread.</summary>
public interface ISupportEventsListener
{
    void HandleSupportEvent(string eventName, IReadOnlyDictionary<string, object>? eventData);

    void AuthenticationFailedForUser(SupportAuthenticationFailure reason);
}
