namespace Velmora.CorePlatform.MainMenu.Common;

/// <summary>A button and the web page that it can lead to.</summary>
public sealed class UrlButton(Button button, string url = "")
{
    public Button Button => button;

    /// <summary>Read at the click, so it may be set late.</summary>
    public string Url { get; set; } = url;

    public void SetClickWithUrl() => button.Clicked += () =>
    {
        if (!string.IsNullOrEmpty(Url))
        {
            Links.Open(Url);
        }
    };
}
