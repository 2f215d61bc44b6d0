namespace Velmora.Engine;

/// <summary>The system's clipboard once a host backs it; until then, one of this process's own.</summary>
public static class Clipboard
{
    private static string kept = "";
    private static Func<string?> read = static () => kept;
    private static Action<string> write = static text => kept = text;

    public static string Text
    {
        get => read() ?? "";
        set => write(value);
    }

    public static void BackWith(Func<string?> readText, Action<string> writeText) => (read, write) = (readText, writeText);
}
