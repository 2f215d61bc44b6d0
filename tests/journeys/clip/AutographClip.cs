/*
 * Computes every frame from its time alone, so that no state passes from one frame to the next.
 * Record measures the signature's path once, then has DrawFrame paint 75 frames in memory and
 * writes them out as one WebP file. DrawFrame stacks the layers from back to front, and Written
 * tells both the ink and the pen how far along the path the writing has come. The timing leans on
 * InverseLerp staying within 0 and 1 outside its range: without that, the pen would not rest on
 * the line between PenDown and PenUp.
 */
using SkiaSharp;
using Velmora.Tests;

namespace Velmora.Journeys;

/// <summary>
/// Draws the clip that announces an autographed card (<c>./dev clip</c>): a gold pen signs in a spotlight. It has no words,
/// and the "autograph" sound is timed to it.
/// </summary>
internal static class AutographClip
{
    public const string Name = "autograph-clip";

    private const int Width = 1280;
    private const int Height = 720;
    private const int FrameRate = 25;
    private const float Seconds = 3f;
    private const float PenDown = 0.45f;
    private const float PenUp = 1.9f;

    /// <summary>
    /// One unbroken contour, with a single M at its start: the path measure reads one contour at a
    /// time, so strokes after a second M would be neither inked nor followed by the pen.
    /// </summary>
    private const string Signature =
        "M250,290C240,200 330,170 335,270C338,340 330,410 345,450C390,370 440,230 500,165"
        + "C530,135 535,175 500,240C460,315 430,400 480,395C530,390 565,330 540,325C505,320 500,405 560,390"
        + "C630,370 700,190 665,180C625,172 600,400 650,385C675,378 690,320 705,320C718,322 700,378 712,376"
        + "C725,372 738,312 755,312C770,314 752,370 770,368C790,366 800,305 835,298C800,310 800,372 835,355"
        + "C865,338 860,290 838,298C860,325 890,300 905,280C915,300 905,352 935,340C975,322 1030,250 1040,280"
        + "C1050,350 640,430 400,505C620,465 850,440 1030,445";

    private static readonly SKPoint Centre = new(Width / 2f, 330f);
    private static readonly SKColor Gold = Theme.Gold.ToSkia();
    private static readonly SKColor Cream = Color.Lerp(Theme.Gold, Theme.White, 0.7f).ToSkia();

    [Journey(Name, Kind = JourneyKind.Recording)]
    private static Task Record(Player player)
    {
        using var path = SKPath.ParseSvgPathData(Signature);
        using var line = new SKPathMeasure(path, resScale: 4f);
        var writer = new ClipWriter(FrameRate, quality: 72);
        // Frames 0 to 74, so the last is drawn for 2.96 s, just after the closing fade has reached
        // full dark at 2.95 s.
        for (var frame = 0; frame < Seconds * FrameRate; frame++)
        {
            var time = (float)frame / FrameRate;
            writer.Add(Raster.Draw(Width, Height, canvas => DrawFrame(canvas, line, time)));
        }

        var folder = Directory.CreateDirectory(player.Run.ShotFolder!);
        File.WriteAllBytes(Path.Combine(folder.FullName, "AutographAnimation.webp"), writer.ToBytes());
        return Task.CompletedTask;
    }

    /// <summary>
    /// The share of the signature's length that is written, growing evenly: at 1.175 s, midway
    /// between PenDown and PenUp, it is one half.
    /// </summary>
    private static float Written(float time) => Maths.InverseLerp(PenDown, PenUp, time);

    private static void DrawFrame(SKCanvas canvas, SKPathMeasure line, float time)
    {
        // Zero while the pen writes, then up to one by 2.25 s; it brings in the rays and
        // strengthens the ink's glow.
        var triumph = Maths.InverseLerp(PenUp, PenUp + 0.35f, time);
        canvas.Clear(Theme.Night.ToSkia());
        Glow(canvas, Centre, 760f, Theme.Edge.ToSkia(), 0.9f);
        DrawRays(canvas, triumph, time);
        DrawInk(canvas, line, Written(time), triumph);
        DrawSparks(canvas, line, time);
        DrawPen(canvas, line, time);
        // A flash that starts at its brightest as the pen lifts and dies away as triumph grows.
        // The test for zero keeps it out of the frames before that, where the formula alone would
        // give 0.8.
        Glow(canvas, Centre, 900f, Cream, triumph > 0f ? 0.8f * (1f - triumph) : 0f);

        // Fades in over the first quarter of a second and out near the end. It is painted last so
        // that it covers everything.
        var dark = MathF.Max(Maths.InverseLerp(0.25f, 0f, time), Maths.InverseLerp(Seconds - 0.2f, Seconds - 0.05f, time));
        canvas.DrawColor(Theme.Night.WithAlpha(dark).ToSkia(), SKBlendMode.SrcOver);
    }

    private static void DrawRays(SKCanvas canvas, float strength, float time)
    {
        const int Count = 18;
        using var fade = SKShader.CreateRadialGradient(
            Centre, 820f, [Faded(Gold, 0.4f * strength), Faded(Gold, 0f)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = fade };
        // The disc's radius of 1280 reaches past the shader's 820, where the gold has already
        // faded to nothing, so the rays show no outer edge.
        var disc = SKRect.Create(Centre.X - Width, Centre.Y - Width, 2f * Width, 2f * Width);
        for (var i = 0; i < Count; i++)
        {
            // Rays start 20 degrees apart and are about 8.3 degrees wide, and the whole wheel
            // turns by 9 degrees a second.
            canvas.DrawArc(disc, 360f * i / Count + 9f * time, 150f / Count, useCenter: true, paint);
        }
    }

    // Dabs of a slanted nib, so that the line swells and thins with its direction.
    private static void DrawInk(SKCanvas canvas, SKPathMeasure line, float written, float triumph)
    {
        using var blur = SKImageFilter.CreateDropShadow(0f, 0f, 12f, 12f, Faded(Gold, 0.7f + 0.3f * triumph));
        using var layer = new SKPaint { ImageFilter = blur };
        using var foil = SKShader.CreateLinearGradient(
            new(0f, 150f), new(0f, 520f), [Cream, Gold, Cream, Gold], SKShaderTileMode.Clamp);
        using var ink = new SKPaint { IsAntialias = true, Shader = foil, StrokeWidth = 5f, StrokeCap = SKStrokeCap.Round };
        // The dabs gather in a layer, so that the glow is applied once, to the whole line, at
        // Restore. Set on the ink itself, it would pile up with each dab.
        canvas.SaveLayer(layer);
        for (var along = 0f; along < written * line.Length; along++)
        {
            // Pressure rises over the first 80 units of the path and falls over the last 320,
            // which tapers both ends of the signature.
            var pressure = MathF.Min(MathF.Min(along, (line.Length - along) / 4f) / 80f, 1f);
            var (point, nib) = (line.GetPosition(along), new SKPoint(4f * pressure, 4f * pressure));
            canvas.DrawLine(point - nib, point + nib, ink);
        }

        canvas.Restore();
    }

    // Sparks fall from the nib as it goes, and leap from the whole name when it is done.
    private static void DrawSparks(SKCanvas canvas, SKPathMeasure line, float time)
    {
        const int Count = 200;
        // The same seed in each frame gives each spark the same direction, reach and size
        // throughout. The three draws therefore come before the test of age: skipping them for
        // unseen sparks would shift the numbers of those after.
        var dice = new Random(7);
        for (var i = 0; i < Count; i++)
        {
            var (share, isFinale) = ((float)i / Count, i % 3 == 0);
            // A falling spark is born when the pen passes its place: number 100 has a share of
            // 0.5, so it starts at 1.175 s from the middle of the line. Every third spark waits
            // for PenUp instead.
            var age = time - (isFinale ? PenUp : float.Lerp(PenDown, PenUp, share));
            var (sin, cos) = MathF.SinCos(dice.NextSingle() * MathF.Tau);
            var reach = dice.NextSingle() * (isFinale ? 420f : 130f) * (1f - MathF.Exp(-3f * age));
            var size = (6f + 16f * dice.NextSingle()) * (1f - age / (isFinale ? 1.3f : 0.6f));
            if (age >= 0f && size > 0f)
            {
                var drift = new SKPoint(cos * reach, sin * reach + 90f * age * age);
                Star(canvas, line.GetPosition(share * line.Length) + drift, size);
            }
        }
    }

    private static void DrawPen(SKCanvas canvas, SKPathMeasure line, float time)
    {
        // One at the start, zero while writing, and one again 0.3 s after PenUp. Squaring it makes
        // the pen slow down as it lands and gather speed as it leaves.
        var away = MathF.Pow(MathF.Max(Maths.InverseLerp(PenDown, 0f, time), Maths.InverseLerp(PenUp, PenUp + 0.3f, time)), 2f);
        var nib = line.GetPosition(Written(time) * line.Length) + new SKPoint(420f * away, -560f * away);
        Glow(canvas, nib, 110f, Cream, away > 0f ? 0f : 0.75f);
        canvas.Save();
        canvas.Translate(nib);
        // The parts are drawn with the nib's tip at the origin, so the pen tilts and trembles
        // about the point that touches the line.
        canvas.RotateDegrees(34f + 3f * MathF.Sin(time * 22f));
        Part("M0,0L-19,-52Q-20,-66 -13,-82H13Q20,-66 19,-52Z", Gold);
        Part("M-1,-8V-46a4,4 0 1 1 2,0V-8Z", SKColors.Black);
        Part("M-17,-82L-23,-150V-400Q0,-428 23,-400V-150L17,-82Z", Theme.PanelLight.ToSkia());
        Part("M-19,-80h38v-9h-38ZM-25,-150h50v-18h-50ZM-25,-376h50v-10h-50ZM23,-384h11V-250q-5,14 -11,0Z", Gold);
        canvas.Restore();

        void Part(string outline, SKColor color)
        {
            using var shape = SKPath.ParseSvgPathData(outline);
            using var roundness = SKShader.CreateLinearGradient(
                new(-30f, 0f), new(36f, 0f),
                [color, SKColors.White, color, color], [0.1f, 0.28f, 0.46f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = roundness };
            canvas.DrawPath(shape, paint);
        }
    }

    private static void Star(SKCanvas canvas, SKPoint at, float size)
    {
        // The curves' control points lie at the centre, which draws the sides inwards between four
        // tips. The tips are one unit out, so the scale is the star's reach in pixels.
        using var shape = SKPath.ParseSvgPathData("M0,-1Q0,0 1,0Q0,0 0,1Q0,0 -1,0Q0,0 0,-1Z");
        using var paint = new SKPaint { IsAntialias = true, Color = Cream };
        canvas.Save();
        canvas.Translate(at);
        canvas.Scale(size);
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }

    private static void Glow(SKCanvas canvas, SKPoint at, float radius, SKColor color, float strength)
    {
        // The three colours are spread evenly: 35 % of the strength is left at half the radius and
        // nothing at the rim, so the circle's edge stays unseen.
        SKColor[] falloff = [Faded(color, strength), Faded(color, 0.35f * strength), Faded(color, 0f)];
        using var light = SKShader.CreateRadialGradient(at, radius, falloff, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = light };
        canvas.DrawCircle(at, radius, paint);
    }

    /// <summary>
    /// Replaces the colour's own alpha. The value must lie within 0 and 1, as the cast to a byte
    /// does not clamp it; 0.5 gives 127.
    /// </summary>
    private static SKColor Faded(SKColor color, float alpha) => color.WithAlpha((byte)(255f * alpha));
}
