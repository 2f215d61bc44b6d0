/*
 * Ties two RangeSliders to the two bounds of one FilteredValue, introduces them to each other as
 * partners and keeps a text beside each up to date.
 */
namespace Velmora.CorePlatform.Utils;

/// <summary>Two handles on one track, each with a text for its bound.</summary>
public sealed class RangeSliderPair : Component
{
    internal RangeSlider minSlider = null!;
    internal RangeSlider maxSlider = null!;
    internal Text minValueText = null!;
    internal Text maxValueText = null!;
    internal string textFormat = "{0}";
    internal float textFormatValueMultiplier = 1f;

    public void Initialize(FilteredValue filteredValue, Action? onEndDrag)
    {
        minSlider.Initialize(filteredValue, FilteredValueBound.Min, maxSlider, onEndDrag, isInverse: false);
        maxSlider.Initialize(filteredValue, FilteredValueBound.Max, minSlider, onEndDrag, isInverse: true);
        // Follow shows a bound at once, so it has to wait until the sliders have their
        // FilteredValue.
        Follow(minSlider, minValueText);
        Follow(maxSlider, maxValueText);
    }

    private void Follow(RangeSlider slider, Text text)
    {
        // The event's own argument is ignored because the upper slider's value runs backwards;
        // BoundValue is the real bound.
        slider.ValueChanged += _ => Show();
        Show();

        void Show() => text.Value = string.Format(textFormat, slider.BoundValue * textFormatValueMultiplier);
    }
}
