/*
 * Plays the journeys in Journey.All, then tiles the PNG files found in the folder onto numbered
 * contact sheets of up to twelve captioned pictures, written back into that same folder.
 */
using SkiaSharp;

namespace Velmora.Journeys;

/// <summary>Every picture that the journeys take, and contact sheets of them.</summary>
internal static class Gallery
{
    private const string SheetPrefix = "sheet-";
    private const int Columns = 3;
    private const int Rows = 4;
    private const int CellWidth = 640;
    private const int CellHeight = 360;
    private const int CaptionHeight = 28;

    public static async Task<int> MakeAsync(string folder)
    {
        // The exit code is held until the sheets are written, so a run that returns a failure code
        // still gets them.
        var exitCode = await Runner.PlayAsync(Journey.All, folder);
        WriteSheets(folder);
        return exitCode;
    }

    public static void WriteSheets(string folder)
    {
        // Sheets land among the pictures, so without this filter a second call would tile the
        // earlier sheets too.
        var pictures = Directory.GetFiles(folder, "*.png").Where(file => !Path.GetFileName(file).StartsWith(SheetPrefix)).Order();
        foreach (var (index, page) in pictures.Chunk(Columns * Rows).Index())
        {
            WriteSheet(page, Path.Combine(folder, $"{SheetPrefix}{index + 1:00}.png"));
        }
    }

    private static void WriteSheet(string[] pictures, string path)
    {
        // Rounds up, so a last page of 7 pictures gets (7 + 2) / 3 = 3 rows.
        var rows = (pictures.Length + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Columns * CellWidth, rows * (CellHeight + CaptionHeight)));
        using var font = new SKFont(SKTypeface.Default, 18);
        using var ink = new SKPaint { Color = SKColors.White };
        surface.Canvas.Clear(SKColors.Black);
        foreach (var (index, file) in pictures.Index())
        {
            // Index 4 falls in column 1, row 1, at x 640, y 388; the caption strip lies below the
            // cell.
            var cell = SKRect.Create(
                index % Columns * CellWidth, index / Columns * (CellHeight + CaptionHeight), CellWidth, CellHeight);
            using var picture = SKImage.FromEncodedData(file);
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            surface.Canvas.DrawImage(picture, SKRect.Inflate(cell, -2, -2).AspectFit(picture.Info.Size), sampling);
            surface.Canvas.DrawText(
                Path.GetFileNameWithoutExtension(file), cell.MidX, cell.Bottom + 19, SKTextAlign.Center, font, ink);
        }

        using var sheet = surface.Snapshot();
        using var data = sheet.Encode();
        File.WriteAllBytes(path, data.ToArray());
    }
}
