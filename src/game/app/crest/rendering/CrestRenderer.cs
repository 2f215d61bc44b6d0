/*
 * Builds a crest from child objects: one CrestElementRenderer per element type, with a blaze
 * behind them for a master, or a single golden crest for a legendary player. Initialize draws the
 * elements, attaches to the user and the user store, makes room for stars and may add them. Later
 * edits come in through the user's events, which redraw one element or the whole list.
 * InitializeLeagueStars reads the shield from CrestElements, so SetCrestElements has to come
 * first. Destroy and OnDestroying both end in Release, which drops the subscriptions.
 */
using Velmora.CorePlatform.League;
using static Velmora.CorePlatform.Crest.CrestDefines;
using static Velmora.CorePlatform.User.UserDefines;

namespace Velmora.CorePlatform.Crest;

/// <summary>Draws a club crest with its prestige and league stars. Given a user, it follows that user's edits.</summary>
public sealed class CrestRenderer : AbstractController
{
    private static readonly Vector3 LegendaryScale = new(1.2f, 1.2f, 1f);

    /// <summary>Shows the signed-in user without waiting to be initialised.</summary>
    internal bool selfInitialize;

    internal bool isMini;
    internal bool autoInitializeStars;
    internal bool ignoreMasterPrestige;
    internal RectTransform? leagueStarsContainer;

    // How the crest makes room for its stars.
    internal float crestScaleOffset = 0.6f;
    internal float yPositionOffset = 10f;

    private readonly Dictionary<ElementTypes, CrestElementRenderer> elementRenderers = [];
    private SceneObject? masterCrestEffect;
    private LegendCrestRenderer? legendCrestRenderer;
    private CrestLeagueStars? leagueStars;
    private UserModel? user;
    private UserStore? followedStore;

    /// <summary>The list that was drawn last.</summary>
    public List<CrestElement>? CrestElements { get; private set; }

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        var crest = args as CrestRendererArgs
            ?? throw new ArgumentException($"{nameof(CrestRenderer)} must be initialised with {nameof(CrestRendererArgs)}");
        var prestige = crest.OverridePrestigeType ?? crest.UserModel?.PrestigeType ?? PrestigeType.none;
        SetCrestElements(crest.CrestElements, prestige);
        AddUserListeners(crest.UserModel);

        // An opponent's crest stays the opponent's, whoever signs in.
        if (crest.UserModel is not null || selfInitialize)
        {
            followedStore = UserStore.Instance;
            followedStore.OnUserSet += AddUserListeners;
        }

        // NoLeague is int.MaxValue and fails this test, so such a crest keeps its full size.
        if (crest.CurrentLeague < LeagueDefines.LEAGUE_COUNT && leagueStarsContainer is not null)
        {
            // The base values are read once and the same result goes to both, so a container that
            // is the crest's own transform does not shrink twice. At the default offset a scale of
            // 1 becomes 0.6, and a legendary 1.2 becomes 0.72.
            var (baseCrestScale, baseCrestPosition) = (Transform.LocalScale, Transform.LocalPosition);
            Transform.LocalScale = leagueStarsContainer.LocalScale = baseCrestScale * crestScaleOffset;
            Transform.LocalPosition = leagueStarsContainer.LocalPosition = baseCrestPosition + Vector3.UnitY * yPositionOffset;
        }

        if (autoInitializeStars)
        {
            InitializeLeagueStars(crest.CurrentLeague, prestige, newStar: false);
        }
    }

    public override void Destroy()
    {
        base.Destroy();
        Release();
    }

    public CrestElementRenderer? GetElementRenderer(ElementTypes type) => elementRenderers.GetValueOrDefault(type);

    public void SetCurrentUserCrest()
    {
        if (UserStore.Instance.User is { } current)
        {
            SetCrestElements(current.Crest, current.PrestigeType);
        }
    }

    /// <summary>
    /// Redraws from scratch. A legendary, null or empty crest returns before CrestElements is set,
    /// so the property then still holds the earlier list.
    /// </summary>
    public void SetCrestElements(List<CrestElement>? elements, PrestigeType prestige)
    {
        Clear();
        if (prestige == PrestigeType.legendary)
        {
            DestroyObjectOf(leagueStars);
            Transform.LocalScale = LegendaryScale;
            legendCrestRenderer =
                SceneObject.AddResourceChild<LegendCrestRenderer>(
                    isMini ? LEGENDARY_CREST_RENDERER_MINI : LEGENDARY_CREST_RENDERER);
            return;
        }

        if (prestige == PrestigeType.master && !ignoreMasterPrestige)
        {
            masterCrestEffect = SceneObject.AddResourceChild<MasterCrestEffect>(MASTER_CREST_EFFECT).SceneObject;
            // First among the siblings, the blaze is drawn behind the elements added after it.
            masterCrestEffect.Transform.SetAsFirstSibling();
        }

        if (elements is null or [])
        {
            return;
        }

        CrestElements = elements;
        // OfType drops null entries. Of two elements of one type the later wins, as Draw reuses
        // the renderer.
        foreach (var element in elements.OfType<CrestElement>())
        {
            Draw(element);
        }
    }

    /// <summary>Replaces the stars. With <paramref name="newStar"/> they appear one by one, the latest with a flourish.</summary>
    public void InitializeLeagueStars(int currentLeague, PrestigeType prestige, bool newStar)
    {
        // Without a shield that has a config there is no shape to pick a layout by; the call then
        // leaves existing stars as they are.
        if (prestige == PrestigeType.legendary
            || CrestElements?.Find(element => element?.Type == ElementTypes.Shield)?.FindConfig() is not { } shield)
        {
            return;
        }

        DestroyObjectOf(leagueStars);
        leagueStars = Instantiator.InstantiateResource<CrestLeagueStars>(LEAGUE_STARS, leagueStarsContainer ?? Transform);
        leagueStars.Initialize(shield.ShieldShape, currentLeague, prestige, newStar);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Has to precede Initialize, which multiplies this scale.
        Transform.LocalScale = Vector3.One;
        if (selfInitialize)
        {
            var current = UserStore.Instance.User;
            var league = current is null ? CrestRendererArgs.NoLeague : LeagueDefines.ParseLeague(StatsCache.LoadFromLocal());
            Initialize(parent: null, new CrestRendererArgs(current?.Crest, current, league));
        }
    }

    // A renderer without a parent controller goes with its view's objects, and nobody calls Destroy.
    protected override void OnDestroying()
    {
        base.OnDestroying();
        Release();
    }

    private static void DestroyObjectOf(Component? part)
    {
        if (part.IsAlive())
        {
            part.SceneObject.Destroy();
        }
    }

    private void Clear()
    {
        foreach (var renderer in elementRenderers.Values)
        {
            DestroyObjectOf(renderer);
        }

        elementRenderers.Clear();
        DestroyObjectOf(legendCrestRenderer);
        EngineObject.Destroy(masterCrestEffect);
    }

    /// <summary>
    /// Creates a renderer the first time a type turns up and reuses it after that. An element
    /// without a config leaves what is shown for its type untouched.
    /// </summary>
    private void Draw(CrestElement element)
    {
        if (element.FindConfig() is null)
        {
            DebugLogger.LogError($"There is no art for crest element {element.Name} {element.AssetID}; it is left out.");
            return;
        }

        var renderer = GetElementRenderer(element.Type);
        if (!renderer.IsAlive())
        {
            renderer = elementRenderers[element.Type] = SceneObject.AddResourceChild<CrestElementRenderer>(ELEMENT_RENDERER);
        }

        renderer.SetCrestElement(element);
    }

    private void HandleElementUpdated(CrestElement element)
    {
        // No renderers means a legendary or empty crest, where a lone element must not appear.
        if (elementRenderers.Count > 0)
        {
            Draw(element);
        }
    }

    private void SetUserCrestElements() => SetCrestElements(user!.Crest, user.PrestigeType);

    /// <summary>
    /// Moves the two subscriptions from the old user to the next; null only detaches. Removing
    /// first keeps the same user, passed again, from being heard twice. Nothing is drawn here.
    /// </summary>
    private void AddUserListeners(UserModel? next)
    {
        user?.OnCrestElementUpdated -= HandleElementUpdated;
        user?.OnUserCrestSet -= SetUserCrestElements;
        user = next;
        user?.OnCrestElementUpdated += HandleElementUpdated;
        user?.OnUserCrestSet += SetUserCrestElements;
    }

    /// <summary>
    /// Can run twice, from Destroy and then OnDestroying; the second run finds nothing left to
    /// undo. The store subscribed to is kept in a field, so the handler comes off that same object.
    /// </summary>
    private void Release()
    {
        elementRenderers.Clear();
        AddUserListeners(null);
        DestroyObjectOf(leagueStars);
        followedStore?.OnUserSet -= AddUserListeners;
    }
}
