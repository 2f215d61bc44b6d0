using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>Records what one view shows as draw commands, in order. It is refilled every frame without allocating.</summary>
internal sealed class RenderPass
{
    private const float SheenPeriod = 3.6f;
    private const float SheenSweepTime = 1.3f;

    // The band runs from -1 to 1 across a surface, and at this distance it has left it.
    private const float SheenReach = 1.6f;
    private const float SheenTiltGain = 2.4f;

    // A mesh this small is cheaper to send with the loose triangles, where it can share a draw with its neighbours, than on
    // its own: in software every draw costs about as much as a few hundred corners moved here.
    private const int LooseMeshCorners = 64;

    // A rectangle in loose triangles: two, a fan from one corner.
    private const int QuadCorners = 6;

    // In clip space, where the view runs from -1 to 1.
    private const float ViewEdgeTolerance = 1e-3f;

    private readonly List<DrawCommand> commands = [];
    private readonly List<Vertex> triangles = [];
    private readonly DrawList scratch = new();

    // For drawing a flat list's batches out of order: the run that each batch joins, and each run's state and the bounds of
    // all that it holds.
    private readonly List<int> batchRuns = [];
    private readonly List<int> runStarts = [];
    private readonly List<int> drawOrder = [];
    private readonly List<(DrawState State, Vector2 Min, Vector2 Max)> runs = [];
    private Matrix4x4 worldToClip;

    /// <summary>The viewer's right, up and forward in the world, for things that turn to face it.</summary>
    public (Vector3 Right, Vector3 Up, Vector3 Forward) ViewAxes { get; private set; }

    public bool IsEmpty => commands.Count == 0;

    public void Clear()
    {
        commands.Clear();
        triangles.Clear();
    }

    public void LookThrough(Camera camera)
    {
        worldToClip = camera.View * camera.Projection;
        ViewAxes = (camera.Transform.Right, camera.Transform.Up, camera.Transform.Forward);
    }

    /// <summary>An empty list to fill and hand to <see cref="AddList"/> or <see cref="AddFlatList"/>.</summary>
    public DrawList BeginList()
    {
        scratch.Clear();
        return scratch;
    }

    public void AddMesh(Mesh mesh, Material material, Transform transform, Layer layer)
    {
        var localToWorld = transform.LocalToWorld;
        var backs = localToWorld.GetDeterminant() < 0f ? Culling.Clockwise : Culling.Anticlockwise;
        var toClipSpace = localToWorld * worldToClip;
        if (!material.IsDoubleSided && TurnsAway(mesh, toClipSpace, backs))
        {
            return;
        }

        var isSolid = mesh.IsSolid && material is { Blend: BlendMode.Alpha, Color.A: >= 1f };
        var command = Shade(material, tilt: Vector3.Dot(transform.Forward, ViewAxes.Right + ViewAxes.Up)) with
        {
            Mesh = mesh,
            ToClipSpace = toClipSpace,
            Lighting = material.IsLit ? Illuminate(transform, Light.On(layer), material.Gloss) : null,
            Culling = material.IsDoubleSided ? Culling.None : backs,
            TestsDepth = true,
            WritesDepth = isSolid || material.Blend == BlendMode.Opaque,
        };
        if (IsLoose(command))
        {
            AddLoose(mesh, command, localToWorld);
            return;
        }

        commands.Add(command);
    }

    /// <summary>
    /// Adds triangles that stand in the world. Unmasked ones are moved into the world here, so that neighbouring lists that
    /// draw alike share one draw whatever their poses; a mask is laid over the list's own space, so a masked batch keeps it.
    /// </summary>
    public void AddList(DrawList list, in Matrix4x4 localToWorld) =>
        AddBatches(list, localToWorld * worldToClip, testsDepth: true, localToWorld);

    /// <summary>
    /// Adds triangles that lie over everything drawn before them. A batch that overlaps none of those drawn between it and an
    /// earlier one of the same state is drawn with that one: the picture is the same, and every draw saved costs the software
    /// renderer as much as some hundreds of corners.
    /// </summary>
    public void AddFlatList(DrawList list, in Matrix4x4 toClipSpace)
    {
        var batches = list.Batches;
        if (batches.Length < 3)
        {
            AddBatches(list, toClipSpace, testsDepth: false, toWorld: null);
            return;
        }

        GatherRuns(list);

        // The batches in the order of their runs, each run's in its own order: a count of each run's batches gives where the
        // run starts.
        runStarts.Clear();
        CollectionsMarshal.SetCount(runStarts, runs.Count + 1);
        var starts = CollectionsMarshal.AsSpan(runStarts);
        starts.Clear();
        foreach (var run in batchRuns)
        {
            starts[run + 1]++;
        }

        for (var run = 1; run < starts.Length; run++)
        {
            starts[run] += starts[run - 1];
        }

        CollectionsMarshal.SetCount(drawOrder, batches.Length);
        var order = CollectionsMarshal.AsSpan(drawOrder);
        for (var i = 0; i < batches.Length; i++)
        {
            order[starts[batchRuns[i]]++] = i;
        }

        foreach (var i in order)
        {
            AddBatch(list, batches[i], toClipSpace, testsDepth: false, toWorld: null);
        }

        // The runs hold their batches' states, and with them textures that a later screen may have destroyed.
        runs.Clear();
    }

    /// <summary>
    /// Gives every command recorded so far the look it would have under an even layer of <paramref name="veil"/>, as much as
    /// its alpha says: the colour is let through less that share, and the veil's own colour is added, as light would be,
    /// in proportion to the coverage. Added light is only dimmed, as the layer lies over it too.
    /// </summary>
    public void Veil(Color veil)
    {
        var share = Maths.Clamp01(veil.A);
        if (share <= 0f)
        {
            return;
        }

        var through = 1f - share;
        var added = new Vector3(veil.R, veil.G, veil.B) * share;
        foreach (ref var command in CollectionsMarshal.AsSpan(commands))
        {
            command = command with
            {
                Tint = new Vector4(new Vector3(command.Tint.X, command.Tint.Y, command.Tint.Z) * through, command.Tint.W),
                Emission = command.Emission * through + (command.Blend == BlendMode.Additive ? Vector3.Zero : added),
                Lighting = command.Lighting is { } lighting ? lighting with { Gloss = lighting.Gloss * through } : null,
            };
        }
    }

    /// <summary>
    /// Works the plain sheets over the whole view that are drawn right after an opaque picture over the whole view into the
    /// picture's own colours, and leaves them out: each such sheet would cost the software renderer a blend at every pixel,
    /// while the picture drawn darker by as much gives the same look.
    /// </summary>
    public void FoldSheets()
    {
        for (var i = 0; i < commands.Count - 1; i++)
        {
            if (CoversViewAsPicture(commands[i]))
            {
                commands[i] = FoldInto(commands[i], TakeSheets(i + 1));
            }
        }
    }

    /// <summary>As <see cref="FoldSheets"/>, for the sheets this pass begins with, over the picture ending the other.</summary>
    public void FoldSheetsOnto(RenderPass under)
    {
        if (under.commands is [.., var picture] && under.CoversViewAsPicture(picture) && commands.Count > 0)
        {
            under.commands[^1] = FoldInto(picture, TakeSheets(0));
        }
    }

    private static DrawCommand FoldInto(in DrawCommand picture, (float Through, Vector3 Added) sheets) => picture with
    {
        Tint = new Vector4(new Vector3(picture.Tint.X, picture.Tint.Y, picture.Tint.Z) * sheets.Through, picture.Tint.W),
        Emission = picture.Emission * sheets.Through + sheets.Added,
    };

    // Leaves out the sheets that the commands from this one on begin with; each lets through what its alpha does not cover
    // and adds its premultiplied colour.
    private (float Through, Vector3 Added) TakeSheets(int index)
    {
        var (through, added) = (1f, Vector3.Zero);
        while (index < commands.Count && SheetColor(commands[index]) is { } sheet)
        {
            var left = 1f - sheet.W;
            (through, added) = (through * left, added * left + new Vector3(sheet.X, sheet.Y, sheet.Z));
            var command = commands[index];
            if (command.VertexCount == QuadCorners)
            {
                commands.RemoveAt(index);
            }
            else
            {
                commands[index] = command with
                {
                    FirstVertex = command.FirstVertex + QuadCorners,
                    VertexCount = command.VertexCount - QuadCorners,
                };
            }
        }

        return (through, added);
    }

    private bool CoversViewAsPicture(in DrawCommand command) =>
        command is
        {
            Mesh: null, VertexCount: QuadCorners, Blend: BlendMode.Opaque, Mask: null, Lighting: null, Sheen: null,
            KeyColors: null, Saturation: 1f,
        }
        && CoversView(command);

    // The premultiplied colour of the plain sheet over the whole view that the command begins with, if it does.
    private Vector4? SheetColor(in DrawCommand command)
    {
        if (command is not
            {
                Mesh: null, VertexCount: >= QuadCorners, Blend: BlendMode.Alpha, Mask: null, Lighting: null, Sheen: null,
                KeyColors: null, BlurStep: null, Saturation: 1f, WritesDepth: false,
            }
            || command.Texture != Texture.White || command.Tint != Vector4.One || command.Emission != Vector3.Zero
            || !CoversView(command))
        {
            return null;
        }

        var corners = CollectionsMarshal.AsSpan(triangles).Slice(command.FirstVertex, QuadCorners);
        var color = corners[0].Color;
        foreach (var corner in corners)
        {
            if (corner.Color != color)
            {
                return null;
            }
        }

        return new Vector4(color & 0xff, color >> 8 & 0xff, color >> 16 & 0xff, color >> 24) / byte.MaxValue;
    }

    // Whether the command's first triangles are a rectangle, square on the view, that reaches over all of it.
    private bool CoversView(in DrawCommand command)
    {
        var corners = CollectionsMarshal.AsSpan(triangles).Slice(command.FirstVertex, QuadCorners);

        // Two triangles of a quad's fan: the first corner and the third are in both.
        if (corners[3].Position != corners[0].Position || corners[4].Position != corners[2].Position)
        {
            return false;
        }

        Span<Vector2> points = stackalloc Vector2[4];
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < points.Length; i++)
        {
            var clip = Vector4.Transform(new Vector4(corners[i == 3 ? 5 : i].Position, 1f), command.ToClipSpace);
            if (clip.W <= 0f)
            {
                return false;
            }

            points[i] = new Vector2(clip.X, clip.Y) / clip.W;
            (min, max) = (Vector2.Min(min, points[i]), Vector2.Max(max, points[i]));
        }

        if (min.X > -1f + ViewEdgeTolerance || min.Y > -1f + ViewEdgeTolerance
            || max.X < 1f - ViewEdgeTolerance || max.Y < 1f - ViewEdgeTolerance)
        {
            return false;
        }

        // Each corner on a corner of the bounds, and around them in turn, so that the two triangles fill them.
        for (var i = 0; i < points.Length; i++)
        {
            var (point, next) = (points[i], points[(i + 1) % points.Length]);
            if (!IsOnBoundsCorner(point, min, max) || (point.X == next.X) == (point.Y == next.Y))
            {
                return false;
            }
        }

        return true;

        static bool IsOnBoundsCorner(Vector2 point, Vector2 min, Vector2 max) =>
            (point.X == min.X || point.X == max.X) && (point.Y == min.Y || point.Y == max.Y);
    }

    /// <summary>Equal for two recordings that give the same picture.</summary>
    public int Fingerprint()
    {
        var hash = new HashCode();
        foreach (ref readonly var command in CollectionsMarshal.AsSpan(commands))
        {
            hash.Add(command.GetHashCode());
            hash.Add(command.Texture.Version);
        }

        hash.AddBytes(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(triangles)));
        return hash.ToHashCode();
    }


    /// <summary>Has the device bring the pictures that the commands read up to date now, if they were written into.</summary>
    public void RefreshPictures(IGraphicsDevice device)
    {
        foreach (ref readonly var command in CollectionsMarshal.AsSpan(commands))
        {
            RefreshIfChanged(device, command.Texture);
            if (command.Mask is { Texture: var mask })
            {
                RefreshIfChanged(device, mask);
            }
        }

        static void RefreshIfChanged(IGraphicsDevice device, Texture texture)
        {
            if (texture is not RenderTexture && texture.HasChangedRows)
            {
                device.Refresh(texture);
            }
        }
    }

    public void Submit(IGraphicsDevice device, RenderTexture? target)
    {
        if (!IsEmpty)
        {
            device.Draw(target, CollectionsMarshal.AsSpan(commands), CollectionsMarshal.AsSpan(triangles));
        }
    }

    /// <summary>
    /// Whether the device would cull every triangle of a flat mesh, so that it need not be sent: a card's face turned away
    /// costs a draw in software rendering even though nothing of it shows. Winding is read from the homogeneous corners,
    /// which stays right when a corner lies behind the viewer.
    /// </summary>
    private static bool TurnsAway(Mesh mesh, in Matrix4x4 toClipSpace, Culling culled)
    {
        if (mesh.Facing is not var (a, b, c))
        {
            return false;
        }

        static Vector3 ToClip(Vector3 point, in Matrix4x4 matrix)
        {
            var clip = Vector4.Transform(new Vector4(point, 1f), matrix);
            return new Vector3(clip.X, clip.Y, clip.W);
        }

        // Positive when the corners run anticlockwise on the screen.
        var (clipA, clipB, clipC) = (ToClip(a, toClipSpace), ToClip(b, toClipSpace), ToClip(c, toClipSpace));
        var winding = Vector3.Dot(clipA, Vector3.Cross(clipB, clipC));
        return culled == Culling.Anticlockwise ? winding > 0f : winding < 0f;
    }

    private static DrawCommand Shade(Material material, float tilt) => new()
    {
        Texture = material.Texture ?? Texture.White,
        UvScale = material.UvScale,
        UvOffset = material.UvOffset,
        Tint = new Vector4(Premultiply(material.Color), Maths.Clamp01(material.Color.A)),
        Emission = Premultiply(material.Emission),
        Saturation = material.Saturation,
        KeyColors = material.KeyColors is var (primary, secondary) ? (Premultiply(primary), Premultiply(secondary)) : null,
        Sheen = material.Sheen > 0f ? (material.Sheen, SheenPosition(tilt)) : null,
        Blend = material.Blend,
    };

    private static Vector3 Premultiply(Color color) => new Vector3(color.R, color.G, color.B) * Maths.Clamp01(color.A);

    private static float SheenPosition(float tilt)
    {
        var sweep = Maths.Clamp01(Time.UnscaledElapsed % SheenPeriod / SheenSweepTime);
        return Maths.Repeat(sweep % 1f * 2f * SheenReach + tilt * SheenTiltGain, 2f * SheenReach) - SheenReach;
    }

    private Lighting Illuminate(Transform transform, Light? light, float gloss)
    {
        if (light is null)
        {
            return new Lighting(Vector3.UnitY, Vector3.UnitY, Vector3.Zero, gloss);
        }

        var toLight = -light.Transform.Forward;
        return new Lighting(
            transform.InverseTransformDirection(toLight),
            transform.InverseTransformDirection(Vector3.Normalize(toLight - ViewAxes.Forward)),
            Premultiply(light.Color) * light.Intensity,
            gloss);
    }

    /// <summary>
    /// Puts each of the list's batches into a run of batches of its state: the latest such run that no run after it overlaps,
    /// or a new one. Drawing the runs in order, each one's batches in theirs, then draws every two batches that overlap in
    /// their own order.
    /// </summary>
    private void GatherRuns(DrawList list)
    {
        var vertices = list.Vertices;
        var indices = list.Indices;
        batchRuns.Clear();
        runs.Clear();
        foreach (ref readonly var batch in list.Batches)
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var index in indices.Slice(batch.FirstIndex, batch.IndexCount))
            {
                var position = vertices[index].Position.XY();
                (min, max) = (Vector2.Min(min, position), Vector2.Max(max, position));
            }

            var joined = -1;
            for (var run = runs.Count - 1; run >= 0; run--)
            {
                var other = runs[run];
                if (other.State == batch.State)
                {
                    joined = run;
                    break;
                }

                // Touching counts as overlapping: a pixel on the shared edge may belong to either.
                if (min.X <= other.Max.X && other.Min.X <= max.X && min.Y <= other.Max.Y && other.Min.Y <= max.Y)
                {
                    break;
                }
            }

            if (joined < 0)
            {
                joined = runs.Count;
                runs.Add((batch.State, min, max));
            }
            else
            {
                var run = runs[joined];
                runs[joined] = (run.State, Vector2.Min(run.Min, min), Vector2.Max(run.Max, max));
            }

            batchRuns.Add(joined);
        }
    }

    private void AddBatches(DrawList list, in Matrix4x4 toClipSpace, bool testsDepth, in Matrix4x4? toWorld)
    {
        foreach (ref readonly var batch in list.Batches)
        {
            AddBatch(list, batch, toClipSpace, testsDepth, toWorld);
        }
    }

    private void AddBatch(DrawList list, in DrawBatch batch, in Matrix4x4 toClipSpace, bool testsDepth, in Matrix4x4? toWorld)
    {
        var vertices = list.Vertices;
        var state = batch.State;
        var movesIntoWorld = toWorld is not null && state.Mask is null;
        AddLoose((state.Material is { } material ? Shade(material, tilt: 0f) : new DrawCommand()) with
        {
            FirstVertex = triangles.Count,
            VertexCount = batch.IndexCount,
            ToClipSpace = movesIntoWorld ? worldToClip : toClipSpace,
            Texture = state.Texture,
            Mask = state.Mask,
            TestsDepth = testsDepth,
        });
        var first = triangles.Count;
        CollectionsMarshal.SetCount(triangles, first + batch.IndexCount);
        var corners = CollectionsMarshal.AsSpan(triangles)[first..];
        var indices = list.Indices.Slice(batch.FirstIndex, batch.IndexCount);
        if (movesIntoWorld)
        {
            var matrix = toWorld!.Value;
            for (var i = 0; i < indices.Length; i++)
            {
                var vertex = vertices[indices[i]];
                corners[i] = vertex with { Position = Vector3.Transform(vertex.Position, matrix) };
            }
        }
        else
        {
            for (var i = 0; i < indices.Length; i++)
            {
                corners[i] = vertices[indices[i]];
            }
        }
    }

    // What a small mesh's own draw would add, its normals and outline, the loose triangles cannot carry.
    private static bool IsLoose(in DrawCommand command) =>
        command is { Mesh: { HasOutline: false } mesh, Lighting: null, Sheen: null }
        && mesh.Vertices.Length <= LooseMeshCorners;

    private void AddLoose(Mesh mesh, in DrawCommand command, in Matrix4x4 localToWorld)
    {
        var vertices = mesh.Vertices;
        AddLoose(command with
        {
            Mesh = null,
            FirstVertex = triangles.Count,
            VertexCount = mesh.Indices.Length,
            ToClipSpace = worldToClip,
        });
        foreach (var index in mesh.Indices)
        {
            var vertex = vertices[index];
            triangles.Add(new Vertex(Vector3.Transform(vertex.Position, localToWorld), vertex.Uv, vertex.Color));
        }
    }

    /// <summary>
    /// Adds loose triangles, as part of the last command when it draws the triangles just before them in the same way: each
    /// draw costs the same in software however few triangles it holds, and one draw keeps its triangles' order.
    /// </summary>
    private void AddLoose(in DrawCommand command)
    {
        if (commands.Count > 0 && commands[^1] is { Mesh: null } last
            && last.FirstVertex + last.VertexCount == command.FirstVertex
            && last == command with { FirstVertex = last.FirstVertex, VertexCount = last.VertexCount })
        {
            commands[^1] = last with { VertexCount = last.VertexCount + command.VertexCount };
            return;
        }

        commands.Add(command);
    }
}
