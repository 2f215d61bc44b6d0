/*
 * Turns a name into one continuous pen line on a card-sized drawing, then adds a gold seal. Draw
 * joins a flourish, one stroke per letter from Letter, and a closing tail with an underline. A
 * single Dice made from the name supplies the variation, so the order of its calls is part of the
 * result.
 */
namespace Velmora.Service.Art;

/// <summary>A signature and its seal on a clear card, to be laid over a front.</summary>
internal static class Autograph
{
    private const int MostLetters = 8;

    /// <summary>Opening flourishes; each ends where the small letters begin.</summary>
    private static readonly string[] Capitals =
    [
        "M-128,26C-112,-20 -84,-74 -76,-52C-70,-30 -112,40 -122,16C-128,-4 -84,-14 -72,4",
        "M-132,22L-112,-54L-102,-4L-76,-58Q-90,6 -72,4",
        "M-74,-46C-92,-76 -140,-20 -126,12C-116,32 -84,10 -82,-14L-104,-10Q-86,-14 -86,0T-72,4",
        "M-104,-54L-124,26M-132,-40C-80,-80 -54,-36 -110,-14Q-92,10 -72,4",
        "M-136,-44Q-100,-62 -62,-58M-98,-54C-100,10 -116,44 -132,28C-142,12 -96,-10 -72,4",
    ];

    public static Drawing Draw(string name)
    {
        var dice = new Dice(name);
        // The flourish is picked by the dice, not by the first letter. Only the last eight letters
        // are written, without spaces: "Maximiliano Silva" leaves "anoSilva". Letters use relative
        // commands and go on from the flourish's end, while the underline starts at its own
        // absolute point.
        var line = dice.Pick(Capitals)
            + string.Concat(name.Where(char.IsLetter).TakeLast(MostLetters).Select(letter => Letter(letter, dice)))
            + Markup.Of($"q26,-2 34,-18M-96,{dice.Between(28, 38)}Q10,12 124,{dice.Between(14, 26)}");

        var d = new Drawing(CardFrame.Width, CardFrame.Height, CardFrame.Density);
        using (d.At(CardFrame.Middle, 312, turn: dice.Between(-13, -7)))
        {
            // The wide dark stroke goes first and shows as an edge round the pale one.
            d.Stroke(line, Ink.Night, 8.5, 0.8);
            d.Stroke(line, "#FFE58A", 4);
        }

        d.Swell(Shapes.Star(50, 122, 27, points: 14, waist: 0.84), d.Diagonal(Ink.GoldFoil), 2);
        d.Disc(50, 122, 19, Ink.Night);
        using (d.At(50, 122, 0.16))
        {
            Motifs.Pen(d);
        }

        return d;
    }

    /// <summary>Joined-up writing in a hurry: loops for tall letters, tails and vowels, and a zigzag for the rest.</summary>
    private static string Letter(char letter, Dice dice) => letter switch
    {
        'b' or 'd' or 'f' or 'h' or 'k' or 'l' or 't' or (>= 'A' and <= 'Z') => Loop(dice.Between(44, 62), dice),
        'g' or 'j' or 'p' or 'q' or 'y' or 'z' => Loop(-dice.Between(32, 44), dice),
        'a' or 'e' or 'o' => Loop(dice.Between(14, 22), dice),
        _ => Markup.Of($"q8,0 {dice.Between(11, 15)},-16q-3,16 {dice.Between(5, 9)},16"),
    };

    /// <summary>
    /// A positive rise loops above the line and a negative one hangs below. The two curves cancel
    /// both the rise and the reach, so every loop ends 16 to 22 to the right at its starting
    /// height. A rise of 48 reaches 20, and a rise of -36 reaches 6.
    /// </summary>
    private static string Loop(double rise, Dice dice)
    {
        var reach = 12 + (rise / 6);
        return Markup.Of($"c14,0 {reach + 10},{-rise} {reach},{-rise}s{-reach},{rise} {dice.Between(16, 22) - reach},{rise}");
    }
}
