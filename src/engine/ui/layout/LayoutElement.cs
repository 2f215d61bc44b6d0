namespace Velmora.Engine.UI;

/// <summary>Tells the parent's layout group how to size this element.</summary>
public sealed class LayoutElement : LayoutComponent
{
    /// <summary>A fixed width, which a column does not stretch.</summary>
    public float? PreferredWidth { get; set => Set(ref field, value); }

    /// <summary>A fixed height, which a row does not stretch.</summary>
    public float? PreferredHeight { get; set => Set(ref field, value); }

    /// <summary>Its share of the room that the siblings which do not grow leave along a row or column.</summary>
    public float Grow { get; set => Set(ref field, value); }

    /// <summary>Moves the element this far, rightwards and upwards, from the place its group gives it.</summary>
    public Vector2 Offset { get; set => Set(ref field, value); }

    /// <summary>Leaves the element to its own anchors.</summary>
    public bool Ignore { get; set => Set(ref field, value); }
}
