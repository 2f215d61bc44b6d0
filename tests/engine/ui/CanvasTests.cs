/*
 * Tests the canvas from pointer to pixels: where elements land on the screen, which graphic the
 * pointer meets, what vertices come out, and when vector art is rasterised and its textures
 * destroyed. Elements come from Add and vertices from Draw, both in the base class, while HitTest
 * answers for the pointer. Step runs whole frames, which settle the layout and let textures age;
 * Draw alone only fills the draw list, so tests choose between them on purpose.
 */
using Velmora.Engine.UI;

namespace Velmora.Engine.Tests;

public sealed class CanvasTests : CanvasTest
{
    private static readonly Vector2 Centre = Screen.Size / 2f;

    [Theory]
    [InlineData(CanvasMode.Overlay)]
    [InlineData(CanvasMode.CameraSpace)]
    public void A_screen_canvas_covers_the_screen_wherever_its_parent_and_camera_are(CanvasMode mode)
    {
        var parent = new SceneObject("Parent").Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new Vector3(5f, 6f, 7f), new Vector3(30f), new Vector3(3f));
        Canvas.Transform.SetParent(parent);
        (Canvas.Mode, Canvas.Camera) = (mode, new SceneObject("Camera").AddComponent<Camera>());
        Canvas.Camera.Transform.EulerAngles = new Vector3(40f, 70f, 0f);
        var image = Add<Image>(Canvas, 200f, 100f, image => image.BlocksPointer = true);
        image.RectTransform.AnchoredPosition = new Vector2(300f, -200f);
        Step();

        // With the screen's centre at (960, 540), the offset puts the image's centre at (1260,
        // 340); less half its size, the corner is (1160, 290). The parent's pose and the camera's
        // turn must leave no trace in this.
        AssertNear(new Rect(1160f, 290f, 200f, 100f), image.RectTransform.ScreenBounds());
        Assert.Same(image, HitTest.GraphicAt(new Vector2(1165f, 385f)));
        Assert.Null(HitTest.GraphicAt(new Vector2(1155f, 385f)));
        Assert.True(mode != CanvasMode.Overlay || image.Transform.Position == new Vector3(1260f, 340f, 0f));
    }

    [Fact]
    public void The_pointer_meets_the_topmost_graphic_that_no_group_or_mask_excludes()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>(camera => camera.IsMain = true);
        // The world canvas has the highest sorting order here, 99, and lies straight ahead of the
        // camera, so it is under the pointer too. It must still come last, behind whatever the
        // overlay canvas offers.
        var world = SceneObject.CreateRect("World").AddComponent<Canvas>(canvas => canvas.Mode = CanvasMode.WorldSpace);
        (world.SortingOrder, world.Transform.Position) = (99, camera.Transform.Forward * 100f);
        var inWorld = AddTarget(world);
        var raised = AddTarget(
            Add<Canvas>(Canvas, configure: canvas => (canvas.OverrideSorting, canvas.SortingOrder) = (true, 1)));
        var lower = AddTarget(Canvas);
        var mask = Add<RectMask>(Canvas, 20f, 20f);
        var group = Add<CanvasGroup>(mask, configure: group => group.Alpha = 0f);
        var masked = AddTarget(group);

        Assert.Same(raised, HitTest.GraphicAt(Centre));
        raised.SetActive(false);
        // The group's alpha is 0, yet its target is found: fading something out does not hide it
        // from the pointer, only BlocksPointer does.
        Assert.Same(masked, HitTest.GraphicAt(Centre));
        // The targets are 100 wide, so 30 from the centre is still inside them, but the mask
        // reaches only 10 each way. The masked target drops out there and the lower one is met.
        Assert.Same(lower, HitTest.GraphicAt(Centre + new Vector2(30f)));
        group.BlocksPointer = false;
        Assert.Same(lower, HitTest.GraphicAt(Centre));
        lower.Transform.LocalScale = Vector3.Zero;
        Assert.Same(inWorld, HitTest.GraphicAt(Centre));
    }

    [Fact]
    public void The_pointer_finds_a_row_far_down_a_long_list_and_what_overhangs_its_row()
    {
        var list = Add<ColumnLayout>(Canvas, 600f, 0f, column => column.FitHeight = true);
        var rows = new List<Image>();
        for (var i = 0; i < 200; i++)
        {
            rows.Add(Add<Image>(list, 600f, 40f, image => image.BlocksPointer = true));
        }

        var badge = Add<Image>(rows[120], 30f, 30f, image => image.BlocksPointer = true);
        // The badge spans 305 to 335 from the row's centre, wholly past the row's edge at 300. The
        // checks below point at the row alone, at 330 on the badge, and at 420, beyond both.
        badge.RectTransform.AnchoredPosition = new Vector2(320f, 0f);
        Step();

        Assert.Same(rows[120], HitTest.GraphicAt(rows[120].RectTransform.LocalToScreen(new Vector2(-200f, 0f))));
        Assert.Same(badge, HitTest.GraphicAt(badge.RectTransform.LocalToScreen(new Vector2(10f, 0f))));
        Assert.Null(HitTest.GraphicAt(rows[120].RectTransform.LocalToScreen(new Vector2(420f, 0f))));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void Passing_over_rows_out_of_sight_changes_nothing_drawn_or_pointed_at_as_a_list_scrolls(float turn)
    {
        var list = Add<ColumnLayout>(Add<RectMask>(Canvas, 600f, 300f), 600f, 0f, column => column.FitHeight = true);
        var rows = new List<Image>();
        for (var i = 0; i < 200; i++)
        {
            rows.Add(Add<Image>(list, 600f, 40f, image => image.BlocksPointer = true));
        }

        // A row lifted off the list's plane, and one turned in it, are judged each by its own pose.
        rows[60].RectTransform.AnchoredPosition3D += new Vector3(0f, 0f, 5f);
        rows[101].Transform.LocalRotation = Rotations.Euler(0f, 0f, 45f);
        list.Transform.LocalRotation = Rotations.Euler(0f, 0f, turn);
        Step();
        Vector2[] points = [Centre, Centre + new Vector2(0f, 130f), Centre - new Vector2(250f, 100f)];
        foreach (var offset in new[] { 0f, 1580f, 2420f, 4010f })
        {
            var along = turn * MathF.PI / 180f;
            // The list moves along its own upward axis, which for a turn of 30 degrees is (-0.5,
            // 0.87), so it scrolls in the direction its rows are stacked even when turned.
            list.RectTransform.AnchoredPosition = new Vector2(-MathF.Sin(along), MathF.Cos(along)) * offset;
            // Draw hands back one reused list, so the vertices are copied before the second Draw
            // overwrites them.
            var passedOver = (Drawn: Draw().Vertices.ToArray(), Found: points.Select(HitTest.GraphicAt).ToList());
            // The same scene is drawn and pointed at again with the column switched off, which
            // gives the result to compare with. It has to be switched on again before the next
            // offset.
            list.Enabled = false;
            var everyRow = (Drawn: Draw().Vertices.ToArray(), Found: points.Select(HitTest.GraphicAt).ToList());
            list.Enabled = true;

            // Two empty results would be equal as well, so this and the last check make sure that
            // something was really drawn and found.
            Assert.NotEmpty(everyRow.Drawn);
            Assert.Equal(everyRow.Drawn, passedOver.Drawn);
            Assert.Equal(everyRow.Found, passedOver.Found);
            Assert.Contains(everyRow.Found, found => found is not null);
        }
    }

    [Fact]
    public void Masks_cut_shapes_and_groups_fade_them()
    {
        var group = Add<CanvasGroup>(Add<RectMask>(Canvas, 60f, 30f), configure: group => group.Alpha = 0.5f);
        Add<Image>(group, 300f, 300f, image => image.Texture = Texture.White);

        var vertices = Draw().Vertices.ToArray();
        // The image is cut down to the mask's 60 by 30 in its geometry, so every vertex lies on a
        // corner, 30 across and 15 up or down from the middle.
        Assert.All(
            vertices, vertex => Assert.True(Vector3.Distance(new Vector3(30f, 15f, 0f), Vector3.Abs(vertex.Position)) < 0.01f));
        // Half of 255 rounds to 0x80, and the colour channels carry it as well as alpha: the
        // group's fade multiplies all four.
        Assert.All(vertices, vertex => Assert.Equal(0x80808080, vertex.Color));
        // The cut must move the texture coordinates too: the right edge at 30 lies 180 into an
        // image that starts at -150 and is 300 wide, and 180 / 300 is 0.6.
        Assert.Equal(0.6f, vertices.Max(vertex => vertex.Uv.X), 0.001f);

        group.Alpha = 0f;
        Assert.True(Draw().Vertices.IsEmpty);
    }

    /// <summary>
    /// The bounds are measured from the middle of a 60 by 60 image. A straight fill of a quarter is
    /// a strip 15 deep; the turning fills start at the top, so a quarter is the upper right square
    /// clockwise and the upper left anticlockwise.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.LeftToRight, -30, -30, -15, 30)]
    [InlineData(FillMethod.TopToBottom, -30, 15, 30, 30)]
    [InlineData(FillMethod.Clockwise, 0, 0, 30, 30)]
    [InlineData(FillMethod.Anticlockwise, -30, 0, 0, 30)]
    public void A_quarter_fill_covers_the_right_quarter(FillMethod method, float left, float bottom, float right, float top)
    {
        Add<Image>(Canvas, 60f, 60f, image => (image.FillMethod, image.FillAmount) = (method, 0.25f));

        var points = Draw().Vertices.ToArray().Select(vertex => vertex.Position.XY()).ToList();
        var bounds = Rect.FromCorners(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        AssertNear(new Rect(left, bottom, right - left, top - bottom), bounds);
    }

    [Fact]
    public void Lone_rasters_of_vector_art_are_destroyed_once_no_longer_shown()
    {
        // Twice the largest atlas entry cannot go into the atlas, so the sprite gets a texture of
        // its own, whose life can be followed.
        var large = new Vector2(Atlas.MaxEntrySize * 2f);
        var (shown, left) = (Sprite.Draw(1f, 1f, _ => { }), Sprite.Draw(1f, 1f, _ => { }));
        var leftRaster = left.GetRegion(large).Texture;
        var shownRaster = shown.GetRegion(large).Texture;
        for (var frame = 0; frame < 400; frame++)
        {
            // Asking for the region is what counts as showing it, so it comes before the frame's
            // drop of unused rasters.
            Assert.Same(shownRaster, shown.GetRegion(large).Texture);
            VectorSprite.DropAllUnused();
            Step();
        }

        Assert.False(leftRaster.IsAlive());
        Assert.True(shownRaster.IsAlive());
    }

    [Fact]
    public void Unloading_unused_assets_lets_go_at_once_of_art_that_the_last_frame_did_not_show()
    {
        var large = new Vector2(Atlas.MaxEntrySize * 2f);
        var (shown, left) = (Sprite.Draw(1f, 1f, _ => { }), Sprite.Draw(1f, 1f, _ => { }));
        var leftRaster = left.GetRegion(large).Texture;
        var leftTexture = left.Texture;

        // A drawing that a worker finished and nobody has taken since.
        using var turn = new SemaphoreSlim(0);
        // The drawing blocks until the semaphore is released, so it is still unfinished when
        // GetWholeTexture returns. The result then waits untaken, which FinishedDrawings shows as
        // 1, and unloading must bring that back to 0.
        var onWorker = new VectorSprite(() => (Vector2.One, _ => turn.Wait()), drawsOnAnyThread: true);
        _ = onWorker.GetWholeTexture(new Vector2(4f));
        turn.Release();
        Assert.True(SpinWait.SpinUntil(() => onWorker.FinishedDrawings == 1, TimeSpan.FromSeconds(10)));
        // These frames pass after left was last asked for and before shown is asked for again,
        // which is what sets the two apart when unloading.
        Step(2);
        var shownRaster = shown.GetRegion(large).Texture;
        var shownTexture = shown.Texture;
        var document = "<svg id=\"unloaded\"/>"u8.ToArray();
        var reads = 0;
        SkiaSharp.SKPicture Read()
        {
            reads++;
            using var recorder = new SkiaSharp.SKPictureRecorder();
            recorder.BeginRecording(SkiaSharp.SKRect.Create(1f, 1f));
            return recorder.EndRecording();
        }

        SvgDrawings.Shared.Get(document, Read);
        Assets.UnloadUnused();
        Step();

        Assert.False(leftRaster.IsAlive());
        Assert.Same(shownRaster, shown.GetRegion(large).Texture);
        SvgDrawings.Shared.Get(document, Read);
        // The first Get reads the document once; a second read shows that unloading also emptied
        // the shared drawings.
        Assert.Equal(2, reads);

        // A texture that something took before stays whole for it; the sprite makes a new one for the next to ask.
        Assert.Same(shownTexture, shown.Texture);
        Assert.True(leftTexture.IsAlive());
        Assert.NotSame(leftTexture, left.Texture);
        Assert.Equal(0, onWorker.FinishedDrawings);
    }

    [Fact]
    public void A_lone_raster_that_a_scaled_sprite_has_passed_goes_when_the_next_is_drawn_unless_it_is_still_shown()
    {
        var sprite = Sprite.Draw(1f, 1f, _ => { });
        var passed = sprite.GetRegion(new Vector2(Atlas.MaxEntrySize * 2f)).Texture;
        var stillShown = sprite.GetRegion(new Vector2(Atlas.MaxEntrySize * 3f)).Texture;
        Step();

        // Asking for the threefold size again in this frame keeps it alive when the fourfold one
        // is drawn. The twofold one was last asked for a frame earlier, so it goes.
        _ = sprite.GetRegion(new Vector2(Atlas.MaxEntrySize * 3f));
        var next = sprite.GetRegion(new Vector2(Atlas.MaxEntrySize * 4f)).Texture;
        Step();

        Assert.False(passed.IsAlive());
        Assert.True(stillShown.IsAlive());
        Assert.True(next.IsAlive());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Vector_art_is_rasterised_when_drawn_rarely_during_a_tween_and_exactly_at_rest(float rasterScale)
    {
        List<float> widths = [];
        // The art is 1 by 1, so the canvas's horizontal scale equals the raster's width in pixels,
        // and the list gains one item for every rasterisation.
        var sprite = Sprite.Draw(1f, 1f, canvas => widths.Add(canvas.TotalMatrix.ScaleX));
        var image = Add<Image>(Canvas, 150f, 150f, image => (image.Sprite, image.RasterScale) = (sprite, rasterScale));
        Step();
        Assert.Empty(widths);

        // The scale reaches 1 at frame 60 and stays there to frame 70, which gives the image time
        // at rest to be drawn at its exact width. One raster per frame would give about 60 widths,
        // far above the 15 allowed.
        for (var frame = 1; frame <= 70; frame++)
        {
            image.Transform.LocalScale = new Vector3(MathF.Min(frame / 60f, 1f));
            Draw();
        }

        Assert.InRange(widths.Count, 2, 15);
        Assert.Equal(MathF.Round(150f * Screen.PixelScale * rasterScale), widths[^1], 0.01f);
    }

    [Fact]
    public void An_idle_screen_allocates_nothing_and_skips_hidden_rows()
    {
        var dot = Sprite.Draw(8f, 8f, canvas => canvas.Clear(Color.White.ToSkia()), border: 2f);
        var list = Add<ColumnLayout>(Add<RectMask>(Canvas, 600f, 300f), 600f, 0f, column => column.FitHeight = true);
        for (var i = 0; i < 200; i++)
        {
            var row = Add<RowLayout>(list);
            Add<Image>(row, 40f, 40f, image => (image.Sprite, image.Sliced) = (dot, true));
            Add<Text>(row, configure: text => text.Value = $"Row <b>{i}</b> <sprite=coin>");
        }

        long AllocatedByFrames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 10; frame++)
            {
                Canvas.SettleAll();
                _ = Canvas.Active;
                HitTest.GraphicAt(Centre);
                Draw();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first round is thrown away: it makes the rasters, text and buffers that later frames
        // reuse. Only the second has to allocate nothing, counted on this thread alone.
        AllocatedByFrames();
        Assert.Equal(0, AllocatedByFrames());
        // If all 200 rows were drawn, 800 vertices would leave four for each, too few for a sliced
        // image and its text. The mask is 300 high and has room for about eight rows of 40.
        Assert.InRange(Draw().Vertices.Length, 300, 800);
    }

    [Fact]
    public void Pictures_survive_encoding_and_garbage_is_no_picture()
    {
        const string Svg = """
            <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><text y="16" font-family="Roboto">Hi</text></svg>
            """;
        var drawn = ImageDecoder.Decode(System.Text.Encoding.UTF8.GetBytes(Svg))!;
        var png = ImageDecoder.EncodePng(drawn);

        // SVG text is black unless told otherwise, so a channel above 200 can only be the alpha of
        // drawn letters. Without this, two blank pictures would pass the comparison below.
        Assert.Contains(drawn.Pixels.ToArray(), channel => channel > 200);
        Assert.Equal(drawn.Pixels.ToArray(), ImageDecoder.Decode(png)!.Pixels.ToArray());
        byte[][] garbage = [[], [1, 2, 3], png[..(png.Length / 2)], [.. "<html>Not found</html>"u8], [.. "<svg"u8]];
        Assert.All(garbage, bytes => Assert.Null(ImageDecoder.Decode(bytes)));
    }

    private static Image AddTarget(Component parent) => Add<Image>(parent, configure: image => image.BlocksPointer = true);
}
