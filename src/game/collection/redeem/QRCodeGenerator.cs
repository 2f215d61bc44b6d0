using ZXing;

namespace Velmora.CorePlatform.QR;

public static class QRCodeGenerator
{
    private const int Size = 256;

    /// <summary>The text as a QR code, black on white, with its quiet zone.</summary>
    public static Texture GenerateQRTexture(string code)
    {
        var writer = new BarcodeWriterPixelData { Format = BarcodeFormat.QR_CODE, Options = { Width = Size, Height = Size } };
        var picture = writer.Write(code);
        return new Texture(picture.Width, picture.Height, picture.Pixels) { Name = "QR code" };
    }
}
