namespace Velmora.Engine;

/// <summary>A texture that a camera draws into. Its picture lives on the graphics device, not in its pixels.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, [])
{
    /// <summary>Identifies what was last drawn into it, so that an unchanged picture is not drawn again.</summary>
    internal int? Fingerprint { get; set; }

    /// <summary>A lasting copy of the present picture; a clear one when the game runs without a window.</summary>
    public Texture ReadBack(bool withMipmaps = false)
    {
        var copy = new Texture(Width, Height) { Name = Name, HasMipmaps = withMipmaps };
        SceneRenderer.Device?.ReadPixels(this, copy.Pixels);
        return copy;
    }
}
