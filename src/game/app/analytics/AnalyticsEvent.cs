using System.Diagnostics.CodeAnalysis;

namespace Velmora.CorePlatform.Analytics;

/// <summary>Something that happened, by name, with its parameters in the order that the back-ends receive them.</summary>
public class AnalyticsEvent(string name, params AnalyticsEventParameter[]? parameters)
{
    public string Name { get; } = name;
    public AnalyticsEventParameter[]? Parameters { get; set; } = parameters;

    [MemberNotNullWhen(true, nameof(Parameters))]
    public bool HasParametersData => Parameters is { Length: > 0 };

    public void Log() => AnalyticsService.Instance.LogEvent(this);
}
