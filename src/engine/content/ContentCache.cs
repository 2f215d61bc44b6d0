using System.IO.Compression;
using System.Security.Cryptography;

namespace Velmora.Engine.Content;

/// <summary>
/// Downloaded files on disk, named by their hash and checked against it whenever they are read. Safe on any thread.
/// </summary>
internal sealed class ContentCache(string folder)
{
    private const string Compressed = ".gz";

    public static bool Matches(ContentEntry entry, byte[] bytes) =>
        Convert.ToHexStringLower(SHA256.HashData(bytes)) == entry.Sha256;

    /// <summary>The file's content; null if it is absent, or damaged, in which case it is thrown away.</summary>
    public byte[]? Read(ContentEntry entry)
    {
        if (Array.Find(PathsOf(entry), File.Exists) is not { } path)
        {
            return null;
        }

        try
        {
            var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            using Stream source = path.EndsWith(Compressed) ? new GZipStream(file, CompressionMode.Decompress) : file;
            var bytes = new byte[entry.Size];
            source.ReadExactly(bytes);
            return Matches(entry, bytes) ? bytes : throw new InvalidDataException("Its hash is wrong.");
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"ContentCache: {Path.GetFileName(path)} is damaged and will be downloaded again. {e.Message}");
            Remove(entry);
            return null;
        }
    }

    public void Write(ContentEntry entry, byte[] bytes, bool compress) => Attempt(() =>
        AtomicFile.WriteAllBytes(PathsOf(entry)[compress ? 1 : 0], compress ? Compress(bytes) : bytes));

    public void Remove(ContentEntry entry) => Attempt(() => Array.ForEach(PathsOf(entry), File.Delete));

    /// <summary>Deletes the files of content that has been replaced or withdrawn.</summary>
    public void KeepOnly(IReadOnlySet<string> hashes) => Attempt(() =>
    {
        foreach (var path in Directory.GetFiles(folder).Where(path => !hashes.Contains(Path.GetFileName(path).Split('.')[0])))
        {
            File.Delete(path);
        }
    });

    private static byte[] Compress(byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var packer = new GZipStream(packed, CompressionLevel.Fastest))
        {
            packer.Write(bytes);
        }

        return packed.ToArray();
    }

    // A full or read-only disk costs another download, not the asset.
    private static void Attempt(Action change)
    {
        try
        {
            change();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"ContentCache: the cache could not be changed. {e.Message}");
        }
    }

    private string[] PathsOf(ContentEntry entry) =>
        [Path.Combine(folder, entry.Sha256), Path.Combine(folder, entry.Sha256 + Compressed)];
}
