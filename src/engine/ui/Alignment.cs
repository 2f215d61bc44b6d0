namespace Velmora.Engine.UI;

/// <summary>
/// A point of a rectangle on a grid of three by three: where content sits in a rectangle that is larger than it, or, as the
/// kit's <c>Anchor</c>, the point of its parent that an element is placed from.
/// </summary>
public enum Alignment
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

internal static class AlignmentExtensions
{
    /// <summary>The share of the spare room that goes to the left of the content, and above it.</summary>
    public static Vector2 Shares(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2f;
}
