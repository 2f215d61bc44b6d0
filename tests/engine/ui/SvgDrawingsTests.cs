/*
 * Checks that a drawing is built once per document and kept within a byte budget. A counter in the
 * read callback tells a cached answer from a fresh read, since the callback runs just on a miss.
 */
using System.Text;
using SkiaSharp;
using Velmora.Engine.UI;

namespace Velmora.Engine.Tests;

public sealed class SvgDrawingsTests
{
    [Fact]
    public void ADocumentIsReadOnceAndTheLeastLatelyUsedGoFirstPastTheLimit()
    {
        var (first, second, third) = (Document("first"), Document("second"), Document("third"));
        var reads = 0;
        // Room for two drawings, as the ones made here are alike in size, so a third pushes one
        // out.
        var drawings = new SvgDrawings(2 * Drawing().ApproximateBytesUsed);
        SKPicture? Get(byte[] document) => drawings.Get(document, () =>
        {
            reads++;
            return Drawing();
        });

        var kept = Get(first);
        Assert.Same(kept, Get(first));
        Get(second);
        // Asking for the first again makes the second the oldest, so the third displaces the
        // second.
        Get(first);
        Get(third);
        Assert.Equal(3, reads);
        Assert.Same(kept, Get(first));
        Assert.Equal(3, reads);
        Get(second);
        Assert.Equal(4, reads);
        Assert.Null(drawings.Get(Document("refused"), () => null));
    }

    private static SKPicture Drawing()
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(10f, 10f)).Clear(SKColors.Red);
        return recorder.EndRecording();
    }

    private static byte[] Document(string name) => Encoding.UTF8.GetBytes($"<svg id=\"{name}\"/>");
}
