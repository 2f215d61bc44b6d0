/*
 * Turns a name into a fixed set of looks: colours, haircut, beard, expression and the measures of
 * the face. Of calls the private constructor, which seeds a Dice with the name and takes each
 * feature from it in turn. The order of these draws is therefore part of the result, and a draw
 * that is added, removed or moved changes the features after it. Portrait, Face and Shirt's
 * neighbours in the drawing only read the finished values.
 */
namespace Velmora.Service.Art;

internal enum Beard
{
    None,
    Stubble,
    Short,
    Full,
    Goatee,
    /// <summary>
    /// Portrait.DrawBeard has no case for this one; its hair comes from Face alone, which draws the
    /// upper lip for each beard but None and Stubble.
    /// </summary>
    Moustache,
}

internal enum Expression
{
    Calm,
    Smile,
    Smirk,
    Grin,
    Roar,
}

/// <summary>What a player looks like. It follows from his name alone, so he is the same man on all his cards.</summary>
internal sealed record Likeness
{
    private static readonly string[] FairSkins = ["#FBD7BC", "#F5C7A5", "#EDB78F"];
    private static readonly string[] TanSkins = ["#E0A577", "#D09262", "#BD7D4F"];
    private static readonly string[] DeepSkins = ["#A2663D", "#8A5333", "#71422A"];
    private static readonly string[] DarkHair = ["#1D1719", "#271B18", "#34221A"];
    private static readonly string[] LightHair = ["#2B1D18", "#4A2E1D", "#6B4224", "#96602C", "#D3A04A", "#E2BC6B", "#B9511F"];
    private static readonly string[] DarkEyes = ["#4A2A17", "#6A3E1C", "#35211A"];
    private static readonly string[] LightEyes = ["#3D7FC1", "#4C8C5A", "#6C8799", "#7A5226"];

    private Likeness(string name, bool isVeteran)
    {
        var dice = new Dice(name);
        // Repeats set the odds: in an even pick, fair has three chances in seven, tan and deep two
        // each. The tests below compare array references, so the pick must hand back one of these
        // very arrays, not a copy.
        var skins = dice.Pick(FairSkins, FairSkins, TanSkins, TanSkins, DeepSkins, DeepSkins, FairSkins);
        Skin = dice.Pick(skins);
        Eyes = dice.Pick(skins == FairSkins ? LightEyes : DarkEyes);
        Hairstyle = dice.Pick(skins == DeepSkins ? Hairstyle.Coiled : skins == FairSkins ? Hairstyle.Straight : Hairstyle.All);
        var natural = dice.Pick(skins == FairSkins ? LightHair : DarkHair);
        // The draw comes before the veteran test, so a man uses up the same draws with or without
        // the flag and keeps his other features.
        var isBleached = dice.Chance(0.04) && !isVeteran;
        Whiskers = isVeteran ? natural.Mix("#C9CCD6", 0.62) : natural;
        Hair = isBleached ? "#EBD9A4" : Whiskers;
        // Brows come from the natural colour, so they turn neither grey with age nor pale with
        // bleach.
        Brows = natural.Darker(0.25);
        Beard = dice.Chance(0.4) ? Beard.None
            : dice.Pick(Beard.Stubble, Beard.Stubble, Beard.Short, Beard.Short, Beard.Full, Beard.Goatee, Beard.Moustache);
        Expression = dice.Pick(
            Expression.Calm, Expression.Smile, Expression.Smile, Expression.Smirk,
            Expression.Grin, Expression.Grin, Expression.Roar);
        Breadth = dice.Between(0.95, 1.06);
        Jaw = dice.Between(41, 52);
        ChinWidth = dice.Between(11, 22);
        Chin = dice.Between(84, 92);
        EyeGap = dice.Between(24, 27);
        EyeOpening = dice.Between(0.85, 1.15);
        BrowWeight = dice.Between(5, 8);
        // Needs Expression, which must be set before this. A roar skips the draw, so the features
        // below then use earlier draws, though still the same ones for that name.
        BrowTilt = Expression == Expression.Roar ? 13 : dice.Between(-3, 8);
        NoseWidth = dice.Between(10.5, 14) + (skins == DeepSkins ? 2 : 0);
        NoseLength = dice.Between(27, 32);
        MouthWidth = dice.Between(18, 23);
        Tilt = dice.Between(-5, 5);
        Turn = dice.Between(-4, 4);
        PartsLeft = dice.Chance(0.5);
        // Only fair skin reaches this draw. It is the last one, so skipping it shifts nothing
        // else.
        HasFreckles = skins == FairSkins && dice.Chance(0.2);
        HasLines = isVeteran;
    }

    public string Skin { get; }

    /// <summary>
    /// Shadow, Crease and Lips are worked out from Skin at each read, so they can't drift away from
    /// it.
    /// </summary>
    public string Shadow => Skin.Mix("#6B2420", 0.3).Darker(0.06);

    public string Crease => Skin.Mix("#3A1010", 0.58);

    public string Lips => Skin.Mix("#A5323A", 0.42);

    public string Eyes { get; }

    public string Hair { get; }

    public string Whiskers { get; }

    public string Brows { get; }

    public Hairstyle Hairstyle { get; }

    public Beard Beard { get; }

    public Expression Expression { get; }

    /// <summary>Stretches the whole head sideways, so that every hairstyle fits every skull.</summary>
    public double Breadth { get; }

    public double Jaw { get; }

    public double ChinWidth { get; }

    public double Chin { get; }

    public double EyeGap { get; }

    public double EyeOpening { get; }

    public double BrowWeight { get; }

    public double BrowTilt { get; }

    public double NoseWidth { get; }

    public double NoseLength { get; }

    public double MouthWidth { get; }

    /// <summary>The lean of the head, in degrees.</summary>
    public double Tilt { get; }

    /// <summary>How far the features sit off centre, which reads as a slight turn of the head.</summary>
    public double Turn { get; }

    public bool PartsLeft { get; }

    public bool HasFreckles { get; }

    public bool HasLines { get; }

    public static Likeness Of(string name, bool isVeteran = false) => new(name, isVeteran);
}
