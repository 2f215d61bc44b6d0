/*
 * Paints the icon with Skia in memory and hands its pixels to Raylib, which needs the window
 * already open.
 */
using Raylib_cs;
using SkiaSharp;

namespace Velmora.Desktop;

/// <summary>The window's icon: a slanted lime card with a V on it.</summary>
internal static class WindowIcon
{
    private const int Size = 128;

    private static readonly SKColor Night = new(0xFF070B1E);
    private static readonly SKColor Lime = new(0xFFC6FF3D);

    public static unsafe void Show()
    {
        using var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = Night };
        using var letter = SKPath.ParseSvgPathData("M38 38h16l10 33 10-33h16L72 90H56z");
        canvas.Clear();
        canvas.DrawRoundRect(0f, 0f, Size, Size, 26f, 26f, paint);
        // Turns only what is drawn from here on, so the backdrop stays upright; card (28 + 72 / 2
        // = 64) and letter (38 to 90) are both centred on the pivot.
        canvas.RotateDegrees(10f, Size / 2f, Size / 2f);
        paint.Color = Lime;
        canvas.DrawRoundRect(28f, 16f, 72f, 96f, 10f, 10f, paint);
        paint.Color = Night;
        canvas.DrawPath(letter, paint);

        // The format must match the bitmap's Rgba8888, unpremultiplied; the pointer is good only
        // until the bitmap is disposed on return.
        Raylib.SetWindowIcon(new Raylib_cs.Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = Size,
            Height = Size,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }
}
