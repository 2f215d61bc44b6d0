namespace Velmora.Engine;

/// <summary>
/// A picture: premultiplied RGBA bytes, top row first, sampled with (0, 0) at the top left. The graphics device uploads it
/// when it is first drawn. One that is destroyed while still on show stays drawable until nothing refers to it.
/// </summary>
public class Texture : EngineObject
{
    public const int BytesPerPixel = 4;

    public static readonly Texture White = new(1, 1, [255, 255, 255, 255]) { Name = "White" };

    public Texture(int width, int height, byte[]? pixels = null)
    {
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * BytesPerPixel];
    }

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }

    /// <summary>Call <see cref="Apply"/> after writing to them.</summary>
    public byte[] Pixels { get; }

    /// <summary>Rises with every change, so that the device knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Tiles beyond 0..1 in place of clamping.</summary>
    public bool Repeats { get; init; }

    /// <summary>For pictures that are drawn much smaller than they are, or at a slant.</summary>
    public bool HasMipmaps { get; init; }

    public void Apply() => Version++;

    public override string ToString() => $"Texture \"{Name}\"";

    private protected override void TearDown()
    {
    }
}
