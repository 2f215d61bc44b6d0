/*
 * Paints a crowd into one repeating texture when the class is initialised. Draw makes an instance
 * around a canvas and a single paint, and DrawTier fills the picture row by row, then scatters
 * flags over it. The random choices come from one seeded generator, so the order of calls to it
 * shapes the picture: an extra draw anywhere changes what comes after.
 */
using SkiaSharp;

namespace Velmora.CorePlatform.Stadium.Scenery;

/// <summary>Paints one tier of supporters, back row first. The picture tiles sideways.</summary>
internal sealed class CrowdArt(SKCanvas canvas, SKPaint paint)
{
    /// <summary>How wide the picture is in the stadium.</summary>
    public const float WorldWidth = 13f;

    public const int Rows = 11;

    private const int Width = 1024;
    private const int Height = 208;
    private const int Seats = 66;
    private const int Flags = 12;
    private const float SeatWidth = (float)Width / Seats;
    private const float RowHeight = (float)Height / Rows;

    private static readonly Color Haze = Color.FromRgb(0x22336E);
    /// <summary>
    /// Blue is listed twice, which gives it two neighbouring bands of seats out of six and a third
    /// of the flags.
    /// </summary>
    private static readonly Color[] ClubColors = [Theme.Blue, Theme.Blue, Theme.White, Theme.Cyan, Theme.Red, Theme.Gold];
    private static readonly Color[] Coats = [Theme.PanelLight, Theme.Edge, Theme.PanelDark, Theme.Quiet, Theme.Edge];
    private static readonly Color[] Skins = [.. new[] { 0xF2C9A5, 0xE0AC83, 0xC68A5E, 0x96603C, 0x6B432B }.Select(Color.FromRgb)];
    private static readonly Color[] Hair = [.. new[] { 0x1A1310, 0x2E1D12, 0x553319, 0xB98A3C }.Select(Color.FromRgb)];

    /// <summary>
    /// The fixed seed paints the same crowd on each run.
    /// </summary>
    private readonly Random random = new(4);

    /// <summary>
    /// Must stay below the colour arrays, since its initialiser runs Draw, which reads them.
    /// </summary>
    public static Texture Texture { get; } = Raster.Draw(Width, Height, Draw, mipmaps: true, repeats: true);

    private static void Draw(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        new CrowdArt(canvas, paint).DrawTier();
    }

    private void DrawTier()
    {
        canvas.Clear(Theme.PanelDark.ToSkia());
        for (var row = 0; row < Rows; row++)
        {
            for (var seat = 0; seat < Seats; seat++)
            {
                // Odd rows are shifted by half a seat, about 7.8 pixels, so that heads show
                // between those in front.
                var x = (seat + row % 2 * 0.5f) * SeatWidth + Between(-2f, 2f);
                var place = new SKPoint(x, (row + 1) * RowHeight + Between(0f, 3f));

                // Supporters of one club sit together, in bands that lean across the rows.
                var club = ClubColors[(seat + row / 3 + random.Next(5)) / 6 % ClubColors.Length];
                // The club colour goes along even when the coat is another one, because a
                // supporter may hold it up.
                DrawSupporter(place, random.NextSingle() < 0.45f ? club : Any(Coats), club);
            }
        }

        for (var i = 0; i < Flags; i++)
        {
            DrawFlag(new SKPoint((i + Between(0.1f, 0.5f)) * Width / Flags, Between(20f, Height - 50f)));
        }
    }

    private void DrawSupporter(SKPoint seat, Color coat, Color club)
    {
        var (light, skin, hair, mood) = (Between(0.65f, 1f), Any(Skins), Any(Hair), random.NextSingle());
        // The picture repeats sideways, so a figure cut by one edge must continue at the other.
        // Each is drawn twice, a full width apart: one at x = -2 is drawn again at 1022. The
        // random choices are made before the loop to keep both copies alike.
        var wrapped = seat.X + (seat.X < Width / 2f ? Width : -Width);
        foreach (var x in (ReadOnlySpan<float>)[seat.X, wrapped])
        {
            var neck = seat.Y - 11f;
            canvas.DrawRoundRect(x - 6f, neck, 12f, 19f, 4.5f, 4.5f, Ink(coat, light));
            canvas.DrawCircle(x, neck - 4.4f, 3.9f, Ink(hair, light));
            canvas.DrawCircle(x, neck - 3f, 3.2f, Ink(skin, light));
            if (mood < 0.22f)
            {
                canvas.DrawLine(x - 5f, neck + 2f, x - 7.5f, neck - 9f, Ink(coat, light, 2.6f));
                canvas.DrawLine(x + 5f, neck + 2f, x + 7.5f, neck - 9f, Ink(coat, light, 2.6f));
            }

            // This range lies within the one that raises the arms, so the club's band is held
            // above raised hands.
            if (mood < 0.1f)
            {
                canvas.DrawLine(x - 9f, neck - 10.5f, x + 9f, neck - 10.5f, Ink(club, 1f, 3.6f));
            }
        }
    }

    /// <summary>
    /// Flags need no second copy: the furthest right starts at 11.5 * 1024 / 12 = 981, and its 28
    /// pixels of cloth and at most 5 of skew end before 1024.
    /// </summary>
    private void DrawFlag(SKPoint top)
    {
        canvas.Save();
        canvas.Translate(top);
        canvas.Skew(Between(-0.15f, 0.15f), Between(-0.25f, 0.25f));
        canvas.DrawLine(0f, 0f, 0f, 34f, Ink(Theme.Silver, 0.8f, 1.4f));
        canvas.DrawRect(0f, 0f, 28f, 18f, Ink(Any(ClubColors), 1f));
        canvas.DrawRect(0f, 6f, 28f, 6f, Ink(Any([Theme.White, Theme.Night]), 1f));
        canvas.Restore();
    }

    /// <summary>
    /// Changes and returns the one shared paint, so each result must be used before the next call.
    /// </summary>
    private SKPaint Ink(Color color, float light, float strokeWidth = 0f)
    {
        paint.Color = Color.Lerp(color.Dimmed(light), Haze, 0.2f).ToSkia();
        paint.StrokeWidth = strokeWidth;
        return paint;
    }

    private float Between(float min, float max) => float.Lerp(min, max, random.NextSingle());

    private Color Any(Color[] colors) => colors[random.Next(colors.Length)];
}
