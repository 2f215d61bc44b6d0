/*
 * Builds SVG text from interpolated strings: for a Markup parameter the compiler turns each
 * literal and hole into an Append call, and Of returns the result.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Velmora.Service.Art;

/// <summary>A piece of SVG. Interpolated numbers are written the same in every culture, to two decimals.</summary>
[InterpolatedStringHandler]
internal ref struct Markup(int literalLength, int formattedCount)
{
    /// <summary>
    /// Must not be readonly, or each append would change a temporary copy.
    /// </summary>
    private DefaultInterpolatedStringHandler text = new(literalLength, formattedCount, CultureInfo.InvariantCulture);

    public static implicit operator Markup(string value)
    {
        var markup = new Markup(value.Length, 0);
        markup.AppendLiteral(value);
        return markup;
    }

    public static string Of(Markup markup) => markup.ToString();

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    /// <summary>
    /// Whole numbers convert to double and land here too.
    /// </summary>
    public void AppendFormatted(double value) => text.AppendFormatted(Math.Round(value, 2));

    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    public override string ToString() => text.ToString();
}
