using Velmora.CorePlatform.Cards.Ingestion;
using Velmora.CorePlatform.Content;

namespace Velmora.CorePlatform.Cards;

/// <summary>
/// A card of the catalogue, shared by every screen. Its textures come and go with the views that load and unload them, so
/// a view loads before it shows, and reads the texture as soon as the load completes.
/// </summary>
public abstract class AbstractCardDefinition(CardData cardData) : IComparable<AbstractCardDefinition>
{
    /// <summary>
    /// Each baked front, by the front that it was baked from and the rows kept of it (0: all). They are this definition's to
    /// destroy.
    /// </summary>
    private readonly Dictionary<(Texture Source, int Rows), Texture> bakedFronts = [];

    // One front, as large as the largest that the loads since the last unload asked for: a view that shows the card small and
    // one that shows it large share the large one.
    private LoadableResource<Texture>? frontTextureResource;
    private LoadableResource<Texture>? backTextureResource;
    private Texture? autographedFront;
    private Texture? autographSource;

    // Counts the unloads, so that a load which an unload overtook keeps nothing.
    private int unloads;

    public CardData CardData => cardData;

    /// <summary>How many baked fronts it holds, and is to destroy.</summary>
    internal int BakedFrontCount => bakedFronts.Count;

    /// <summary>Null when the catalogue does not hold the record's card type.</summary>
    public CardTypeData? CardType { get; } = CardsStore.CardTypes.GetValueOrDefault(cardData.CardTypeID);

    public CardDefines.Role Role { get; protected init; }

    public Texture? CardFrontTexture { get; protected set; }

    public Texture? CardBackTexture { get; private set; }

    public string CardID => CardData.ID;

    public float Cost => CardData.Value;

    /// <summary>Whether this is a placeholder, which stands for an empty slot.</summary>
    public bool IsEmptyCardDefinition => CardID.Length == 0;

    public abstract CardDefines.Classification Classification { get; }

    public virtual string DefaultTexturePath => CardDefines.FRONT_TEXTURE_PATH + CardDefines.GENERIC_FRONT;

    public virtual string CardFrontResourceName => IsEmptyCardDefinition ? CardDefines.GENERIC_FRONT : CardID;

    public abstract string CardBackResourceName { get; }

    public virtual ContentDefines.Label CardFrontResourceLabel => ContentDefines.Label.CardTexturesFront;

    public virtual string CardFrontTexturePath =>
        IsEmptyCardDefinition ? DefaultTexturePath : CardDefines.FRONT_TEXTURE_PATH + CardFrontResourceName;

    public string CardBackTexturePath => CardDefines.BACK_TEXTURE_PATH + CardBackResourceName;

    private bool IsLive => CardType?.ID == CardsStore.CardTypesConfig.LiveCardType;

    public virtual int CompareTo(AbstractCardDefinition? other) => CardData.OrderID.CompareTo(other?.CardData.OrderID ?? 0);

    /// <summary>New holds on the front and the back, for a caller that keeps them in memory and releases them itself.</summary>
    public virtual IReadOnlyList<LoadableResource<Texture>> GetLoadableResources() => [NewFrontResource(), NewBackResource()];

    /// <summary>Sets both faces at once, so that another view cannot change or unload the one while the other loads.</summary>
    public async Task LoadTexturesAsync()
    {
        var unload = unloads;
        var faces = await Task.WhenAll(FetchFrontAsync(unload, rows: 0), FetchBackAsync());
        if (unload == unloads)
        {
            (CardFrontTexture, CardBackTexture) = (faces[0], faces[1]);
        }
    }

    /// <summary>
    /// Runs a load of cards' pictures for a view that shows the cards whatever comes of it: a picture that cannot be had
    /// leaves its face as it was, and is told of as a warning rather than failing the view. Whether the load succeeded.
    /// </summary>
    public static async Task<bool> TryLoadPicturesAsync(Func<Task> load, string view)
    {
        try
        {
            await load();
            return true;
        }
        catch (Exception exception)
        {
            DebugLogger.LogWarning($"{view} could not load a card's picture: {exception.Message}");
            return false;
        }
    }

    public Task LoadFrontTextureAsync() => LoadFrontTextureAsync(rows: 0);

    /// <summary>
    /// For a view that never draws the front taller than <paramref name="rows"/> pixels, which may then get a smaller front
    /// (see <see cref="LoadableResource{TResource}"/>), unless a larger one is held.
    /// </summary>
    public async Task LoadFrontTextureAsync(int rows)
    {
        var unload = unloads;
        var front = await FetchFrontAsync(unload, rows);
        if (unload == unloads)
        {
            CardFrontTexture = front;
        }
    }

    public async Task LoadBackTextureAsync()
    {
        var unload = unloads;
        var back = await FetchBackAsync();
        if (unload == unloads)
        {
            CardBackTexture = back;
        }
    }

    /// <summary>Makes the front an autographed one, until it is next loaded.</summary>
    public Task LoadAutographTextureAsync() => LoadAutographTextureAsync(rows: 0);

    /// <summary>
    /// As <see cref="LoadAutographTextureAsync()"/>, for a view that never draws the front taller than
    /// <paramref name="rows"/> pixels, which may then get a smaller one. The autograph is laid over the whole front all the
    /// same, and only what such a view reads of the bake is kept, so that it looks as a whole bake would.
    /// </summary>
    public async Task LoadAutographTextureAsync(int rows)
    {
        var unload = unloads;
        if (CardFrontTexture is null || frontTextureResource is { Rows: not 0 })
        {
            await LoadFrontTextureAsync();
        }

        if (unload != unloads || CardFrontTexture is not { } shown)
        {
            return;
        }

        var front = shown == autographedFront ? autographSource! : shown;
        if (!bakedFronts.TryGetValue((front, rows), out var baked))
        {
            var rendered = await RenderAutographAsync(front, rows);
            if (unload != unloads)
            {
                DestroyUnlessSource(rendered, front);
                return;
            }

            baked = Keep((front, rows), rendered);
        }

        (CardFrontTexture, autographedFront, autographSource) = (baked, baked, front);
    }

    /// <summary>
    /// Releases whatever the loads hold, and a load still on its way keeps nothing. A view that still shows one of the
    /// textures keeps its picture.
    /// </summary>
    public void UnloadAsyncTextures()
    {
        unloads++;
        CardFrontTexture = CardBackTexture = autographedFront = autographSource = null;
        frontTextureResource?.Release();
        backTextureResource?.Release();
        frontTextureResource = backTextureResource = null;
        foreach (var baked in bakedFronts.Values)
        {
            EngineObject.Destroy(baked);
        }

        bakedFronts.Clear();
    }

    public override string ToString() => $"{GetType().Name} {CardID}";

    internal static AbstractCardDefinition Create(CardDefines.Classification kind, CardData data) => kind switch
    {
        CardDefines.Classification.Player => new PlayerCardDefinition(data),
        CardDefines.Classification.Tactic => new TacticsCardDefinition(data),
        _ => new VisualCardDefinition(data),
    };

    private LoadableResource<Texture> NewFrontResource(int rows = 0) => new(CardFrontResourceName, CardFrontResourceLabel, rows);

    private LoadableResource<Texture> NewBackResource() => new(CardBackResourceName, ContentDefines.Label.CardTexturesBack);

    // Whether a front of the fewest rows wanted is larger than one of those held; 0 stands for the full size.
    private static bool IsLarger(int wanted, int held) => held != 0 && (wanted == 0 || wanted > held);

    // A load that asks for a larger front than the one held replaces it, and a load of the smaller one still on its way then
    // waits for the larger. A live card's stats are laid over the whole front, however little of the bake is kept, so that
    // it looks as a whole bake would. An overtaken load bakes nothing, as nobody would release the bake.
    private async Task<Texture> FetchFrontAsync(int unload, int rows)
    {
        var frontRows = IsLive ? 0 : rows;
        if (frontTextureResource is { } held && IsLarger(frontRows, held.Rows))
        {
            frontTextureResource = null;
            held.Release();
        }

        var resource = frontTextureResource ??= NewFrontResource(frontRows);
        var front = await resource.LoadAsync();
        while (unload == unloads && frontTextureResource is { } larger && larger != resource)
        {
            resource = larger;
            front = await resource.LoadAsync();
        }

        return IsLive && unload == unloads ? await LoadLiveCardFront(front, unload, rows) : front;
    }

    private Task<Texture> FetchBackAsync() => (backTextureResource ??= NewBackResource()).LoadAsync();

    private async Task<Texture> LoadLiveCardFront(Texture front, int unload, int rows)
    {
        if (bakedFronts.TryGetValue((front, rows), out var baked))
        {
            return baked;
        }

        var renderer = Assets.GetTemplate(CardDefines.LIVE_CARD_RENDERER).Instantiate<LiveCardRenderer>(parent: null);
        try
        {
            var hasForm = CardsStore.LiveCards.TryGetValue(CardID, out var form);
            var rendered = await (hasForm ? renderer.Render(front, form, rows) : renderer.RenderDefault(front, CardData, rows));
            if (unload != unloads)
            {
                DestroyUnlessSource(rendered, front);
                return front;
            }

            return Keep((front, rows), rendered);
        }
        finally
        {
            renderer.ReleaseAndDestroy();
        }
    }

    private async Task<Texture> RenderAutographAsync(Texture front, int rows)
    {
        var renderer = Assets.GetTemplate(CardDefines.AUTOGRAPH_CARD_RENDERER).Instantiate<AutographCardRenderer>(parent: null);
        try
        {
            return await renderer.RenderAsync(front, CardData, rows);
        }
        finally
        {
            renderer.ReleaseAndDestroy();
        }
    }

    /// <summary>Takes charge of a baked front. Of two bakes that overlapped, the first is kept.</summary>
    private Texture Keep((Texture Source, int Rows) bake, Texture baked)
    {
        if (baked == bake.Source || bakedFronts.TryAdd(bake, baked))
        {
            return baked;
        }

        EngineObject.Destroy(baked);
        return bakedFronts[bake];
    }

    private static void DestroyUnlessSource(Texture baked, Texture source)
    {
        if (baked != source)
        {
            EngineObject.Destroy(baked);
        }
    }
}
