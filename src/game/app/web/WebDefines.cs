/*
 * Addresses are made by plain string concatenation, in layers: the endpoint root in use, then a
 * group such as auth/, user/ or pack/, then the last part of the path. No step adds or checks a
 * slash, so a fragment that others are appended to has to end in one. Apart from the kept
 * live-cards address, the properties compute their string anew at each read, so they follow a
 * change of the endpoints, while a string that a request has already taken does not. The
 * properties hold no HTTP method; the request class that is given the address settles that.
 */
namespace Velmora.CorePlatform.Web;

/// <summary>Every address of the game service, built on the endpoints in use at the time of reading.</summary>
public static class WebDefines
{
    /// <summary>In seconds.</summary>
    public const int DEFAULT_TIMEOUT = 60;

    public const string AUTHORIZATION_FIELD = "Authorization";
    /// <summary>
    /// The trailing space is part of the value: it parts the scheme from the token that follows it
    /// in the header.
    /// </summary>
    public const string BEARER = "Bearer ";
    public const string PASSWORD_FIELD = "password";
    public const string EMAIL_FIELD = "email";

    /// <summary>
    /// WebRequest.Dispatch also searches a URL for this fragment with a slash before it, and leaves
    /// the answer's text out of the verbose log when it is found. An address whose answer holds a
    /// token therefore has to stay under this group, and a change of the value changes what is
    /// logged.
    /// </summary>
    public const string ENDPOINT_AUTH = "auth/";
    public const string ENDPOINT_APP_VERSION = "version/";
    public const string ENDPOINT_REGISTER = "register";
    public const string ENDPOINT_REGISTER_GUEST = "register-guest";
    public const string ENDPOINT_LOGIN = "login";
    public const string ENDPOINT_REFRESH = "refresh";
    public const string ENDPOINT_ARCHIVE_TOKEN = "collection-token";
    public const string ENDPOINT_CREST = "crest/";
    public const string ENDPOINT_DELETE_ACCOUNT = "delete";
    public const string ENDPOINT_STORE = "store/";
    /// <summary>
    /// Holds its group's prefix itself and is appended to ApiUrl, not to GetStore, so a change of
    /// the store/ fragment has to be made here as well.
    /// </summary>
    public const string ENDPOINT_PURCHASE = "store/purchase";
    public const string ENDPOINT_USER = "user/";
    public const string ENDPOINT_STATS = "stats/";
    public const string ENDPOINT_XP_BAR = "xpbar/";
    public const string ENDPOINT_LEADERBOARD = "leaderboard";
    public const string ENDPOINT_LEADERBOARD_RANKING = "leaderboard/ranking";
    public const string ENDPOINT_LINE_UP = "lineup";
    public const string ENDPOINT_TOURNAMENT_LINE_UP = "lineup/tournament";
    /// <summary>
    /// A string.Format template: the page number has to be filled in before sending, or the braces
    /// go out as they stand.
    /// </summary>
    public const string ENDPOINT_BINDER = "binder?page={0}";
    public const string ENDPOINT_FORGOT_PASSWORD = "forgot-password";
    public const string ENDPOINT_CHANGE_PASSWORD = "change-password";
    public const string ENDPOINT_TEAMNAME = "teams";
    public const string PUSH_TOKEN = "token/";
    public const string ENDPOINT_SET_PUSH_TOKEN = PUSH_TOKEN + "add";
    public const string ENDPOINT_UNSUBSCRIBE_PUSH_TOKENS = PUSH_TOKEN + "unsubscribe";
    /// <summary>
    /// The query is fixed: at most 1000 items, from the first one on. Since the value already holds
    /// a "?", a further parameter would have to be joined with "&amp;".
    /// </summary>
    public const string ENDPOINT_NEWS = "news?limit=1000&offset=0";
    public const string ENDPOINT_TRADE_API = "trade/";
    public const string ENDPOINT_COUNT = "count/";
    public const string ENDPOINT_COUNT_TRADES = ENDPOINT_COUNT + "trades";
    public const string ENDPOINT_COUNT_DUPLICATES = ENDPOINT_COUNT + "duplicates";
    public const string ENDPOINT_PACK_API = "pack/";
    public const string ENDPOINT_REDEEM_CODE = "redeem";
    public const string ENDPOINT_STARTER_DECK = "starter-deck";
    public const string ENDPOINT_SWAP_SHOP = "swap/";
    public const string ENDPOINT_MAKE_BIG_TRADE = "swap/collect";
    public const string ENDPOINT_DAILY_LOGIN = "reward/";
    public const string ENDPOINT_CLAIM_DAILY_LOGIN_REWARD = "reward/collect";
    public const string ENDPOINT_TRANSLATIONS = "translations/";
    public const string ENDPOINT_LANGUAGES = "languages";
    public const string ENDPOINT_TOURNAMENT = "tournaments";
    public const string ENDPOINT_CONSENT = "consent";
    public const string ENDPOINT_PROMPT = "prompt";
    /// <summary>
    /// Begins with "?" because it is appended straight to a path. Its three slots are filled by
    /// string.Format, which does not escape, so values with reserved characters have to be
    /// URL-escaped first.
    /// </summary>
    public const string ENDPOINT_VARIANT_TRIGGER = "?variant={0}&trigger={1}&always={2}";
    public const string ENDPOINT_POPUPS = "popups";

    /// <summary>Where push messages and the support desk are.</summary>
    public static string ServiceRoot => EndpointEnvironmentUtils.Endpoints.ServiceRoot;

    /// <summary>
    /// The root has to end in a slash: one ending in "api" would give "apiversion/" for AppVersion.
    /// </summary>
    public static string ApiUrl => EndpointEnvironmentUtils.Endpoints.UserService;
    public static string AppVersion => ApiUrl + ENDPOINT_APP_VERSION;

    public static string Auth => ApiUrl + ENDPOINT_AUTH;
    public static string Register => Auth + ENDPOINT_REGISTER;
    public static string RegisterGuest => Auth + ENDPOINT_REGISTER_GUEST;
    public static string Login => Auth + ENDPOINT_LOGIN;
    public static string Refresh => Auth + ENDPOINT_REFRESH;
    public static string ArchiveToken => Auth + ENDPOINT_ARCHIVE_TOKEN;

    public static string User => ApiUrl + ENDPOINT_USER;
    public static string Stats => User + ENDPOINT_STATS;
    public static string XPBar => User + ENDPOINT_XP_BAR;
    public static string Leaderboard => User + ENDPOINT_LEADERBOARD;
    public static string LeaderboardRankings => User + ENDPOINT_LEADERBOARD_RANKING;
    public static string LineUp => User + ENDPOINT_LINE_UP;
    public static string TournamentLineUp => User + ENDPOINT_TOURNAMENT_LINE_UP;
    public static string ForgotPassword => User + ENDPOINT_FORGOT_PASSWORD;
    public static string ChangePassword => User + ENDPOINT_CHANGE_PASSWORD;
    public static string UpdateTeamName => User + ENDPOINT_TEAMNAME;
    public static string RegisterPushToken => User + ENDPOINT_SET_PUSH_TOKEN;
    public static string UnsubscribePushTokens => User + ENDPOINT_UNSUBSCRIBE_PUSH_TOKENS;
    public static string GetDeleteAccount => User + ENDPOINT_DELETE_ACCOUNT;
    public static string PostReviewPromptShown => User + ENDPOINT_PROMPT;
    /// <summary>
    /// Still a template when read: it ends in
    /// user/prompt?variant={0}&amp;trigger={1}&amp;always={2}, to be formatted before use.
    /// </summary>
    public static string GetPromptTriggerRequest => PostReviewPromptShown + ENDPOINT_VARIANT_TRIGGER;

    public static string Crest => ApiUrl + ENDPOINT_CREST;
    public static string GetNews => ApiUrl + ENDPOINT_NEWS;
    public static string GetStore => ApiUrl + ENDPOINT_STORE;
    public static string GetOrvanePurchase => ApiUrl + ENDPOINT_PURCHASE;
    public static string GetTranslations => ApiUrl + ENDPOINT_TRANSLATIONS;
    public static string GetLanguages => ApiUrl + ENDPOINT_LANGUAGES;
    public static string GetTournaments => ApiUrl + ENDPOINT_TOURNAMENT;
    public static string GetConsent => ApiUrl + ENDPOINT_CONSENT;

    public static string PackApi => ApiUrl + ENDPOINT_PACK_API;
    public static string RedeemCode => PackApi + ENDPOINT_REDEEM_CODE;
    public static string StarterDeck => PackApi + ENDPOINT_STARTER_DECK;
    public static string TradeApi => PackApi + ENDPOINT_TRADE_API;
    /// <summary>
    /// Three groups deep: pack/, trade/ and count/trades give pack/trade/count/trades after the
    /// root.
    /// </summary>
    public static string CountAvailableTrades => TradeApi + ENDPOINT_COUNT_TRADES;
    public static string CountDuplicates => TradeApi + ENDPOINT_COUNT_DUPLICATES;
    /// <summary>
    /// Built on ApiUrl, so unlike the other trade addresses it does not move with PackApi or
    /// TradeApi.
    /// </summary>
    public static string GetBigTrade => ApiUrl + ENDPOINT_SWAP_SHOP;
    public static string MakeBigTrade => ApiUrl + ENDPOINT_MAKE_BIG_TRADE;

    public static string GetDailyLoginConfig => ApiUrl + ENDPOINT_DAILY_LOGIN;
    public static string GetDailyLoginReward => ApiUrl + ENDPOINT_CLAIM_DAILY_LOGIN_REWARD;
    /// <summary>
    /// This and the next two are the same address, so only the method and the body of a request can
    /// tell the service which is meant.
    /// </summary>
    public static string GetActivePopupRequest => ApiUrl + ENDPOINT_POPUPS;
    public static string PostActivePopupSeen => ApiUrl + ENDPOINT_POPUPS;
    public static string PostActivePopupAnswer => ApiUrl + ENDPOINT_POPUPS;

    public static class Endpoints
    {
        /// <summary>
        /// Null until the first read of LiveCards. Once set, it outlives a change of the endpoints
        /// until ForgetKeptAddresses clears it.
        /// </summary>
        private static string? liveCards;

        /// <summary>
        /// Lies under auth/, so the text of its answer is kept out of the verbose log too.
        /// </summary>
        public static string UpdateLocale => Auth + "update-locale";
        public static string UserCollection => User + "collection";
        public static string UserTrophies => User + "trophies";
        public static string CompleteMatchTutorial => User + "beginners-help";

        /// <summary>To be followed by the hash of the catalogue that the app holds.</summary>
        public static string Cards => ApiUrl + "cards/:";

        /// <summary>Made at its first read and kept, so it must not be read before discovery has completed.</summary>
        public static string LiveCards => liveCards ??= ApiUrl + "live-cards/?limit=1000&offset=0";

        /// <summary>For the host, which names the service before anything is read.</summary>
        internal static void ForgetKeptAddresses() => liveCards = null;

        public static class CompleteCollection
        {
            public static string Products => User + "releases";
            /// <summary>
            /// The same address as the store's purchase, so a change there reaches this one too;
            /// Products lies under user/ instead.
            /// </summary>
            public static string Purchase => GetOrvanePurchase;
        }
    }
}
