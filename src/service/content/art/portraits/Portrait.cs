/*
 * Builds a player from the back forwards on one Drawing. Draw first lays down the silhouettes in
 * the keyline colour and the hair behind the head, then the shirt, neck and collar, and last the
 * head with its beard, face and hair. Later layers cover all but the rim of the silhouettes. Head
 * supplies the same lean and stretch to both passes, while the shoulders stay upright between
 * them. Face and Shirt paint their own parts, and the order of the calls decides what hides what.
 */
using Velmora.Service.Cards;

namespace Velmora.Service.Art;

/// <summary>A player's head and shoulders, lit from the upper left. The origin lies between his eyes.</summary>
internal sealed class Portrait(Drawing d, Likeness man, Club club, bool isGoalkeeper)
{
    private const string Neck = "M-33,50V96C-33,108 -42,114 -52,118L0,170L52,118C42,114 33,108 33,96V50Z";
    private const string Ear = "M56,-6C62,-16 73,-12 72,2C71,16 67,28 56,29Z";
    private const double OutlineWidth = 7;

    private readonly Hairstyle hair = man.Hairstyle;

    private string Skull => Outline(man.Jaw, man.ChinWidth, man.Chin);

    /// <summary>
    /// The same outline as the skull, pushed outwards so that the beard shows beyond the jaw: a
    /// full one hangs 15 below the chin, the others 3.
    /// </summary>
    private string BeardOutline => man.Beard == Beard.Full
        ? Outline(man.Jaw + 6, man.ChinWidth + 6, man.Chin + 15)
        : Outline(man.Jaw + 1, man.ChinWidth + 1, man.Chin + 3);

    /// <param name="outline">The colour of the keyline that lifts him off the backdrop.</param>
    public void Draw(string outline)
    {
        d.Swell(Shirt.Torso + Neck, outline, OutlineWidth);
        using (Head())
        {
            d.Swell(Skull, outline, OutlineWidth);
            d.Mirrored(() => d.Swell(Ear, outline, OutlineWidth));
            // Top and Back are joined so that one keyline runs round both. For a shaved head both
            // are empty and nothing is drawn.
            HairLayer(hair.Top + hair.Back, path => d.Swell(path, outline, OutlineWidth));
            HairLayer(hair.Back, path => d.Fill(path, man.Hair.Darker(0.14)));
        }

        var shirt = new Shirt(d, club, isGoalkeeper);
        shirt.DrawCloth();
        // The neck goes over the cloth and under the collar, which hides the edge where skin meets
        // shirt.
        DrawNeck();
        shirt.DrawCollar();
        using (Head())
        {
            DrawHead();
            DrawBeard();
            // The features move sideways by Turn while skull and hair stay where they are.
            using (d.At(man.Turn, 0))
            {
                new Face(d, man).Draw();
            }

            DrawHair();
        }
    }

    /// <summary>
    /// Runs from the crown down the right side and back up the left, where each x is the negative
    /// of its partner. With jaw 46, chinWidth 16 and chin 88 it passes (46,60) and (16,87), then
    /// (-16,87) and (-46,60). The upper part is fixed, which is why the haircuts fit each jaw.
    /// </summary>
    private static string Outline(double jaw, double chinWidth, double chin) => Markup.Of($"""
        M0,-88C38,-88 60,-66 60,-24C60,-8 60,6 58,20C57,38 {jaw + 5},50 {jaw},60
        C{jaw - 6},72 {chinWidth + 10},{chin - 4} {chinWidth},{chin - 1}
        Q0,{chin + 3} {-chinWidth},{chin - 1}C{-chinWidth - 10},{chin - 4} {6 - jaw},72 {-jaw},60C{-jaw - 5},50 -57,38 -58,20
        C-60,6 -60,-8 -60,-24C-60,-66 -38,-88 0,-88Z
        """);

    /// <summary>
    /// The transforms apply from right to left: stretch, then lean about a point at y = 80 near the
    /// chin, then move down by 9. That pivot keeps a tilted head on its neck. Breadth runs from
    /// 0.95 to 1.06, so the stretch is about 0.98 to 1.09.
    /// </summary>
    private Drawing.Group Head() => d.Transformed($"translate(0 9) rotate({man.Tilt} 0 80) scale({man.Breadth * 1.03} 1)");

    private void HairLayer(string path, Action<string> draw)
    {
        if (path.Length == 0)
        {
            return;
        }

        // All layers of a haircut must go through this flip, or strands and band would part
        // company with the hair.
        using (d.Transformed(man.PartsLeft ? "scale(1 1)" : "scale(-1 1)"))
        {
            draw(path);
        }
    }

    private void DrawNeck()
    {
        const string Throat = "M-33,50V100Q-34,108 -38,111Q-30,142 0,152Q30,142 38,111Q34,108 33,100V50Z";
        d.Fill(Throat, man.Skin);
        using (d.Inside(Throat))
        {
            d.Fill($"M-40,50V90Q-20,{man.Chin + 30} 14,{man.Chin + 27}Q22,134 8,156H44V50Z", man.Shadow);
            d.Stroke("M-20,112Q-14,126 -5,134", man.Shadow, 2.5, 0.6);
        }
    }

    private void DrawHead()
    {
        // Ears come before the skull, which covers their inner edges.
        d.Mirrored(() =>
        {
            d.Fill(Ear, man.Skin.Mix(man.Shadow, 0.45));
            d.Stroke("M62,0C66,-6 69,0 67,7C66,12 63,12 63,18", man.Crease, 2.2, 0.55);
        });
        d.Fill(Skull, d.Diagonal(man.Skin.Lighter(0.13), man.Skin, man.Skin.Mix(man.Shadow, 0.25)));
        using (d.Inside(Skull))
        {
            d.Fill("M26,-92C48,-66 48,-36 44,-16C42,-4 50,4 49,16C47,32 36,40 35,54C33,72 24,84 4,96H70V-92Z", man.Shadow, 0.62);
            d.Fill("M-60,24C-50,30 -44,42 -42,58L-60,70Z", man.Shadow, 0.3);
            d.Glow(-18, -42, 30, Ink.White, 0.17);
            d.Glow(man.Turn - 34, 24, 20, "#E8504A", 0.2);
            d.Glow(man.Turn + 34, 24, 20, "#E8504A", 0.16);
            // The hair's own shape, moved by (1, 6), serves as its shadow. DrawHair later covers
            // all of it but a strip along the forehead.
            using (d.At(1, 6))
            {
                HairLayer(hair.Top, path => d.Fill(path, man.Shadow, 0.8));
            }

            // The scalp path is wider than the head and relies on the clip. It takes the colour of
            // the whiskers, so bleached hair keeps dark sides. The two strengths are 1 and about
            // 0.74 for a density of 0.86, where 1.16 is capped, and about 0.19 and 0.02 for 0.14.
            d.Fill(Hairstyle.Scalp, d.Fade(man.Whiskers, Math.Min(1, hair.Clipped * 1.35), hair.Clipped * hair.Clipped));
            if (hair.Top.Length == 0)
            {
                d.Stroke("M-42,-62Q-32,-78 -10,-80", Ink.White, 5, 0.18);
            }
        }
    }

    private void DrawBeard()
    {
        const string Cheeks = "M-70,6H-55C-52,30 -42,42 -28,42C-20,35 -8,35 0,37C8,35 20,35 28,42C42,42 52,30 55,6H70V120H-70Z";
        switch (man.Beard)
        {
            case Beard.Stubble:
                using (d.Inside(Cheeks))
                {
                    d.Fill(Skull, man.Whiskers.Darker(0.2), 0.27);
                }

                break;
            case Beard.Short or Beard.Full:
                using (d.Inside(Cheeks))
                {
                    d.Fill(BeardOutline, d.Horizontal(man.Whiskers.Mix(man.Skin, 0.14), man.Whiskers.Darker(0.15)));
                }

                d.Stroke("M-46,48l3,9M-36,62l3,9M-22,75l2,8M-7,80v7M38,60l-3,9", man.Whiskers.Mix(man.Skin, 0.4), 1.8, 0.7);
                // Clears a patch of skin round the lips, shifted by Turn because Face will draw
                // the mouth there.
                d.Oval(man.Turn, 57, man.MouthWidth + 2, 11, man.Skin.Mix(man.Shadow, 0.3));
                break;
            case Beard.Goatee:
                using (d.Inside(BeardOutline))
                {
                    // All steps after the start are relative, so Turn in the first point moves the
                    // whole goatee. The clip then trims it to the chin.
                    d.Fill(
                        $"M{man.Turn - 26},52q0,18 12,20q8,2 14,-2q6,4 14,2q12,-2 12,-20h3q4,30 -10,50h-38q-14,-20 -10,-50Z",
                        man.Whiskers);
                }

                break;
        }
    }

    private void DrawHair()
    {
        // Hair is painted after the face, so a low fringe can fall over it.
        HairLayer(hair.Top, path => d.Fill(path, d.Vertical(man.Hair.Mix("#FFE9D0", 0.07), man.Hair.Darker(0.1))));
        HairLayer(hair.Strands, path => d.Stroke(path, man.Hair.Mix("#FFE9D0", 0.26), 3, 0.8));
        HairLayer(hair.Band, path => d.Stroke(path, club.Colours.Primary.Lighter(0.8), 7));
    }
}
