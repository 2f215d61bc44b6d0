namespace PLENK.AudioSystem;

/// <summary>A small map whose keys may be destroyed while in it. Such pairs are dropped whenever a search passes them.</summary>
public sealed class EngineObjectDictionary<TKey, TValue>
    where TKey : EngineObject
    where TValue : class
{
    private readonly List<Pair> pairs = [];

    /// <summary>False, with nothing added, without a value or a living key, or when the key is present.</summary>
    public bool Add(TKey? key, TValue? value)
    {
        if (value is null || !key.IsAlive() || IndexOf(key) >= 0)
        {
            return false;
        }

        pairs.Add(new Pair(key, value));
        return true;
    }

    public bool Remove(TKey? key) => GetAndRemove(key) is not null;

    public TValue? Get(TKey? key) => IndexOf(key) is >= 0 and var index ? pairs[index].Value : null;

    public TValue? GetAndRemove(TKey? key) => IndexOf(key) is >= 0 and var index ? TakeAt(index).Value : null;

    /// <summary>Removes the matching pairs, last to first, and hands each to the action, which may change the map.</summary>
    public void GetAllAndRemove(Action<TKey, TValue> action, Predicate<TKey>? predicate = null)
    {
        for (var i = pairs.Count - 1; i >= 0; i = Math.Min(i, pairs.Count) - 1)
        {
            if (!pairs[i].Key.IsAlive())
            {
                pairs.RemoveAt(i);
            }
            else if (predicate?.Invoke(pairs[i].Key) != false)
            {
                var (key, value) = TakeAt(i);
                action(key, value);
            }
        }
    }

    public void Clear() => pairs.Clear();

    private int IndexOf(TKey? key)
    {
        for (var i = pairs.Count - 1; i >= 0; i--)
        {
            if (!pairs[i].Key.IsAlive())
            {
                pairs.RemoveAt(i);
            }
            else if (pairs[i].Key == key)
            {
                return i;
            }
        }

        return -1;
    }

    private Pair TakeAt(int index)
    {
        var pair = pairs[index];
        pairs.RemoveAt(index);
        return pair;
    }

    private readonly record struct Pair(TKey Key, TValue Value);
}
