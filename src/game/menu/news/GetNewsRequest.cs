namespace Velmora.CorePlatform.Inbox;

/// <summary>Fetches all the news.</summary>
public sealed class GetNewsRequest() : WebRequest<InboxMessageList?>(WebDefines.GetNews)
{
    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.LogError($"GetNewsRequest Error {errorResponse.ResponseCode}: {errorResponse.GetMessageResponse()}");
}

/// <summary>The service's answer, and the content of the read list's file. A missing list is an empty one.</summary>
public sealed record InboxMessageList
{
    [JsonPropertyName("news")]
    public InboxMessage[] Messages { get; init => field = [.. value?.OfType<InboxMessage>() ?? []]; } = [];

    [JsonIgnore] public int Count => Messages.Length;

    public bool Contains(int id) => Messages.Any(message => message.ID == id);
}
