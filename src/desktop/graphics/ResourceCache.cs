using System.Runtime.CompilerServices;

namespace Velmora.Desktop;

/// <summary>
/// The copies on the graphics card of engine objects, made on first use. A copy is freed when its source has been collected,
/// or when <paramref name="isStale"/> says so, given the source and the number of frames for which it has not been used.
/// </summary>
internal sealed class ResourceCache<TSource, TCopy>(Func<TSource, TCopy> create, Func<TSource, int, bool> isStale) : IDisposable
    where TSource : class
    where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<TSource, Entry> bySource = [];
    private readonly List<Entry> entries = [];

    public int Count => entries.Count;

    /// <summary>The copy, made by <paramref name="make"/> in place of the cache's own way if there is none yet.</summary>
    public TCopy Use(TSource source, Func<TSource, TCopy>? make = null)
    {
        if (!bySource.TryGetValue(source, out var entry))
        {
            entry = new Entry(new WeakReference<TSource>(source), (make ?? create)(source));
            bySource.Add(source, entry);
            entries.Add(entry);
        }

        entry.IdleFrames = 0;
        return entry.Copy;
    }

    /// <summary>The copy, if one has been made and not yet freed; unlike <see cref="Use"/>, this makes none.</summary>
    public TCopy? Find(TSource source) => bySource.TryGetValue(source, out var entry) ? entry.Copy : null;

    /// <summary>Call once a frame, after drawing.</summary>
    public void Sweep()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry.Source.TryGetTarget(out var source) && !isStale(source, entry.IdleFrames++))
            {
                continue;
            }

            if (source is not null)
            {
                bySource.Remove(source);
            }

            entry.Copy.Dispose();
            entries.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        entries.ForEach(entry => entry.Copy.Dispose());
        entries.Clear();
        bySource.Clear();
    }

    private sealed record Entry(WeakReference<TSource> Source, TCopy Copy)
    {
        public int IdleFrames { get; set; }
    }
}
