using System.Security;
using System.Text;

namespace Velmora.Service.Art;

/// <summary>
/// An SVG picture under construction. It offers only what the client rasterises quickly: shapes, gradients, clips and
/// text, and no filters or masks. A paint is a "#RRGGBB" colour or the result of one of the gradient methods.
/// </summary>
/// <param name="density">Pixels per unit at which the picture asks to be rasterised.</param>
internal sealed class Drawing(double width, double height, double density = 1)
{
    private readonly StringBuilder definitions = new();
    private readonly StringBuilder body = new();
    private int definitionCount;

    public double Width => width;

    public double Height => height;

    public void Fill(Markup path, string paint, double opacity = 1) =>
        Add($"""<path d="{path.ToString()}" fill="{paint}"{Opacity("fill", opacity)}/>""");

    public void Stroke(Markup path, string paint, double thickness, double opacity = 1) =>
        Outlined(path, "none", paint, thickness, opacity);

    /// <summary>Fills a shape grown by half of <paramref name="thickness"/>, which also rounds its corners.</summary>
    public void Swell(Markup path, string paint, double thickness) => Outlined(path, paint, paint, thickness, opacity: 1);

    public void Box(double x, double y, double w, double h, double radius, string paint, double opacity = 1) =>
        Fill(Shapes.Box(x, y, w, h, radius), paint, opacity);

    public void Disc(double x, double y, double radius, string paint, double opacity = 1) =>
        Fill(Shapes.Circle(x, y, radius), paint, opacity);

    public void Oval(double x, double y, double rx, double ry, string paint, double opacity = 1) =>
        Fill(Shapes.Oval(x, y, rx, ry), paint, opacity);

    public void Ring(double x, double y, double radius, string paint, double thickness, double opacity = 1) =>
        Stroke(Shapes.Circle(x, y, radius), paint, thickness, opacity);

    public void Cover(string paint, double opacity = 1) => Box(0, 0, width, height, 0, paint, opacity);

    /// <summary>
    /// Black italic capitals centred on x, made smaller if they would be wider than <paramref name="maxWidth"/>.
    /// </summary>
    public void Heading(string text, double x, double baseline, double size, string paint, double maxWidth = double.MaxValue)
    {
        var capitals = text.ToUpperInvariant();
        var fitted = Math.Min(size, maxWidth / HeadingWidth(capitals, 1));
        Text(capitals, x, baseline, fitted, paint, """font-weight="900" font-style="italic" """);
    }

    public void Sentence(string text, double x, double baseline, double size, string paint) =>
        Text(text, x, baseline, size, paint, """font-weight="500" """);

    /// <summary>A close estimate from the font's letter widths; the service has no font to measure with.</summary>
    public static double HeadingWidth(string text, double size) => size * text.ToUpperInvariant().Sum(letter => letter switch
    {
        'I' or ' ' or '.' => 0.29,
        'M' or 'W' => 0.85,
        'E' or 'F' or 'L' or 'J' or (>= '0' and <= '9') => 0.56,
        _ => 0.66,
    });

    /// <summary>A gradient from the top of a shape to its bottom.</summary>
    public string Vertical(params string[] colours) => Linear(0, 1, colours);

    /// <summary>A gradient from the top left of a shape to its bottom right.</summary>
    public string Diagonal(params string[] colours) => Linear(1, 1, colours);

    public string Horizontal(params string[] colours) => Linear(1, 0, colours);

    /// <summary>One colour whose opacity changes from the top of a shape to its bottom.</summary>
    public string Fade(string colour, double top, double bottom) =>
        Define("linearGradient", """x2="0" y2="1" """, Stop(0, colour, top) + Stop(1, colour, bottom));

    /// <summary>A soft pool of light.</summary>
    public void Glow(double x, double y, double radius, string colour, double opacity)
    {
        var stops = Stop(0, colour, opacity) + Stop(0.5, colour, opacity * 0.42) + Stop(1, colour, 0);
        Disc(x, y, radius, Define("radialGradient", "", stops));
    }

    /// <summary>Moves, scales and turns (clockwise, in degrees) all that is drawn until the result is disposed.</summary>
    public Group At(double x, double y, double scale = 1, double turn = 0) =>
        Transformed($"translate({x} {y}) rotate({turn}) scale({scale})");

    public Group Transformed(Markup transform) => Open($"""transform="{transform.ToString()}" """);

    public Group Inside(Markup path) =>
        Open($"""clip-path="{Define("clipPath", "", Markup.Of($"""<path d="{path.ToString()}"/>"""))}" """);

    /// <summary>Draws the right half of something, and its mirror image.</summary>
    public void Mirrored(Action drawHalf)
    {
        drawHalf();
        using (Transformed("scale(-1 1)"))
        {
            drawHalf();
        }
    }

    public override string ToString() => Markup.Of($"""
        <svg xmlns="http://www.w3.org/2000/svg" width="{width * density}" height="{height * density}"
         viewBox="0 0 {width} {height}">
        <defs>{definitions.ToString()}</defs>
        <g font-family="Roboto" text-anchor="middle" stroke-linecap="round" stroke-linejoin="round">{body.ToString()}</g>
        </svg>
        """);

    private static string Opacity(string of, double value) => value >= 1 ? "" : Markup.Of($" {of}-opacity=\"{value}\"");

    private static string Stop(double offset, string colour, double opacity = 1) =>
        Markup.Of($"""<stop offset="{offset}" stop-color="{colour}"{Opacity("stop", opacity)}/>""");

    private void Outlined(Markup path, string fill, string stroke, double thickness, double opacity) => Add($"""
        <path d="{path.ToString()}" fill="{fill}" stroke="{stroke}" stroke-width="{thickness}"{Opacity("stroke", opacity)}/>
        """);

    private void Text(string text, double x, double y, double size, string paint, string font) =>
        Add($"""<text x="{x}" y="{y}" font-size="{size}" fill="{paint}" {font}>{SecurityElement.Escape(text)}</text>""");

    private string Linear(double toX, double toY, string[] colours) => Define(
        "linearGradient",
        Markup.Of($"""x2="{toX}" y2="{toY}" """),
        string.Concat(colours.Select((colour, index) => Stop(index / (colours.Length - 1.0), colour))));

    private string Define(string element, string attributes, string content)
    {
        var id = $"d{definitionCount++}";
        definitions.Append($"""<{element} id="{id}" {attributes}>{content}</{element}>""");
        return $"url(#{id})";
    }

    private Group Open(Markup attributes)
    {
        Add($"<g {attributes.ToString()}>");
        return new Group(this);
    }

    private void Add(Markup element) => body.Append(element.ToString());

    /// <summary>An open group; disposing closes it.</summary>
    public readonly struct Group(Drawing drawing) : IDisposable
    {
        public void Dispose() => drawing.body.Append("</g>");
    }
}
