namespace Velmora.Service;

/// <summary>
/// A seeded generator that is safe on any thread. With one, a run whose requests come in the same order draws the same
/// packs and meets the same computer opponent, playing the same way.
/// </summary>
public sealed class SeededRandom(int seed) : Random(seed)
{
    private readonly Lock gate = new();

    public override int Next()
    {
        lock (gate)
        {
            return base.Next();
        }
    }

    public override int Next(int maxValue)
    {
        lock (gate)
        {
            return base.Next(maxValue);
        }
    }

    public override int Next(int minValue, int maxValue)
    {
        lock (gate)
        {
            return base.Next(minValue, maxValue);
        }
    }

    public override long NextInt64()
    {
        lock (gate)
        {
            return base.NextInt64();
        }
    }

    public override long NextInt64(long maxValue)
    {
        lock (gate)
        {
            return base.NextInt64(maxValue);
        }
    }

    public override long NextInt64(long minValue, long maxValue)
    {
        lock (gate)
        {
            return base.NextInt64(minValue, maxValue);
        }
    }

    public override double NextDouble()
    {
        lock (gate)
        {
            return base.NextDouble();
        }
    }

    public override float NextSingle()
    {
        lock (gate)
        {
            return base.NextSingle();
        }
    }

    public override void NextBytes(byte[] buffer)
    {
        lock (gate)
        {
            base.NextBytes(buffer);
        }
    }

    public override void NextBytes(Span<byte> buffer)
    {
        lock (gate)
        {
            base.NextBytes(buffer);
        }
    }

    protected override double Sample()
    {
        lock (gate)
        {
            return base.Sample();
        }
    }
}
