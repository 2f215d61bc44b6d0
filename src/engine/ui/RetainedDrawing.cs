namespace Velmora.Engine.UI;

/// <summary>
/// A graphic's last drawing, in its canvas root's space, with what it followed from, so that while none of that changes it
/// is copied in place of being drawn again.
/// </summary>
internal sealed class RetainedDrawing
{
    private readonly List<RegionRead> reads = [];

    /// <summary>Those of the frame in which the graphic was last drawn.</summary>
    public Circumstances Last { get; set; }

    /// <summary>Whether <see cref="Triangles"/> holds the drawing made in the <see cref="Last"/> circumstances.</summary>
    public bool IsKept { get; private set; }

    public DrawList Triangles => field ??= new DrawList();

    /// <summary>Keeps what was added to the list since it held that many vertices and indices, and the regions read.</summary>
    public void Keep(DrawList list, int firstVertex, int firstIndex, List<RegionRead> regions)
    {
        Triangles.CopyTail(list, firstVertex, firstIndex);
        reads.Clear();
        reads.AddRange(regions);
        IsKept = true;
    }

    public void Forget() => IsKept = false;

    /// <summary>
    /// Asks every sprite again for the region that the drawing used, as drawing anew would: that keeps its raster in use, and
    /// finds one that has arrived in place of a stand-in, or been drawn again.
    /// </summary>
    public bool ReadsHold()
    {
        foreach (var read in reads)
        {
            if (read.Sprite.GetRegion(read.Pixels) != read.Region)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Everything besides its own properties that a graphic's drawing follows from.</summary>
    public readonly record struct Circumstances(
        int Version,
        Rect Rect,
        Matrix4x4 ToRoot,
        Vector2 RootCorner,
        Vector2 RootPixelsPerUnit,
        CanvasMode Mode,
        Color Color,
        float Alpha,
        Rect Clip,
        DrawMask? Mask,
        Material? Material,
        int AtlasGeneration);

    /// <summary>A region that a graphic took from a sprite while it drew.</summary>
    public readonly record struct RegionRead(Sprite Sprite, Vector2 Pixels, TextureRegion Region);
}
