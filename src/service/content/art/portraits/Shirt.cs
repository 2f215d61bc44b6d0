/*
 * Paints a club's shirt, or its goalkeeper's, in two steps that the caller must keep apart:
 * DrawCloth first, then DrawCollar once the neck is in place. DrawCloth fills the torso, clips
 * pattern, sleeves and shading to it, and sets the emblem on top. The club's kit decides both the
 * pattern and the cut of the collar.
 */
using Velmora.Service.Cards;

namespace Velmora.Service.Art;

/// <summary>A club's shirt, in the units of a <see cref="Portrait"/>.</summary>
internal sealed class Shirt(Drawing d, Club club, bool isGoalkeeper)
{
    /// <summary>
    /// Portrait also uses this path for the keyline, so shirt and outline change together.
    /// </summary>
    public const string Torso =
        "M-38,106C-58,120 -92,126 -116,138C-142,152 -150,196 -156,290H156C150,196 142,152 116,138C92,126 58,120 38,106Z";

    private static readonly string[] KeeperColours = ["#B8F030", "#FFD23C", "#2FE0C0", "#FF7AB8"];

    private readonly ClubColours colours = club.Colours;

    public void DrawCloth()
    {
        // Seeding with the club's name gives all keepers of a club the same colour.
        d.Fill(Torso, isGoalkeeper ? new Dice(club.Name).Pick(KeeperColours) : colours.Primary);
        using (d.Inside(Torso))
        {
            if (isGoalkeeper)
            {
                d.Stroke(
                    Shapes.Repeat(5, i => Markup.Of($"M-160,{100 + (i * 26)}L0,{180 + (i * 26)}L160,{100 + (i * 26)}")),
                    Ink.Night,
                    8,
                    0.16);
            }
            else
            {
                d.Fill(Pattern(club.Kit), colours.Secondary);
            }

            // The sleeves go over the pattern, so stripes and hoops end at the arms.
            d.Mirrored(() =>
            {
                d.Fill("M112,134Q100,190 110,290H170V134Z", isGoalkeeper ? Ink.Panel : colours.Primary.Darker(0.12));
                d.Stroke("M44,114C62,125 92,131 113,142C134,154 142,190 147,260", colours.Trim, 4);
                d.Stroke("M108,186Q104,210 110,260", Ink.Night, 4, 0.25);
            });
            // This shade lies on the right side only, to match light from the upper left.
            d.Fill("M38,106C70,150 84,200 78,290H170V106Z", Ink.Night, 0.2);
            d.Fill("M-44,116Q-20,176 8,172Q40,160 52,114Z", Ink.Night, 0.2);
            d.Fill(Torso, d.Fade(Ink.Night, 0, 0.4));
        }

        using (d.At(72, 160, 0.16))
        {
            Emblem.Draw(d, club);
        }
    }

    public void DrawCollar()
    {
        var trim = isGoalkeeper ? Ink.Panel : colours.Trim;
        // A goalkeeper's collar follows the club's kit as well; only its trim colour differs.
        switch (club.Kit)
        {
            case KitPattern.Stripes or KitPattern.Chevron:
                d.Mirrored(() => d.Swell("M35,102L46,111Q34,146 0,164V148Q26,134 35,102Z", trim, 1.5));
                break;
            case KitPattern.Sash or KitPattern.Pinstripes:
                d.Box(-7, 146, 14, 34, 3, trim.Darker(0.12));
                d.Disc(0, 168, 2.5, colours.Primary);
                // The collar wings come after the placket and cover its top.
                d.Mirrored(() => d.Swell("M35,99L52,114L38,158L2,148Q28,132 35,99Z", trim, 2));
                break;
            default:
                d.Stroke("M-39,109Q-32,146 0,148Q32,146 39,109", trim, 11);
                // A thin line on the same path leaves trim showing on both sides of it.
                d.Stroke("M-39,109Q-32,146 0,148Q32,146 39,109", colours.Primary, 2.5);
                break;
        }
    }

    /// <summary>
    /// Shapes may run past the torso, because DrawCloth clips them. They are filled in the
    /// secondary colour and the gaps stay primary: Stripes start at x = -91, -39, 13 and 65, each
    /// 26 wide, so they end at 91 and sit evenly about the centre. Chevron, like a kit without a
    /// line here, gets the last shape.
    /// </summary>
    private static string Pattern(KitPattern kit) => kit switch
    {
        KitPattern.Stripes => Shapes.Repeat(4, i => Shapes.Box(-91 + (i * 52), 100, 26, 200, 0)),
        KitPattern.Pinstripes => Shapes.Repeat(10, i => Shapes.Box(-101 + (i * 22), 100, 4, 200, 0)),
        KitPattern.Hoops => Shapes.Repeat(4, i => Markup.Of($"M-160,{134 + (i * 42)}q160,24 320,0v21q-160,24 -320,0Z")),
        KitPattern.Band => "M-160,154q160,16 320,0v38q-160,16 -320,0Z",
        KitPattern.Sash => "M-112,126L-68,112L120,270L70,290Z",
        KitPattern.Halves => "M0,100H160V290H0Z",
        _ => "M-120,130L0,180L120,130V158L0,208L-120,158Z",
    };
}
