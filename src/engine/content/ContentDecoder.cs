using System.Text.Json;
using System.Text.Json.Serialization;
using Velmora.Engine.UI;
using Velmora.Engine.Video;

namespace Velmora.Engine.Content;

/// <summary>
/// Turns a downloaded file into the type that was asked for, on a worker thread. A configuration is JSON in camel case,
/// where a colour is "#RRGGBB" and a picture is the key of one of its dependencies.
/// </summary>
internal static class ContentDecoder
{
    /// <param name="rows">For a texture that is never drawn taller: see <see cref="ImageDecoder.Decode"/>.</param>
    public static object Decode(string key, byte[] bytes, Type type, IReadOnlyDictionary<string, Texture> pictures, int rows)
    {
        if (type == typeof(object))
        {
            return key;
        }

        if (type == typeof(Texture) || type == typeof(Sprite))
        {
            // A sprite's size is that of its pixels, so only a texture may be drawn smaller for a smaller window.
            var scale = type == typeof(Texture) ? Math.Min(1f, Screen.PixelScale) : 1f;
            var texture = ImageDecoder.Decode(bytes, scale: scale, rows: type == typeof(Texture) ? rows : 0)
                ?? throw new InvalidDataException($"\"{key}\" is no picture.");
            texture.Name = key;
            return type == typeof(Sprite) ? Sprite.FromTexture(texture) : texture;
        }

        if (type == typeof(VideoClip))
        {
            return new VideoClip(bytes);
        }

        return JsonSerializer.Deserialize(bytes, type, ConfigFormat(pictures))
            ?? throw new InvalidDataException($"\"{key}\" is empty.");
    }

    /// <summary>What has to be destroyed when a decoded asset is no longer wanted.</summary>
    public static EngineObject? ResourceOf(object? asset) => asset is Sprite sprite ? sprite.Texture : asset as EngineObject;

    private static JsonSerializerOptions ConfigFormat(IReadOnlyDictionary<string, Texture> pictures) => new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        RespectNullableAnnotations = true,
        Converters =
        {
            new FromText<Texture>(key => pictures[key]),
            new FromText<Sprite>(key => Sprite.FromTexture(pictures[key])),
            new FromText<Color>(hex => Color.FromRgb(Convert.ToInt32(hex.TrimStart('#'), fromBase: 16))),
        },
    };

    private sealed class FromText<T>(Func<string, T> parse) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            parse(reader.GetString() ?? throw new JsonException());

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Configurations are only read.");
    }
}
