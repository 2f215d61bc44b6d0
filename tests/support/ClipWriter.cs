using System.Buffers.Binary;
using System.Runtime.InteropServices;
using SkiaSharp;
using Velmora.Engine;
using Velmora.Engine.UI;

namespace Velmora.Tests;

/// <summary>
/// Records frames of one size as an animated WebP, the engine's video format. A frame stores only the rectangle that has changed,
/// except for a whole one every two seconds, from which a player that has fallen behind can go on.
/// </summary>
public sealed class ClipWriter(int frameRate, int quality = 70)
{
    private const int SecondsBetweenWholeFrames = 2;
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const byte AnimatedFlag = 0x02;
    private const byte NoBlendingFlag = 0x02;

    private readonly List<byte> frameChunks = [];
    private Texture? previous;
    private int frameCount;

    /// <summary>Adds an opaque frame. It may be changed or reused afterwards.</summary>
    public void Add(Texture frame)
    {
        var area = previous is null || frameCount % (frameRate * SecondsBetweenWholeFrames) == 0
            ? SKRectI.Create(frame.Width, frame.Height)
            : ChangedArea(previous, frame);
        var milliseconds = (frameCount + 1) * 1000 / frameRate - frameCount * 1000 / frameRate;
        byte[] header = [.. Triples(area.Left / 2, area.Top / 2, area.Width - 1, area.Height - 1, milliseconds), NoBlendingFlag];
        frameChunks.AddRange(Chunk("ANMF"u8, [.. header, .. Encode(frame, area)]));
        previous = new Texture(frame.Width, frame.Height, [.. frame.Pixels]);
        frameCount++;

        // The pixels live outside the collector's heap, and their span does not hold the picture: a picture that nothing
        // else holds, as a decoded screenshot, would otherwise be finalised, and its bytes freed, while they are copied.
        GC.KeepAlive(frame);
    }

    public byte[] ToBytes()
    {
        var last = previous ?? throw new InvalidOperationException("A clip needs at least one frame.");
        var canvas = Chunk("VP8X"u8, [AnimatedFlag, 0, 0, 0, .. Triples(last.Width - 1, last.Height - 1)]);
        var blackPlayedOnce = Chunk("ANIM"u8, [0, 0, 0, 255, 1, 0]);
        return Chunk("RIFF"u8, [.. "WEBP"u8, .. canvas, .. blackPlayedOnce, .. frameChunks]);
    }

    // The format wants even offsets, and a rectangle even when nothing has changed.
    private static SKRectI ChangedArea(Texture before, Texture after)
    {
        var old = MemoryMarshal.Cast<byte, uint>(before.Pixels);
        var now = MemoryMarshal.Cast<byte, uint>(after.Pixels);
        var (left, top, right, bottom) = (after.Width, after.Height, 0, 0);
        for (var i = 0; i < now.Length; i++)
        {
            if (old[i] != now[i])
            {
                var (y, x) = Math.DivRem(i, after.Width);
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), y + 1);
            }
        }

        return bottom == 0 ? SKRectI.Create(1, 1) : new SKRectI(left & ~1, top & ~1, right, bottom);
    }

    private static byte[] Triples(params int[] values) =>
        [.. values.SelectMany(value => new[] { (byte)value, (byte)(value >> 8), (byte)(value >> 16) })];

    private static byte[] Chunk(ReadOnlySpan<byte> name, ReadOnlySpan<byte> payload)
    {
        var chunk = new byte[ChunkHeaderSize + payload.Length + payload.Length % 2];
        name.CopyTo(chunk);
        BinaryPrimitives.WriteInt32LittleEndian(chunk.AsSpan(name.Length), payload.Length);
        payload.CopyTo(chunk.AsSpan(ChunkHeaderSize));
        return chunk;
    }

    /// <summary>The chunk that holds the picture, out of a still WebP file of the area.</summary>
    private byte[] Encode(Texture frame, SKRectI area)
    {
        using var whole = frame.ToSkia();
        using var pixels = whole.PeekPixels();
        using var part = pixels.ExtractSubset(area)!;
        using var file = part.Encode(SKEncodedImageFormat.Webp, quality)!;
        var rest = file.AsSpan()[FileHeaderSize..];
        while (!rest.StartsWith("VP8 "u8) && !rest.StartsWith("VP8L"u8))
        {
            rest = rest[(ChunkHeaderSize + (BinaryPrimitives.ReadInt32LittleEndian(rest[4..]) + 1) / 2 * 2)..];
        }

        return Chunk(rest[..4], rest.Slice(ChunkHeaderSize, BinaryPrimitives.ReadInt32LittleEndian(rest[4..])));
    }
}
