namespace PLENK.Utils;

/// <summary>Visiting, drawing from, shuffling and slicing sequences.</summary>
public static class CollectionExtensions
{
    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        foreach (var element in sequence)
        {
            action(element);
        }
    }

    /// <summary>A uniformly chosen element.</summary>
    public static T Random<T>(this IEnumerable<T> sequence)
    {
        var elements = sequence as IReadOnlyList<T> ?? [.. sequence];
        return elements.Count > 0
            ? elements[Rng.Range(0, elements.Count)]
            : throw new IndexOutOfRangeException($"{sequence}: Cannot get a random element from an empty collection!");
    }

    /// <summary>
    /// A shuffled copy, from a generator seeded with the clock. It takes a collection so that calls are not ambiguous
    /// with LINQ's lazy shuffle.
    /// </summary>
    public static T[] Shuffle<T>(this IReadOnlyCollection<T> collection) => collection.Shuffle(unchecked((int)Time.UtcNow.Ticks));

    /// <summary>A shuffled copy whose order depends on the seed alone.</summary>
    public static T[] Shuffle<T>(this IEnumerable<T> sequence, int seed) => sequence.ShuffleCollection(new Random(seed));

    /// <summary>A shuffled copy: from the last index down, each element swaps with one drawn at or below it.</summary>
    public static T[] ShuffleCollection<T>(this IEnumerable<T> sequence, Random generator)
    {
        T[] shuffled = [.. sequence];
        for (var i = shuffled.Length - 1; i > 0; i--)
        {
            var j = generator.Next(i + 1);
            (shuffled[i], shuffled[j]) = (shuffled[j], shuffled[i]);
        }

        return shuffled;
    }

    public static T[] ToArray<T>(this List<T> list, int startIndex, int count)
    {
        if (startIndex < 0 || count < 0)
        {
            throw new ArgumentOutOfRangeException(startIndex < 0 ? nameof(startIndex) : nameof(count), "Cannot be negative.");
        }

        if (count > list.Count - startIndex)
        {
            throw new ArgumentOutOfRangeException(nameof(count), "startIndex + count > this.Count");
        }

        var slice = new T[count];
        list.CopyTo(startIndex, slice, 0, count);
        return slice;
    }
}
