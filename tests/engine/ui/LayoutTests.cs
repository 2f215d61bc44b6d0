/*
 * Tests the row, column and grid layouts by the places they give their children, measured with
 * PlaceOf from the parent's lower left corner. Changes to a layout or its children take effect
 * when the layout next settles, so each is followed by Step, or by Layout.Settle to have it done
 * at once, before anything is measured.
 */
using Velmora.Engine.UI;

namespace Velmora.Engine.Tests;

public sealed class LayoutTests : CanvasTest
{
    [Fact]
    public void A_row_shares_out_spare_room_and_follows_changes_to_its_children()
    {
        var row = Add<RowLayout>(
            Canvas, 500f, 100f, row => (row.Padding, row.Spacing, row.Alignment) = (10f, 20f, Alignment.Left));
        var icon = Add<Image>(row, 60f, 40f);
        var single = Add<LayoutElement>(row, configure: element => element.Grow = 1f);
        var triple = Add<LayoutElement>(row, configure: element => (element.Grow, element.PreferredHeight) = (3f, 20f));
        var badge = Add<LayoutElement>(row, 30f, 30f, element => element.Ignore = true);
        Step();
        AssertNear(new Rect(10f, 30f, 60f, 40f), PlaceOf(icon));
        // Of 500, padding takes 20, two gaps 40 and the icon 60, which leaves 380 for four shares
        // of 95. The triple gets 285 and starts at 10 + 60 + 20 + 95 + 20 = 205. The ignored badge
        // takes no room and stays centred.
        AssertNear(new Rect(205f, 40f, 285f, 20f), PlaceOf(triple));
        AssertNear(new Rect(235f, 35f, 30f, 30f), PlaceOf(badge));

        row.Stretch = true;
        single.SetActive(false);
        icon.Transform.SetAsLastSibling();
        Layout.Settle(row.Transform);
        // With one gap left, the triple gets 480 - 20 - 60 = 400. Stretching raises the icon to
        // the inner height of 80, but the triple keeps the height of 20 that it prefers.
        AssertNear(new Rect(10f, 40f, 400f, 20f), PlaceOf(triple));
        AssertNear(new Rect(430f, 10f, 60f, 80f), PlaceOf(icon));

        row.Stretch = false;
        Step();
        // Stretching must not lose the icon's own height, which comes back once it is turned off.
        Assert.Equal(40f, icon.RectTransform.Size.Y);

        // A child's own offset moves it on from the place the row gives it, for as long as it is set.
        var place = PlaceOf(triple);
        triple.Offset = new Vector2(15f, 0f);
        Step();
        AssertNear(new Rect(place.X + 15f, place.Y, place.Width, place.Height), PlaceOf(triple));
        triple.Offset = Vector2.Zero;
        Step();
        AssertNear(place, PlaceOf(triple));
    }

    [Fact]
    public void A_fitted_column_grows_with_wrapped_text_in_a_nested_row_without_disturbing_a_tween()
    {
        var column = Add<ColumnLayout>(Canvas, 300f, 0f, column => (column.FitHeight, column.Stretch) = (true, true));
        var header = Add<Image>(column, 10f, 50f);
        var row = Add<RowLayout>(column);
        Add<Image>(row, 100f, 10f);
        var text = Add<Text>(row, configure: text => text.Value = "Short");
        Step();
        var lineHeight = text.PreferredHeight;
        // The header's place in the column does not change when the text grows, so the new layout
        // must leave this shift alone, as it would a tween's.
        var moved = header.RectTransform.AnchoredPosition += new Vector2(7f, 0f);

        text.Value = "Something that needs three lines in here";
        Step();
        Assert.Equal(3, text.LineCount);
        // The row is stretched to 300 and the image takes 100, so the text wraps at 200.
        Assert.Equal(200f, text.RectTransform.Size.X, 0.01f);
        Assert.Equal(50f + 3f * lineHeight, column.RectTransform.Size.Y, 0.01f);
        Assert.Equal(moved, header.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void A_grid_wraps_to_its_width_and_closes_the_gap_of_a_destroyed_cell()
    {
        var grid = Add<GridLayout>(Canvas, 320f, 0f, grid => (grid.Spacing, grid.FitHeight) = (new Vector2(10f), true));
        var cells = Enumerable.Range(0, 4).Select(_ => Add<Image>(grid, 1f, 1f)).ToList();
        Step();
        // Three cells of 100 and two gaps of 10 fill 320 exactly, so the fourth wraps to a second
        // line and the height is 210. The 1 by 1 size given to the images is not used.
        AssertNear(new Rect(0f, 0f, 100f, 100f), PlaceOf(cells[3]));
        Assert.Equal(210f, grid.RectTransform.Size.Y);

        cells[0].SceneObject.Destroy();
        Step();
        Draw();
        AssertNear(new Rect(220f, 0f, 100f, 100f), PlaceOf(cells[3]));
        Assert.Equal(100f, grid.RectTransform.Size.Y);
    }

    /// <summary>The element's rectangle from its parent's lower left corner.</summary>
    private static Rect PlaceOf(Component element)
    {
        var bounds = element.RectTransform.ScreenBounds();
        return new Rect(bounds.Min - element.Transform.Parent!.RectTransform.ScreenBounds().Min, bounds.Size);
    }
}
