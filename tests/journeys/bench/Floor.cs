using System.Diagnostics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Velmora.Journeys;

/// <summary>
/// The yardstick for frame times: a bare scene drawn straight through the window library, with no engine. Budgets are
/// multiples of it, so they mean the same on a fast graphics card and under software rendering.
/// </summary>
internal sealed class Floor : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Cards = 22;
    private const int CardsInRow = 6;
    private const int Sprites = 200;
    private const int SpriteSize = 32;
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 200;

    private readonly Texture2D picture = Checks(Width, Height);
    private readonly Texture2D card = Checks(358, 512);
    private readonly Texture2D sprite = Checks(SpriteSize, SpriteSize);

    /// <summary>The median uncapped frame in milliseconds. It opens a window of its own, so no other may be open.</summary>
    public static double Measure()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Floor");
        Raylib.SetTargetFPS(0);
        var times = new List<TimeSpan>();
        var raster = 0.0;
        using (var floor = new Floor())
        {
            for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
            {
                if (frame == WarmUpFrames && RasterCpu.IsWanted)
                {
                    raster = RasterCpu.Milliseconds();
                }

                times.Add(floor.DrawFrame());
            }
        }

        if (RasterCpu.IsWanted)
        {
            var perFrame = (RasterCpu.Milliseconds() - raster) / MeasuredFrames;
            Console.WriteLine(FormattableString.Invariant($"raster_ms_floor {perFrame:0.##} ms a frame"));
        }

        Raylib.CloseWindow();
        return times.Skip(WarmUpFrames).Order().ElementAt(MeasuredFrames / 2).TotalMilliseconds;
    }

    /// <summary>
    /// Draws and shows one frame of the scene in the window that is open, in the window library's own state, and returns
    /// what it took. A window of 1280 by 720 draws it as <see cref="Measure"/> does.
    /// </summary>
    public TimeSpan DrawFrame()
    {
        var start = Stopwatch.GetTimestamp();
        var camera = new Camera3D(new Vector3(0f, 3.2f, 12f), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexture(picture, 0, 0, Color.White);

        Raylib.BeginMode3D(camera);
        Raylib.DrawPlane(Vector3.Zero, new Vector2(30f, 30f), Color.DarkGreen);
        for (var i = 0; i < Cards; i++)
        {
            var (row, column) = Math.DivRem(i, CardsInRow);
            Raylib.DrawBillboard(camera, card, new Vector3(2f * column - 5f, 1f, 4f * row - 6f), 2f, Color.White);
        }

        Raylib.EndMode3D();

        for (var i = 0; i < Sprites; i++)
        {
            Raylib.DrawTexture(sprite, i * 97 % (Width - SpriteSize), i * 53 % (Height - SpriteSize), Color.White);
        }

        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(picture);
        Raylib.UnloadTexture(card);
        Raylib.UnloadTexture(sprite);
    }

    private static Texture2D Checks(int width, int height)
    {
        var image = Raylib.GenImageChecked(width, height, 8, 8, Color.DarkBlue, Color.SkyBlue);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
