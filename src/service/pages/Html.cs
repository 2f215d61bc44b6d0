/*
 * Builds small HTML fragments as strings, with Table made of rows and rows made of Tag, which
 * encodes each cell.
 */
using System.Net;

namespace Velmora.Service.Pages;

/// <summary>Pieces of the generated pages. Each takes plain text and encodes it.</summary>
internal static class Html
{
    /// <summary>
    /// Only the text is encoded; the name goes in as it is, so pass a fixed element name.
    /// </summary>
    public static string Tag(string name, string text) => $"<{name}>{WebUtility.HtmlEncode(text)}</{name}>";

    public static string Lead(string text) => $"<p class=\"lead\">{WebUtility.HtmlEncode(text)}</p>";

    public static string Table(string[] headings, IEnumerable<string[]> rows) =>
        $"<table>{Row("th", headings)}{string.Concat(rows.Select(cells => Row("td", cells)))}</table>";

    private static string Row(string cell, string[] texts) =>
        $"<tr>{string.Concat(texts.Select(text => Tag(cell, text)))}</tr>\n";
}
