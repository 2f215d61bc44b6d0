using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>
/// Tunes the C library's allocator, which the software renderer, Skia and SQLite share. Left to itself it keeps freed
/// pictures for reuse: its threshold for giving large blocks their own mapping rises with every one freed, until a card's
/// picture stays in the heap for good, and each thread that draws gets a heap of its own.
/// </summary>
internal static partial class NativeHeap
{
    // The option numbers of glibc's mallopt.
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    // Blocks this large are mapped on their own and returned as soon as they are freed: a card's smaller copies are one.
    private const int OwnMappingBytes = 128 << 10;

    // Free memory above this at the top of a heap goes back to the system.
    private const int KeptFreeBytes = 4 << 20;

    private const int Heaps = 4;

    /// <summary>Call before the window opens. Elsewhere than on Linux with glibc it does nothing.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(MmapThreshold, OwnMappingBytes);
            _ = SetOption(TrimThreshold, KeptFreeBytes);
            _ = SetOption(ArenaMax, Heaps);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library; its own defaults stand.
        }
    }

    private static int fullCollections;
    private static volatile bool cannotTrim = !OperatingSystem.IsLinux();
    private static int isTrimming;

    /// <summary>
    /// Gives back the free pages inside the heaps, which only the top of each would otherwise return. Call once a frame: it
    /// does so only after a full collection, as that is when pictures and their native parts have lately been let go.
    /// </summary>
    public static void TrimAfterFullCollections()
    {
        var count = GC.CollectionCount(GC.MaxGeneration);
        if (cannotTrim || count == fullCollections)
        {
            return;
        }

        fullCollections = count;
        if (Interlocked.Exchange(ref isTrimming, 1) == 0)
        {
            // Trimming walks every heap, which takes the frame's time when the heaps are large.
            _ = Task.Run(TrimNow);
        }
    }

    private static void TrimNow()
    {
        try
        {
            _ = Trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            cannotTrim = true;
        }
        finally
        {
            Volatile.Write(ref isTrimming, 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keptBytes);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
