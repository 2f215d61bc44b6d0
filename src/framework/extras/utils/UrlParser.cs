namespace PLENK.Utils;

/// <summary>Reads the query of an address.</summary>
public static class UrlParser
{
    private const char START = '?';
    private const char TOKEN_SPLIT = '&';
    private const char KEY_VALUE_SPLIT = '=';
    private const int KEY_INDEX = 0;
    private const int VALUE_INDEX = 1;
    private const int KEY_VALUE_PAIR_SIZE = 2;

    /// <summary>The pieces of the form key=value, not decoded; any other piece is dropped.</summary>
    /// <exception cref="ArgumentException">A key occurs twice.</exception>
    public static Dictionary<string, string> ParseUrlString(string url)
    {
        var start = url.IndexOf(START);
        if (start < 0)
        {
            return [];
        }

        return url[(start + 1)..]
            .Split(TOKEN_SPLIT, StringSplitOptions.RemoveEmptyEntries)
            .Select(token => token.Split(KEY_VALUE_SPLIT, StringSplitOptions.RemoveEmptyEntries))
            .Where(parts => parts.Length == KEY_VALUE_PAIR_SIZE)
            .ToDictionary(parts => parts[KEY_INDEX], parts => parts[VALUE_INDEX]);
    }
}
