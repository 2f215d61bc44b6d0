namespace Velmora.CorePlatform.Inbox;

/// <summary>One item of news, as the service sends it and as the read list keeps it.</summary>
public sealed record InboxMessage
{
    private const int SummaryLength = 150;

    [JsonPropertyName("id")] public int ID { get; init; }
    [JsonPropertyName("title")] public string? Title { get; init; }
    [JsonPropertyName("body")] public string? Body { get; init; }
    [JsonPropertyName("external_url")] public string? ExternalURL { get; init; }
    [JsonPropertyName("image_url")] public string? ImageURL { get; init; }
    [JsonPropertyName("image_thumb_url")] public string? ThumbnailURL { get; init; }
    [JsonPropertyName("date_created")] public string? DateCreated { get; init; }
    [JsonPropertyName("sorting_group")] public int SortingGroup { get; init; }

    [JsonIgnore] public DateTime Timestamp => DateTimeParser.ParseDateTime(DateCreated);

    /// <summary>The body for a list: whole when it is short, else cut at its first line break or at the limit.</summary>
    [JsonIgnore]
    public string Summary
    {
        get
        {
            if (Body is not { Length: > SummaryLength })
            {
                return Body ?? "";
            }

            var lineBreak = Body.AsSpan(0, SummaryLength).IndexOfAny('\r', '\n');
            var limit = char.IsLowSurrogate(Body[SummaryLength]) ? SummaryLength - 1 : SummaryLength;
            return Body[..(lineBreak < 0 ? limit : lineBreak)] + "...";
        }
    }
}
