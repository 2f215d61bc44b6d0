using System.Collections.Concurrent;
using System.Globalization;
using System.Security;
using System.Text;
using System.Xml;
using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>
/// Draws a plain SVG document straight from its markup: filled and stroked paths, linear and radial gradients over a shape's
/// bounds, clipping paths, groups that move, turn and scale, and text. The full parser builds thousands of objects for such
/// a document, some two megabytes for a card's front, which bring on collections that pause every thread; this allocates
/// a small part of that. A document that uses anything else is left to the full parser. A piece of text in one plain colour
/// and a built-in face is drawn here too, shaped as the full parser shapes it; any other is drawn by the full parser, in a
/// document of its own that holds only the text and the groups about it. Safe on any thread.
/// </summary>
internal static class PlainSvg
{
    private const string UrlPrefix = "url(#";

    // A gradient spans its shape's bounds, which it sees as a unit square.
    private static readonly SKPoint Centre = new(0.5f, 0.5f);

    // The built-in faces, as the shaper reads them, made once for every thread: a shaper's font does not change once made.
    private static readonly ConcurrentDictionary<SKTypeface, Lazy<Shaper>> Shapers = [];

    /// <summary>The drawing, or null if the document is not plain.</summary>
    /// <param name="drawText">
    /// Draws a document that holds one piece of text, as the full parser would. The drawing stays its own: it may keep it.
    /// </param>
    public static SKPicture? TryRead(byte[] bytes, Func<byte[], SKPicture?> drawText)
    {
        try
        {
            using var reading = new Reading(drawText);
            return reading.Read(bytes);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Whatever this cannot read, the full parser reads or reports.
            return null;
        }
    }

    private sealed record Gradient(bool IsRadial, float ToX, float ToY, List<SKColor> Colours, List<float> Offsets)
    {
        public StringBuilder Markup { get; } = new();
    }

    /// <summary>What the groups about an element say of its text.</summary>
    private readonly record struct TextSettings(string? Family, string? Anchor);

    /// <summary>A piece of text that is drawn here: where it is anchored, how large, in what colour and face.</summary>
    private readonly record struct PlainText(SKPoint At, float Size, SKColor Colour, SKTypeface Typeface, string? Anchor);

    /// <summary>
    /// Places a face's glyphs with its kerning and other positioning, at the scale that puts each glyph on the same fraction
    /// of a pixel as the full parser does.
    /// </summary>
    private sealed class Shaper
    {
        private const int UnitsPerSize = 512;

        // The shaper reads the face's file where it lies, so the file, and what the font is made of, are kept with it.
        private readonly SKData file;
        private readonly HarfBuzzSharp.Blob blob;
        private readonly HarfBuzzSharp.Face face;
        private readonly HarfBuzzSharp.Font font;

        public Shaper(SKTypeface typeface)
        {
            using var stream = typeface.OpenStream(out var index);
            file = SKData.Create(stream);
            blob = new HarfBuzzSharp.Blob(file.Data, (int)file.Size, HarfBuzzSharp.MemoryMode.ReadOnly);
            face = new HarfBuzzSharp.Face(blob, index);
            font = new HarfBuzzSharp.Font(face);
            font.SetScale(UnitsPerSize, UnitsPerSize);
        }

        public static Shaper Of(SKTypeface typeface) =>
            Shapers.GetOrAdd(typeface, static face => new Lazy<Shaper>(() => new Shaper(face))).Value;

        /// <summary>The text's glyphs from its start on the baseline, and its advance; null if the face lacks one of them.</summary>
        public (SKTextBlob Glyphs, float Advance)? Shape(string text, SKFont skiaFont)
        {
            using var buffer = new HarfBuzzSharp.Buffer();
            buffer.AddUtf16(text);
            buffer.GuessSegmentProperties();
            font.Shape(buffer);
            var (glyphs, positions) = (buffer.GlyphInfos, buffer.GlyphPositions);
            var scale = skiaFont.Size / UnitsPerSize;
            using var builder = new SKTextBlobBuilder();
            var run = builder.AllocatePositionedRun(skiaFont, glyphs.Length);
            var ids = run.Glyphs;
            var points = run.Positions;
            var pen = SKPoint.Empty;
            for (var i = 0; i < glyphs.Length; i++)
            {
                if (glyphs[i].Codepoint == 0)
                {
                    return null;
                }

                ids[i] = (ushort)glyphs[i].Codepoint;
                points[i] = new SKPoint(pen.X + positions[i].XOffset * scale, pen.Y - positions[i].YOffset * scale);
                pen += new SKPoint(positions[i].XAdvance * scale, -positions[i].YAdvance * scale);
            }

            return builder.Build() is { } blob ? (blob, pen.X) : null;
        }
    }

    private sealed class Reading(Func<byte[], SKPicture?> drawText) : IDisposable
    {
        private static readonly XmlReaderSettings Settings = new()
        {
            DtdProcessing = DtdProcessing.Prohibit,
            IgnoreWhitespace = true,
            IgnoreComments = true,
            XmlResolver = null,
        };

        private readonly Dictionary<string, Gradient> gradients = [];
        private readonly Dictionary<string, SKPath> clips = [];
        private readonly List<string> openGroups = [];
        private readonly List<TextSettings> groupTexts = [];
        private readonly Stack<int> saves = new();
        private SKPictureRecorder? recorder;
        private SKCanvas? canvas;
        private string documentTag = "";
        private string? definition;
        private Gradient? gradient;
        private int depth;

        public SKPicture? Read(byte[] bytes)
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes), Settings);
            var isCurrent = false;
            while (isCurrent || reader.Read())
            {
                isCurrent = false;
                if (reader.NodeType == XmlNodeType.EndElement)
                {
                    End(reader.LocalName);
                }
                else if (reader.NodeType == XmlNodeType.Element)
                {
                    if (reader.LocalName == "text")
                    {
                        // Reading the whole element leaves the reader on the node after it.
                        if (!DrawText(reader))
                        {
                            return null;
                        }

                        isCurrent = true;
                    }
                    else if (!Begin(reader))
                    {
                        return null;
                    }
                }
                else if (reader.NodeType is not (XmlNodeType.XmlDeclaration or XmlNodeType.SignificantWhitespace))
                {
                    return null;
                }
            }

            return recorder is not null && depth == 0 ? recorder.EndRecording() : null;
        }

        public void Dispose()
        {
            recorder?.Dispose();
            foreach (var clip in clips.Values)
            {
                clip.Dispose();
            }
        }

        private static bool Has(XmlReader reader, params ReadOnlySpan<string> allowed)
        {
            for (var more = reader.MoveToFirstAttribute(); more; more = reader.MoveToNextAttribute())
            {
                if (!allowed.Contains(reader.Name))
                {
                    reader.MoveToElement();
                    return false;
                }
            }

            reader.MoveToElement();
            return true;
        }

        private static float Number(string? text) => float.Parse(
            text ?? throw new FormatException("A number is missing."), NumberStyles.Float, CultureInfo.InvariantCulture);

        // As the full parser reckons it: an opacity is read as a float, and its alpha rounded from that.
        private static SKColor WithOpacity(SKColor colour, string? opacity) => opacity is null
            ? colour
            : colour.WithAlpha((byte)Math.Round(colour.Alpha / 255.0 * Number(opacity) * 255.0));

        private static SKColor Colour(string text) =>
            text is ['#', _, _, _, _, _, _] && SKColor.TryParse(text, out var colour)
                ? colour
                : throw new FormatException($"\"{text}\" is not a plain colour.");

        private static string? Reference(string? paint) =>
            paint is not null && paint.StartsWith(UrlPrefix, StringComparison.Ordinal) && paint.EndsWith(')')
                ? paint[UrlPrefix.Length..^1]
                : null;

        // The element's start tag as written, but for the attribute left out.
        private static string Tag(XmlReader reader, string? leftOut, bool closes)
        {
            var tag = new StringBuilder("<").Append(reader.LocalName);
            for (var more = reader.MoveToFirstAttribute(); more; more = reader.MoveToNextAttribute())
            {
                if (reader.Name != leftOut)
                {
                    tag.Append(' ').Append(reader.Name).Append("=\"").Append(SecurityElement.Escape(reader.Value)).Append('"');
                }
            }

            reader.MoveToElement();
            return tag.Append(closes ? "/>" : ">").ToString();
        }

        private static SKMatrix Transform(string text)
        {
            var matrix = SKMatrix.Identity;
            foreach (var step in text.Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                var (name, rest) = step.Split('(') is [var before, var after]
                    ? (before.Trim(), after)
                    : throw new FormatException($"\"{step})\" is not a transform.");
                var numbers = rest.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(Number).ToArray();
                matrix = matrix.PreConcat((name, numbers) switch
                {
                    ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0f),
                    ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                    ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                    ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                    ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                    ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                    _ => throw new FormatException($"\"{step})\" is not a plain transform."),
                });
            }

            return matrix;
        }

        private bool Begin(XmlReader reader)
        {
            var isEmpty = reader.IsEmptyElement;
            var isInDefinitions = definition is not null || (openGroups.Count == 0 && depth == 2);
            var begun = (reader.LocalName, canvas) switch
            {
                ("svg", null) when depth == 0 => BeginDocument(reader),
                ("defs", not null) when depth == 1 && Has(reader) => true,
                ("linearGradient" or "radialGradient", not null) when depth == 2 && definition is null => BeginGradient(reader),
                ("stop", not null) when gradient is not null => AddStop(reader),
                ("clipPath", not null) when depth == 2 && definition is null && Has(reader, "id") => BeginClip(reader),
                ("path", not null) when definition is not null => AddClip(reader),
                ("path", not null) when !isInDefinitions && depth >= 2 => DrawPath(reader),
                ("g", not null) when !isInDefinitions && depth >= 1 => BeginGroup(reader),
                _ => false,
            };
            if (!begun)
            {
                return false;
            }

            depth++;
            if (isEmpty)
            {
                End(reader.LocalName);
            }

            return true;
        }

        private void End(string element)
        {
            depth--;
            switch (element)
            {
                case "g" when definition is null:
                    canvas!.RestoreToCount(saves.Pop());
                    openGroups.RemoveAt(openGroups.Count - 1);
                    groupTexts.RemoveAt(groupTexts.Count - 1);
                    break;
                case "linearGradient" or "radialGradient":
                    gradient!.Markup.Append("</").Append(element).Append('>');
                    (definition, gradient) = (null, null);
                    break;
                case "clipPath":
                    definition = null;
                    break;
            }
        }

        private bool BeginDocument(XmlReader reader)
        {
            if (!Has(reader, "xmlns", "width", "height", "viewBox")
                || reader.NamespaceURI != "http://www.w3.org/2000/svg"
                || reader["viewBox"]?.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Number).ToArray() is not
                    [0f, 0f, > 0f and var viewWidth, > 0f and var viewHeight])
            {
                return false;
            }

            var (width, height) = (Number(reader["width"]), Number(reader["height"]));
            documentTag = Tag(reader, leftOut: null, closes: false);
            recorder = new SKPictureRecorder();
            canvas = recorder.BeginRecording(SKRect.Create(width, height));
            canvas.Scale(width / viewWidth, height / viewHeight);
            return true;
        }

        private bool BeginGradient(XmlReader reader)
        {
            var isRadial = reader.LocalName == "radialGradient";
            if (!(isRadial ? Has(reader, "id") : Has(reader, "id", "x2", "y2")) || reader["id"] is not { } id)
            {
                return false;
            }

            definition = id;
            gradient = gradients[id] = new Gradient(isRadial, Number(reader["x2"] ?? "1"), Number(reader["y2"] ?? "0"), [], []);
            gradient.Markup.Append(Tag(reader, leftOut: null, closes: reader.IsEmptyElement));
            return !reader.IsEmptyElement;
        }

        private bool AddStop(XmlReader reader)
        {
            if (!Has(reader, "offset", "stop-color", "stop-opacity") || !reader.IsEmptyElement)
            {
                return false;
            }

            gradient!.Colours.Add(WithOpacity(Colour(reader["stop-color"] ?? ""), reader["stop-opacity"]));
            gradient.Offsets.Add(Number(reader["offset"]));
            gradient.Markup.Append(Tag(reader, leftOut: null, closes: true));
            return true;
        }

        private bool BeginClip(XmlReader reader)
        {
            definition = reader["id"];
            return !reader.IsEmptyElement;
        }

        private bool AddClip(XmlReader reader)
        {
            if (gradient is not null || !Has(reader, "d") || clips.ContainsKey(definition!)
                || SKPath.ParseSvgPathData(reader["d"]) is not { } path)
            {
                return false;
            }

            clips[definition!] = path;
            return true;
        }

        private bool BeginGroup(XmlReader reader)
        {
            if (!Has(reader, "transform", "clip-path", "font-family", "text-anchor", "stroke-linecap", "stroke-linejoin")
                || reader["stroke-linecap"] is not (null or "round") || reader["stroke-linejoin"] is not (null or "round"))
            {
                return false;
            }

            SKPath? clip = null;
            if (reader["clip-path"] is { } clipPath && (Reference(clipPath) is not { } id || !clips.TryGetValue(id, out clip)))
            {
                return false;
            }

            // Every path is drawn with round ends and joins, so only the outermost group may say so.
            if ((reader["stroke-linecap"] is not null || reader["stroke-linejoin"] is not null) && openGroups.Count > 0)
            {
                return false;
            }

            var transform = reader["transform"] is { } text ? Transform(text) : (SKMatrix?)null;
            openGroups.Add(Tag(reader, leftOut: "clip-path", closes: false));
            var outer = groupTexts.Count > 0 ? groupTexts[^1] : default;
            groupTexts.Add(new TextSettings(reader["font-family"] ?? outer.Family, reader["text-anchor"] ?? outer.Anchor));
            saves.Push(canvas!.Save());
            if (transform is { } matrix)
            {
                canvas.Concat(in matrix);
            }

            if (clip is not null)
            {
                canvas.ClipPath(clip, antialias: true);
            }

            return true;
        }

        private bool DrawPath(XmlReader reader)
        {
            if (!Has(reader, "d", "fill", "fill-opacity", "stroke", "stroke-width", "stroke-opacity") || openGroups.Count == 0
                || reader["fill"] is null || SKPath.ParseSvgPathData(reader["d"]) is not { } path)
            {
                return false;
            }

            using (path)
            {
                if (reader["fill"] is not "none")
                {
                    using var fill = Paint(reader["fill"]!, reader["fill-opacity"], path);
                    canvas!.DrawPath(path, fill);
                }

                if (reader["stroke"] is { } stroke and not "none")
                {
                    using var outline = Paint(stroke, reader["stroke-opacity"], path);
                    outline.Style = SKPaintStyle.Stroke;
                    outline.StrokeWidth = Number(reader["stroke-width"] ?? "1");
                    outline.StrokeCap = SKStrokeCap.Round;
                    outline.StrokeJoin = SKStrokeJoin.Round;
                    canvas!.DrawPath(path, outline);
                }
            }

            return true;
        }

        private SKPaint Paint(string paint, string? opacity, SKPath path)
        {
            if (Reference(paint) is not { } id)
            {
                return new SKPaint { IsAntialias = true, Color = WithOpacity(Colour(paint), opacity) };
            }

            var gradient = gradients.GetValueOrDefault(id) ?? throw new FormatException($"No gradient \"{id}\".");
            var bounds = path.TightBounds;
            var toBounds = SKMatrix.CreateScale(bounds.Width, bounds.Height)
                .PostConcat(SKMatrix.CreateTranslation(bounds.Left, bounds.Top));
            var (colours, offsets) = (gradient.Colours.ToArray(), gradient.Offsets.ToArray());
            if (colours.Length < 2)
            {
                throw new FormatException($"The gradient \"{id}\" has fewer than two stops.");
            }

            return new SKPaint
            {
                IsAntialias = true,
                Color = WithOpacity(SKColors.Black, opacity),
                Shader = gradient.IsRadial
                    ? SKShader.CreateRadialGradient(Centre, 0.5f, colours, offsets, SKShaderTileMode.Clamp, toBounds)
                    : SKShader.CreateLinearGradient(
                        SKPoint.Empty, new(gradient.ToX, gradient.ToY), colours, offsets, SKShaderTileMode.Clamp, toBounds),
            };
        }

        // A document of the text alone, in the groups about it but for their clips, which the canvas holds already.
        private bool DrawText(XmlReader reader)
        {
            if (canvas is null || definition is not null || openGroups.Count == 0 || reader["clip-path"] is not null
                || Reference(reader["stroke"]) is not null)
            {
                return false;
            }

            var plain = PlainTextOf(reader);
            var fill = Reference(reader["fill"]);
            var markup = reader.ReadOuterXml();
            if (plain is { } settings && ContentOf(markup) is { } content && DrawPlainText(settings, content))
            {
                return true;
            }

            var document = new StringBuilder(documentTag);
            if (fill is not null)
            {
                document.Append("<defs>").Append(gradients.GetValueOrDefault(fill)?.Markup.ToString() ?? "").Append("</defs>");
            }

            openGroups.ForEach(group => document.Append(group));
            document.Append(markup).Insert(document.Length, "</g>", openGroups.Count).Append("</svg>");
            var text = drawText(Encoding.UTF8.GetBytes(document.ToString()));
            if (text is null)
            {
                return false;
            }

            canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawPicture(text);
            canvas.Restore();
            return true;
        }

        // The text's own settings, if it is drawn here: placed at one point, in a plain colour and one of the built-in faces,
        // with a family, as the service's documents are; null for the full parser.
        private PlainText? PlainTextOf(XmlReader reader)
        {
            var inherited = groupTexts[^1];
            if (!Has(reader, "x", "y", "font-size", "fill", "font-weight", "font-style", "xmlns") || inherited.Family is null
                || inherited.Anchor is not (null or "start" or "middle" or "end")
                || !TryNumber(reader["x"] ?? "0", out var x) || !TryNumber(reader["y"] ?? "0", out var y)
                || !TryNumber(reader["font-size"], out var size) || size <= 0f
                || reader["fill"] is not ['#', _, _, _, _, _, _] fill || !SKColor.TryParse(fill, out var colour)
                || !int.TryParse(reader["font-weight"] ?? "400", NumberStyles.None, CultureInfo.InvariantCulture, out var weight)
                || weight is < 1 or > 1000 || reader["font-style"] is not (null or "normal" or "italic"))
            {
                return null;
            }

            var typeface = ImageDecoder.TypefaceFor((SKFontStyleWeight)weight, isSlanted: reader["font-style"] == "italic");
            return new PlainText(new SKPoint(x, y), size, colour, typeface, inherited.Anchor);
        }

        private static bool TryNumber(string? text, out float number) =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number);

        // The text of an element that holds nothing else, as it reads; null if it holds markup, an entity or spacing that
        // the full parser would have to read or gather.
        private static string? ContentOf(string markup)
        {
            var (start, end) = (markup.IndexOf('>') + 1, markup.LastIndexOf('<'));
            if (start <= 0 || end <= start)
            {
                return null;
            }

            var content = markup[start..end];
            return content.AsSpan().IndexOfAny("<&\t\r\n") < 0 && !content.Contains("  ", StringComparison.Ordinal)
                && content.Trim().Length == content.Length
                ? content
                : null;
        }

        private bool DrawPlainText(PlainText text, string content)
        {
            using var font = new SKFont(text.Typeface, text.Size)
            {
                Edging = SKFontEdging.Antialias,
                LinearMetrics = true,
                Subpixel = true,
            };
            if (Shaper.Of(text.Typeface).Shape(content, font) is not var (glyphs, advance))
            {
                return false;
            }

            using (glyphs)
            {
                using var paint = new SKPaint { IsAntialias = true, Color = text.Colour };
                var start = text.Anchor switch
                {
                    "middle" => text.At.X - advance / 2f,
                    "end" => text.At.X - advance,
                    _ => text.At.X,
                };
                canvas!.DrawText(glyphs, start, text.At.Y, paint);
            }

            return true;
        }
    }
}
