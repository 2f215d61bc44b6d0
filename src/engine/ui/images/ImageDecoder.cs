using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Velmora.Engine.UI;

/// <summary>Turns PNG, JPEG, WebP and SVG files into textures, and textures into PNG. Safe on any thread.</summary>
public static class ImageDecoder
{
    /// <summary>Larger pictures are refused, so that a hostile header cannot exhaust the memory.</summary>
    public const int MaxSize = 8192;

    private static readonly XmlReaderSettings SizeReading = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    /// <summary>
    /// The picture at its own size, or null if the bytes are not a whole picture. A drawing (SVG) is rasterised at
    /// <paramref name="scale"/> times its size; a bitmap is always at its own. For a picture that is never drawn taller than
    /// <paramref name="rows"/> pixels, it is instead the one level of that size that drawing it reads
    /// (<see cref="Texture.LevelOf"/>): the larger ones are neither kept nor sent to the graphics device.
    /// </summary>
    public static Texture? Decode(byte[] bytes, bool mipmaps = true, float scale = 1f, int rows = 0) =>
        IsMarkup(bytes) ? DecodeSvg(bytes, mipmaps, scale, rows) : DecodeBitmap(bytes, mipmaps, rows);

    public static byte[] EncodePng(Texture texture)
    {
        using var image = texture.ToSkia();
        using var data = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return data.ToArray();
    }

    /// <summary>Null if the bytes are not an SVG document.</summary>
    private static SKSvg? ParseSvg(byte[] bytes)
    {
        var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new BuiltInTypefaces(), .. svg.Settings.TypefaceProviders ?? []];
        try
        {
            if (svg.Load(new MemoryStream(bytes)) is not null)
            {
                return svg;
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The parser has no exception type of its own for a malformed document.
            Log.Warning($"An SVG picture could not be read: {exception.Message}");
        }

        svg.Dispose();
        return null;
    }

    /// <summary>
    /// The size that an SVG document's drawing has, as its outermost tag gives it in plain numbers; null if it gives it
    /// otherwise, or the bytes are not a document, when only the drawing tells.
    /// </summary>
    internal static SKSize? SvgSize(byte[] bytes)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes), SizeReading);
            return reader.MoveToContent() == XmlNodeType.Element && reader.LocalName == "svg"
                && IsLength(reader["width"], out var width) && IsLength(reader["height"], out var height)
                ? new SKSize(width, height)
                : null;
        }
        catch (XmlException)
        {
            return null;
        }

        static bool IsLength(string? text, out float length) =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out length) && length > 0f
            && float.IsFinite(length);
    }

    /// <summary>
    /// The drawing of an SVG document, which holds nothing of the parsed document; null if the bytes are not one. A sprite
    /// keeps its drawing for as long as the game runs, and the document would keep thousands of small objects (elements,
    /// paints, paths, caches) that every collection has to look through.
    /// </summary>
    internal static SKPicture? ReadSvgPicture(byte[] bytes) =>
        PlainSvg.TryRead(bytes, DrawSvgText) ?? ReadSvgPictureFully(bytes);

    /// <summary>As <see cref="ReadSvgPicture"/>, by the full parser, which reads any document.</summary>
    internal static SKPicture? ReadSvgPictureFully(byte[] bytes)
    {
        using var svg = ParseSvg(bytes);
        if (svg?.Picture is not { } picture)
        {
            return null;
        }

        // The recording holds the native drawing itself, which outlives the document's disposal.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }

    // The same piece of text, such as a label in the same place, recurs on many card fronts, and the full parser that
    // draws it makes some 70 kilobytes of objects each time, a tenth of them kept for finalising.
    private static SKPicture? DrawSvgText(byte[] document) =>
        SvgDrawings.Shared.Get(document, () => ReadSvgPictureFully(document));

    private static bool IsMarkup(ReadOnlySpan<byte> bytes) => bytes.TrimStart("\uFEFF \t\r\n"u8) is [(byte)'<', ..];

    private static bool IsAcceptable(SKSizeI size) => size is { Width: > 0 and <= MaxSize, Height: > 0 and <= MaxSize };

    private static Texture? DecodeSvg(byte[] bytes, bool mipmaps, float scale, int rows)
    {
        var picture = SvgDrawings.Shared.Get(bytes, () => ReadSvgPicture(bytes));
        var size = picture is null ? default : SKRectI.Round(picture.CullRect).Size;
        if (picture is null || !IsAcceptable(size))
        {
            return null;
        }

        var (width, height) = (Scaled(size.Width, scale), Scaled(size.Height, scale));
        void Draw(SKCanvas canvas)
        {
            canvas.Scale((float)width / size.Width, (float)height / size.Height);
            canvas.DrawPicture(picture);
        }

        if (MipChain.SmallestWithRows(width, height, rows) == (width, height))
        {
            return Raster.Draw(width, height, Draw, mipmaps);
        }

        // Rasterised at the smaller size, the drawing would come out sharper than the level that the whole picture would be
        // drawn from; the whole is only made to be averaged down, outside the collector's heap.
        using var whole = new PixelBlock(width * height * Texture.BytesPerPixel);
        Raster.Paint(whole.Span, width, height, Draw);
        return Texture.LevelOf(whole.Span, width, height, rows, mipmaps);
    }

    private static int Scaled(int length, float scale) => Math.Max(1, (int)MathF.Round(length * scale));

    private static unsafe Texture? DecodeBitmap(byte[] bytes, bool mipmaps, int rows)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || !IsAcceptable(codec.Info.Size))
        {
            return null;
        }

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        var isWhole = MipChain.SmallestWithRows(width, height, rows) == (width, height);
        var texture = isWhole ? new Texture(width, height) { HasMipmaps = mipmaps } : null;
        using var whole = isWhole ? null : new PixelBlock(width * height * Texture.BytesPerPixel);
        fixed (byte* pixels = texture is null ? whole!.Span : texture.Pixels)
        {
            if (codec.GetPixels(Raster.FormatOf(width, height), (nint)pixels) != SKCodecResult.Success)
            {
                return null;
            }
        }

        if (texture is null)
        {
            return Texture.LevelOf(whole!.Span, width, height, rows, mipmaps);
        }

        texture.BuildMipmaps();
        return texture;
    }

    /// <summary>The built-in face that a document's text of that weight and slant is drawn in, whatever its family.</summary>
    internal static SKTypeface TypefaceFor(SKFontStyleWeight weight, bool isSlanted)
    {
        var face = weight switch
        {
            >= SKFontStyleWeight.ExtraBold => FontWeight.Black,
            >= SKFontStyleWeight.SemiBold => FontWeight.Bold,
            >= SKFontStyleWeight.Medium => FontWeight.Medium,
            _ => FontWeight.Regular,
        };
        return Font.Get(face, isSlanted).Typeface;
    }

    private sealed class BuiltInTypefaces : ITypefaceProvider
    {
        public SKTypeface? FromFamilyName(
            string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle) =>
            TypefaceFor(fontWeight, fontStyle != SKFontStyleSlant.Upright);
    }
}
