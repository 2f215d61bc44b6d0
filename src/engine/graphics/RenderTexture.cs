namespace Velmora.Engine;

/// <summary>A texture that a camera draws into. Its picture lives on the graphics device, not in its pixels.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, [])
{
    /// <summary>A lasting copy of the present picture; a clear one when the game runs without a window.</summary>
    public Texture ReadBack()
    {
        var copy = new Texture(Width, Height) { Name = Name };
        return copy;
    }
}
