using Velmora.CorePlatform.MainMenu.Pages.Settings;

namespace Velmora.CorePlatform.MainMenu.Common;

/// <summary>A language on offer. Making one starts the download of its flag.</summary>
public sealed class LanguageDefinition
{
    private bool isReleased;

    public LanguageDefinition(LanguageResponseData data)
    {
        (LanguageName, Locale) = (data.Language, data.Locale);
        if (!string.IsNullOrEmpty(data.FlagUrl))
        {
            // Sent bare: the address may be another host's, which must not see the bearer token.
            var getImageRequest = Http.GetTexture(data.FlagUrl).PlatformRequest;
            Http.Instance.Send(getImageRequest, HandleImageDownloaded, HandleImageDownloadError);
        }
    }

    public string LanguageName { get; }

    public string Locale { get; }

    /// <summary>Null until it has arrived.</summary>
    public Texture? FlagImage { get; private set; }

    /// <summary>Frees the flag, also one that is still on its way.</summary>
    public void Release()
    {
        isReleased = true;
        EngineObject.Destroy(FlagImage);
        FlagImage = null;
    }

    private static void HandleImageDownloadError(HttpResponse response) => DebugLogger.LogError("HandleImageDownloadError");

    private void HandleImageDownloaded(HttpResponse response)
    {
        FlagImage = response.Texture;
        if (isReleased)
        {
            Release();
        }
    }
}
