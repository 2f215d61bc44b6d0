using System.Security.Cryptography;
using System.Text;
using Velmora.Service.Art;

namespace Velmora.Service.Content;

/// <summary>One downloadable asset.</summary>
/// <param name="Key">What the client asks for: a label, a slash and an identifier.</param>
/// <param name="Read">
/// Its bytes. What the service draws is kept; a file of the content folder, such as a video of megabytes, is read from disk
/// whenever it is asked for rather than held for as long as the service runs.
/// </param>
/// <param name="Dependencies">The keys of the pictures that a configuration refers to.</param>
internal sealed record ContentFile(string Key, string Extension, Func<byte[]> Read, string[] Dependencies)
{
    private readonly (string Sha256, int Size) digest = Digest(Read());

    public string Sha256 => digest.Sha256;

    public int Size => digest.Size;

    /// <summary>Files are named by their content, so an address never changes its meaning.</summary>
    public string FileName => Sha256 + Extension;

    public static ContentFile Picture(string key, Drawing drawing) => Kept(key, ".svg", Encoding.UTF8.GetBytes(drawing.ToString()), []);

    public static ContentFile Json(string key, object value, params IEnumerable<string> dependencies) =>
        Kept(key, ".json", Encoding.UTF8.GetBytes(Wire.Write(value)), [.. dependencies]);

    public static ContentFile OnDisk(string key, string path) => new(key, Path.GetExtension(path), () => File.ReadAllBytes(path), []);

    private static ContentFile Kept(string key, string extension, byte[] bytes, string[] dependencies) =>
        new(key, extension, () => bytes, dependencies);

    private static (string, int) Digest(byte[] bytes) => (Convert.ToHexStringLower(SHA256.HashData(bytes)), bytes.Length);
}
