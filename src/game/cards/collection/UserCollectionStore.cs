using PLENK.Http;

namespace Velmora.CorePlatform.User;

/// <summary>What the signed-in user owned when the service was last asked; nothing before that.</summary>
public static class UserCollectionStore
{
    public static UserCollectionData? UserCollectionData => UserCollectionDefinition?.UserCollectionData;

    public static UserCollectionDefinition? UserCollectionDefinition { get; internal set; }

    /// <summary>Asks the service, behind the delay overlay. A failure leaves the last collection in place.</summary>
    public static void UpdateUserCollection(Action<UserCollectionData>? onSuccess = null, Action<HttpResponse>? onError = null) =>
        new GetUserCollectionRequest().Send(
            collection =>
            {
                UserCollectionDefinition = new UserCollectionDefinition(collection);
                onSuccess?.Invoke(collection);
            },
            error =>
            {
                DebugLogger.LogError($"UserCollection SendCardsRequest Error {error.ResponseCode}: {error.Text}");
                onError?.Invoke(error);
            });

    public static int GetCopiesOwned(string? cardID) =>
        UserCollectionData?.Cards.FirstOrDefault(card => card.ID == cardID)?.CopiesOwned ?? 0;

    public static bool IsAutographed(string? cardID) =>
        cardID is not null && UserCollectionDefinition?.AutographedCards.Contains(cardID) == true;
}
