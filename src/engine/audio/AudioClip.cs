using System.Buffers.Binary;

namespace Velmora.Engine;

/// <summary>A recorded sound. The engine knows only how long it lasts; the device decodes its file.</summary>
public sealed class AudioClip(string name, float length, string? file = null)
{
    // Ogg Vorbis: the first packet gives the sample rate, and the last page the number of samples before its end.
    private const int SampleRateOffset = 12;
    private const int SampleCountOffset = 6;

    private static readonly Dictionary<string, AudioClip> Loaded = [];

    public string Name { get; } = name;

    /// <summary>In seconds, at normal pitch.</summary>
    public float Length { get; } = length;

    /// <summary>Null for a clip of silence.</summary>
    public string? File { get; } = file;

    /// <summary>The shipped Ogg Vorbis file at an asset path such as "sounds/goal", or null when there is none.</summary>
    public static AudioClip? Load(string path)
    {
        if (!Loaded.TryGetValue(path, out var clip) && Assets.FindFile(path, ".ogg") is { } file)
        {
            clip = Loaded[path] = new AudioClip(Path.GetFileName(path), ReadLength(file), file);
        }

        return clip;
    }

    public override string ToString() => $"AudioClip \"{Name}\"";

    private static float ReadLength(string file)
    {
        ReadOnlySpan<byte> bytes = System.IO.File.ReadAllBytes(file);
        var firstPacket = bytes.IndexOf("\u0001vorbis"u8);
        var lastPage = bytes.LastIndexOf("OggS\0"u8);
        if (firstPacket < 0 || lastPage < firstPacket)
        {
            throw new InvalidDataException($"{file} is not an Ogg Vorbis file.");
        }

        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(firstPacket + SampleRateOffset)..]);
        var sampleCount = BinaryPrimitives.ReadInt64LittleEndian(bytes[(lastPage + SampleCountOffset)..]);
        return (float)sampleCount / sampleRate;
    }
}
