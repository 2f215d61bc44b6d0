using Velmora.CorePlatform.App;
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.Login;

/// <summary>A request whose answer admits a user: a login, a registration, a new guest.</summary>
public abstract class SignInRequest<TData>(string url, TData data, string analyticsEventName)
    : WebPostRequest<TData>(url, data, analyticsEventName)
{
    private Action<UserResponseData?>? onSuccessResponse;

    /// <summary>The callback gets null for a successful answer that cannot be read, or that admits nobody.</summary>
    public void Send(Action<UserResponseData?> onSuccessResponse, Action<HttpResponse>? onError = null, bool nonBlocking = false)
    {
        this.onSuccessResponse = onSuccessResponse;
        base.Send(onSuccess: null, onError, nonBlocking);
    }

    /// <summary>What is reported about the attempt; there is no user when it failed.</summary>
    protected abstract AnalyticsEventParameter[] Describe(UserResponseData? user);

    // The service words trophies in the account's language, which a new account takes from this header.
    protected override HttpRequest CreateRequest()
    {
        var request = base.CreateRequest();
        request.SetHeader("Accept-Language", AppDefines.Localisation.GetCurrentLocale());
        return request;
    }

    protected override void HandleSuccessResponse(HttpResponse responseData)
    {
        // Without a token and an id there is nobody to sign in.
        var user = responseData.GetData<UserResponseData>() is { Token.Length: > 0, UserId: > 0 } admitted ? admitted : null;
        user?.RewardsData = responseData.GetRewards();
        LogAnalytics([.. Describe(user), .. DescribeCards(user?.RewardsData)]);
        onSuccessResponse.SafeInvoke(user);
    }

    protected override void HandleErrorResponse(HttpResponse errorResponse) => LogAnalytics(Describe(user: null));

    private static AnalyticsEventParameter[] DescribeCards(RewardsData? rewards)
    {
        if (rewards is not { WasRewardedCards: true, RewardedCardIDs: var cards })
        {
            return [];
        }

        var liveCards = CardFilters.FilterByCardType(cards, CardsStore.CardTypesConfig.LiveCardType);
        return [new("unlocked_cards", cards), new("live_cards", liveCards)];
    }
}
