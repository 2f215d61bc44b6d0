using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Velmora.Service.Art;

/// <summary>
/// Random choices that are the same for the same seed on every machine and runtime, so pictures keep their hashes.
/// </summary>
internal sealed class Dice(string seed)
{
    private ulong state = BinaryPrimitives.ReadUInt64LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(seed)));

    public double Between(double low, double high)
    {
        state = (state * 6364136223846793005) + 1442695040888963407;
        return double.Lerp(low, high, (state >> 11) / (double)(1UL << 53));
    }

    public bool Chance(double probability) => Between(0, 1) < probability;

    public T Pick<T>(params IReadOnlyList<T> options) => options[(int)Between(0, options.Count)];
}
