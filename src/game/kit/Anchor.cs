namespace Velmora.Kit;

/// <summary>A point of the parent's rectangle that an element is placed from.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
