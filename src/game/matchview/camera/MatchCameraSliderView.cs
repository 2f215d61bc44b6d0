/*
 * Keeps a slider and the current row in step: dragging raises row input, and SetViewRow moves the
 * slider.
 */
namespace Velmora.CorePlatform.Match.Views;

/// <summary>Changes row with a slider, as an alternative to swiping.</summary>
public sealed class MatchCameraSliderView : MatchCameraView
{
    public Slider CameraSlider { get; internal set; } = null!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        CameraSlider.ValueChanged += value =>
        {
            // The cast drops the fraction, so 2.7 is still row 2 and raises nothing if that is
            // current.
            if ((int)value != CurrentRow)
            {
                HandleRowValueChanged((int)value);
            }
        };
    }

    public override void SetViewRow(int row)
    {
        base.SetViewRow(row);
        CameraSlider.SetValueWithoutNotify(row);
    }
}
