namespace Velmora.Engine;

/// <summary>The main thread's random numbers; seeded, a run repeats.</summary>
public static class Rng
{
    private static Random source = new();

    /// <summary>A value from 0 up to 1.</summary>
    public static float Value => source.NextSingle();

    public static void Seed(int seed) => source = new Random(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A value from <paramref name="min"/> up to but excluding <paramref name="max"/>; min for an empty range.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);
}
