namespace Velmora.CorePlatform.Match.Reconnect;

/// <summary>The waits and limits of rejoining a match.</summary>
public static class MatchReconnectDefines
{
    /// <summary>Milliseconds that a rejoin from the play hub waits for the server's snapshot.</summary>
    public const int RECONNECT_TIMEOUT = 15000;

    public const int MAX_AUTO_RECONNECT_TRIES = 3;

    /// <summary>Seconds before each automatic attempt.</summary>
    public const int AUTO_RECONNECT_DELAY = 5;

    /// <summary>Seconds that the head-to-head result screen waits for its rewards.</summary>
    public const int PUSH_NOTIFICATION_REWARD_TIMEOUT = 3;

    public enum ReconnectStatus
    {
        Invalid,
        Connecting,
        Successful,
        GameNotFound,
        Error,
    }
}
