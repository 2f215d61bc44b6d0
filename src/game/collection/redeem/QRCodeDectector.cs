using ZXing;

namespace Velmora.CorePlatform.QR;

/// <summary>Looks for a QR code in camera frames of one size.</summary>
public sealed class QRCodeDectector(int width, int height)
{
    private readonly BarcodeReaderGeneric barcodeReader = new()
    {
        AutoRotate = false,
        Options = { PossibleFormats = [BarcodeFormat.QR_CODE], TryHarder = false },
    };

    /// <summary>Whether decoding ran without an error, and the code's text; empty when there is none.</summary>
    public (bool Ran, string Text) DetectQRCode(byte[] colors)
    {
        try
        {
            var picture = new RGBLuminanceSource(colors, width, height, RGBLuminanceSource.BitmapFormat.RGBA32);
            return (true, barcodeReader.Decode(picture)?.Text ?? "");
        }
        catch (Exception exception)
        {
            DebugLogger.LogError($"QRCodeDetector DetectQRCode Exception: {exception.Message}");
            return (false, "");
        }
    }
}
