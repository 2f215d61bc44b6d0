/*
 * Checks how a text component strips tags, breaks lines, shrinks to fit, kerns and places its
 * glyphs. AddText puts a text of a given box size on the canvas of the base class, and the tests
 * then read its layout properties or the vertices that Draw returns. Where a result depends on the
 * font, the expected value is worked out from PreferredWidth.
 */
using Velmora.Engine.UI;

namespace Velmora.Engine.Tests;

public sealed class TextTests : CanvasTest
{
    /// <summary>
    /// A tag vanishes when both its name and its value are accepted; otherwise it stays as typed,
    /// as with an unknown colour or a sprite name holding a path. With RichText off the raw value
    /// is shown.
    /// </summary>
    [Theory]
    [InlineData("a<br>b <b>c</b> <color=#FF0000>d</color><color=red>e", "a\nb c de")]
    [InlineData("1 < 2 <what> <color=nonsense> 3 <", "1 < 2 <what> <color=nonsense> 3 <")]
    [InlineData("<sprite=\"OrvaneBudgetCurrency\" name=\"orvane_budget_currency\" tint=1>5<sprite=coin>", "5")]
    [InlineData("<sprite=\"Sheet\" name=\"coin\">5", "<sprite=\"Sheet\" name=\"coin\">5")]
    [InlineData("<sprite=\"..\" name=\"coin\">", "<sprite=\"..\" name=\"coin\">")]
    [InlineData("<sprite=../icons/coin>", "<sprite=../icons/coin>")]
    public void Known_tags_vanish_and_others_stay(string value, string shown)
    {
        var text = AddText(value);
        Assert.Equal(shown, text.PlainText);
        text.RichText = false;
        Assert.Equal(value, text.PlainText);
    }

    /// <summary>
    /// Empty text still counts as one line. A word too wide for the box is split, and that alone
    /// counts as overflow, since a height of 500 has room for both lines.
    /// </summary>
    [Theory]
    [InlineData("", 1, false)]
    [InlineData("one two three four", 3, false)]
    [InlineData("kick-off-time", 2, false)]
    [InlineData("中中中中中中", 2, false)]
    [InlineData("中中中中中中中中。", 3, false)]
    [InlineData("Unbreakableword", 2, true)]
    public void Lines_break_where_they_may(string value, int lines, bool splitsWord)
    {
        var text = AddText(value, width: 118f, height: 500f);
        Assert.Equal((lines, splitsWord), (text.LineCount, text.Overflows));
    }

    // A lone CJK character on the last line takes the one before it, or the word before it, along.
    [Theory]
    [InlineData("Kestle 盾杯", "Kestle 盾", 7)]
    [InlineData("中中中中中", "中中中中", 3)]
    [InlineData("Kestle 盾杯。", "Kestle 盾杯", 7)]
    public void A_cjk_character_is_not_left_alone_on_the_last_line(string value, string fits, int lastLineStart)
    {
        // One unit more than the fitting part needs, so the break falls just after it unless the
        // rule pulls a character down.
        var text = AddText(value, width: AddText(fits).PreferredWidth + 1f, height: 500f);
        var lineOf = (int index) => text.GetCaretRect(index).Y;
        Assert.Equal(2, text.LineCount);
        Assert.Equal(lineOf(value.Length - 1), lineOf(lastLineStart));
        Assert.NotEqual(lineOf(lastLineStart), lineOf(lastLineStart - 1));
    }

    [Fact]
    public void Text_shrinks_to_fit_and_then_ends_in_an_ellipsis()
    {
        var text = AddText("Championship", width: 150f, height: 40f);
        (text.FontSize, text.MinFontSize, text.AutoSize, text.Ellipsis) = (40f, 20f, true, true);
        Assert.False(text.Overflows);
        // Width grows in step with font size, so the fitted size is 40 times 150 over the width at
        // size 40.
        Assert.Equal(40f * 150f / text.PreferredWidth, text.FittedFontSize, 0.5f);

        text.Value = "Championship of the whole wide world";
        Assert.Equal((20f, 1, true), (text.FittedFontSize, text.LineCount, text.Overflows));
        // The box is 150 wide around the origin, so its edges lie at 75 either way; 3 units are
        // allowed beyond them.
        Assert.All(Draw().Vertices.ToArray(), vertex => Assert.InRange(vertex.Position.X, -78f, 78f));
    }

    [Fact]
    public void Pairs_are_kerned() =>
        Assert.True(AddText("AVAT").PreferredWidth < "AVAT".Sum(letter => AddText($"{letter}").PreferredWidth) - 2f);

    [Fact]
    public void Glyphs_fall_on_whole_pixels_and_a_colour_tag_replaces_the_colour()
    {
        var text = AddText("a<color=#00FF00>b</color>");
        (text.Color, text.RectTransform.AnchoredPosition) = (new Color(1f, 0f, 0f), new Vector2(10.3f, 7.7f));

        var usualScale = Screen.PixelScale;
        // Makes the screen 1000 pixels wide for one draw. The scale is shared, so it is put back
        // straight afterwards.
        Screen.PixelScale = 1000f / Screen.Width;
        var vertices = Draw().Vertices.ToArray();
        Screen.PixelScale = usualScale;

        // Red sits in the lowest byte and alpha in the highest, so 0xFF0000FF is opaque red.
        Assert.Equal([0xFF0000FF, 0xFF00FF00], vertices.Select(vertex => vertex.Color).Distinct());
        Assert.All(
            vertices.Select(vertex => (vertex.Position.XY() / Screen.Size + new Vector2(0.5f)) * new Vector2(1000f, 562f)),
            pixel => Assert.True(Vector2.Distance(pixel, Vector2.Round(pixel)) < 0.01f));
    }

    private Text AddText(string value, float width = 400f, float height = 100f) =>
        Add<Text>(Canvas, width, height, text => text.Value = value);
}
