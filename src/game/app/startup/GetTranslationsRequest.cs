/*
 * Asks the service for a language's texts and gives the JSON answer its types. The locale is cut
 * to its language as the request data is made, so regional variants get the same texts.
 */
namespace Velmora.CorePlatform.Localisation;

/// <summary>Fetches the service's texts for a language; the answer's data is a <see cref="TranslationsData"/>.</summary>
public sealed class GetTranslationsRequest(GetTranslationsRequestData data)
    : WebPostRequest<GetTranslationsRequestData>(WebDefines.GetTranslations, data)
{
    /// <summary>
    /// Only logs: going on without the texts is left to the error callback given to Send.
    /// </summary>
    protected override void HandleErrorResponse(HttpResponse errorResponse) => DebugLogger.LogError(
        $"{nameof(GetTranslationsRequest)} Error {errorResponse.ResponseCode}: {errorResponse.GetMessageResponse()}");
}

public sealed class GetTranslationsRequestData(string locale)
{
    private const int LanguageCodeLength = 2;

    /// <summary>The language alone: "en" for "en-GB".</summary>
    [JsonPropertyName("locale")]
    public string Locale { get; } = locale[..Math.Min(locale.Length, LanguageCodeLength)].ToLowerInvariant();
}

/// <summary>
/// The array, its entries and their strings may each be null, so readers check every level.
/// </summary>
public sealed record TranslationsData(
    [property: JsonPropertyName("elements")] TranslationsElementData?[]? Elements,
    [property: JsonPropertyName("subtitles")] string? Subtitles);

public sealed record TranslationsElementData(
    [property: JsonPropertyName("element")] string? Element,
    [property: JsonPropertyName("translation")] string? Translation);
