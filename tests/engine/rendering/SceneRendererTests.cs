/*
 * Checks which things the scene renderer draws, in what order and into which picture, without a
 * graphics card. The constructor puts a recording device into the renderer's static slot; a test
 * then builds quads and canvases whose textures carry names, and reads the frame back as a list of
 * those names. DrawFrame steps the engine, empties the records and has the renderer draw once, so
 * a result covers a single frame. Tests of off-screen pictures and blur compare consecutive
 * frames, which makes the number and order of DrawFrame, OffScreen and StandingBy calls part of
 * what they check.
 */
using Velmora.Tests;
using Velmora.Engine.UI;

namespace Velmora.Engine.Tests;

public sealed class SceneRendererTests : EngineTest
{
    private readonly RecordingDevice device = new();
    /// <summary>
    /// The mask takes in every layer but CardUI, so a quad on that layer must be missing from the
    /// drawn names.
    /// </summary>
    private readonly Camera camera = new SceneObject("Camera").AddComponent<Camera>(camera => camera.LayerMask = ~Layer.CardUI);

    /// <summary>
    /// The slot is static and one test sets it to null; xUnit builds the class anew for each test,
    /// so the assignment here gives every test a fresh device.
    /// </summary>
    public SceneRendererTests() => SceneRenderer.Device = device;

    /// <summary>
    /// Things are added in a jumbled order, so that the order of creation cannot pass for the order
    /// of drawing.
    /// </summary>
    [Fact]
    public void LayersAndCanvasesAreDrawnInTheirOrderAndTheUnseenAreLeftOut()
    {
        AddCanvas("overlay", camera: null);
        AddQuad("foreground", z: 50f, Layer.ForegroundCard);
        AddCanvas("underlay", camera);
        AddQuad("near", z: 2f);
        AddQuad("far", z: 9f);
        AddQuad("shadow", z: 1f).SortingOrder = -1;
        AddQuad("solid", z: 3f).Material.Blend = BlendMode.Opaque;
        AddQuad("scenery", z: 1f, Layer.Backdrop);
        AddQuad("behind the camera", z: -5f);
        AddQuad("on another layer", z: 5f, Layer.CardUI);
        AddQuad("faded out", z: 5f).Material.Color = Color.Clear;

        // Backdrop comes first, then the opaque quad, then blended ones by sorting order and from
        // far to near: "shadow" at z 1 has order -1 and so precedes "far" at 9 and "near" at 2.
        // The camera's canvas follows, then the foreground layer, and last the canvas without a
        // camera.
        Assert.Equal(["scenery", "solid", "shadow", "far", "near", "underlay", "foreground", "overlay"], DrawFrame());
        // The range takes the last four steps without the final one, "overlay". It shows a clear
        // between the camera's canvas and the foreground layer; the record does not tell what was
        // cleared.
        Assert.Equal(["underlay", RecordingDevice.Cleared, "foreground"], device.Steps[^4..^1]);
    }

    [Fact]
    public void WhatLiesOutsideTheViewIsLeftOutAndWhatReachesIntoItIsDrawn()
    {
        // Half the width of the view at depth 10, so x = edge is where the picture ends for a quad
        // at that depth.
        var edge = camera.ViewSizeAt(10f).X / 2f;
        AddQuad("ahead", z: 10f);
        AddQuad("behind", z: -10f);
        AddQuad("beside", z: 10f).Transform.Position = new Vector3(edge + 1f, 0f, 10f);
        // A quad reaches 0.5 to either side of its centre, so this one begins at edge + 0.4 - 0.5,
        // which is 0.1 inside the view. The one at edge + 1 begins 0.5 outside it.
        AddQuad("over the edge", z: 10f).Transform.Position = new Vector3(edge + 0.4f, 0f, 10f);
        AddQuad("beyond the far plane", z: camera.FarClip + 1f);

        // Its sphere reaches well into the view; its box does not.
        var strip = AddQuad("tall strip beside", z: 10f);
        (strip.Transform.Position, strip.Transform.LocalScale) = (new Vector3(edge + 0.5f, 0f, 10f), new Vector3(0.2f, 40f, 1f));

        Assert.Equal(["ahead", "over the edge"], DrawFrame());

        // At width 0.2 the strip began at edge + 0.4, out of view. At width 2 it begins at edge -
        // 0.5 and must be drawn, so its height alone did not rule it out.
        strip.Transform.LocalScale = new Vector3(2f, 40f, 1f);
        Assert.Contains("tall strip beside", DrawFrame());
    }

    [Fact]
    public void AnOrthographicCameraAndOneThatFilmsIntoATextureLeaveOutWhatTheirOwnViewMisses()
    {
        (camera.Orthographic, camera.OrthographicSize) = (true, 5f);
        // With a size of 5 the view reaches 5 up from its middle at any depth. This quad spans 3.5
        // to 4.5 in height, the next one 6.5 to 7.5.
        AddQuad("in the square", z: 100f).Transform.Position = new Vector3(0f, 4f, 100f);
        AddQuad("above it", z: 100f).Transform.Position = new Vector3(0f, 7f, 100f);
        AddQuad("behind", z: -10f);
        Assert.Equal(["in the square"], DrawFrame());

        // A tall narrow picture sees less to the sides than the screen does.
        (camera.Orthographic, camera.Target) = (false, new RenderTexture(16, 64));
        AddQuad("ahead", z: 10f);
        AddQuad("to the side", z: 10f).Transform.Position = new Vector3(3f, 0f, 10f);
        var drawn = DrawFrame();
        // The quads of the first half are still in the scene and may come into the perspective
        // view, so only the two names that matter are looked up.
        Assert.Contains("ahead", drawn);
        Assert.DoesNotContain("to the side", drawn);
    }

    [Fact]
    public void AFlatMeshIsSentOnlyWhenItsFrontFacesTheCameraOrItShowsBothSides()
    {
        // A quad's front faces -z, towards the camera. The floors reach behind the camera, which looks down on them.
        (Vector3 Turn, Vector3 Scale, Vector3 Position, bool IsDoubleSided, string Name)[] quads =
        [
            (Vector3.Zero, Vector3.One, Vector3.UnitZ * 5f, false, "front"),
            (new Vector3(0f, 180f, 0f), Vector3.One, Vector3.UnitZ * 5f, false, "back"),
            (new Vector3(0f, 180f, 0f), Vector3.One, Vector3.UnitZ * 5f, true, "two-sided back"),
            (Vector3.Zero, new Vector3(-1f, 1f, 1f), Vector3.UnitZ * 5f, false, "mirrored front"),
            (new Vector3(0f, 0f, 30f), new Vector3(-1f, 1f, 1f), Vector3.UnitZ * 5f, false, "mirrored, turned front"),
            (new Vector3(0f, 180f, 0f), new Vector3(-1f, 1f, 1f), Vector3.UnitZ * 5f, false, "mirrored back"),
            (new Vector3(90f, 0f, 0f), new Vector3(40f), new Vector3(0f, -2f, 4f), false, "floor facing one way"),
            (new Vector3(-90f, 0f, 0f), new Vector3(40f), new Vector3(0f, -2f, 4f), false, "floor facing the other"),
        ];
        // The camera tilts but stays where it is. Facing depends on where the camera stands, not
        // on where it looks, so the tilt must not change which quads count as front.
        camera.Transform.Rotate(new Vector3(20f, 0f, 0f));
        var expected = new List<string> { "box seen from within" };
        foreach (var (turn, scale, position, isDoubleSided, name) in quads)
        {
            var quad = AddQuad(name, z: 0f);
            quad.Material.IsDoubleSided = isDoubleSided;
            (quad.Transform.Position, quad.Transform.LocalScale) = (position, scale);
            quad.Transform.Rotate(turn);
            // The expected names come from geometry: a front is seen when it points towards the
            // camera's position. For the first floor the front turns to +y and the way to the
            // camera is (0, 2, -4), giving 2, so it is seen; the other floor gives -2.
            var front = quad.Transform.TransformDirection(-Vector3.UnitZ);
            if (isDoubleSided || Vector3.Dot(front, camera.Transform.Position - position) > 0f)
            {
                expected.Add(name);
            }
        }

        // The box encloses the camera and is listed as drawn from the start: the test for flat
        // meshes must not drop a mesh with depth.
        var box = AddQuad("box seen from within", z: 0f);
        (box.Mesh, box.Transform.LocalScale) = (Meshes.Box, new Vector3(30f));

        // Guards the calculation itself: three unturned or mirrored fronts, the two-sided back,
        // one floor and the box make 6. Without it, a mistake shared by the loop and the renderer
        // could go unseen.
        Assert.Equal(6, expected.Count);
        // Both sides are sorted, since this test is about what is drawn and not about the order.
        Assert.Equal(expected.Order(), DrawFrame().Order());
    }

    /// <summary>
    /// Only neighbours may be merged. The last badge has to stay a draw of its own, because joining
    /// it to the first two would put it beneath the photo.
    /// </summary>
    [Fact]
    public void NeighbouringCanvasesThatDrawAlikeShareOneDraw()
    {
        var (badge, photo) = (new Texture(1, 1) { Name = "badge" }, new Texture(1, 1) { Name = "photo" });
        foreach (var texture in new[] { badge, badge, photo, badge })
        {
            AddCanvas(texture.Name, camera: null, texture);
        }

        Assert.Equal(["badge", "photo", "badge"], DrawFrame());
    }

    [Fact]
    public void AnOffScreenPictureIsDrawnAgainOnlyWhenItChanges()
    {
        camera.Target = new RenderTexture(64, 64);
        var card = AddQuad("card", z: 2f);
        // Each action touches a different thing that the picture depends on: pose, material,
        // texture contents and the target itself.
        Action[] changes =
        [
            () => card.Transform.Rotate(new Vector3(0f, 10f, 0f)),
            () => card.Material.Color = Color.White.WithAlpha(0.5f),
            () => card.Material.Texture!.Apply(),
            () => camera.Target = new RenderTexture(64, 64),
        ];

        DrawFrame();
        foreach (var change in changes)
        {
            // A quiet frame before each change shows that the previous one has been dealt with, so
            // the draw that follows can come from the new change alone.
            Assert.Empty(DrawFrame());
            change();
            Assert.Equal(["card"], DrawFrame());
        }
    }

    [Fact]
    public void ANewGlyphUploadsOnlyItsRowsAndLeavesPicturesThatShareItsPageAlone()
    {
        var label = BareControls.Label(BareControls.NewCanvas());
        label.Value = "a";
        var list = new DrawList();
        label.GetComponentInParent<Canvas>()!.Fill(list);
        var page = list.Batches[0].State.Texture;
        var version = page.Version;
        // Throws away the rows that the first glyph changed; otherwise they would be counted with
        // those of the second.
        page.TakeChangedRows();

        label.Value = "ä";
        label.GetComponentInParent<Canvas>()!.Fill(list);

        var (top, bottom) = page.TakeChangedRows()!.Value;
        // The changed rows may span no more than the font size, which rules out an upload of the
        // whole page.
        Assert.InRange(bottom - top, 1, label.FontSize);
        // The first call took the rows, so a second finds null. The version must stay as it was,
        // although the page has gained a glyph.
        Assert.Equal((version, null), (page.Version, page.TakeChangedRows()));
    }

    [Fact]
    public void WhatOverlaysAndTheScreensCamerasWroteIntoTheirPicturesGoesUpBeforeTheFrameDrawsAnything()
    {
        var world = AddQuad("world", z: 5f);
        var written = new Texture(1, 1) { Name = "written" };
        AddCanvas("overlay", camera: null, written);
        var underlay = new Texture(1, 1) { Name = "underlay" };
        AddCanvas("underlay", camera, underlay);
        var label = BareControls.Label(BareControls.NewCanvas());
        // Gets the first uploads out of the way, so that the next frame's refreshes stem from the
        // changes made below.
        DrawFrame();

        world.Transform.Position += Vector3.UnitX;
        written.Apply();
        underlay.Apply();
        label.Value = "new glyphs";
        var drawn = DrawFrame();

        // Names are compared without repeats, as the number of draws per picture does not matter
        // here.
        Assert.Equal(["world", "underlay", "written", "Atlas"], drawn.Distinct());
        Assert.Contains((written, 0), device.Refreshed);
        Assert.Contains((underlay, 0), device.Refreshed);
        Assert.Contains(device.Refreshed, refresh => refresh.Texture.Name == "Atlas");
        // Before is the number of steps already recorded at the refresh, so 0 means that nothing,
        // not even a clear, had come earlier in the frame.
        Assert.All(device.Refreshed, refresh => Assert.Equal(0, refresh.Before));
    }

    [Fact]
    public void ARestingBackdropIsCopiedUntilTheCameraMoves()
    {
        camera.ClearColor = Color.Black;
        AddQuad("scenery", z: 5f, Layer.Backdrop);
        DrawFrame();
        DrawFrame();
        // By the third frame at rest the scenery itself is no longer drawn; a texture named
        // "Backdrop" is drawn in its place.
        Assert.Equal(["Backdrop"], DrawFrame());

        camera.Transform.Position = Vector3.UnitZ;
        Assert.Equal(["scenery"], DrawFrame());
        // After a move the first frame draws the scenery alone. In the second, with the camera at
        // rest, the scenery is drawn once more and the copy after it; from then on the copy would
        // do.
        Assert.Equal(["scenery", "Backdrop"], DrawFrame());
    }

    [Fact]
    public void ABlurredCameraKeepsItsCanvasesOnTheScreen()
    {
        (camera.Target, camera.Blur) = (new RenderTexture(64, 36), new Blur());
        AddQuad("world", z: 5f);
        AddCanvas("underlay", camera);

        Assert.Contains("world", DrawFrame());
        // The world went into the target, so the canvas is the one named thing drawn to the
        // screen.
        Assert.Equal(["underlay"], device.OnScreen);
        Assert.Equal(["underlay"], DrawFrame());
        // The canvas must be laid out for the screen and not for the 64 by 36 target of its
        // camera.
        Assert.Equal(Screen.Size, Assert.Single(Canvas.Active).RectTransform.Size);
    }

    [Fact]
    public void ABlurredPictureIsMadeOnePassAFrameOnceThereIsOneToShowMeanwhile()
    {
        // Kept in a variable because the test takes the target off the camera and later gives the
        // same one back.
        var target = new RenderTexture(64, 36);
        (camera.Target, camera.Blur) = (target, new Blur());
        var world = AddQuad("world", z: 5f);
        AddCanvas("underlay", camera);

        // The first picture is made whole: the filming and both passes.
        Assert.Equal(3, OffScreen().Length);

        // A change is filmed in one frame, then blurred across and down in the next two, each pass drawn after the screen,
        // so that it reads a picture drawn in an earlier frame and the screen reads it only in a later one; the target
        // changes at the end.
        world.Material.Color = Color.White.WithAlpha(0.5f);
        StepSeconds(0.2f);
        var version = target.Version;
        Assert.Equal(["world"], OffScreen());
        Assert.Equal(["underlay", ""], DrawFrame());
        Assert.Equal(version, target.Version);
        Assert.Equal(["underlay", ""], DrawFrame());
        Assert.NotEqual(version, target.Version);
        Assert.Empty(OffScreen());

        // Prepared ahead, the blur still makes the first picture that it shows whole.
        camera.PrepareToFilm();
        Assert.Equal(3, OffScreen().Length);

        // Back after frames without it, the blur spreads its work only if the camera still looks where it did.
        foreach (var turns in new[] { true, false })
        {
            // Blur and target are put back as the same objects, so what they kept from earlier
            // frames can be used again.
            var blur = camera.Blur;
            (camera.Target, camera.Blur) = (null, null);
            DrawFrame();
            camera.Transform.Rotate(new Vector3(0f, turns ? 5f : 0f, 0f));
            // The two alpha values differ from each other and from the 0.5 set above, so both
            // rounds have a change to film.
            world.Material.Color = world.Material.Color.WithAlpha(turns ? 0.8f : 0.6f);
            StepSeconds(0.2f);
            (camera.Target, camera.Blur) = (target, blur);
            // After a turn the old picture shows another view, so filming and both passes come at
            // once, 3 steps. Without a turn it can stay on show and only the filming is done, 1
            // step.
            Assert.Equal(turns ? 3 : 1, OffScreen().Length);
            // Two more frames let passes that are still due run, so that the next round starts
            // from a finished picture.
            OffScreen();
            OffScreen();
        }
    }

    [Fact]
    public void ABlurOnStandbyMakesItsPictureOncePerRestOnePassAFrameAndShowsItAtOnceWhenTurnedOn()
    {
        var (target, blur) = (new RenderTexture(64, 36), new Blur());
        camera.StandbyBlur = (blur, target);
        AddQuad("world", z: 5f);

        // Seen once, then at rest: filmed, blurred across, then down, and left alone while the camera stays.
        (int Films, int Passes)[] atRest = [(0, 0), (1, 0), (0, 1), (0, 1), (0, 0), (0, 0)];
        Assert.Equal(atRest, atRest.Select(_ => StandingBy()).ToArray());

        // A camera on the move is not filmed; it is once it stops.
        camera.Transform.Rotate(new Vector3(0f, 5f, 0f));
        Assert.Equal((0, 0), StandingBy());
        camera.Transform.Rotate(new Vector3(0f, 5f, 0f));
        Assert.Equal((0, 0), StandingBy());
        // The first entry is left out, because the last moving frame already was the one in which
        // this view was first seen; filming follows in the very next frame.
        Assert.Equal(atRest[1..], atRest[1..].Select(_ => StandingBy()).ToArray());

        // Turned on as the camera sets off, the blur keeps that picture on show and films the new view alone, where it
        // would otherwise have filmed and blurred it all in this frame.
        (camera.Target, camera.Blur, camera.StandbyBlur) = (target, blur, null);
        camera.Transform.Rotate(new Vector3(0f, 1f, 0f));
        Assert.Equal((1, 0), StandingBy());
    }

    [Fact]
    public void ABlurOnStandbyTurnedOnBeforeItsPictureIsWholeFinishesItBeforeTheScreenShowsIt()
    {
        var (target, blur) = (new RenderTexture(64, 36), new Blur());
        camera.StandbyBlur = (blur, target);
        AddQuad("world", z: 5f);
        // The first frame only sees the view and the second films it, which leaves both blur
        // passes still to be drawn.
        StandingBy();
        Assert.Equal((1, 0), StandingBy());

        // The target holds no picture of this view yet, so nothing is kept on show: both passes are drawn at once.
        (camera.Target, camera.Blur, camera.StandbyBlur) = (target, blur, null);
        var version = target.Version;
        Assert.Equal((0, 2), StandingBy());
        Assert.NotEqual(version, target.Version);
    }

    [Fact]
    public void ABlurredCameraWithNoPictureToShowFilmsBeforeTheOverlaysPicturesGoUpAndBlursAfter()
    {
        var target = new RenderTexture(64, 36) { Name = "target" };
        (camera.Target, camera.Blur) = (target, new Blur());
        AddQuad("world", z: 5f);
        var written = new Texture(1, 1) { Name = "written" };
        AddCanvas("overlay", camera: null, written);
        written.Apply();

        // The rasteriser draws the filming while the frame is recorded; each pass reads the one before it.
        DrawFrame();
        var upload = Assert.Single(device.Refreshed, refresh => refresh.Texture == written).Before;
        // A step was drawn before the upload if its index is below Before. The lower bound of 0
        // also catches a missing "world", for which IndexOf gives -1.
        Assert.InRange(device.Steps.IndexOf("world"), 0, upload - 1);
        // Blur passes read a texture without a name, so their steps are the empty strings.
        int[] passes = [.. device.Steps.Index().Where(step => step.Item.Length == 0).Select(step => step.Index)];
        Assert.Equal(2, passes.Length);
        Assert.All(passes, pass => Assert.True(pass >= upload));
    }

    [Fact]
    public void WithoutAWindowABakeGivesAClearPicture()
    {
        SceneRenderer.Device = null;
        camera.Target = new RenderTexture(4, 2);
        camera.Render();

        // A new array holds only zeros, so the picture must have the full length for 4 by 2 pixels
        // and be zero throughout.
        Assert.Equal(new byte[4 * 2 * Texture.BytesPerPixel], camera.Target.ReadBack().Pixels);
    }

    [Fact]
    public void APictureReadBackLaterIsReadOnceTheFrameThatFilmedItHasPassedAndComesWithItsMipmaps()
    {
        camera.Target = new RenderTexture(4, 2);
        camera.Render();
        var copy = Run(async () =>
        {
            var reading = camera.Target.ReadBackLaterAsync(withMipmaps: true);
            // The call itself must not touch the device; the read may come only in a later frame,
            // while the task is awaited.
            Assert.Equal(0, device.Reads);
            return await reading;
        });

        Assert.Equal(1, device.Reads);
        // The recording device fills what it reads with 255, so these values prove that the pixels
        // came through ReadPixels.
        Assert.All(copy.Pixels.ToArray(), value => Assert.Equal(byte.MaxValue, value));
        Assert.Equal(MipChain.Build(copy.Pixels, 4, 2), copy.Mipmaps.ToArray());
    }

    /// <summary>
    /// The object and its texture get the same name, and the texture's is the one that appears in
    /// the record. Material and texture are the quad's own, so a test can change one quad alone.
    /// </summary>
    private static MeshRenderer AddQuad(string name, float z, Layer layer = Layer.Default)
    {
        var quad = new SceneObject(name) { Layer = layer };
        quad.Transform.Position = Vector3.UnitZ * z;
        return quad.AddComponent<MeshRenderer>(renderer => renderer.Material.Texture = new Texture(1, 1) { Name = name });
    }

    /// <summary>
    /// A null camera makes the canvas an overlay. Pass a texture to share it between canvases or to
    /// change it later; otherwise one named after the canvas is made.
    /// </summary>
    private static void AddCanvas(string name, Camera? camera, Texture? texture = null)
    {
        var root = SceneObject.CreateRect(name);
        root.AddComponent<Canvas>(canvas => (canvas.Mode, canvas.Camera) = (CanvasMode.CameraSpace, camera));
        root.AddComponent<Image>().Texture = texture ?? new Texture(1, 1) { Name = name };
    }

    // The world filmed off the screen, and the blur's passes, which read a texture without a name, in the next frame.
    private (int Films, int Passes) StandingBy()
    {
        var steps = DrawFrame();
        // The world may be drawn both to the screen and into a picture in one frame, so its draws
        // on the screen are subtracted from the total.
        return (steps.Count(step => step == "world") - device.OnScreen.Count(step => step == "world"),
            steps.Count(step => step.Length == 0));
    }

    /// <summary>
    /// Draws a frame on each call. Steps are told apart by name alone, so a name drawn both on and
    /// off the screen would be dropped entirely.
    /// </summary>
    private string[] OffScreen() => [.. DrawFrame().Where(step => !device.OnScreen.Contains(step))];

    private string[] DrawFrame()
    {
        Step();
        // Emptied after the step and before the draw, so that nothing recorded earlier is counted
        // in this frame.
        device.Steps.Clear();
        device.OnScreen.Clear();
        device.Refreshed.Clear();
        SceneRenderer.DrawFrame();
        return [.. device.Steps.Where(step => step != RecordingDevice.Cleared)];
    }

    /// <summary>Notes each thing drawn by the name of its texture.</summary>
    private sealed class RecordingDevice : IGraphicsDevice
    {
        public const string Cleared = "(cleared)";

        public List<string> Steps { get; } = [];
        public List<string> OnScreen { get; } = [];

        /// <summary>Each picture brought up to date, with the number of steps drawn before it.</summary>
        public List<(Texture Texture, int Before)> Refreshed { get; } = [];

        public void Clear(RenderTexture? target, Color? color) => Steps.Add(Cleared);

        public void Draw(RenderTexture? target, ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<Vertex> triangles)
        {
            // One name per command, so canvases merged into one draw appear as a single step.
            string[] names = [.. commands.ToArray().Select(command => command.Texture.Name)];
            Steps.AddRange(names);
            OnScreen.AddRange(target is null ? names : []);
        }

        public void Refresh(Texture texture)
        {
            // Takes the changed rows as an upload would, so they are not still pending at the next
            // refresh.
            texture.TakeChangedRows();
            Refreshed.Add((texture, Steps.Count));
        }

        public int Reads { get; private set; }

        public void ReadPixels(Texture source, Span<byte> pixels)
        {
            Reads++;
            pixels.Fill(byte.MaxValue);
        }
    }
}
