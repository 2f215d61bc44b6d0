using System.Security.Cryptography;
using System.Text;
using Velmora.Service.Art;

namespace Velmora.Service.Content;

/// <summary>One downloadable asset.</summary>
/// <param name="Key">What the client asks for: a label, a slash and an identifier.</param>
/// <param name="Dependencies">The keys of the pictures that a configuration refers to.</param>
internal sealed record ContentFile(string Key, string Extension, byte[] Bytes, string[] Dependencies)
{
    public string Sha256 { get; } = Convert.ToHexStringLower(SHA256.HashData(Bytes));

    /// <summary>Files are named by their content, so an address never changes its meaning.</summary>
    public string FileName => Sha256 + Extension;

    public static ContentFile Picture(string key, Drawing drawing) =>
        new(key, ".svg", Encoding.UTF8.GetBytes(drawing.ToString()), []);

    public static ContentFile Json(string key, object value, params IEnumerable<string> dependencies) =>
        new(key, ".json", Encoding.UTF8.GetBytes(Wire.Write(value)), [.. dependencies]);
}
