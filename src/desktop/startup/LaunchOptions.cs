/*
 * Turns the command line into an immutable record, with defaults for what is not given. Parse
 * takes arguments from a queue, and each option replaces the record by a changed copy, so the last
 * of a repeated option wins. Addresses and pictures are checked on the spot, while --help and
 * --service-only merely set flags for the caller to act on.
 */
namespace Velmora.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions
{
    public const string Usage = """
        Usage: velmora [options]

          --data DIR       keep this player's saves in DIR
          --service URL    use the game service at URL in place of the local one
          --camera IMAGE   show a picture in place of the camera when scanning codes
          --service-only   run the local service without a window, until Ctrl+C
          --help           show this text
        """;

    /// <summary>
    /// Without DoNotVerify, a folder that doesn't exist yet would come back as an empty string, and
    /// the saves would land in a path relative to the current directory.
    /// </summary>
    public string DataFolder { get; private init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Velmora");

    public Uri? Service { get; private init; }
    public string? CameraImage { get; private init; }
    public bool RunsServiceOnly { get; private init; }
    public bool ShowsHelp { get; private init; }

    /// <summary>Throws a <see cref="StartupException"/> for anything that it does not understand.</summary>
    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var options = new LaunchOptions();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var option))
        {
            // Takes the next argument off the queue, so the loop doesn't see it as an option.
            // "--data --help" fails here rather than naming a folder "--help"; a value with a
            // single dash passes.
            string Value() => rest.TryDequeue(out var value) && value is not ([] or ['-', '-', ..])
                ? value
                : throw new StartupException($"{option} needs a value; see --help.");

            options = option switch
            {
                "--data" => options with { DataFolder = Path.GetFullPath(Value()) },
                "--service" => options with { Service = ParseAddress(Value()) },
                "--camera" => options with { CameraImage = FindPicture(Value()) },
                "--service-only" => options with { RunsServiceOnly = true },
                "--help" or "-h" => options with { ShowsHelp = true },
                _ => throw new StartupException($"unknown option {option}; see --help."),
            };
        }

        return options;
    }

    /// <summary>
    /// "localhost:5000" is refused, as it parses as an absolute address whose scheme is
    /// "localhost".
    /// </summary>
    private static Uri ParseAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : throw new StartupException($"--service needs an http or https address, not {text}.");

    /// <summary>
    /// A folder counts as missing too.
    /// </summary>
    private static string FindPicture(string path) =>
        File.Exists(path) ? Path.GetFullPath(path) : throw new StartupException($"there is no picture at {path}.");
}
