namespace Velmora.Engine.UI;

/// <summary>The way in which <see cref="Image.FillAmount"/> uncovers an image. The radial ones start at the top.</summary>
public enum FillMethod
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
    Clockwise,
    Anticlockwise,
}

/// <summary>A blend of two colours across an image: from top to bottom, or from left to right.</summary>
public readonly record struct ImageGradient(Color From, Color To, bool Horizontal = false);

/// <summary>Shows a sprite or a texture in its rectangle; with neither, a plain rectangle.</summary>
public class Image : Graphic
{
    private const float MinRasterScale = 0.1f;

    private RasterSize rasterSize;

    public Sprite? Sprite
    {
        get;
        set
        {
            rasterSize = value == field ? rasterSize : default;
            SetAndRedraw(ref field, value);
        }
    }

    /// <summary>Shown in place of the sprite while it is set.</summary>
    public Texture? Texture { get; set => SetAndRedraw(ref field, value); }

    /// <summary>The part of the picture to show, as shares from its lower left corner.</summary>
    public Rect UvRect { get; set => SetAndRedraw(ref field, value); } = Rect.Unit;

    /// <summary>Keeps the sprite's <see cref="Sprite.Border"/> at its natural size and stretches the rest.</summary>
    public bool Sliced { get; set => SetAndRedraw(ref field, value); }

    /// <summary>Fits the picture in the middle of the rectangle without distorting it.</summary>
    public bool PreserveAspect { get; set => SetAndRedraw(ref field, value); }

    public FillMethod FillMethod { get; set => SetAndRedraw(ref field, value); }

    public float FillAmount
    {
        get;
        set => SetAndRedraw(ref field, float.IsNaN(value) ? 0f : Maths.Clamp01(value));
    } = 1f;

    /// <summary>
    /// Below 1 for soft art, such as glows and gradients, which looks the same rasterised at that share of its size and
    /// stretched, and costs the square of it. Sliced images and masks keep their full size.
    /// </summary>
    public float RasterScale
    {
        get;
        set => SetAndRedraw(ref field, Math.Clamp(value, MinRasterScale, 1f));
    } = 1f;

    /// <summary>Multiplies the picture, as <see cref="Graphic.Color"/> does.</summary>
    public ImageGradient? Gradient { get; set => SetAndRedraw(ref field, value); }

    /// <summary>The natural size of what it shows; zero without a picture.</summary>
    public Vector2 NativeSize =>
        (Texture is null ? Sprite?.Size ?? default : new Vector2(Texture.Width, Texture.Height)) * Vector2.Abs(UvRect.Size);

    private bool IsRadial => FillMethod >= FillMethod.Clockwise && FillAmount < 1f;

    internal Texture? GetMaskShape(Painter painter, out Rect area)
    {
        area = painter.Snap(Fit(painter.Rect));
        return Texture ?? Sprite?.GetWholeTexture(rasterSize.Choose(Vector2.Round(area.Size * painter.PixelScale)));
    }

    /// <summary>Once the size at which its sprite is rasterised has settled.</summary>
    protected internal override bool CanRepeat => rasterSize.IsSettled;

    protected internal override void Emit(Painter painter)
    {
        if (painter.Rect.IsEmpty || FillAmount <= 0f)
        {
            return;
        }

        if (Sliced && !IsRadial && Texture is null && Sprite is { } sprite && sprite.Border != default)
        {
            EmitSlices(painter, sprite, painter.Snap(painter.Rect));
            return;
        }

        var area = painter.Snap(Fit(painter.Rect));
        var region = RegionFor(painter, area.Size * painter.PixelScale).Part(UvRect);
        if (IsRadial)
        {
            EmitSector(painter, area, region);
        }
        else if (!painter.IsPixelAligned && FillAmount >= 1f)
        {
            EmitWithSoftEdges(painter, area, region);
        }
        else
        {
            EmitPatch(painter, area, area, region);
        }
    }

    private TextureRegion RegionFor(Painter painter, Vector2 pixels)
    {
        if (Texture is not null)
        {
            return new TextureRegion(Texture);
        }

        return Sprite is { } sprite
            ? painter.Region(sprite, rasterSize.Choose(Vector2.Round(pixels * RasterScale / Vector2.Abs(UvRect.Size))))
            : painter.WhiteFor(pixels);
    }

    private Rect Fit(Rect rect)
    {
        if (!PreserveAspect || NativeSize is not { X: > 0f, Y: > 0f } native)
        {
            return rect;
        }

        var size = native * MathF.Min(rect.Width / native.X, rect.Height / native.Y);
        return new Rect(rect.Center - size / 2f, size);
    }

    private void EmitSlices(Painter painter, Sprite sprite, Rect area)
    {
        var (border, size) = (sprite.Border, sprite.Size);
        var pixels = rasterSize.Choose(Vector2.Round(size * painter.PixelScale));
        var region = painter.Region(sprite, pixels);

        // Borders are whole pixels of both the raster and the window, and give way when the image is too small for them.
        var squeeze = Vector2.Min(area.Size / Vector2.Max(border.Size, Vector2.One), Vector2.One);
        var low = Vector2.Round(new Vector2(border.Left, border.Bottom) / size * pixels) / pixels;
        var high = Vector2.Round(new Vector2(border.Right, border.Top) / size * pixels) / pixels;
        var innerMin = painter.Snap(area.Min + low * size * squeeze);
        var innerMax = Vector2.Max(painter.Snap(area.Max - high * size * squeeze), innerMin);
        ReadOnlySpan<Vector2> stops = [area.Min, innerMin, innerMax, area.Max];
        ReadOnlySpan<Vector2> shares = [Vector2.Zero, low, Vector2.One - high, Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                EmitPatch(painter, area, Cell(stops, column, row), region.Part(Cell(shares, column, row)));
            }
        }

        static Rect Cell(ReadOnlySpan<Vector2> stops, int column, int row) =>
            new(stops[column].X, stops[row].Y, stops[column + 1].X - stops[column].X, stops[row + 1].Y - stops[row].Y);
    }

    private void EmitPatch(Painter painter, Rect area, Rect patch, in TextureRegion region)
    {
        var shown = patch.Intersect(FilledPart(area));
        if (shown.IsEmpty)
        {
            return;
        }

        Corner At(float x, float y) => CornerAt(new Vector2(x, y), area, patch);
        painter.Polygon(
            region, At(shown.X, shown.Y), At(shown.X, shown.Top), At(shown.Right, shown.Top), At(shown.Right, shown.Y));
    }

    // The window is not multisampled, so a turned image fades out over one pixel in place of showing steps.
    private void EmitWithSoftEdges(Painter painter, Rect area, in TextureRegion region)
    {
        var halfPixel = Vector2.Min(new Vector2(0.5f) / painter.PixelScale, area.Size / 2f);
        ReadOnlySpan<Vector2> directions = [new(-1f, -1f), new(-1f, 1f), new(1f, 1f), new(1f, -1f)];
        Span<Corner> inner = stackalloc Corner[directions.Length];
        Span<Corner> outer = stackalloc Corner[directions.Length];
        for (var i = 0; i < directions.Length; i++)
        {
            inner[i] = CornerAt(area.Center + directions[i] * (area.Size / 2f - halfPixel), area, area);
            outer[i] = inner[i] with { Position = inner[i].Position + directions[i] * halfPixel * 2f, Color = Color.Clear };
        }

        painter.Polygon(region, inner);
        for (var i = 0; i < directions.Length; i++)
        {
            var next = (i + 1) % directions.Length;
            painter.Polygon(region, inner[i], outer[i], outer[next], inner[next]);
        }
    }

    private Rect FilledPart(Rect area)
    {
        var filled = area.Size * FillAmount;
        return FillMethod switch
        {
            FillMethod.LeftToRight => area with { Width = filled.X },
            FillMethod.RightToLeft => area with { X = area.Right - filled.X, Width = filled.X },
            FillMethod.BottomToTop => area with { Height = filled.Y },
            FillMethod.TopToBottom => area with { Y = area.Top - filled.Y, Height = filled.Y },
            _ => area,
        };
    }

    // In eighths of a turn, each of which meets only one edge of the rectangle.
    private void EmitSector(Painter painter, Rect area, in TextureRegion region)
    {
        const float Eighth = 1f / 8f;
        for (var turn = 0f; turn < FillAmount; turn += Eighth)
        {
            painter.Polygon(
                region, CornerAt(area.Center, area, area), OnEdge(turn), OnEdge(MathF.Min(turn + Eighth, FillAmount)));
        }

        Corner OnEdge(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau * (FillMethod == FillMethod.Clockwise ? 1f : -1f));
            return CornerAt(area.Center + new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y)) * area.Size / 2f, area, area);
        }
    }

    private Corner CornerAt(Vector2 point, Rect area, Rect patch)
    {
        var share = (point - area.Min) / area.Size;
        var color = Gradient is var (from, to, horizontal)
            ? Color.Lerp(from, to, horizontal ? share.X : 1f - share.Y)
            : Color.White;
        return new Corner(point, color, (point - patch.Min) / patch.Size);
    }
}
