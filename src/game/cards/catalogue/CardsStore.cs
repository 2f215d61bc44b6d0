/*
 * Builds the in-memory card catalogue from downloaded configurations, live stats and a payload
 * that is also saved to disk. Initialize runs these as a chain: each configuration is awaited,
 * then the live-card request continues into the catalogue request whether it succeeds or fails.
 * Ingest checks the answer, keeps either the held payload or the new one, and has
 * UpdateCardDefinitions sort its cards into the shared collections. Listeners of OnInitialized
 * learn from its flag whether those collections were filled.
 */
using System.Text.Json;
using Velmora.CorePlatform.Binder;
using Velmora.CorePlatform.Cards.Effects;
using Velmora.CorePlatform.Cards.Ingestion;
using Velmora.CorePlatform.Content;

namespace Velmora.CorePlatform.Cards;

/// <summary>Every card that exists. It is filled once, at start-up, and is empty until then.</summary>
public static class CardsStore
{
    public const string PERSISTED_FILEPATH = "/ingestion/";
    public const string PERSISTED_FILE_NAME = "ingested_data";

    /// <summary>
    /// Each request field doubles as a mark that the request was already made, which stops a second
    /// send until Reset clears it.
    /// </summary>
    private static GetLiveCardsRequest? liveCardsRequest;
    private static GetIngestionRequest? ingestionRequest;

    /// <summary>
    /// Raised when <see cref="Initialize"/> ends, with the payload held and whether the definitions were built.
    /// </summary>
    public static event Action<IngestionData?, bool>? OnInitialized;

    public static Dictionary<string, CardTypeData> CardTypes { get; } = [];

    public static OrderedDictionary<string, ClubData> Clubs { get; } = [];

    public static Dictionary<int, List<string>> CardIDsByRelease { get; } = [];

    public static Dictionary<string, LiveCardData> LiveCards { get; } = [];

    /// <summary>
    /// The index by card id. Add puts each definition here and in exactly one of the lists by kind,
    /// so the two must change together.
    /// </summary>
    public static Dictionary<string, AbstractCardDefinition> AllCards { get; } = [];

    public static List<PlayerCardDefinition> PlayerCards { get; } = [];

    public static List<TacticsCardDefinition> TacticCards { get; } = [];

    public static List<VisualCardDefinition> VisualCards { get; } = [];

    public static List<ReleaseCardDefinition> BinderReleaseCards { get; } = [];

    public static List<BinderReleaseData> BinderReleaseDefinitions { get; } = [];

    public static IngestionData? IngestedData { get; private set; }

    public static CardTypesConfig CardTypesConfig { get; internal set; } = new();

    public static CardReleaseStatEffectsConfig CardReleaseStatEffectsConfig { get; private set; } = new();

    /// <summary>Loads the configurations, then the live stats, then the catalogue. Returns at once.</summary>
    public static void Initialize() => InitializeAsync().Forget();

    /// <summary>The definition of the id, if there is one and it is of that kind.</summary>
    public static T? TryGetDefinition<T>(string? cardID) where T : AbstractCardDefinition =>
        cardID is null ? null : AllCards.GetValueOrDefault(cardID) as T;

    /// <summary>Adds the payload's card types, clubs and cards. The first record of an id wins.</summary>
    internal static void UpdateCardDefinitions(IngestionData data)
    {
        // Existing entries are kept, so running this twice with the same payload adds nothing new.
        foreach (var type in data.CardTypes)
        {
            CardTypes.TryAdd(type.ID, type);
        }

        // Placeholders made earlier may rest on card types that were not yet loaded, so they are
        // dropped once the types are in.
        CardDefines.ForgetPlaceholders();
        // A club without an id is skipped together with its cards. When a club id repeats, the
        // first record is kept in Clubs, yet the cards of the later record are still added.
        foreach (var club in data.Clubs.Where(club => club.ClubID.Length > 0))
        {
            Clubs.TryAdd(club.ClubID, club);
            foreach (var card in club.Cards)
            {
                AddDefinition(card);
            }
        }
    }

    /// <summary>Empties the store, as at the start of a run.</summary>
    internal static void Reset()
    {
        // The configurations and the subscribers of OnInitialized are left as they are; the
        // collections, the payload and the request marks are cleared.
        CardTypes.Clear();
        Clubs.Clear();
        CardIDsByRelease.Clear();
        LiveCards.Clear();
        AllCards.Clear();
        PlayerCards.Clear();
        TacticCards.Clear();
        VisualCards.Clear();
        BinderReleaseCards.Clear();
        BinderReleaseDefinitions.Clear();
        (IngestedData, liveCardsRequest, ingestionRequest) = (null, null, null);
    }

    private static async Task InitializeAsync()
    {
        try
        {
            // This must be loaded before any card is added, because AddDefinition picks a card's
            // kind from its type lists.
            CardTypesConfig = await LoadConfigAsync<CardTypesConfig>("LoadCardTypesConfig");
            SetBinderReleases(await LoadConfigAsync<BinderReleaseConfig>("LoadReleaseCardsConfig"));
            CardReleaseStatEffectsConfig = await LoadConfigAsync<CardReleaseStatEffectsConfig>("LoadStatEffectsConfig");
        }
        catch (InvalidDataException exception)
        {
            // A failed configuration ends the chain before any request is sent.
            DebugLogger.LogError(exception.Message);
            OnInitialized.SafeInvoke(IngestedData, false);
            return;
        }

        UpdateLiveCards(onDone: UpdateIngestionData);
    }

    private static async Task<T> LoadConfigAsync<T>(string step) where T : class
    {
        try
        {
            return await ContentResourceUtils.LoadConfigAsync<T>()
                ?? throw new FileNotFoundException($"{typeof(T).Name} asset not found!");
        }
        catch (Exception exception)
        {
            // Wrapping whatever went wrong in one exception type lets InitializeAsync catch a
            // single type, with the failed step named in the message.
            throw new InvalidDataException($"CardsStore {step} Exception: {exception.Message}", exception);
        }
    }

    private static void SetBinderReleases(BinderReleaseConfig config)
    {
        // Both lists are refilled from the same records, so a cover and its release data share an
        // index.
        BinderReleaseDefinitions.Clear();
        BinderReleaseDefinitions.AddRange(config.BinderReleaseData);
        BinderReleaseCards.Clear();
        BinderReleaseCards.AddRange(
            config.BinderReleaseData.Select(skin => new ReleaseCardDefinition(skin.TextureName, skin.ReleaseNames)));
    }

    private static void UpdateLiveCards(Action onDone)
    {
        // A repeated call goes straight on without waiting for an answer that may still be
        // pending.
        if (liveCardsRequest is not null)
        {
            onDone();
            return;
        }

        liveCardsRequest = new GetLiveCardsRequest();
        liveCardsRequest.Send(
            answer =>
            {
                DebugLogger.Log("CardsStore UpdateLiveCards Success!");
                // Null entries and entries without an id are dropped, since the id is the key; the
                // first record of an id stays.
                foreach (var card in answer.Cards.Where(card => card?.ID is { Length: > 0 }))
                {
                    LiveCards.TryAdd(card.ID, card);
                }

                onDone();
            },
            error =>
            {
                // Live stats are optional to the chain, so the catalogue is still requested after
                // an error.
                DebugLogger.LogError($"CardsStore UpdateLiveCards Error {error.ResponseCode}: {error.Text}");
                onDone();
            });
    }

    private static void UpdateIngestionData()
    {
        if (ingestionRequest is not null)
        {
            return;
        }

        // The saved payload is read before the request is built, because its hash tells the
        // service which version is held. Without one, the request carries an empty hash.
        IngestedData ??= LoadPersistedIngestionData();
        ingestionRequest = new GetIngestionRequest(IngestedData?.CardsHash);
        ingestionRequest.Send(Ingest, error =>
        {
            // The payload read from disk is still passed on, but false tells listeners that no
            // definitions were built from it.
            DebugLogger.LogError($"CardsStore UpdateIngestionData Error {error.ResponseCode}: {error.Text}");
            OnInitialized.SafeInvoke(IngestedData, false);
        });
    }

    private static void Ingest(IngestionData answer)
    {
        if (!IsWellFormed(answer))
        {
            DebugLogger.LogError("CardsStore UpdateIngestionData Error: the catalogue is malformed");
            OnInitialized.SafeInvoke(IngestedData, false);
            return;
        }

        // With equal hashes the held payload must be kept, as the answer may have no cards. If
        // "a1" is held and "a1" comes back with an empty club list, the cards still come from the
        // saved copy.
        if (IngestedData?.CardsHash == answer.CardsHash)
        {
            DebugLogger.Log($"GetIngestionRequest Success! Existing hash already ingested: '{answer.CardsHash}'");
        }
        else
        {
            DebugLogger.Log(
                $"GetIngestionRequest Success! Updating from hash '{IngestedData?.CardsHash}' to hash '{answer.CardsHash}'");
            IngestedData = answer;
            PersistIngestedData(answer);
        }

        // Reads the property and not the answer, so both branches above end with the payload that
        // has the cards.
        UpdateCardDefinitions(IngestedData);
        OnInitialized.SafeInvoke(IngestedData, true);
    }

    /// <summary>
    /// JSON arrays may contain null elements despite the non-nullable types, and the loops that add
    /// types and cards would fail on them.
    /// </summary>
    private static bool IsWellFormed(IngestionData data) =>
        !data.CardTypes.Contains(null)
        && data.Clubs.All(club => club is not null && !club.Releases.Contains(null) && !club.Cards.Contains(null));

    private static IngestionData? LoadPersistedIngestionData()
    {
        var text = SaveFileUtil.LoadFile(PERSISTED_FILEPATH + PERSISTED_FILE_NAME);
        try
        {
            // Empty text, a JSON null and a malformed payload all count as having nothing saved,
            // which leads to a full request.
            return text.Length > 0 && Json.Read<IngestionData>(text) is { } data && IsWellFormed(data) ? data : null;
        }
        catch (JsonException exception)
        {
            DebugLogger.LogError("CardsStore LoadPersistedIngestionData Exception: " + exception.Message);
            return null;
        }
    }

    private static void PersistIngestedData(IngestionData data)
    {
        try
        {
            SaveFileUtil.SaveJson(PERSISTED_FILEPATH, PERSISTED_FILE_NAME, data);
        }
        catch (ArgumentException exception)
        {
            // Raised for a number that JSON cannot hold; the file utility reports the disk's errors itself.
            DebugLogger.LogError("CardsStore PersistIngestedData Exception: " + exception.Message);
        }
    }

    private static void AddDefinition(CardData card)
    {
        // Cards without an id or a type are dropped, and the check for a known id keeps
        // AllCards.Add from throwing on a duplicate.
        if (card.ID.Length == 0 || card.CardTypeID.Length == 0 || AllCards.ContainsKey(card.ID))
        {
            return;
        }

        // Makes the release's list on its first card, then appends; later cards find the list in
        // place.
        CardIDsByRelease.TryAdd(card.ReleaseID, []);
        CardIDsByRelease[card.ReleaseID].Add(card.ID);
        // The tactic list is tried first, then the visual one. A type in neither becomes a player
        // card, so a new type that is not for players has to be listed in the configuration.
        if (CardTypesConfig.TacticCardTypes.Contains(card.CardTypeID))
        {
            Add(TacticCards, new TacticsCardDefinition(card));
        }
        else if (CardTypesConfig.VisualCardTypes.Contains(card.CardTypeID))
        {
            Add(VisualCards, new VisualCardDefinition(card));
        }
        else
        {
            Add(PlayerCards, new PlayerCardDefinition(card));
        }
    }

    private static void Add<T>(List<T> ofItsKind, T definition) where T : AbstractCardDefinition
    {
        ofItsKind.Add(definition);
        AllCards.Add(definition.CardID, definition);
    }
}
