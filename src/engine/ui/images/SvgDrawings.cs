using System.Security.Cryptography;
using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>
/// The drawings of the SVG documents read lately, by the hash of their bytes. A screen's pictures are decoded again each
/// time it opens, and parsing a document is what costs: it makes tens of thousands of short-lived objects on a worker while
/// the screen is being built, and any collection then has to move those still in use. A drawing lives outside the
/// collector's heap. Safe on any thread.
/// </summary>
/// <param name="maxBytes">What the kept drawings may hold in all, as Skia reckons it; the least lately used go first.</param>
internal sealed class SvgDrawings(long maxBytes)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, LinkedListNode<Kept>> byHash = [];
    private readonly LinkedList<Kept> byUse = [];
    private long bytes;

    /// <summary>The game's pictures, whose drawings take a few megabytes.</summary>
    public static SvgDrawings Shared { get; } = new(16L << 20);

    /// <summary>The drawing of the document, made by <paramref name="read"/> if none is kept; null if it made none.</summary>
    public SKPicture? Get(ReadOnlySpan<byte> document, Func<SKPicture?> read)
    {
        var hash = Convert.ToHexString(SHA256.HashData(document));
        lock (gate)
        {
            if (byHash.TryGetValue(hash, out var node))
            {
                byUse.Remove(node);
                byUse.AddFirst(node);
                return node.Value.Picture;
            }
        }

        if (read() is not { } picture)
        {
            return null;
        }

        lock (gate)
        {
            if (byHash.TryGetValue(hash, out var node))
            {
                return node.Value.Picture;
            }

            var size = Math.Max(1L, picture.ApproximateBytesUsed);
            byHash[hash] = byUse.AddFirst(new Kept(hash, picture, size));
            bytes += size;
            while (bytes > maxBytes && byUse.Last is { } oldest && oldest.Value.Picture != picture)
            {
                // Not disposed: another thread may be drawing it. Its finaliser lets go of it once nobody holds it.
                byUse.RemoveLast();
                byHash.Remove(oldest.Value.Hash);
                bytes -= oldest.Value.Bytes;
            }
        }

        return picture;
    }

    /// <summary>Forgets every kept drawing; one still in use lives on with its user.</summary>
    public void Clear()
    {
        lock (gate)
        {
            byHash.Clear();
            byUse.Clear();
            bytes = 0;
        }
    }

    private sealed record Kept(string Hash, SKPicture Picture, long Bytes);
}
