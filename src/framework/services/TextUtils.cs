/*
 * Passes measuring on to the engine's Text, which takes a wrapping width only when the height
 * alone is wanted.
 */
using Velmora.Engine.UI;

namespace PLENK.Utils;

/// <summary>Measures text before it is shown.</summary>
public static class TextUtils
{
    /// <summary>Without wrapping.</summary>
    public static Vector2 GetSize(string text, FontWeight font, int fontSize) => Text.Measure(text, font, fontSize);

    public static float GetHeight(string text, FontWeight font, int fontSize, float width) =>
        Text.Measure(text, font, fontSize, width).Y;
}
