namespace Velmora.CorePlatform.Analytics;

/// <summary>Hands every event to each back-end, in the order in which they were added.</summary>
public sealed class AnalyticsService : GenericSingleton<AnalyticsService>
{
    private readonly List<IAnalyticsHandler> analyticsHandlers = [];

    private AnalyticsService()
    {
    }

    public void AddHandler(IAnalyticsHandler handler)
    {
        if (!analyticsHandlers.Contains(handler))
        {
            analyticsHandlers.Add(handler);
        }
    }

    public void RemoveHandler(IAnalyticsHandler handler) => analyticsHandlers.Remove(handler);

    public void LogEvent(AnalyticsEvent eventData) => analyticsHandlers.ForEach(handler => handler.LogEvent(eventData));
}
