/*
 * Turns an easing's name into its function, so that data can choose a curve by text. Names follow
 * the pattern family, dot, direction, except Linear and Parabola, which have no direction.
 */
namespace PLENK.Tween.Easings;

/// <summary>The easings that configuration data can name. Each user supplies its own default for an unknown name.</summary>
public static class EasingFunctionStore
{
    /// <summary>
    /// Keys match by exact case, and indexing with an unknown one throws, so look names up with
    /// TryGetValue. The table is shared and can be changed or replaced, which affects later lookups
    /// but not animations that already hold a function. Parabola ends on 0, so a target eased with
    /// it finishes back at its start value.
    /// </summary>
    public static Dictionary<string, Func<float, float>> EasingFunctions { get; set; } = new()
    {
        ["Linear"] = Ease.Linear.None,
        ["Back.In"] = Ease.Back.In,
        ["Back.Out"] = Ease.Back.Out,
        ["Back.InOut"] = Ease.Back.InOut,
        ["Bounce.In"] = Ease.Bounce.In,
        ["Bounce.Out"] = Ease.Bounce.Out,
        ["Bounce.InOut"] = Ease.Bounce.InOut,
        ["Circ.In"] = Ease.Circ.In,
        ["Circ.Out"] = Ease.Circ.Out,
        ["Circ.InOut"] = Ease.Circ.InOut,
        ["Cubic.In"] = Ease.Cubic.In,
        ["Cubic.Out"] = Ease.Cubic.Out,
        ["Cubic.InOut"] = Ease.Cubic.InOut,
        ["Elastic.In"] = Ease.Elastic.In,
        ["Elastic.Out"] = Ease.Elastic.Out,
        ["Elastic.InOut"] = Ease.Elastic.InOut,
        ["Expo.In"] = Ease.Expo.In,
        ["Expo.Out"] = Ease.Expo.Out,
        ["Expo.InOut"] = Ease.Expo.InOut,
        ["Quad.In"] = Ease.Quad.In,
        ["Quad.Out"] = Ease.Quad.Out,
        ["Quad.InOut"] = Ease.Quad.InOut,
        ["Quart.In"] = Ease.Quart.In,
        ["Quart.Out"] = Ease.Quart.Out,
        ["Quart.InOut"] = Ease.Quart.InOut,
        ["Quint.In"] = Ease.Quint.In,
        ["Quint.Out"] = Ease.Quint.Out,
        ["Quint.InOut"] = Ease.Quint.InOut,
        ["Sine.In"] = Ease.Sine.In,
        ["Sine.Out"] = Ease.Sine.Out,
        ["Sine.InOut"] = Ease.Sine.InOut,
        ["Parabola"] = Ease.Parabola,
    };
}
