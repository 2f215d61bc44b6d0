/*
 * Checks that reusing the drawings of unchanged graphics gives the same vertices, indices and
 * batches as emitting them all again. The main test builds a scene of many kinds of graphic,
 * changes one thing at a time and calls AssertKeptIsFresh, which draws each frame twice, with
 * Painter.RetainsDrawings on and then off. The Counted graphic shows that reuse really happens,
 * since its count must hardly rise. A second test covers the release of a kept drawing when its
 * graphic is hidden.
 */
using SkiaSharp;
using Velmora.Engine.UI;

namespace Velmora.Engine.Tests;

public sealed class RetainedDrawingTests : CanvasTest
{
    /// <summary>
    /// After this many unchanged frames a graphic's drawing must be kept, as the test of the hidden
    /// graphic asserts.
    /// </summary>
    private const int FramesToTrust = 4;

    [Fact]
    public void A_kept_drawing_is_what_drawing_anew_would_give_through_every_kind_of_change()
    {
        // The large art is drawn on a worker, which waits to be let through, so that its stand-in shows first.
        using var gate = new ManualResetEventSlim();
        var late = new VectorSprite(() => (new Vector2(600f, 400f), canvas =>
        {
            gate.Wait();
            canvas.Clear(SKColors.Red);
        }
        ), drawsOnAnyThread: true);
        var small = Sprite.Draw(64f, 64f, canvas => canvas.Clear(SKColors.Blue), new Insets(16f, 16f, 16f, 16f));
        var texture = new Texture(8, 8) { KeepsPixels = true };

        var mask = Add<RectMask>(Canvas, 900f, 700f);
        var group = Add<CanvasGroup>(mask, 900f, 700f);
        var counted = Add<Counted>(group, 50f, 50f);
        var sliced = Add<Image>(group, 300f, 120f, image => (image.Sprite, image.Sliced) = (small, true));
        var pictured = Add<Image>(group, 200f, 200f, image => image.Texture = texture);
        var art = Add<Image>(group, 600f, 400f, image => image.Sprite = late);
        var text = Add<Text>(group, 400f, 80f, text => text.Value = "Steady <b>words</b>");
        text.RectTransform.AnchoredPosition = new Vector2(0f, 250f);

        try
        {
            AssertKeptIsFresh(frames: 2 * FramesToTrust);
            // Eight frames have been drawn by now, so more than two emits would mean that the
            // drawing is not reused.
            Assert.True(counted.Emits <= 2, $"An unchanged graphic was drawn {counted.Emits} times.");

            (Action Change, string What)[] changes =
            [
                (() => text.Value = "Changed words", "its property"),
                (() => sliced.RectTransform.AnchoredPosition = new Vector2(37.3f, -12.6f), "its place"),
                (() => text.RectTransform.SizeDelta = new Vector2(180f, 80f), "its rectangle"),
                (() => group.Alpha = 0.5f, "a group's alpha"),
                (() => pictured.Color = new Color(1f, 0.5f, 0.25f), "its colour"),
                (() => mask.RectTransform.SizeDelta = new Vector2(500f, 300f), "the clip"),
                (() => EngineObject.Destroy(texture), "its texture's end"),
            ];
            // The changes add up, since none is undone, so each check also covers those before it.
            // Their order matters: the texture has to be shown and coloured before it is
            // destroyed.
            foreach (var (change, what) in changes)
            {
                // Read anew for each change, so that the limit of two emits applies to this change
                // alone.
                var emits = counted.Emits;
                change();
                AssertKeptIsFresh(FramesToTrust, what);
                Assert.True(counted.Emits - emits <= 2, $"After a change to {what}, an unchanged graphic was drawn again.");
            }

            // The stand-in gives way to the art the frame it arrives; then the art stays in use for as long as it is shown.
            gate.Set();
            // Makes the next draw wait for the worker, so that the art surely arrives in that
            // frame. The gate has to be open before this, or the draw would wait for a worker that
            // is itself held up.
            VectorSprite.WaitsForRasters = true;
            AssertKeptIsFresh(frames: 1, "the art's arrival");
            VectorSprite.WaitsForRasters = false;
            // The art's own texture is the one wider than an atlas entry may be and not an atlas.
            // Single throws if there is none or more than one.
            var raster = Draw().Batches.ToArray().Select(batch => batch.State.Texture).Distinct()
                .Single(shown => shown.Width > Atlas.MaxEntrySize && shown.Name != "Atlas");
            // A reused drawing has to keep its raster marked as in use, although the graphic is
            // not emitted again; otherwise one of these 200 sweeps would drop it.
            for (var i = 0; i < 200; i++)
            {
                Step();
                VectorSprite.DropAllUnused();
                Draw();
            }

            Assert.True(raster.IsAlive(), "Art that was shown all along was dropped as unused.");
            AssertKeptIsFresh(frames: 1, "a long rest");
        }
        finally
        {
            // If an assertion failed early, the worker may still be waiting at the gate, so it is
            // opened here before it is disposed. The static flag is put back for the tests that
            // follow.
            gate.Set();
            VectorSprite.WaitsForRasters = false;
        }
    }

    [Fact]
    public void A_hidden_graphic_lets_go_of_its_kept_drawing()
    {
        var counted = Add<Counted>(Canvas);
        for (var frame = 0; frame < FramesToTrust; frame++)
        {
            Step();
            Draw();
        }

        Assert.True(counted.Retained is { IsKept: true });
        counted.SceneObject.SetActive(false);
        // Asserted with no step or draw in between: hiding the graphic lets go at once.
        Assert.Null(counted.Retained);
    }

    /// <summary>
    /// Both drawings are made in the same step, so nothing but the reuse can make them differ.
    /// Unused rasters are dropped first, which puts a kept drawing that relies on one to the test.
    /// </summary>
    private void AssertKeptIsFresh(int frames, string after = "the start")
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
            VectorSprite.DropAllUnused();
            var kept = Picture(Draw());
            Painter.RetainsDrawings = false;
            try
            {
                var fresh = Picture(Draw());
                Assert.True(
                    kept.Vertices.SequenceEqual(fresh.Vertices) && kept.Indices.SequenceEqual(fresh.Indices)
                        && kept.Batches.SequenceEqual(fresh.Batches),
                    $"In frame {i + 1} after a change to {after}, what was kept differs from drawing anew.");
            }
            finally
            {
                // The switch is static and must come back on even when the assertion throws, or
                // later frames and tests would run without reuse.
                Painter.RetainsDrawings = true;
            }
        }
    }

    /// <summary>
    /// Copies the lists, so that the first picture stays as it was while the second is drawn.
    /// </summary>
    private static (Vertex[] Vertices, int[] Indices, DrawBatch[] Batches) Picture(DrawList list) =>
        (list.Vertices.ToArray(), list.Indices.ToArray(), list.Batches.ToArray());

    /// <summary>A steady square that counts how often it is drawn, leaving out the drawings made for reference.</summary>
    private sealed class Counted : Graphic
    {
        public int Emits { get; private set; }

        protected internal override bool CanRepeat => true;

        /// <summary>
        /// The quad depends only on the rectangle, so a repeat is right for as long as that stays
        /// the same.
        /// </summary>
        protected internal override void Emit(Painter painter)
        {
            Emits += Painter.RetainsDrawings ? 1 : 0;
            painter.Quad(painter.Rect, Color.White);
        }
    }
}
