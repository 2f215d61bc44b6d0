/*
 * Holds PlainSvg.TryRead, a reader for simple SVG documents, to the output of the full parser.
 * Document wraps a body in a fixed svg element with shared gradients, both readers turn it into an
 * SKPicture, and Pixels renders each so that the bytes can be compared. Documents outside the
 * simple subset must give null, and single texts may be handed to a callback that parses them
 * fully. Two tests count allocated bytes instead, once against the full parser and once for a
 * repeated read.
 */
using System.Text;
using SkiaSharp;
using Velmora.Engine.UI;

namespace Velmora.Engine.Tests;

public sealed class PlainSvgTests
{
    /// <summary>
    /// Document puts these definitions into every test document. The bodies refer to them by the
    /// ids fade, sheen, glow and card, so renaming one here would turn its users into references
    /// that lead nowhere.
    /// </summary>
    private const string Gradients = """
        <linearGradient id="fade" x2="0" y2="1" >
        <stop offset="0" stop-color="#070B1E" stop-opacity="0"/><stop offset="1" stop-color="#070B1E" stop-opacity="0.4"/>
        </linearGradient>
        <linearGradient id="sheen" x2="1" y2="1" >
        <stop offset="0" stop-color="#FFFFFF"/><stop offset="0.33" stop-color="#A9B6D8"/><stop offset="1" stop-color="#7584B4"/>
        </linearGradient>
        <radialGradient id="glow" >
        <stop offset="0" stop-color="#E77D8B" stop-opacity="0.9"/><stop offset="0.5" stop-color="#E77D8B" stop-opacity="0.38"/>
        <stop offset="1" stop-color="#E77D8B" stop-opacity="0"/>
        </radialGradient>
        <clipPath id="card" >
        <path d="M23,9H335a14,14 0 0 1 14,14V489a14,14 0 0 1 -14,14H23a14,14 0 0 1 -14,-14V23a14,14 0 0 1 14,-14Z"/>
        </clipPath>
        """;

    /// <summary>
    /// Brings the harder features together: a clip path, nested groups that move, turn, stretch and
    /// mirror (scale -1 1), gradient fills and strokes, and two texts. The name is filled with a
    /// gradient, so drawing it takes the callback for the full parser, while the solid label does
    /// not.
    /// </summary>
    private const string CardFront = """
        <path d="M22,0H336a22,22 0 0 1 22,22V490a22,22 0 0 1 -22,22H22a22,22 0 0 1 -22,-22V22a22,22 0 0 1 22,-22Z"
         fill="url(#sheen)"/>
        <g clip-path="url(#card)" ><path d="M0,0h358v512h-358Z" fill="#170C52"/>
        <g transform="translate(179 160) rotate(3.04 0 80) scale(1.07 1)" >
        <path d="M0,-88C38,-88 60,-66 60,-24Q40,30 0,40Z" fill="#9BF6FF" stroke="#9BF6FF" stroke-width="7"/>
        <g transform="scale(-1 1)" ><path d="M0,-88C38,-88 60,-66 60,-24Q40,30 0,40Z" fill="url(#glow)"/></g></g>
        <g transform="translate(179 362) rotate(-3.8) scale(1)" ><path d="M-65,-12h135l-4,24h-135Z" fill="#9BF6FF"/>
        <text x="-1" y="6" font-size="16" fill="#070B1E" font-weight="900" font-style="italic" >LEFT BACK</text></g>
        <text x="179" y="414" font-size="35" fill="url(#sheen)" font-weight="900" font-style="italic" >MARLO VENN</text></g>
        """;

    public static TheoryData<string> PlainBodies =>
    [
        """
        <path d="M10,10H90V90H10Z" fill="#FFFFFF" fill-opacity="0.9"/>
        <path d="M20,20H80V80H20Z" fill="#7A422C" fill-opacity="0.3"/>
        """,
        """<path d="M10,10H90V90H10Z" fill="none" stroke="#22D3EE" stroke-width="2.5" stroke-opacity="0.9"/>""",
        """<path d="M10,10H190V90H10Z" fill="url(#fade)"/><path d="M10,100H90V160H10Z" fill="url(#glow)"/>""",
        CardFront,
    ];

    [Theory]
    [MemberData(nameof(PlainBodies))]
    public void APlainDocumentIsDrawnAsTheFullParserDrawsIt(string body)
    {
        var document = Document(body);

        // The callback is the full parser itself, so a piece that is handed over is parsed by the
        // same code as the reference.
        using var plain = PlainSvg.TryRead(document, ImageDecoder.ReadSvgPictureFully);
        using var full = ImageDecoder.ReadSvgPictureFully(document);

        Assert.NotNull(plain);
        // The bounds are compared first, because Pixels sizes its bitmap from them and a
        // difference there would make the byte comparison hard to read.
        Assert.Equal(full!.CullRect, plain.CullRect);
        Assert.Equal(Pixels(full), Pixels(plain));
    }

    // Each in a turned group, as a card's labels are; the last ones are drawn by the full parser, in documents of their own.
    public static TheoryData<string, bool> Texts => new()
    {
        { """<text x="179" y="414" font-size="35" fill="#FFC93C" font-weight="900" font-style="italic">MARLO VENN</text>""", true },
        { """<text x="-1" y="6" font-size="16" fill="#070B1E" font-weight="900" font-style="italic">AVATAR WAY</text>""", true },
        { """<text x="179" y="300" font-size="14" fill="#D5DEF5" font-weight="500">+3 defence for one player</text>""", true },
        { """<g text-anchor="start"><text x="20" y="200" font-size="30" fill="#C6FF3D">Wäldchen 13.5M</text></g>""", true },
        { """<g text-anchor="end"><text x="340" y="120" font-size="54" fill="#FFFFFF" font-weight="700">Ty Fjord</text></g>""", true },
        { """<text x="179" y="414" font-size="35" fill="url(#sheen)" font-weight="900">MARLO VENN</text>""", false },
        { """<text x="179" y="414" font-size="35" fill="#FFFFFF">Kit &amp; Crest</text>""", false },
        { """<text x="179" y="414" font-size="35" fill="#FFFFFF" letter-spacing="2">WIDE</text>""", false },
        { """<text x="179" y="414" font-size="35" fill="#FFFFFF">Two <tspan fill="#FFC93C">tones</tspan></text>""", false },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void TextIsDrawnAsTheFullParserDrawsIt(string text, bool isDrawnHere)
    {
        var document = Document($"""<g transform="translate(4 8) rotate(-3.8) scale(1.1)">{text}</g>""");
        // Goes up by one for every piece that TryRead hands back to be parsed fully, which tells
        // apart two ways of drawing that give the same pixels.
        var fragments = 0;

        using var plain = PlainSvg.TryRead(document, fragment =>
        {
            fragments++;
            return ImageDecoder.ReadSvgPictureFully(fragment);
        });
        using var full = ImageDecoder.ReadSvgPictureFully(document);

        Assert.NotNull(plain);
        Assert.Equal(Pixels(full!), Pixels(plain));
        // Gradient fills, entities, letter spacing and tspans cost exactly one hand-over each. The
        // document as a whole still counts as plain, so TryRead must not return null for them.
        Assert.Equal(isDrawnHere ? 0 : 1, fragments);
    }

    [Fact]
    public void ADrawingOfManyShapesIsReadWithAFractionOfTheObjects()
    {
        // A hundred overlapping rectangles, each shifted by one unit, that share one gradient, so
        // that the cost for each shape outweighs the fixed cost of a document.
        var shapes = Enumerable.Range(0, 100).Select(step => $"<path d=\"M{step},{step}h40v30h-40Z\" fill=\"url(#glow)\"/>");
        var document = Document(string.Concat(shapes) + CardFront);

        var plain = AllocatedWhile(() => PlainSvg.TryRead(document, ImageDecoder.ReadSvgPictureFully));
        var full = AllocatedWhile(() => ImageDecoder.ReadSvgPictureFully(document));

        // The plain reader must stay below half of the full parser's bytes; exactly half fails.
        Assert.True(plain * 2 < full, $"{plain} bytes, against {full}");
    }

    [Fact]
    public void TextThatRecursIsDrawnAgainFromItsKeptDrawing()
    {
        // Texts of their own, which no other test has had drawn.
        var document = Document(CardFront.Replace("LEFT BACK", "KEEPER").Replace("MARLO VENN", "ODA KETTLE"));
        // Read before the first measurement, so that its allocations fall outside both.
        using var full = ImageDecoder.ReadSvgPictureFully(document);

        // The three readings mark off two reads of the same bytes: second minus first is the read
        // that has to draw the texts, end minus second the one that can reuse them. Anything that
        // allocates between them would be counted too.
        var first = GC.GetAllocatedBytesForCurrentThread();
        using var once = ImageDecoder.ReadSvgPicture(document);
        var second = GC.GetAllocatedBytesForCurrentThread();
        using var twice = ImageDecoder.ReadSvgPicture(document);
        var end = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(Pixels(full!), Pixels(once!));
        Assert.Equal(Pixels(full!), Pixels(twice!));
        // If the first read took 100,000 bytes, the second would have to stay under 50,000.
        Assert.True((end - second) * 2 < second - first, $"{end - second} bytes the second time, against {second - first}");
    }

    /// <summary>
    /// Each body has one feature that rules it out: a rect element, a transform on the path itself,
    /// a named colour, opacity on a group, a skew, a gradient id that is not defined, or a style
    /// attribute.
    /// </summary>
    [Theory]
    [InlineData("""<rect x="10" y="10" width="80" height="80" fill="#FFFFFF"/>""")]
    [InlineData("""<path d="M10,10H90V90H10Z" fill="#FFFFFF" transform="scale(2)"/>""")]
    [InlineData("""<path d="M10,10H90V90H10Z" fill="red"/>""")]
    [InlineData("""<g opacity="0.5"><path d="M10,10H90V90H10Z" fill="#FFFFFF"/></g>""")]
    [InlineData("""<g transform="skewX(20)"><path d="M10,10H90V90H10Z" fill="#FFFFFF"/></g>""")]
    [InlineData("""<path d="M10,10H90V90H10Z" fill="url(#missing)"/>""")]
    [InlineData("""<path d="M10,10H90V90H10Z" fill="#FFFFFF" style="fill:#000000"/>""")]
    public void ADocumentThatIsNotPlainIsLeftToTheFullParser(string body)
    {
        var document = Document(body);

        // Null is the signal to fall back, and ReadSvgPicture must then still come up with a
        // drawing.
        Assert.Null(PlainSvg.TryRead(document, ImageDecoder.ReadSvgPictureFully));
        using var drawing = ImageDecoder.ReadSvgPicture(document);
        Assert.NotNull(drawing);
    }

    /// <summary>
    /// The viewBox of 358 by 512 is shown at 537 by 768, a scale of 1.5, so a reader that ignored
    /// it would fail on every body. The outer group also sets font, anchor and stroke joins, which
    /// the bodies have to inherit.
    /// </summary>
    private static byte[] Document(string body) => Encoding.UTF8.GetBytes($"""
        <svg xmlns="http://www.w3.org/2000/svg" width="537" height="768"
         viewBox="0 0 358 512">
        <defs>{Gradients}</defs>
        <g font-family="Roboto" text-anchor="middle" stroke-linecap="round" stroke-linejoin="round">{body}</g>
        </svg>
        """);

    /// <summary>
    /// The first read is not measured, so that one-time costs such as static set-up do not count.
    /// The counter covers managed memory of the current thread only, so native Skia memory and work
    /// on other threads stay out of the figure.
    /// </summary>
    private static long AllocatedWhile(Func<SKPicture?> read)
    {
        read()?.Dispose();
        var before = GC.GetAllocatedBytesForCurrentThread();
        read()?.Dispose();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static byte[] Pixels(SKPicture drawing)
    {
        var size = SKRectI.Round(drawing.CullRect);
        using var bitmap = new SKBitmap(size.Width, size.Height);
        using var canvas = new SKCanvas(bitmap);
        // Cleared first, so that pixels no shape touches are the same in both bitmaps.
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(drawing);
        // Bytes hands back a managed array, which stays usable after the bitmap is disposed.
        return bitmap.Bytes;
    }
}
