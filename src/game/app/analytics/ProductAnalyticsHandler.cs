/*
 * Passes events to ProductAnalytics as a name and a JSON object, or null in place of an empty one.
 * A failure is logged as an error and goes no further, so the other back-ends still get the event.
 */
using System.Text.Json.Nodes;

namespace Velmora.CorePlatform.Analytics;

/// <summary>The back-end for product analytics. The player's identity there is the user store's business.</summary>
public sealed class ProductAnalyticsHandler : IAnalyticsHandler
{
    public void LogEvent(AnalyticsEvent eventData)
    {
        try
        {
            ProductAnalytics.Track(eventData.Name, eventData.HasParametersData ? Convert(eventData.Parameters) : null);
        }
        catch (Exception exception)
        {
            DebugLogger.LogError($"{nameof(ProductAnalyticsHandler)} Track Error: {exception.Message}\nEvent: {eventData?.Name}");
        }
    }

    private static JsonObject Convert(AnalyticsEventParameter[] parameters)
    {
        JsonObject properties = [];
        foreach (var parameter in parameters)
        {
            // Booleans stay JSON booleans here, unlike in AppAnalyticsHandler. The cases have no
            // common type, so each converts to a JSON node by itself and a long is not widened to
            // double.
            properties[parameter.Name] = parameter.Type switch
            {
                AnalyticsParameterValueType.Boolean => parameter.AsBool(),
                AnalyticsParameterValueType.Double => parameter.AsDouble(),
                AnalyticsParameterValueType.Long => parameter.AsLong(),
                _ => parameter.AsString(),
            };
        }

        return properties;
    }
}
