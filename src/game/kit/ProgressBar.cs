namespace Velmora.Kit;

/// <summary>A slanted bar filled from the left.</summary>
public sealed class ProgressBar(Plate fill) : Component
{
    public Plate Fill => fill;

    /// <summary>0..1.</summary>
    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0f : Maths.Clamp01(value);
            fill.RectTransform.AnchorMax = new Vector2(field, 1f);
        }
    }
}
