namespace Velmora.Engine.UI;

/// <summary>A corner of a polygon in a graphic's local space.</summary>
public readonly record struct Corner(Vector2 Position, Color Color, Vector2 Uv = default);

/// <summary>
/// What a <see cref="Graphic"/> draws with. It takes shapes in the graphic's local space, and applies the graphic's pose,
/// colour and material, the alpha of its groups, and its masks.
/// </summary>
public sealed class Painter
{
    public const int MaxCorners = 128;

    private const float InvisibleAlpha = 0.002f;
    private const float Tolerance = 1e-4f;
    private const float MaxWorldCanvasPixels = 2048f;

    /// <summary>
    /// Shadows and overflowing text reach beyond their rectangle, so an element counts as hidden only this far outside the
    /// clip, and a laid-out row can be pointed at only this far outside its own rectangle.
    /// </summary>
    internal const float CullMargin = 160f;

    // A plain shape this many window pixels large or more is drawn from no picture: reading the atlas's white spot costs the
    // software renderer as much at every pixel as the blending does, while the draw of its own that the shape may then need
    // costs less than a few thousand pixels.
    private const float UntexturedPixels = 256f * 256f;

    private static readonly Rect Unbounded = new(-1e6f, -1e6f, 2e6f, 2e6f);
    private static readonly TextureRegion Untextured = new(Texture.White, new Vector2(0.5f), new Vector2(0.5f));

    private readonly Vertex[] vertices = new Vertex[MaxCorners + PolygonClipper.ExtraCorners];
    private readonly Vertex[] innerRing = new Vertex[MaxCorners];
    private readonly Vertex[] outerRing = new Vertex[MaxCorners];
    private readonly List<RetainedDrawing.RegionRead> reads = [];
    private DrawList list = null!;
    private CanvasMode mode;
    private Matrix4x4 worldToRoot;
    private Vector2 rootCorner;
    private Vector2 rootPixelsPerUnit;
    private Matrix4x4 toRoot;
    private Scope scope;
    private Material? material;
    private Color tint;
    private bool hasEmitted;

    internal Painter()
    {
    }

    /// <summary>Off, every graphic is drawn anew in every frame, as a reference for what is kept.</summary>
    internal static bool RetainsDrawings { get; set; } = true;

    /// <summary>The graphic's rectangle.</summary>
    public Rect Rect { get; private set; }

    /// <summary>Window pixels to a local unit, along x and y.</summary>
    public Vector2 PixelScale { get; private set; }

    public float PixelsPerUnit => MathF.Max(PixelScale.X, PixelScale.Y);

    /// <summary>True while the graphic lies square on the screen, so that <see cref="Snap(Vector2)"/> has an effect.</summary>
    public bool IsPixelAligned { get; private set; }

    /// <summary>The nearest local point that falls on a corner of a window pixel.</summary>
    public Vector2 Snap(Vector2 local)
    {
        if (!IsPixelAligned)
        {
            return local;
        }

        // The bias keeps an edge that lies half-way between two pixels from flickering with rounding noise.
        var pixel = local * PixelScale + (toRoot.Translation.XY() - rootCorner) * rootPixelsPerUnit;
        return local + (Vector2.Round(pixel + new Vector2(0.01f)) - pixel) / PixelScale;
    }

    /// <summary>The rectangle on whole pixels. A hairline stays at least one pixel thick.</summary>
    public Rect Snap(Rect local)
    {
        if (!IsPixelAligned || local.IsEmpty)
        {
            return local;
        }

        return new Rect(Snap(local.Min), Vector2.Max(Vector2.Round(local.Size * PixelScale), Vector2.One) / PixelScale);
    }

    /// <summary>
    /// The sprite's picture for showing at that many pixels. A graphic asks through the painter, so that a drawing that is
    /// shown again asks the same and is drawn anew when the answer changes.
    /// </summary>
    public TextureRegion Region(Sprite sprite, Vector2 pixels)
    {
        var region = sprite.GetRegion(pixels);
        reads.Add(new RetainedDrawing.RegionRead(sprite, pixels, region));
        return region;
    }

    /// <summary>
    /// A white region for plain shapes: on the atlas page that the last triangles were drawn from, or none if they were
    /// drawn from none, so that the shape joins their batch in place of starting one of its own.
    /// </summary>
    public TextureRegion White => list.Batches is [.., var last] && WhiteOn(last.State.Texture) is { } spot
        ? spot
        : Atlas.White;

    /// <summary>
    /// The white region for a plain shape of that size in window pixels: <see cref="White"/>, or for a large one, a white
    /// that the device draws without reading any picture.
    /// </summary>
    public TextureRegion WhiteFor(Vector2 pixels) => pixels.X * pixels.Y >= UntexturedPixels ? Untextured : White;

    public void Quad(Rect rect, Color color) => Quad(rect, color, WhiteFor(rect.Size * PixelScale));

    public void Quad(Rect rect, Color color, in TextureRegion region)
    {
        var packed = (color * tint).ToPremultiplied();
        vertices[0] = new Vertex(ToRoot(rect.Min), new Vector2(region.UvMin.X, region.UvMax.Y), packed);
        vertices[1] = new Vertex(ToRoot(new Vector2(rect.X, rect.Top)), region.UvMin, packed);
        vertices[2] = new Vertex(ToRoot(rect.Max), new Vector2(region.UvMax.X, region.UvMin.Y), packed);
        vertices[3] = new Vertex(ToRoot(new Vector2(rect.Right, rect.Y)), region.UvMax, packed);
        Submit(region.Texture, 4);
    }

    /// <summary>A plain convex polygon, its corners in order around it.</summary>
    public void Polygon(params ReadOnlySpan<Corner> corners) => Polygon(WhiteFor(PixelsAcross(corners)), corners);

    /// <summary>A convex polygon whose corners' uv run over the region, from (0, 0) at its lower left to (1, 1).</summary>
    public void Polygon(in TextureRegion region, params ReadOnlySpan<Corner> corners)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            vertices[i] = ToVertex(corners[i], region);
        }

        Submit(region.Texture, corners.Length);
    }

    /// <summary>
    /// A plain convex polygon as <see cref="Polygon(ReadOnlySpan{Corner})"/>, cut in thin triangles across its shorter side,
    /// which costs the renderer less for a large shape of many corners; its colours must vary evenly across it.
    /// </summary>
    public void PolygonInStrips(params ReadOnlySpan<Corner> corners)
    {
        var region = WhiteFor(PixelsAcross(corners));
        for (var i = 0; i < corners.Length; i++)
        {
            vertices[i] = ToVertex(corners[i], region);
        }

        Submit(region.Texture, corners.Length, inStrips: true);
    }

    /// <summary>
    /// Fills the band between two outlines of as many corners, each in order around it, with a quadrilateral for each side:
    /// as <see cref="Polygon(ReadOnlySpan{Corner})"/> would for each, but working each corner out once.
    /// </summary>
    public void Band(ReadOnlySpan<Corner> inner, ReadOnlySpan<Corner> outer)
    {
        var region = White;
        var count = Math.Min(inner.Length, outer.Length);
        var bounds = (Min: new Vector2(float.MaxValue), Max: new Vector2(float.MinValue));
        for (var i = 0; i < count; i++)
        {
            innerRing[i] = ToVertex(inner[i], region);
            outerRing[i] = ToVertex(outer[i], region);
            var (a, b) = (innerRing[i].Position.XY(), outerRing[i].Position.XY());
            bounds = (Vector2.Min(bounds.Min, Vector2.Min(a, b)), Vector2.Max(bounds.Max, Vector2.Max(a, b)));
        }

        // Strictly inside the clip, no side can be cut or dropped.
        var isInside = bounds.Min.X > scope.Clip.X && bounds.Min.Y > scope.Clip.Y && bounds.Max.X < scope.Clip.Right
            && bounds.Max.Y < scope.Clip.Top;
        for (int i = 0, previous = count - 1; i < count; previous = i++)
        {
            (vertices[0], vertices[1], vertices[2], vertices[3]) =
                (innerRing[previous], outerRing[previous], outerRing[i], innerRing[i]);

            // Where an outline gathers into a point, as a sharp corner's glow does, the side is a triangle: the other half
            // would cover nothing, and still cost the renderer a triangle.
            var corners = 4;
            if (innerRing[previous].Position == innerRing[i].Position)
            {
                corners = 3;
            }
            else if (outerRing[previous].Position == outerRing[i].Position)
            {
                (vertices[2], corners) = (innerRing[i], 3);
            }

            if (isInside)
            {
                list.AddPolygon(new DrawState(region.Texture, material, Mask: scope.Mask), vertices.AsSpan(0, corners));
            }
            else
            {
                Submit(region.Texture, corners);
            }
        }
    }

    private static TextureRegion? WhiteOn(Texture texture) => texture == Texture.White ? Untextured : Atlas.WhiteOn(texture);

    // The size in window pixels of the box around the corners.
    private Vector2 PixelsAcross(ReadOnlySpan<Corner> corners)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var corner in corners)
        {
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        }

        return corners.IsEmpty ? Vector2.Zero : (max - min) * PixelScale;
    }

    internal void KeepOnlyAlphaOfTint() => tint = Color.White.WithAlpha(tint.A);

    internal void Paint(Canvas canvas, DrawList target)
    {
        var root = canvas.Root;
        if (!Matrix4x4.Invert(root.Transform.LocalToWorld, out worldToRoot))
        {
            return;
        }

        (list, mode, rootCorner) = (target, root.Mode, root.RectTransform.Rect.Min);
        rootPixelsPerUnit = ResolutionOf(root);
        var clip = mode == CanvasMode.WorldSpace ? Unbounded : root.RectTransform.Rect;
        PaintTree(canvas.Transform, new Scope(CanvasGroup.EffectOn(canvas.Transform.Parent).Alpha, clip, null), canvas);
    }

    /// <summary>Pixels to a unit of the root; for a world-space canvas, were it facing its camera.</summary>
    private static Vector2 ResolutionOf(Canvas root)
    {
        var camera = root.Viewer;

        // The viewport is whole pixels, so in some windows the two axes differ by a hair.
        var viewPixels = camera?.CanvasTarget is { } target
            ? new Vector2(target.Width, target.Height)
            : Vector2.Round(Screen.Size * Screen.PixelScale);
        if (root.Mode != CanvasMode.WorldSpace)
        {
            return viewPixels / root.RectTransform.Size;
        }

        if (camera is null)
        {
            return Vector2.One;
        }

        var distance = MathF.Max(camera.WorldToViewportPoint(root.Transform.Position).Z, camera.NearClip);
        var resolution = viewPixels.Y * MathF.Abs(root.Transform.WorldScale.Y) / camera.ViewSizeAt(distance).Y;
        return new Vector2(MathF.Min(resolution, MaxWorldCanvasPixels / MathF.Max(root.RectTransform.Size.Y, 1f)));
    }

    private void PaintTree(Transform node, Scope inherited, Canvas canvas)
    {
        var parts = new ElementParts(node.SceneObject);
        inherited.Alpha *= parts.Group?.Alpha ?? 1f;
        if (inherited.Alpha < InvisibleAlpha || parts.LeavesTreeOf(canvas))
        {
            return;
        }

        if (node is RectTransform element && !PaintElement(element, parts, ref inherited))
        {
            return;
        }

        var sight = parts.Layout is null ? default : SightOf(node, inherited.Clip);
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.SceneObject.ActiveSelf && !(parts.Layout is not null && IsRowOutOfSight(child, sight, inherited.Clip)))
            {
                PaintTree(child, inherited, canvas);
            }
        }
    }

    /// <summary>
    /// What a laid-out child can show in, in the space of its group: the clip with the margin, as far as it reaches into
    /// the group's plane. Null when the group lies so that the clip cannot be taken into its space.
    /// </summary>
    private Rect? SightOf(Transform group, Rect clip)
    {
        var toRoot = group.LocalToWorld * worldToRoot;
        var inPlane = new Matrix3x2(toRoot.M11, toRoot.M12, toRoot.M21, toRoot.M22, toRoot.M41, toRoot.M42);
        return Matrix3x2.Invert(inPlane, out var fromRoot) ? BoundsOf(clip.Inflate(CullMargin), fromRoot) : null;
    }

    // A laid-out child holds its content inside its rectangle, so the rows of a long list can be passed over whole. A row in
    // its group's plane is judged there, from its own pose, so that scrolling the list does not have every row's place in
    // the world worked out anew.
    private bool IsRowOutOfSight(Transform child, Rect? sight, Rect clip)
    {
        if (child is not RectTransform row || row.Rect.IsEmpty)
        {
            return false;
        }

        var pose = row.LocalMatrix;
        return sight is { } inGroup && IsInPlane(pose)
            ? !BoundsOf(row.Rect, pose).Overlaps(inGroup)
            : IsOutOfSight(row.Rect, row.LocalToWorld * worldToRoot, clip);
    }

    /// <summary>Whether a child with that pose lies in its parent's plane, so that what is flat in one is flat in the other.</summary>
    internal static bool IsInPlane(in Matrix4x4 pose) => pose.M13 == 0f && pose.M23 == 0f && pose.M43 == 0f;

    private static bool IsOutOfSight(Rect rect, in Matrix4x4 matrix, Rect clip) =>
        !rect.IsEmpty && !BoundsOf(rect, matrix).Overlaps(clip.Inflate(CullMargin));

    /// <summary>Draws the element's own graphic and narrows the scope by its mask. False if nothing below it can show.</summary>
    private bool PaintElement(RectTransform element, in ElementParts parts, ref Scope inherited)
    {
        if (parts.Graphic is null && parts.Mask is null)
        {
            return true;
        }

        if (!Enter(element))
        {
            return false;
        }

        if (parts.Graphic is { Color.A: >= InvisibleAlpha } graphic && parts.Mask is not AlphaMask { ShowGraphic: false }
            && !IsOutOfSight(Rect, toRoot, inherited.Clip))
        {
            (scope, material) = (inherited, graphic.MaterialIfAny);
            tint = graphic.Color.WithAlpha(graphic.Color.A * scope.Alpha);
            // An alpha mask's image also chooses its raster's size for the mask, between its drawings.
            Draw(graphic, mayKeep: parts.Mask is not AlphaMask);
        }

        if (parts.Mask is null)
        {
            return true;
        }

        var window = Snap(Rect);
        if (parts is { Mask: AlphaMask, Graphic: Image image } && image.GetMaskShape(this, out window) is { } shape)
        {
            inherited.Mask = MaskOf(shape, window);
        }

        inherited.Clip = inherited.Clip.Intersect(BoundsOf(window, toRoot));
        return !inherited.Clip.IsEmpty;
    }

    // A drawing is kept once it has been made twice alike, which spares copying one that changes in every frame.
    private void Draw(Graphic graphic, bool mayKeep)
    {
        if (!RetainsDrawings)
        {
            Emit(graphic);
            return;
        }

        if (!mayKeep)
        {
            graphic.Retained?.Forget();
            Emit(graphic);
            return;
        }

        var now = new RetainedDrawing.Circumstances(
            graphic.Version, Rect, toRoot, rootCorner, rootPixelsPerUnit, mode, graphic.Color, scope.Alpha, scope.Clip,
            scope.Mask, material, Atlas.Generation);
        var retained = graphic.Retained;
        var isUnchanged = retained is not null && retained.Last == now;
        if (isUnchanged && retained!.IsKept && retained.ReadsHold())
        {
            list.AddList(retained.Triangles);
            return;
        }

        var (firstVertex, firstIndex) = (list.Vertices.Length, list.Indices.Length);
        var canRepeat = Emit(graphic) && graphic.CanRepeat;
        if (!canRepeat && retained is null)
        {
            return;
        }

        retained ??= graphic.Retained = new RetainedDrawing();
        retained.Last = now;
        if (canRepeat && isUnchanged)
        {
            retained.Keep(list, firstVertex, firstIndex, reads);
        }
        else
        {
            retained.Forget();
        }
    }

    /// <summary>False if the graphic failed.</summary>
    private bool Emit(Graphic graphic)
    {
        hasEmitted = false;
        reads.Clear();
        Guard.Run((Graphic: graphic, Painter: this), static job =>
        {
            job.Graphic.Emit(job.Painter);
            job.Painter.hasEmitted = true;
        });
        return hasEmitted;
    }

    private bool Enter(RectTransform element)
    {
        Rect = element.Rect;
        toRoot = element.LocalToWorld * worldToRoot;
        var scale = new Vector2(toRoot.X.AsVector3().Length(), toRoot.Y.AsVector3().Length());

        // Going through the world and back leaves noise, which must not read as a change of size.
        PixelScale = Vector2.Round(scale / Tolerance) * Tolerance * rootPixelsPerUnit;
        IsPixelAligned = mode != CanvasMode.WorldSpace && toRoot.M11 > 0f && toRoot.M22 > 0f
            && MathF.Abs(toRoot.M12) + MathF.Abs(toRoot.M21) + MathF.Abs(toRoot.M13) + MathF.Abs(toRoot.M23) < Tolerance;
        return PixelScale.X > 0f && PixelScale.Y > 0f;
    }

    private DrawMask MaskOf(Texture shape, Rect window)
    {
        Matrix3x2.Invert(new Matrix3x2(toRoot.M11, toRoot.M12, toRoot.M21, toRoot.M22, toRoot.M41, toRoot.M42), out var toLocal);
        var toUv = Matrix3x2.CreateTranslation(-window.X, -window.Top)
            * Matrix3x2.CreateScale(1f / window.Width, -1f / window.Height);
        return new DrawMask(shape, toLocal * toUv);
    }

    /// <summary>The smallest rectangle around the rectangle's corners, taken into the plane by the matrix.</summary>
    internal static Rect BoundsOf(Rect rect, in Matrix4x4 matrix)
    {
        var reach = (Vector2.Abs(matrix.X.AsVector2() * rect.Width) + Vector2.Abs(matrix.Y.AsVector2() * rect.Height)) / 2f;
        return new Rect(Vector2.Transform(rect.Center, matrix) - reach, reach * 2f);
    }

    private static Rect BoundsOf(Rect rect, in Matrix3x2 matrix)
    {
        var reach = (Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * rect.Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * rect.Height)) / 2f;
        return new Rect(Vector2.Transform(rect.Center, matrix) - reach, reach * 2f);
    }

    private Vector3 ToRoot(Vector2 local)
    {
        var position = Vector3.Transform(new Vector3(local, 0f), toRoot);
        return mode == CanvasMode.Overlay ? position with { Z = 0f } : position;
    }

    private Vertex ToVertex(in Corner corner, in TextureRegion region) =>
        new(ToRoot(corner.Position), region.UvAt(corner.Uv), (corner.Color * tint).ToPremultiplied());

    // Clipping here, not on the device, keeps masked and unmasked shapes in one batch and spares the hidden pixels.
    private void Submit(Texture texture, int count, bool inStrips = false)
    {
        count = PolygonClipper.Clip(vertices, count, scope.Clip);
        if (count < 3)
        {
            return;
        }

        var state = new DrawState(texture, material, Mask: scope.Mask);
        if (inStrips)
        {
            list.AddStrip(state, vertices.AsSpan(0, count));
        }
        else
        {
            list.AddPolygon(state, vertices.AsSpan(0, count));
        }
    }

    /// <summary>What an element inherits from those above it.</summary>
    private record struct Scope(float Alpha, Rect Clip, DrawMask? Mask);
}
