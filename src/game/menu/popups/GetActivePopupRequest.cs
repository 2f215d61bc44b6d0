/*
 * Requests the active pop-up and describes the JSON that comes back. The request itself only logs
 * success or failure. PopupData is what PopUpNewsViewController takes as its argument: its Type,
 * and for a link the type of its first action, decide which view is shown. Poll answers and
 * actions are nested records, and the views read their content from them.
 */
namespace Velmora.CorePlatform.Popup;

/// <summary>Fetches the pop-up that the service wants the player to see; there may be none.</summary>
public sealed class GetActivePopupRequest() : WebRequest<PopupData?>(WebDefines.GetActivePopupRequest)
{
    protected override void HandleSuccessResponse(PopupData? responseData) => DebugLogger.Log("GetActivePopupRequest Success!");

    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.LogError($"GetActivePopupRequest Error {errorResponse.ResponseCode}: {errorResponse.GetMessageResponse()}");
}

/// <summary>The whole answer, envelope included.</summary>
public sealed record ActivePopupData([property: JsonPropertyName("data")] PopupData? Data);

/// <summary>A poll with its answers, or a link whose first action says what kind of pop-up it is.</summary>
public sealed record PopupData
{
    /// <summary>
    /// ChooseView compares Type with these constants exactly, so a value in other letter case
    /// matches neither.
    /// </summary>
    public const string PollType = "poll";
    public const string LinkType = "link";

    [JsonPropertyName("id")] public int Id { get; init; }
    [JsonPropertyName("type")] public string? Type { get; init; }
    [JsonPropertyName("name")] public string? Name { get; init; }
    [JsonPropertyName("description")] public string? Description { get; init; }
    [JsonPropertyName("imageUrl")] public string? ImageUrl { get; init; }
    [JsonPropertyName("enabled")] public bool Enabled { get; init; }
    /// <summary>
    /// Kept as text; NewsArticleView parses it when it shows the date.
    /// </summary>
    [JsonPropertyName("startDate")] public string? StartDate { get; init; }
    [JsonPropertyName("endDate")] public string? EndDate { get; init; }
    [JsonPropertyName("actions")] public PopupActionsData?[]? Actions { get; init; }

    /// <summary>
    /// Null entries are dropped and a null list becomes an empty one, so readers can use Length and
    /// the items without null checks. For example, [a, null, b] is stored as [a, b].
    /// </summary>
    [JsonPropertyName("poll")]
    public PollOptionData[] Poll { get; init => field = [.. value?.OfType<PollOptionData>() ?? []]; } = [];

    /// <summary>
    /// Null when Actions is null or empty, or when its first entry is null. The first entry is
    /// taken by its place in the array, not by Order.
    /// </summary>
    [JsonIgnore] public PopupActionsData? FirstAction => Actions?.FirstOrDefault();
}

/// <summary>
/// What a link pop-up leads to. Type picks the view, and that view reads Value or Name from the
/// same action.
/// </summary>
public sealed record PopupActionsData
{
    public const string External = "external";
    public const string News = "news";
    public const string Redeem = "redeem";
    public const string Store = "store";

    [JsonPropertyName("id")] public int Id { get; init; }
    [JsonPropertyName("popup_id")] public int PopupId { get; init; }
    [JsonPropertyName("type")] public string? Type { get; init; }

    /// <summary>An address, a pack code or a product id, by <see cref="Type"/>.</summary>
    [JsonPropertyName("value")] public string? Value { get; init; }

    [JsonPropertyName("order")] public int Order { get; init; }

    /// <summary>The headline of an article.</summary>
    [JsonPropertyName("name")] public string? Name { get; init; }
}

public sealed record PollOptionData
{
    [JsonPropertyName("id")] public int Id { get; init; }
    [JsonPropertyName("popup_id")] public int PopupId { get; init; }
    /// <summary>
    /// Settable, unlike its neighbours, because NewsPollView adds the player's own vote to it
    /// before showing the results.
    /// </summary>
    [JsonPropertyName("count")] public int Count { get; set; }
    [JsonPropertyName("order")] public int Order { get; init; }
    [JsonPropertyName("name")] public string? Name { get; init; }
    [JsonPropertyName("card")] public PollCardData? Card { get; init; }
}

/// <summary>
/// The card pictured on a poll answer. Id is looked up among the card definitions, and Autographed
/// makes the view load the autograph texture as well.
/// </summary>
public sealed record PollCardData
{
    [JsonPropertyName("id")] public string? Id { get; init; }
    [JsonPropertyName("autographed")] public bool Autographed { get; init; }
}
