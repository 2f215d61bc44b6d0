/*
 * Holds the palette as "#RRGGBB" strings and blends two of them channel by channel. Darker and
 * Lighter both go through Mix, which parses the channels with Read and writes them back as
 * upper-case hex, so a result can be mixed again. Read relies on the leading # and six digits.
 */
using System.Globalization;

namespace Velmora.Service.Art;

/// <summary>The game's colours, and ways to mix them.</summary>
internal static class Ink
{
    public const string Night = "#070B1E";
    public const string Panel = "#111B40";
    public const string PanelLight = "#1C2B63";
    public const string Edge = "#3A4F9A";
    public const string Lime = "#C6FF3D";
    public const string Cyan = "#22D3EE";
    public const string Attack = "#FF4D5E";
    public const string Defence = "#3D8BFF";
    public const string Gold = "#FFC93C";
    public const string DeepGold = "#C98612";
    public const string Violet = "#7B4DF0";
    public const string Grass = "#1F9D55";
    public const string Orange = "#FF8A2B";
    public const string Pink = "#F0459B";
    public const string White = "#FFFFFF";
    public const string Mist = "#D5DEF5";
    public const string Quiet = "#93A4D1";

    public static readonly string[] BronzeFoil = ["#FFD2A8", "#C9783A", "#F0AE78", "#8A4718"];
    public static readonly string[] SilverFoil = ["#FFFFFF", "#A9B6D8", "#EEF2FF", "#7584B4"];
    public static readonly string[] GoldFoil = ["#FFF3B8", "#E8A825", "#FFE27A", "#B06F08"];
    public static readonly string[] PrismFoil = ["#9BF6FF", "#C9A7FF", "#FFB3E0", "#FFF2A8", "#7DF0D0"];

    /// <summary>
    /// An amount of 0 gives this colour and 1 gives the other; keep it between them, as a channel
    /// outside 0 to 255 would not fit two hex digits. White mixed halfway to Night has a blue of
    /// 142.5, which rounds to the even 142 and gives #83858E.
    /// </summary>
    public static string Mix(this string colour, string other, double amount)
    {
        int Channel(int index) => (int)Math.Round(double.Lerp(Read(colour, index), Read(other, index), amount));
        return $"#{Channel(0):X2}{Channel(1):X2}{Channel(2):X2}";
    }

    /// <summary>Darkens towards the night sky, which keeps shadows cool instead of muddy.</summary>
    public static string Darker(this string colour, double amount) => colour.Mix(Night, amount);

    public static string Lighter(this string colour, double amount) => colour.Mix(White, amount);

    /// <summary>
    /// Skips the # and then two digits per channel, so channel 2 reads the characters at 5 and 6.
    /// </summary>
    private static int Read(string colour, int channel) =>
        int.Parse(colour.AsSpan(1 + (2 * channel), 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
