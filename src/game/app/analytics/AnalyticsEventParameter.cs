/*
 * Carries one analytics value as an object beside a tag for its type. The public constructors
 * choose the tag, and a back-end switches on Type to pick the matching As method.
 */
using System.Globalization;

namespace Velmora.CorePlatform.Analytics;

public enum AnalyticsParameterValueType
{
    String,
    Boolean,
    Double,
    Long,
}

/// <summary>One named, typed value of an <see cref="AnalyticsEvent"/>.</summary>
public sealed class AnalyticsEventParameter
{
    /// <summary>
    /// Never null, and its runtime type matches Type, since each public constructor passes both
    /// together and a null text becomes "".
    /// </summary>
    private readonly object value;

    public AnalyticsEventParameter(string name, string? value)
        : this(name, AnalyticsParameterValueType.String, value ?? "")
    {
    }

    /// <summary>A list travels as one text, such as ['a','b'], without its empty elements.</summary>
    public AnalyticsEventParameter(string name, IEnumerable<string?>? value)
        : this(name, $"['{string.Join("','", (value ?? []).Where(element => !string.IsNullOrEmpty(element)))}']")
    {
    }

    public AnalyticsEventParameter(string name, double value)
        : this(name, AnalyticsParameterValueType.Double, value)
    {
    }

    /// <summary>
    /// An int argument lands here too, because C# prefers long to double for it: 3 is tagged Long.
    /// </summary>
    public AnalyticsEventParameter(string name, long value)
        : this(name, AnalyticsParameterValueType.Long, value)
    {
    }

    public AnalyticsEventParameter(string name, bool value)
        : this(name, AnalyticsParameterValueType.Boolean, value)
    {
    }

    private AnalyticsEventParameter(string name, AnalyticsParameterValueType type, object value)
    {
        Name = name;
        Type = type;
        this.value = value;
    }

    public string Name { get; }
    public AnalyticsParameterValueType Type { get; }

    public bool AsBool() => Convert.ToBoolean(value, CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps 1.5 as "1.5" whatever the player's locale; a bool gives "True"
    /// or "False".
    /// </summary>
    public string AsString() => Convert.ToString(value, CultureInfo.InvariantCulture)!;

    public double AsDouble() => Convert.ToDouble(value, CultureInfo.InvariantCulture);

    /// <summary>
    /// A double is rounded to the nearest whole number, halves to the even one: 2.5 gives 2 and 3.5
    /// gives 4.
    /// </summary>
    public long AsLong() => Convert.ToInt64(value, CultureInfo.InvariantCulture);
}
