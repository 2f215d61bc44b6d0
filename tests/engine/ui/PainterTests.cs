/*
 * Draws small scenes on a test canvas and checks the vertices, indices and batches that the
 * painter puts out. The private Rings graphic can emit one shape in two ways, by Band or by a
 * Polygon for each side, so one output serves as the reference for the other. A further test adds
 * images of several sizes and reads from the batches whether each texture is the plain white one
 * or an atlas.
 */
using Velmora.Engine.UI;

namespace Velmora.Engine.Tests;

public sealed class PainterTests : CanvasTest
{
    /// <summary>
    /// The outer ring reaches 95 from the centre and the inner one 60. A clip of 400 holds it all,
    /// one of 120 cuts it, straight or turned by 30 degrees, and one of 20 reaches only about 14
    /// from the centre, so it shows nothing of the band.
    /// </summary>
    [Theory]
    [InlineData(400f, 0f)]
    [InlineData(120f, 0f)]
    [InlineData(120f, 30f)]
    [InlineData(20f, 0f)] // in the hole
    public void A_band_is_a_polygon_for_each_side_whether_the_clip_cuts_it_or_not(float clipSize, float turn)
    {
        var mask = Add<RectMask>(Canvas, clipSize, clipSize);
        var rings = Add<Rings>(mask, 200f, 200f);
        rings.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);

        rings.AsBand = true;
        var band = Draw();
        // Copied out before the second Draw, so that the comparison does not depend on what Draw
        // does with its buffers.
        var (vertices, indices, batches) = (band.Vertices.ToArray(), band.Indices.ToArray(), band.Batches.ToArray());
        rings.AsBand = false;
        var polygons = Draw();

        Assert.Equal(polygons.Vertices.ToArray(), vertices);
        Assert.Equal(polygons.Indices.ToArray(), indices);
        Assert.Equal(polygons.Batches.ToArray(), batches);
    }

    [Fact]
    public void A_band_from_a_point_is_a_triangle_for_each_side()
    {
        var rings = Add<Rings>(Canvas, 200f, 200f);
        (rings.AsBand, rings.InnerRadius) = (true, 0f);

        var band = Draw();

        // At radius 0 the inner corners coincide, so each side needs one triangle instead of two:
        // 24 sides give 72 indices.
        Assert.Equal(Rings.Corners * 3, band.Indices.Length);
        var sides = band.Indices.ToArray().Chunk(3).Select(triangle => triangle.Select(index => band.Vertices[index].Position).ToArray());
        Assert.All(sides, triangle => Assert.Equal(3, triangle.Distinct().Count()));
    }

    [Theory]
    [InlineData(new[] { 20f }, new[] { "atlas" })]
    [InlineData(new[] { 600f, 20f, 20f }, new[] { "none" })] // the small ones join the large one's batch
    [InlineData(new[] { 20f, 600f, 20f }, new[] { "atlas", "none" })]
    public void A_large_plain_shape_reads_no_picture(float[] sizes, string[] batches)
    {
        foreach (var size in sizes)
        {
            Add<Image>(Canvas, size, size);
        }

        var drawn = Draw().Batches.ToArray().Select(batch => batch.State.Texture);

        Assert.Equal(batches, drawn.Select(texture => texture == Texture.White ? "none" : "atlas"));
        Assert.All(drawn, texture => Assert.True(texture == Texture.White || Atlas.WhiteOn(texture) is not null));
    }

    /// <summary>Two rings of corners of many colours, drawn as a band or as a polygon for each side.</summary>
    private sealed class Rings : Graphic
    {
        public const int Corners = 24;

        public bool AsBand { get; set; }

        public float InnerRadius { get; set; } = 60f;

        protected internal override void Emit(Painter painter)
        {
            Span<Corner> inner = stackalloc Corner[Corners];
            Span<Corner> outer = stackalloc Corner[Corners];
            for (var i = 0; i < Corners; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / Corners);
                // Alpha runs through 0.25, 0.5 and 0.75 while red rises and blue falls, so
                // neighbouring corners always differ and a swapped corner would show in the
                // vertices.
                var color = new Color(i / (float)Corners, 0.5f, 1f - i / (float)Corners, 0.25f + i % 3 * 0.25f);
                inner[i] = new Corner(new Vector2(cos, sin) * InnerRadius, color);
                outer[i] = new Corner(new Vector2(cos, sin) * 95f, color.WithAlpha(0f));
            }

            if (AsBand)
            {
                painter.Band(inner, outer);
                return;
            }

            // Starting previous at 23 makes the first polygon the one that joins the last corner
            // to corner 0; after it come 0 to 1, 1 to 2 and so on, 24 in all.
            for (int i = 0, previous = Corners - 1; i < Corners; previous = i++)
            {
                painter.Polygon(inner[previous], outer[previous], outer[i], inner[i]);
            }
        }
    }
}
