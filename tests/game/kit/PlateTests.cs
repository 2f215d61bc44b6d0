/*
 * Changes one property of a plate that has been drawn unchanged for several frames, then checks
 * that its next drawing differs from the last and equals that of a new plate given the same
 * change. The table of changes also names the theory's cases, so an entry added there becomes a
 * test. Drawings are compared as text built from a canvas's vertices and batches.
 */
using Velmora.Engine.UI;
using Velmora.Kit;

namespace Velmora.Game.Tests;

public sealed class PlateTests : EngineTest
{
    /// <summary>
    /// Each value has to alter the drawing of a plate as PlateOnCanvas builds it, with its cyan
    /// glow; a value equal to the starting one would fail the before-and-after check.
    /// </summary>
    private static readonly Dictionary<string, Action<Plate>> Changes = new()
    {
        ["style"] = plate => plate.Style = PlateStyle.Gold,
        ["slant"] = plate => plate.Slant = 0.3f,
        ["radius"] = plate => plate.Radius = 12f,
        ["edge width"] = plate => plate.EdgeWidth = 5f,
        ["glow"] = plate => plate.Glow = Theme.Gold,
        ["glow width"] = plate => plate.GlowWidth = 32f,
        ["highlight"] = plate => plate.Highlight = 0.5f,
    };

    public static TheoryData<string> Properties => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(Properties))]
    public void A_plate_that_has_rested_shows_a_change_to_any_property_at_once(string property)
    {
        var shown = PlateOnCanvas();
        for (var frame = 0; frame < 4; frame++)
        {
            Step();
            Draw(shown);
        }

        var before = Draw(shown);
        Changes[property](shown.Plate);
        // The twin is changed before its first frame, so it has no earlier drawing to carry over.
        var twin = PlateOnCanvas();
        Changes[property](twin.Plate);
        Step();

        var after = Draw(shown);
        Assert.NotEqual(before, after);
        Assert.Equal(Draw(twin), after);
    }

    private static (Canvas Canvas, Plate Plate) PlateOnCanvas()
    {
        var canvas = SceneObject.CreateRect("Canvas").AddComponent<Canvas>();
        var element = SceneObject.CreateRect("Plate");
        element.RectTransform.SizeDelta = new Vector2(240f, 80f);
        element.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        return (canvas, element.AddComponent(new Plate { Glow = Theme.Cyan }));
    }

    private static string Draw((Canvas Canvas, Plate Plate) shown)
    {
        var list = new DrawList();
        shown.Canvas.Fill(list);
        return string.Join(';', list.Vertices.ToArray()) + string.Join(';', list.Batches.ToArray());
    }
}
