/*
 * Paints the features of one Likeness onto a head that is already drawn, at the origin the caller
 * has set up. Draw fixes the order: eyes, brows, nose, mouth, then the hair of the upper lip over
 * the mouth, then freckles and age lines. The mouth has a local origin at MouthY, and DrawMouth
 * turns the expression into either an open or a closed shape.
 */
namespace Velmora.Service.Art;

/// <summary>Eyes, brows, nose and mouth, in the units of a <see cref="Portrait"/>.</summary>
internal sealed class Face(Drawing d, Likeness man)
{
    private const string Lash = "#21120F";
    private const string Throat = "#45121A";
    private const double MouthY = 53;

    public void Draw()
    {
        // The eyes are drawn one by one, not mirrored, because the gaze and the glint must shift
        // to the same side in both.
        DrawEye(-1);
        DrawEye(1);
        d.Mirrored(DrawBrow);
        DrawNose();
        using (d.At(0, MouthY))
        {
            DrawMouth(man.MouthWidth);
        }

        if (man.Beard is not (Beard.None or Beard.Stubble))
        {
            var reach = man.MouthWidth + 6;
            // Each half starts at x = -1, so the two overlap at the centre and leave no seam.
            d.Mirrored(
                () => d.Fill($"M-1,40Q10,36 {reach - 5},43Q{reach},47 {reach + 1},55Q{reach - 8},46 -1,47Z", man.Whiskers));
        }

        if (man.HasFreckles)
        {
            // Six dots run outwards from x = 17 to 40, while their y cycles through 19, 22.4 and
            // 25.8 to break up the row.
            var freckles = Shapes.Repeat(6, i => Shapes.Circle(17 + (i * 4.6), 19 + (i % 3 * 3.4), 1.1));
            d.Mirrored(() => d.Fill(freckles, man.Crease, 0.4));
        }

        if (man.HasLines)
        {
            d.Stroke("M-24,-36Q0,-40 24,-36M-44,3l-5,3M44,3l5,3", man.Crease, 1.5, 0.35);
        }
    }

    private void DrawEye(int side)
    {
        var x = side * man.EyeGap;
        var top = -10 * man.EyeOpening;
        // Inner is the corner by the nose on either side: with EyeGap 25 it lies at 13 or -13, and
        // the outer corner at 38 or -38.
        var (inner, outer) = (x - (side * 12), x + (side * 13));
        var lid = Markup.Of($"M{inner},2C{x - (side * 8)},{top} {x + (side * 7)},{top} {outer},0");
        var white = lid + Markup.Of($"C{x + (side * 8)},7 {x - (side * 6)},7 {inner},2Z");
        // The irises slide against the turn of the head and a little towards the nose. At Turn = 4
        // both move 1.2 to the left, and each then 0.6 inwards.
        var gaze = x - (man.Turn * 0.3) - (side * 0.6);

        d.Oval(x, -5, 17, 10, man.Shadow, 0.42);
        d.Fill(white, "#FBF7F4");
        using (d.Inside(white))
        {
            d.Disc(gaze, -1, 6.6, man.Eyes.Darker(0.45));
            d.Disc(gaze, -0.5, 5.3, man.Eyes);
            d.Disc(gaze, -1, 3, Lash);
            d.Stroke(lid, Lash, 6, 0.2);
        }

        // The glint comes after the clip has ended but before the lid line, so the lashes stay on
        // top of it.
        d.Disc(gaze - 2.2, -3, 1.7, Ink.White);
        d.Stroke(lid, Lash, 2.5);
        d.Stroke($"M{x - 8},10Q{x},13 {x + 9},9.5", man.Shadow, 1.8, 0.75);
    }

    private void DrawBrow()
    {
        var weight = man.BrowWeight;
        // A positive tilt lifts the outer end and lowers the inner one. The 13 that goes with a
        // roar therefore gives a frown.
        using (d.At(man.EyeGap, -16, turn: -man.BrowTilt))
        {
            // The weight moves just the upper edge; the lower edge stays put, so heavier brows
            // don't come closer to the eye.
            d.Swell($"M-14,1L-13,{2 - weight}Q2,{-2 - weight} 10,{0.5 - weight}L18,2Q8,-3.5 -14,1Z", man.Brows, 1.2);
        }
    }

    private void DrawNose()
    {
        var (w, y) = (man.NoseWidth, man.NoseLength);
        var flank = Markup.Of($"M5,-8C5,8 {w - 2},{y - 14} {w + 1},{y - 4}Q{w},{y + 3} 0,{y + 7}");
        d.Fill($"{flank}Q{-w},{y + 3} {-w},{y - 2}Q0,{y + 2} 5,{y - 5}Q3,10 5,-8Z", man.Shadow, 0.9);
        d.Mirrored(
            () => d.Stroke($"M{w - 1},{y - 8}Q{w + 4},{y - 1} {w - 2},{y + 1}Q{w - 6},{y - 1} 4,{y + 2}", man.Crease, 1.8, 0.72));
        d.Stroke($"M-2,6L-3,{y - 8}", Ink.White, 3.5, 0.2);
    }

    private void DrawMouth(double w)
    {
        switch (man.Expression)
        {
            case Expression.Grin:
                DrawOpenMouth(Markup.Of($"M{-w - 2},-4Q0,0 {w + 2},-4C{w - 4},15 {4 - w},15 {-w - 2},-4Z"), teethEnd: 5.5);
                d.Mirrored(() => d.Stroke($"M{w - 2},-17Q{w + 7},-10 {w + 7},-1", man.Crease, 1.7, 0.3));
                break;
            case Expression.Roar:
                DrawOpenMouth(
                    Markup.Of($"M{2 - w},0Q{2 - w},-5 0,-5Q{w - 2},-5 {w - 2},0C{w - 2},26 {2 - w},26 {2 - w},0Z"),
                    teethEnd: 1.5);
                break;
            case Expression.Smile:
                DrawClosedMouth(w, left: -3, right: -3, middle: 7);
                break;
            case Expression.Smirk:
                DrawClosedMouth(w, left: 1, right: -4, middle: 5);
                break;
            // Calm lands here, as would a new Expression without a case of its own.
            default:
                DrawClosedMouth(w - 1, left: 0.5, right: 0.5, middle: 2.5);
                break;
        }
    }

    private void DrawOpenMouth(string opening, double teethEnd)
    {
        d.Stroke(opening, man.Lips, 5);
        d.Fill(opening, Throat);
        using (d.Inside(opening))
        {
            d.Oval(0, 19, 12, 9, "#D95B62");
            // The lower edge of the teeth crosses the centre at exactly teethEnd, since the
            // curve's middle is the mean of teethEnd - 4 and teethEnd + 4.
            d.Fill($"M-26,-8H26V{teethEnd - 4}Q0,{teethEnd + 4} -26,{teethEnd - 4}Z", Ink.White);
        }
    }

    private void DrawClosedMouth(double w, double left, double right, double middle)
    {
        // Negative heights lift a corner. The middle is a control point that the line doesn't
        // reach: for a smile, corners at -3 and a middle of 7 put the centre at y = 2. Both lips
        // start with this same line, so they meet without a gap.
        var line = Markup.Of($"M{-w},{left}Q0,{middle} {w},{right}");
        d.Fill($"{line}C{w - 8},{middle + 8} {8 - w},{middle + 8} {-w},{left}Z", man.Lips.Mix(man.Skin, 0.25));
        d.Fill($"{line}Q10,-2 5,-4L0,-2.5L-5,-4Q-10,-2 {-w},{left}Z", man.Lips.Darker(0.12));
        d.Stroke(line, man.Crease.Darker(0.2), 2.2);
        d.Stroke($"M-7,{middle + 11}Q0,{middle + 13} 7,{middle + 11}", man.Shadow, 2.6, 0.7);
    }
}
