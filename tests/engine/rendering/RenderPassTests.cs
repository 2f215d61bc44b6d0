/*
 * Checks what a render pass hands to the graphics device: which meshes and lists share a draw,
 * what may be reordered, and how veils and sheets over the view are worked into other draws. Tests
 * fill a pass, submit it to a device that records the commands and triangles, and compare those
 * with positions or colours worked out separately. A pass that draws meshes looks through the
 * camera first, while flat lists come with a matrix of their own. Veiling and folding come after
 * the pass is filled and before it is submitted.
 */
using Velmora.Tests;

namespace Velmora.Engine.Tests;

public sealed class RenderPassTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts with an empty pass.
    /// </summary>
    private readonly RenderPass pass = new();
    private readonly Camera camera = new SceneObject("Camera").AddComponent<Camera>();

    [Fact]
    public void SmallMeshesAndWorldListsThatDrawAlikeShareOneDrawAndStayWhereTheyStand()
    {
        // Both materials share this texture, so lighting alone keeps their draws apart.
        var shadow = new Material { Texture = new Texture(1, 1) { Name = "shadow" } };
        var lit = new Material { Texture = shadow.Texture, IsLit = true };
        // For each quad whose corners end up among the loose triangles: its transform, the command
        // that draws it, and how many corners into that command it starts.
        var placed = new List<(Transform Transform, int Command, int Offset)>
        {
            (Place(new Vector3(-1f, 0f, 6f), 20f), 0, 0),
            (Place(new Vector3(1f, 0.5f, 7f), -35f), 0, Meshes.Quad.Indices.Length),
        };
        pass.LookThrough(camera);
        pass.AddMesh(Meshes.Quad, shadow, placed[0].Transform, Layer.Default);
        pass.AddMesh(Meshes.Quad, shadow, placed[1].Transform, Layer.Default);

        // A lit mesh needs its normals, so it keeps a draw of its own and parts the loose triangles.
        pass.AddMesh(Meshes.Quad, lit, Place(new Vector3(0f, 0f, 8f), 0f), Layer.Default);
        var list = new DrawList();
        list.AddPolygon(new DrawState(shadow.Texture!, shadow), Corners(Meshes.Quad));
        // Command 2, not 0, although the state matches the first two quads: the lit mesh lies
        // between them.
        placed.Add((Place(new Vector3(0f, -1f, 9f), 60f), 2, 0));
        pass.AddList(list, placed[^1].Transform.LocalToWorld);

        // A mask is laid over the list's own space, which its corners must keep.
        var mask = new DrawMask(new Texture(1, 1), Matrix3x2.Identity);
        var masked = new DrawList();
        masked.AddPolygon(new DrawState(shadow.Texture!, Mask: mask), Corners(Meshes.Quad));
        placed.Add((Place(new Vector3(0f, 1f, 9f), -10f), 3, 0));
        pass.AddList(masked, placed[^1].Transform.LocalToWorld);

        var device = new CapturingDevice();
        pass.Submit(device, target: null);

        // A null mesh marks a draw from the loose triangles; the lit quad alone is drawn from its
        // own mesh.
        Assert.Equal([null, Meshes.Quad, null, null], device.Commands.Select(command => command.Mesh));
        Assert.Equal(2 * Meshes.Quad.Indices.Length, device.Commands[0].VertexCount);
        // Vectors are rows here, so the matrix applied first stands on the left.
        var worldToClip = camera.View * camera.Projection;
        var quadCorners = Meshes.Quad.Indices.Length;
        foreach (var (transform, index, offset) in placed)
        {
            var command = device.Commands[index];
            var expected = Meshes.Quad.Vertices.ToArray()
                .Select(vertex => Vector4.Transform(vertex.Position, transform.LocalToWorld * worldToClip)).ToArray();
            // The corners may have been moved into world space already, so they are compared in
            // clip space, after the command's own matrix.
            var drawn = device.Triangles.GetRange(command.FirstVertex + offset, quadCorners)
                .Select(vertex => Vector4.Transform(vertex.Position, command.ToClipSpace)).ToArray();
            // Checked in both directions, since the drawn triangles repeat corners and may list
            // them in another order. One direction alone would pass if a corner were missing.
            Assert.All(drawn, point => Assert.Contains(expected, corner => Vector4.Distance(corner, point) < 1e-4f));
            Assert.All(expected, corner => Assert.Contains(drawn, point => Vector4.Distance(corner, point) < 1e-4f));
        }

        // Clip positions would match even if these corners had been moved and the matrix adjusted,
        // so the raw positions are checked as well.
        var maskedCorners = device.Triangles.GetRange(device.Commands[3].FirstVertex, quadCorners);
        Assert.All(maskedCorners, vertex => Assert.Contains(vertex.Position, Meshes.Quad.Vertices.ToArray().Select(corner => corner.Position)));
    }

    [Fact]
    public void AVeiledPassGivesThePictureOfAnEvenLayerOverIt()
    {
        var veil = new Color(0.1f, 0.15f, 0.3f, 0.6f);
        // What is already on the target before the pass draws, given as red, green and blue.
        var behind = new Vector3(0.8f, 0.5f, 0.2f);
        (BlendMode Blend, Color Color, Color Emission)[] surfaces =
        [
            (BlendMode.Opaque, new Color(0.2f, 0.7f, 0.4f), Color.Clear),
            (BlendMode.Alpha, new Color(0.9f, 0.3f, 0.6f, 0.45f), new Color(0.2f, 0.2f, 0f)),
            (BlendMode.Additive, new Color(0.5f, 0.6f, 0.9f, 0.7f), Color.Clear),
        ];
        var veiled = new RenderPass();
        pass.LookThrough(camera);
        veiled.LookThrough(camera);
        foreach (var (blend, color, emission) in surfaces)
        {
            var material = new Material { Blend = blend, Color = color, Emission = emission };
            var place = Place(new Vector3(0f, 0f, 5f), 0f);
            pass.AddMesh(Meshes.Quad, material, place, Layer.Default);
            veiled.AddMesh(Meshes.Quad, material, place, Layer.Default);
        }

        // Called once the surfaces are in the pass, and on one of the two passes only; the other
        // gives the reference.
        veiled.Veil(veil);
        var (plain, underVeil) = (new CapturingDevice(), new CapturingDevice());
        pass.Submit(plain, target: null);
        veiled.Submit(underVeil, target: null);

        var layer = new Vector3(veil.R, veil.G, veil.B);
        // The reference draws the surfaces first and lays the veil over the result.
        var expected = Vector3.Lerp(plain.Commands.Aggregate(behind, Blend), layer, veil.A);
        // Here the background is veiled first and the veiled commands are drawn on it. The red of
        // the background becomes 0.8 * 0.4 + 0.1 * 0.6 = 0.38, and the opaque surface's red of 0.2
        // must come out as 0.14 for the two ways to agree.
        var drawn = underVeil.Commands.Aggregate(Vector3.Lerp(behind, layer, veil.A), Blend);
        // The veil must not add a draw of its own.
        Assert.Equal(plain.Commands.Count, underVeil.Commands.Count);
        Assert.True(Vector3.Distance(expected, drawn) < 1e-5f, $"{drawn} under the veil, where a layer over it gives {expected}");

        // The surface shader's sums, for one white pixel of each command over what is there.
        static Vector3 Blend(Vector3 below, DrawCommand command)
        {
            // The tint is already multiplied by its coverage, so it is added as it is, while the
            // emission still has to be multiplied. An alpha surface with coverage 0.45 lets 0.55
            // of what is below through.
            var coverage = command.Tint.W;
            var surface = new Vector3(command.Tint.X, command.Tint.Y, command.Tint.Z) + command.Emission * coverage;
            return command.Blend switch
            {
                BlendMode.Opaque => surface,
                BlendMode.Additive => below + surface,
                _ => surface + below * (1f - coverage),
            };
        }
    }

    [Fact]
    public void PlainSheetsOverTheWholeViewAreWorkedIntoTheOpaquePictureUnderThemAndLeftOut()
    {
        var picture = new DrawState(new Texture(1, 1) { Name = "picture" }, new Material { Blend = BlendMode.Opaque });
        var pixel = new Vector3(0.8f, 0.5f, 0.2f);
        Color[] sheets = [new(0.05f, 0.07f, 0.12f, 0.6f), new(0.3f, 0.1f, 0.1f, 0.25f)];
        var under = new RenderPass();
        under.AddFlatList(List((picture, Cover(Color.White))), Matrix4x4.Identity);

        // The sheets and a smaller one after them share a draw, and only its first two corners' worth are left out.
        var overlays = List(
            (new DrawState(Texture.White), Cover(sheets[0])),
            (new DrawState(Texture.White), Cover(sheets[1])),
            (new DrawState(Texture.White), Square(0f)));
        pass.AddFlatList(overlays, Matrix4x4.Identity);
        // The sheets lie in this pass and the picture in the other, so folding changes both: the
        // picture's colours and the vertices left to draw here.
        pass.FoldSheetsOnto(under);

        var (below, above) = (new CapturingDevice(), new CapturingDevice());
        under.Submit(below, target: null);
        pass.Submit(above, target: null);
        var drawnPicture = Assert.Single(below.Commands);
        var rest = Assert.Single(above.Commands);
        // Six corners are the two triangles of one square.
        Assert.Equal(6, rest.VertexCount);
        // The leftmost corner tells which square is left: the sheets start at -1, the smaller one
        // at 0.
        Assert.Equal(0f, above.Triangles.Skip(rest.FirstVertex).Take(6).Min(vertex => vertex.Position.X));

        var expected = sheets.Aggregate(pixel, (shown, sheet) => Vector3.Lerp(shown, new Vector3(sheet.R, sheet.G, sheet.B), sheet.A));
        // A sheet over a picture is a scale and an offset, which the tint and the emission carry.
        // For red, the sheets scale by 0.4 * 0.75 = 0.3 and add 0.0225 + 0.075, so 0.8 becomes
        // 0.3375.
        var drawn = pixel * new Vector3(drawnPicture.Tint.X, drawnPicture.Tint.Y, drawnPicture.Tint.Z) + drawnPicture.Emission;
        // The tolerance leaves room for the rounding of the sheets' colours when they are packed
        // into a vertex.
        Assert.True(Vector3.Distance(expected, drawn) < 0.01f, $"{drawn} from the picture, where the sheets over it give {expected}");

        // In one pass, the sheet right after the picture goes into it.
        var single = new RenderPass();
        single.AddFlatList(List((picture, Cover(Color.White)), (new DrawState(Texture.White), Cover(sheets[0]))), Matrix4x4.Identity);
        // With no other pass given, the sheet folds onto the picture drawn before it in the same
        // pass, and no command is left for it.
        single.FoldSheets();
        var alone = new CapturingDevice();
        single.Submit(alone, target: null);
        Assert.Equal(["picture"], alone.Commands.Select(command => command.Texture.Name));
    }

    [Fact]
    public void ASheetThatIsNotPlainOrDoesNotCoverTheViewOrLiesOverWhatShowsThroughIsDrawnAsItIs()
    {
        var sheet = new Color(0f, 0f, 0f, 0.5f);
        var opaque = new Material { Blend = BlendMode.Opaque };
        (string Case, DrawState Picture, DrawState Sheet, Vertex[] Corners)[] cases =
        [
            ("smaller sheet", new DrawState(new Texture(1, 1), opaque), new DrawState(Texture.White), Square(-1f)),
            ("textured sheet", new DrawState(new Texture(1, 1), opaque), new DrawState(new Texture(1, 1)), Cover(sheet)),
            ("blended picture", new DrawState(new Texture(1, 1)), new DrawState(Texture.White), Cover(sheet)),
        ];
        // Each case breaks one condition for folding and keeps the rest, so a failure, reported by
        // its name, points to that condition.
        foreach (var (name, picture, state, corners) in cases)
        {
            var (under, over) = (new RenderPass(), new RenderPass());
            under.AddFlatList(List((picture, Cover(Color.White))), Matrix4x4.Identity);
            over.AddFlatList(List((state, corners)), Matrix4x4.Identity);
            over.FoldSheetsOnto(under);
            var (below, above) = (new CapturingDevice(), new CapturingDevice());
            under.Submit(below, target: null);
            over.Submit(above, target: null);
            // The sheet must still be drawn, and the picture's tint must still be plain white.
            Assert.True(above.Commands.Count == 1 && below.Commands[0].Tint == Vector4.One, name);
        }
    }

    private static DrawList List(params (DrawState State, Vertex[] Corners)[] polygons)
    {
        // Polygons are added in the order given, which is also the order in which they lie over
        // each other.
        var list = new DrawList();
        foreach (var (state, corners) in polygons)
        {
            list.AddPolygon(state, corners);
        }

        return list;
    }

    // The whole view, from -1 to 1, around from its lower left.
    private static Vertex[] Cover(Color color)
    {
        // Vertices carry premultiplied colours, so a sheet's half-transparent colour has to be
        // converted before it is packed.
        var packed = color.ToPremultiplied();
        return
        [
            new(new Vector3(-1f, -1f, 0f), Vector2.Zero, packed),
            new(new Vector3(-1f, 1f, 0f), Vector2.Zero, packed),
            new(new Vector3(1f, 1f, 0f), Vector2.Zero, packed),
            new(new Vector3(1f, -1f, 0f), Vector2.Zero, packed),
        ];
    }

    [Fact]
    public void AFlatListsBatchJoinsAnEarlierOneOfItsStateOnlyOverWhatItDoesNotCover()
    {
        var (a, b) = (new DrawState(new Texture(1, 1) { Name = "a" }), new DrawState(new Texture(1, 1) { Name = "b" }));
        var list = new DrawList();

        // Under b at the left, a far away, b over that, and a over the second b: only the far a may be drawn earlier.
        (DrawState State, float Left)[] squares = [(a, 0f), (b, 0.5f), (a, 10f), (b, 10.5f), (a, 11f)];
        // The squares are one unit wide, so those at 0 and 0.5 overlap, as do those at 10, 10.5
        // and 11 in turn, with the last touching just the second b.
        foreach (var (state, left) in squares)
        {
            list.AddPolygon(state, Square(left));
        }

        pass.AddFlatList(list, Matrix4x4.Identity);
        var device = new CapturingDevice();
        pass.Submit(device, target: null);

        // Two squares of a, two of b, then the last a. Drawing that one with the others of its
        // texture would put it under the b it has to cover.
        Assert.Equal(["a", "b", "a"], device.Commands.Select(command => command.Texture.Name));
        Assert.Equal([12, 12, 6], device.Commands.Select(command => command.VertexCount));
        // The matrix is the identity and a square is six corners, so the smallest X of each six
        // tells which square was drawn and in what order.
        float[] drawnLefts = [.. device.Triangles.Chunk(6).Select(square => square.Min(vertex => vertex.Position.X))];
        Assert.Equal([0f, 10f, 0.5f, 10.5f, 11f], drawnLefts);
    }

    /// <summary>
    /// One unit wide and high with its lower edge at zero, and its corners listed around the
    /// outline as a polygon needs.
    /// </summary>
    private static Vertex[] Square(float left) =>
    [
        new(new Vector3(left, 0f, 0f), Vector2.Zero, uint.MaxValue),
        new(new Vector3(left, 1f, 0f), Vector2.Zero, uint.MaxValue),
        new(new Vector3(left + 1f, 1f, 0f), Vector2.Zero, uint.MaxValue),
        new(new Vector3(left + 1f, 0f, 0f), Vector2.Zero, uint.MaxValue),
    ];

    /// <summary>
    /// The turn is in degrees around the Z axis, so a quad keeps facing the same way and is only
    /// rolled.
    /// </summary>
    private static Transform Place(Vector3 position, float turn)
    {
        var transform = new SceneObject($"at {position}").Transform;
        (transform.Position, transform.Rotation) = (position, Quaternion.CreateFromYawPitchRoll(0f, 0f, turn * MathF.PI / 180f));
        return transform;
    }

    /// <summary>
    /// Yaw and pitch are in degrees. The front shows up to somewhere between 75 and 105 degrees of
    /// yaw, past which the back takes over; a turn the other way counts alike.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(75f, 30f, true)]
    [InlineData(105f, 0f, false)]
    [InlineData(180f, -40f, false)]
    [InlineData(-95f, 10f, false)]
    public void OfACardsTwoSidesOnlyTheOneTurnedToTheViewerIsDrawnAndTheRimWithIt(float yaw, float pitch, bool showsFront)
    {
        const float thickness = 0.02f;
        // One mesh serves both sides. It includes the rim, so whichever side is drawn brings the
        // rim along.
        var side = Meshes.RoundedCardSide(new Vector2(1.4f, 2f), 0.1f, thickness);
        var card = new SceneObject("card").Transform;
        (card.Position, card.Rotation) = (new Vector3(0.5f, 0f, 6f), Quaternion.CreateFromYawPitchRoll(
            yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0f));
        var front = new SceneObject("front").Transform;
        var back = new SceneObject("back").Transform;
        front.SetParent(card, worldPositionStays: false);
        back.SetParent(card, worldPositionStays: false);
        // The sides stand half the thickness either way from the card's middle, with the back
        // turned by half a turn to face outwards.
        front.LocalPosition = new Vector3(0f, 0f, -thickness / 2f);
        (back.LocalPosition, back.LocalRotation) = (new Vector3(0f, 0f, thickness / 2f), Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f));
        var material = new Material { Texture = new Texture(1, 1) };
        pass.LookThrough(camera);
        pass.AddMesh(side, material, front, Layer.Default);
        pass.AddMesh(side, material, back, Layer.Default);
        var device = new CapturingDevice();
        pass.Submit(device, target: null);

        // The side facing away must be left out altogether, not just hidden behind the other.
        var command = Assert.Single(device.Commands);
        Assert.Same(side, command.Mesh);
        var shown = showsFront ? front : back;
        // Matrices are compared exactly, so the product must be taken in the same order as the
        // pass takes it, or rounding could differ.
        Assert.True(Matrix4x4.Equals(shown.LocalToWorld * camera.View * camera.Projection, command.ToClipSpace));

        // Either side's copy of the rim lies where the other's does, around the card's middle.
        var rim = side.Vertices.ToArray().Where(vertex => vertex.Plain == 1f).Select(vertex => vertex.Position).ToArray();
        Assert.NotEmpty(rim);
        Assert.True(side.HasPlainParts);
        // If the two rims did not match, the edge would jump at the moment the card turns over and
        // the other side is drawn.
        var rimOfBack = rim.Select(point => Vector3.Transform(point, back.LocalToWorld)).ToArray();
        Assert.All(rim.Select(point => Vector3.Transform(point, front.LocalToWorld)), point =>
            Assert.Contains(rimOfBack, other => Vector3.Distance(point, other) < 1e-4f));
    }

    /// <summary>
    /// Takes the mesh's vertices in their stored order, not by its indices, since a polygon is
    /// given by its outline.
    /// </summary>
    private static Vertex[] Corners(Mesh mesh) =>
        [.. mesh.Vertices.ToArray().Select(vertex => new Vertex(vertex.Position, vertex.Uv, vertex.Color))];

    /// <summary>
    /// Records what it is given. A command's FirstVertex is an index into Triangles only while the
    /// device has had a single Draw call; a second would append behind the first and shift its
    /// triangles.
    /// </summary>
    private sealed class CapturingDevice : IGraphicsDevice
    {
        public List<DrawCommand> Commands { get; } = [];
        public List<Vertex> Triangles { get; } = [];

        public void Clear(RenderTexture? target, Color? color)
        {
        }

        public void Draw(RenderTexture? target, ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<Vertex> triangles)
        {
            // The spans are valid only during the call, so their contents are copied.
            Commands.AddRange(commands);
            Triangles.AddRange(triangles);
        }

        public void ReadPixels(Texture source, Span<byte> pixels)
        {
        }
    }
}
