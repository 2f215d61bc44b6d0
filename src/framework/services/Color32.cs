namespace PLENK.Utils;

/// <summary>A colour as four bytes.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public static implicit operator Color(Color32 color) => ColorUtils.IntToColor(color.R, color.G, color.B, color.A);
}
