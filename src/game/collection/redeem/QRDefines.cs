using System.Text.RegularExpressions;

namespace Velmora.CorePlatform.QR;

/// <summary>The rules and constants of the two kinds of code that the game reads.</summary>
public static partial class QRDefines
{
    public const string BASE = "QR/";
    public const string QR_SCAN_VIEW = BASE + "QRScanView";
    public const string MANUAL_CODE_ENTRY_VIEW = BASE + "ManualCodeEntryView";

    /// <summary>Seconds between two attempts to decode the camera's picture.</summary>
    public const float SCAN_DELAY_TIME = 1f;

    public const long INVALID_CODE = 400;
    public const long ALREADY_REDEEMED_CODE = 410;

    public static readonly (int Width, int Height) CAMERA_RESOLUTION_DEFAULT = (640, 480);
    public static readonly (int Width, int Height) CAMERA_RESOLUTION_LOW = (320, 240);

    public enum CodeEntryMethod
    {
        Manual,
        QRScan,
    }

    public enum CodeType
    {
        PackUnlock,
        H2H,
    }

    public static string RemoveWhitespace(string? input) => Whitespace().Replace(input ?? "", "");

    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();

    public static class QRCodeEntryTypes
    {
        public const string MANUAL = "manual";
        public const string SCANNED = "scanned";
    }

    /// <summary>
    /// The codes printed in packs. Every text matches the pattern, so only the length is checked before the service is asked.
    /// </summary>
    public static partial class PackUnlock
    {
        public const int VALID_CODE_LENGTH = 8;
        public const string REGEX_PATTERN = @"^((-|\s)*[A-z0-9])*";

        /// <summary>The code without whitespace, in the case it was typed, and whether it is well formed.</summary>
        public static (string Code, bool IsValid) ValidateCode(string? code)
        {
            var cleaned = RemoveWhitespace(code);
            return (cleaned, IsValidCode(cleaned));
        }

        public static bool IsValidCode(string code) => code.Length == VALID_CODE_LENGTH && Pattern().IsMatch(code);

        [GeneratedRegex(REGEX_PATTERN)]
        private static partial Regex Pattern();
    }

    /// <summary>The code that one player shows another to start a private match.</summary>
    public static partial class H2H
    {
        public const int VALID_CODE_LENGTH = 5;
        public const string REGEX_PATTERN = "^(?:[B-Z]+[^EIOUeiou])$";

        /// <summary>The code without whitespace, in capitals, and whether it is well formed.</summary>
        public static (string Code, bool IsValid) ValidateCode(string? code)
        {
            var cleaned = RemoveWhitespace(code).ToUpperInvariant();
            return (cleaned, cleaned.Length == VALID_CODE_LENGTH && Pattern().IsMatch(cleaned));
        }

        [GeneratedRegex(REGEX_PATTERN)]
        private static partial Regex Pattern();
    }
}
