using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>
/// A picture's bytes, kept outside the collector's heap. A large block has a mapping of its own, which goes back to the
/// system the moment it is freed; as an array it would wait for a full collection, and leave a hole in the heap of large
/// objects that the next picture may not fit.
/// </summary>
internal sealed unsafe class PixelBlock : IDisposable
{
    // Blocks that were dropped rather than freed are found only by a full collection: one is asked for whenever those alive
    // have grown by this much since the last request.
    private const long CollectAfterBytes = 64L << 20;

    private static long aliveBytes;
    private static long aliveAtCollection;

    private byte* start;

    /// <summary>Zeroed.</summary>
    public PixelBlock(int length)
    {
        Length = length;
        start = (byte*)NativeMemory.AllocZeroed((nuint)Math.Max(length, 1));
        var alive = Interlocked.Add(ref aliveBytes, length);
        var atCollection = Volatile.Read(ref aliveAtCollection);
        if (alive > atCollection + CollectAfterBytes
            && Interlocked.CompareExchange(ref aliveAtCollection, alive, atCollection) == atCollection)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
    }

    public PixelBlock(ReadOnlySpan<byte> bytes)
        : this(bytes.Length) => bytes.CopyTo(Span);

    ~PixelBlock() => Free();

    public int Length { get; }

    public Span<byte> Span => start is not null ? new Span<byte>(start, Length) : throw new ObjectDisposedException(nameof(PixelBlock));

    /// <summary>
    /// Has the system give the block its memory now, on whatever thread calls it, and leaves the bytes as they are, however
    /// other threads write them meanwhile. A zeroed block is given its memory only where it is first written, page by page,
    /// and a thread that writes into it then waits for each page, the longer the busier the machine. The block must stay
    /// alive until this returns.
    /// </summary>
    public void Populate()
    {
        var step = Environment.SystemPageSize;
        for (nint offset = 0; offset < Length; offset += step)
        {
            // Adding nothing is a write that changes no byte, even one that another thread is writing.
            Interlocked.Add(ref *(int*)(start + offset), 0);
        }
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (start is null)
        {
            return;
        }

        NativeMemory.Free(start);
        start = null;
        var alive = Interlocked.Add(ref aliveBytes, -Length);

        // Lowering the mark keeps a block made after many were freed from waiting for a collection that it does not need.
        if (alive < Volatile.Read(ref aliveAtCollection))
        {
            Volatile.Write(ref aliveAtCollection, alive);
        }
    }
}
