namespace Velmora.CorePlatform.Analytics;

/// <summary>An analytics back-end. It must not throw: analytics never interrupt the game.</summary>
public interface IAnalyticsHandler
{
    void LogEvent(AnalyticsEvent eventData);
}
