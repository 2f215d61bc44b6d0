/*
 * Builds a small flag drawing for a language code. Find matches the code exactly, so "en-GB" gives
 * null just as an unknown language does. Bands and Pales lay plain stripes, and the more detailed
 * flags start from one of them and paint on top. A new drawing is returned on each call.
 */
namespace Velmora.Service.Art;

/// <summary>The flags of the language list, simplified to read at the size of a line of text.</summary>
internal static class Flags
{
    private const double Width = 180;
    private const double Height = 120;
    private const string Red = "#D52B1E";
    private const string Yellow = "#FFCE00";

    public static Drawing? Find(string locale) => locale switch
    {
        "en" => Crosses(),
        "de" => Bands("#141414", Red, Yellow),
        "es" => Bands(Red, Yellow, Yellow, Red),
        "fr" => Pales("#0B3D9B", Ink.White, Red),
        "it" => Pales("#009246", Ink.White, Red),
        "pt" => Sphere(),
        "zh" => Stars(),
        _ => null,
    };

    private static Drawing Bands(params string[] colours)
    {
        var d = new Drawing(Width, Height);
        for (var i = 0; i < colours.Length; i++)
        {
            var top = i * Height / colours.Length;
            // Each band runs down to the bottom edge and the next covers its lower part, which
            // leaves no seam between neighbours. Four colours start at 0, 30, 60 and 90.
            d.Box(0, top, Width, Height - top, 0, colours[i]);
        }

        return d;
    }

    private static Drawing Pales(params string[] colours)
    {
        var d = new Drawing(Width, Height);
        for (var i = 0; i < colours.Length; i++)
        {
            var left = i * Width / colours.Length;
            d.Box(left, 0, Width - left, Height, 0, colours[i]);
        }

        return d;
    }

    private static Drawing Crosses()
    {
        const string Saltire = "M0,0L180,120M180,0L0,120";
        const string Cross = "M90,0V120M0,60H180";
        var d = Bands("#102A72");
        // The clip trims the thick ends of the diagonals at the flag's edge.
        using (d.Inside(Shapes.Box(0, 0, Width, Height, 0)))
        {
            d.Stroke(Saltire, Ink.White, 24);
            d.Stroke(Saltire, Red, 8);
            // The upright cross must follow the diagonals to cover them where they meet. White at
            // 40 under red at 24 leaves a border of 8 on each side.
            d.Stroke(Cross, Ink.White, 40);
            d.Stroke(Cross, Red, 24);
        }

        return d;
    }

    private static Drawing Sphere()
    {
        const string Green = "#046A38";
        // Five stripes of 36 put the change from green to red at 72, where the ring is centred.
        var d = Pales(Green, Green, Red, Red, Red);
        d.Ring(72, 60, 26, Yellow, 8);
        using (d.At(72, 60, 0.19))
        {
            d.Fill(Shapes.Shield, Ink.White);
            d.Stroke(Shapes.Shield, Red, 28);
        }

        return d;
    }

    private static Drawing Stars()
    {
        var d = Bands(Red);
        d.Fill(Shapes.Star(30, 32, 19, waist: 0.38), Yellow);
        foreach (var (x, y) in new[] { (60, 12), (72, 24), (72, 42), (60, 54) })
        {
            d.Fill(Shapes.Star(x, y, 6, waist: 0.38), Yellow);
        }

        return d;
    }
}
