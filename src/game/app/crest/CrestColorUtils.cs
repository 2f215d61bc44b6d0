using System.Globalization;
using System.Runtime.InteropServices;

namespace Velmora.CorePlatform.Crest;

/// <summary>Conversions between colours, their 0xRRGGBB numbers and hexadecimal texts.</summary>
public static class CrestColorUtils
{
    public static readonly Color ClearWhite = new(1f, 1f, 1f, 0f);

    /// <summary>"RRGGBB", without a "#".</summary>
    public static string ColorToHex(Color color) => $"{ColorToInt(color):X6}";

    public static int ColorToInt(Color color) => ColorUtils.ColorToInt(color);

    /// <summary>0 for a text that is not bare hexadecimal digits.</summary>
    public static int HexToInt(string? hex) =>
        int.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static string IntToHex(int value) => $"#{value:X6}";

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA"; anything else is white.</summary>
    public static Color HexToColor(string hex)
    {
        if (hex is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits] || !digits.All(char.IsAsciiHexDigit))
        {
            return Color.White;
        }

        var pairs = digits.Length > 4 ? digits : string.Concat(digits.Select(digit => new string(digit, 2)));
        return ColorUtils.IntToColor32((uint)HexToInt(pairs.PadRight(8, 'F')));
    }

    public static Color IntToColor(int value) => ColorUtils.IntToColor(value);

    /// <summary>Views pixels as bytes and bytes as pixels, without copying.</summary>
    public static class ByteColor32ArrayConverter
    {
        public static Span<Color32> Convert(byte[] bytes) => MemoryMarshal.Cast<byte, Color32>(bytes.AsSpan());

        public static Span<byte> Convert(Color32[] colors) => MemoryMarshal.AsBytes(colors.AsSpan());
    }
}
