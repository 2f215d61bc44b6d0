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

    public TCopy Use(TSource source)
    {
        if (!bySource.TryGetValue(source, out var entry))
        {
            entry = Add(source, create(source));
        }

        entry.IdleFrames = 0;
        return entry.Copy;
    }

    /// <summary>Keeps a copy made in some other way, for a source that has none yet, as if it had been made on use.</summary>
    public TCopy Keep(TSource source, TCopy copy) => Add(source, copy).Copy;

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

    private Entry Add(TSource source, TCopy copy)
    {
        var entry = new Entry(new WeakReference<TSource>(source), copy);
        bySource.Add(source, entry);
        entries.Add(entry);
        return entry;
    }

    private sealed record Entry(WeakReference<TSource> Source, TCopy Copy)
    {
        public int IdleFrames { get; set; }
    }
}
