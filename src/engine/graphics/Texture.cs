namespace Velmora.Engine;

/// <summary>
/// A picture: premultiplied RGBA bytes, top row first, sampled with (0, 0) at the top left. The graphics device uploads it
/// when it is first drawn. One that is destroyed while still on show stays drawable until nothing refers to it.
/// </summary>
public class Texture : EngineObject
{
    public const int BytesPerPixel = 4;

    public static readonly Texture White = new(1, 1, [255, 255, 255, 255]) { Name = "White" };

    private (int Top, int Bottom)? changedRows;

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

    /// <summary>Rises whenever what it shows has changed, so that pictures made from it are drawn again.</summary>
    public int Version { get; private set; }

    /// <summary>Tiles beyond 0..1 in place of clamping.</summary>
    public bool Repeats { get; init; }

    /// <summary>For pictures that are drawn much smaller than they are, or at a slant.</summary>
    public bool HasMipmaps { get; init; }

    public void Apply()
    {
        Version++;
        MarkRows(0, Height);
    }

    /// <summary>For the graphics device: the rows written since it last asked, from the top one up to the bottom one.</summary>
    public (int Top, int Bottom)? TakeChangedRows()
    {
        var rows = changedRows;
        changedRows = null;
        return rows;
    }

    public override string ToString() => $"Texture \"{Name}\"";

    /// <summary>In place of <see cref="Apply"/>, after filling in a part that nothing has shown yet.</summary>
    internal void MarkRows(int top, int bottom) =>
        changedRows = changedRows is { } rows ? (Math.Min(rows.Top, top), Math.Max(rows.Bottom, bottom)) : (top, bottom);

    private protected override void TearDown()
    {
    }
}
