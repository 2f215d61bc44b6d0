namespace Velmora.CorePlatform.Extensions;

public static class StringExtensions
{
    /// <summary>The text's decimal digits, of any script, in order.</summary>
    public static string DigitsOnly(this string input) => string.Concat(input.Where(char.IsDigit));
}
