namespace Velmora.Engine.UI;

/// <summary>
/// Shows what is below it only where the sprite of its own <see cref="Image"/> is opaque. The innermost one counts.
/// </summary>
public sealed class AlphaMask : RectMask
{
    /// <summary>Whether the image that gives the shape is drawn as well.</summary>
    public bool ShowGraphic { get; set; } = true;
}
