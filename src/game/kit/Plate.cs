namespace Velmora.Kit;

/// <summary>
/// The kit's one shape: a slanted or rounded rectangle with a gradient, an edge and an optional glow, sharp at any size.
/// </summary>
public sealed class Plate : Graphic
{
    private const int CornerSteps = 8;
    private const int MaxPoints = 4 * (CornerSteps + 1);
    private const float HighlightStrength = 0.16f;

    // The directions of the points around each rounded corner, which are the same for every plate.
    private static readonly (float Sin, float Cos)[] CornerDirections = MakeCornerDirections();

    public PlateStyle Style { get; set => SetAndRedraw(ref field, value); } = PlateStyle.Panel;

    /// <summary>How far the sides lean for each unit of height. The shape stays inside its rectangle.</summary>
    public float Slant { get; set => SetAndRedraw(ref field, value); }

    /// <summary>Of the corners; half the height or more makes a pill or a disc.</summary>
    public float Radius { get; set => SetAndRedraw(ref field, value); }

    public float EdgeWidth { get; set => SetAndRedraw(ref field, value); } = 2f;

    /// <summary>A soft light, or shadow, around the shape.</summary>
    public Color Glow { get; set => SetAndRedraw(ref field, value); } = Color.Clear;

    public float GlowWidth { get; set => SetAndRedraw(ref field, value); } = 20f;

    /// <summary>0..1: lightens the plate, as under the pointer.</summary>
    public float Highlight { get; set => SetAndRedraw(ref field, value); }

    protected override bool CanRepeat => true;

    protected override void Emit(Painter painter)
    {
        var rect = painter.Snap(painter.Rect);
        if (rect.IsEmpty)
        {
            return;
        }

        // Edges are smoothed by a fringe one pixel wide that fades out across the true outline.
        var pixel = 1f / painter.PixelsPerUnit;
        var hasEdge = Style.Edge.A > 0f && EdgeWidth > 0f;
        var edgeWidth = hasEdge ? MathF.Max(MathF.Round(EdgeWidth / pixel), 1f) * pixel : 0f;
        var fill = (Lit(Style.Top, HighlightStrength), Lit(Style.Bottom, HighlightStrength));
        var rim = hasEdge ? (Lit(Style.Edge, 3f * HighlightStrength), Lit(Style.Edge, 2f * HighlightStrength)) : fill;

        Span<Corner> inner = stackalloc Corner[MaxPoints];
        Span<Corner> outer = stackalloc Corner[MaxPoints];
        if (Glow.A > 0f)
        {
            EmitGlow(painter, rect, inner, outer);
        }

        var count = Outline(inner, rect, -edgeWidth - pixel / 2f, fill);
        painter.PolygonInStrips(inner[..count]);
        if (hasEdge)
        {
            Extend(painter, inner, outer, Outline(outer, rect, -edgeWidth + pixel / 2f, rim));
            Extend(painter, inner, outer, Outline(outer, rect, -pixel / 2f, rim));
        }

        Extend(painter, inner, outer, Outline(outer, rect, pixel / 2f, (Color.Clear, Color.Clear)));
    }

    /// <summary>Fills the band between two outlines; the outer one then becomes the inner.</summary>
    private static void Extend(Painter painter, Span<Corner> inner, Span<Corner> outer, int count)
    {
        painter.Band(inner[..count], outer[..count]);
        outer.CopyTo(inner);
    }

    private void EmitGlow(Painter painter, Rect rect, Span<Corner> inner, Span<Corner> outer)
    {
        Outline(inner, rect, -1f, (Glow, Glow), rounded: true);
        foreach (var reach in (ReadOnlySpan<float>)[0.25f, 0.55f, 1f])
        {
            var color = Glow.WithAlpha(Glow.A * MathF.Pow(1f - reach, 2.5f));
            Extend(painter, inner, outer, Outline(outer, rect, GlowWidth * reach, (color, color), rounded: true));
        }
    }

    /// <summary>Writes the shape's outline, grown by <paramref name="offset"/>, and returns the number of its points.</summary>
    private int Outline(Span<Corner> points, Rect rect, float offset, (Color Top, Color Bottom) colors, bool rounded = false)
    {
        var lean = MathF.Min(Slant, rect.Width / rect.Height);
        var upright = new Vector2(rect.Width - lean * rect.Height, rect.Height);
        var half = Vector2.Max(upright / 2f + new Vector2(offset), Vector2.Zero);
        var steps = rounded || Radius > 0f ? CornerSteps : 0;
        var radius = steps == 0 ? 0f : Math.Clamp(Radius + offset, 0f, MathF.Min(half.X, half.Y));
        var count = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            var centre = (half - new Vector2(radius)) * new Vector2(corner is 0 or 3 ? 1f : -1f, corner < 2 ? 1f : -1f);
            for (var step = 0; step <= steps; step++)
            {
                var (sin, cos) = CornerDirections[corner * (CornerSteps + 1) + step];
                var point = centre + new Vector2(cos, sin) * radius;
                var color = Color.Lerp(colors.Bottom, colors.Top, point.Y / rect.Height + 0.5f);
                points[count++] = new Corner(rect.Center + point with { X = point.X + point.Y * lean }, color);
            }
        }

        return count;
    }

    private static (float Sin, float Cos)[] MakeCornerDirections()
    {
        var directions = new (float Sin, float Cos)[MaxPoints];
        for (var corner = 0; corner < 4; corner++)
        {
            for (var step = 0; step <= CornerSteps; step++)
            {
                directions[corner * (CornerSteps + 1) + step] = float.SinCosPi((corner + (float)step / CornerSteps) / 2f);
            }
        }

        return directions;
    }

    // White would turn the dark blues grey.
    private Color Lit(Color color, float strength) =>
        Color.Lerp(color, color.G < 0.25f ? Theme.Blue : Color.White, Highlight * strength).WithAlpha(color.A);
}
