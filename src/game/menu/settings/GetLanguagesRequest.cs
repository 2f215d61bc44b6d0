namespace Velmora.CorePlatform.MainMenu.Pages.Settings;

/// <summary>Fetches the languages that the game offers, in the order in which the picker shows them.</summary>
public sealed class GetLanguagesRequest() : WebRequest<LanguageListResponseData>(WebDefines.GetLanguages)
{
    protected override bool RequiresData => true;

    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.LogError($"GetLanguageRequest Error {errorResponse.ResponseCode}: {errorResponse.GetMessageResponse()}");
}

public sealed record LanguageListResponseData
{
    /// <summary>As sent, where an entry may be null.</summary>
    [JsonPropertyName("languages")] public LanguageResponseData?[]? Languages { get; init; }

    /// <summary>The entries that are there, in the order sent.</summary>
    [JsonIgnore] public LanguageResponseData[] Offered => [.. Languages?.OfType<LanguageResponseData>() ?? []];
}

public sealed record LanguageResponseData
{
    [JsonPropertyName("id")] public string Id { get; init; } = "";
    [JsonPropertyName("locale")] public string Locale { get; init; } = "";

    /// <summary>The language's name, shown as it is.</summary>
    [JsonPropertyName("language")] public string Language { get; init; } = "";

    [JsonPropertyName("subtitles_url")] public string SubtitlesUrl { get; init; } = "";
    [JsonPropertyName("flag_url")] public string FlagUrl { get; init; } = "";
}
