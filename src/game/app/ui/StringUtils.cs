namespace Velmora.CorePlatform.Utils;

public static class StringUtils
{
    /// <summary>The text's letters and numbers alone.</summary>
    public static string ToAlphaNumeric(string? text, bool toLower)
    {
        var kept = string.Concat((text ?? "").Where(character => char.IsLetter(character) || char.IsNumber(character)));
        return toLower ? kept.ToLowerInvariant() : kept;
    }
}
