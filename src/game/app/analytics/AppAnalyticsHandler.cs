/*
 * Passes events to AppAnalytics, with their parameters turned into a JSON object, or null when
 * there are none. Exceptions end in the crash log, which keeps the handler's promise not to throw.
 */
using System.Text.Json.Nodes;

namespace Velmora.CorePlatform.Analytics;

/// <summary>The back-end for app analytics, which know numbers and texts only.</summary>
public sealed class AppAnalyticsHandler : IAnalyticsHandler
{
    public AppAnalyticsHandler() => AppAnalytics.IsCollectionEnabled = true;

    public void LogEvent(AnalyticsEvent eventData)
    {
        try
        {
            AppAnalytics.LogEvent(eventData.Name, eventData.HasParametersData ? Convert(eventData.Parameters) : null);
        }
        catch (Exception exception)
        {
            CrashReports.Log($"{nameof(AppAnalyticsHandler)} LogEvent Error: {exception.Message}\nEvent: {eventData?.Name}");
        }
    }

    private static JsonObject Convert(AnalyticsEventParameter[] parameters)
    {
        // Assigning by name means that a repeated name keeps its last value instead of throwing.
        JsonObject converted = [];
        foreach (var parameter in parameters)
        {
            // Booleans have no case of their own and fall to the last one, so true is sent as the
            // text "True".
            converted[parameter.Name] = parameter.Type switch
            {
                AnalyticsParameterValueType.Double => parameter.AsDouble(),
                AnalyticsParameterValueType.Long => parameter.AsLong(),
                _ => parameter.AsString(),
            };
        }

        return converted;
    }
}
