namespace PLENK.Localisation;

/// <summary>Turns a text's name into its integer key. The game's <c>Keys</c> are made with it, so it must never change.</summary>
public static class CrcUtils
{
    public const int KEY_CRC_ENCODING_VERSION = 1;

    private const int Seed = 5381;
    private const int LaneMultiplier = 33;
    private const int LaneMixer = 1566083941;

    public static int GetCrc(string category, string key) => GetCrcWithEncodingVersion(category, key, KEY_CRC_ENCODING_VERSION);

    /// <summary>Encoding version 0 predates categories and hashes the name alone.</summary>
    public static int GetCrcWithEncodingVersion(string category, string key, int encodingVersion) =>
        Hash(encodingVersion == 0 ? key : $"{category}/{key}");

    private static int Hash(string text)
    {
        Span<int> lanes = [Seed, Seed];
        for (var i = 0; i < text.Length && text[i] != '\0'; i++)
        {
            lanes[i % 2] = unchecked(lanes[i % 2] * LaneMultiplier) ^ text[i];
        }

        return unchecked(lanes[0] + lanes[1] * LaneMixer);
    }
}
