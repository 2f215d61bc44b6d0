namespace Velmora.CorePlatform.Extensions;

/// <summary>Filters of a text's characters.</summary>
public static class StringExtensions
{
    /// <summary>The text's decimal digits, of any script, in order.</summary>
    public static string DigitsOnly(this string input) => string.Concat(input.Where(char.IsDigit));

    /// <summary>The text's letters and numbers alone.</summary>
    public static string ToAlphaNumeric(this string? text, bool toLower)
    {
        var kept = string.Concat((text ?? "").Where(character => char.IsLetter(character) || char.IsNumber(character)));
        return toLower ? kept.ToLowerInvariant() : kept;
    }
}
