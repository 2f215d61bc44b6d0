namespace Velmora.Engine;

/// <summary>Opens web pages. Addresses often come from a server, so anything but http and https is refused.</summary>
public static class Links
{
    /// <summary>How the host shows a page. Without one, links are only recorded.</summary>
    public static Action<Uri>? Browser { get; set; }

    public static Uri? LastOpened { get; private set; }

    /// <summary>False, with a warning, for an address that is no web page.</summary>
    public static bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https"))
        {
            // The address stays out of the log: some carry a token.
            Log.Warning("A link was not opened, as it is not an http or https address.");
            return false;
        }

        LastOpened = page;
        Browser?.Invoke(page);
        return true;
    }
}
