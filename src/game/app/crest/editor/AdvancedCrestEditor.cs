/*
 * Lets the player change a crest through six carousels whose selections edit the user's crest
 * elements in place. Initialize first has the base class set up the user and the preview, then
 * fills the colour carousels, then the element carousels, and ends with a random crest or a plain
 * drop-in. Randomising only moves the carousels, and the selection handlers make the change. One
 * drop-in animation is built when first possible and replayed after that.
 */
using Velmora.CorePlatform.UserInterface;
using static Velmora.CorePlatform.Crest.CrestDefines;

namespace Velmora.CorePlatform.Crest;

/// <summary>The crest editor with a carousel each for the shield, the icon and their four colours.</summary>
public sealed class AdvancedCrestEditor : AbstractCrestEditor
{
    private const float DropHeight = 100f;
    private const float DropDuration = 0.5f;
    private const float ShineTime = 1f;

    internal RecyclingCarousel shieldsCarousel = null!;
    internal RecyclingCarousel iconsCarousel = null!;
    internal CrestElementConfig[] shieldConfigs = [];
    internal CrestElementConfig[] iconConfigs = [];
    internal Button randomiseButton = null!;
    internal Template colorCarouselTemplate = null!;
    internal RectTransform primaryShield = null!;
    internal RectTransform secondaryShield = null!;
    internal RectTransform primaryIcon = null!;
    internal RectTransform secondaryIcon = null!;
    internal bool addShinesToElements;
    internal Template shieldShineTemplate = null!;
    internal Template iconShineTemplate = null!;

    /// <summary>
    /// Keyed by the container each carousel sits in, so that ShowColorChoice can find the primary
    /// carousel of a shield or icon.
    /// </summary>
    private readonly OrderedDictionary<RectTransform, ColorCarousel> colorCarousels = [];
    private readonly IReadOnlyList<Color> availableColors = CrestHelpers.GetAvailableCrestColors();
    private AbstractAnimation? crestDropInAnimation;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // The colour carousels must exist before the element carousels, because
        // SetUpElementCarousel calls ShowColorChoice, whose lookup throws for a container that has
        // no carousel yet.
        CreateColorCarousel(primaryShield, ColorTypes.Primary, ElementTypes.Shield);
        CreateColorCarousel(secondaryShield, ColorTypes.Secondary, ElementTypes.Shield);
        CreateColorCarousel(primaryIcon, ColorTypes.Primary, ElementTypes.Icon);
        CreateColorCarousel(secondaryIcon, ColorTypes.Secondary, ElementTypes.Icon);
        SetUpElementCarousel(shieldsCarousel, shieldConfigs, ElementTypes.Shield);
        SetUpElementCarousel(iconsCarousel, iconConfigs, ElementTypes.Icon);
        randomiseButton.Clicked += RandomizeCrest;
        if (args is CrestEditorArgs { StartWithRandomCrest: true })
        {
            RandomizeCrest();
        }
        else
        {
            PlayDropInAnimation();
        }
    }

    public override void Destroy()
    {
        // Stopped before the base tears the editor down, so that no later step acts on a preview
        // that is gone.
        crestDropInAnimation.SafeAbort();
        base.Destroy();
    }

    /// <summary>Spins every carousel; the crest changes through their selections.</summary>
    public void RandomizeCrest()
    {
        shieldsCarousel.SnapToObject(shieldConfigs.Random());
        iconsCarousel.SnapToObject(iconConfigs.Random());
        foreach (var carousel in colorCarousels.Values)
        {
            // The upper bound is exclusive, so with 20 colours the index runs from 0 to 19.
            carousel.SnapToColor(availableColors[Rng.Range(0, availableColors.Count)]);
        }

        PlayDropInAnimation();
    }

    /// <summary>
    /// Looks in User.Crest afresh on each call, so the handlers follow a crest that has been
    /// replaced. It gives the first element of the type, or null, on which the callers do nothing.
    /// </summary>
    private CrestElement? FindElement(ElementTypes type) => User.Crest.Find(element => element.Type == type);

    private void CreateColorCarousel(RectTransform container, ColorTypes colorType, ElementTypes elementType)
    {
        var carousel = colorCarouselTemplate.Instantiate<ColorCarousel>(container);
        colorCarousels[container] = AddEmbeddedController(carousel, new ColorCarousel.Args(availableColors, RootCanvas));
        // Subscribed after the carousel has its swatches, so its first selection does not
        // overwrite the crest, but before the snap, which can only report the element's own
        // colour. If that colour is not in the palette, the snap does nothing and the crest keeps
        // it.
        carousel.OnColorSelected += color => HandleColorSelected(color, colorType, elementType);
        if (FindElement(elementType) is { } element)
        {
            carousel.SnapToColor(colorType == ColorTypes.Primary ? element.PrimaryColor : element.SecondaryColor);
        }
    }

    // It listens only after the carousel has its content, whose first selection is no choice of the player's.
    private void SetUpElementCarousel(RecyclingCarousel carousel, CrestElementConfig[] configs, ElementTypes type)
    {
        AddEmbeddedController(carousel, new RecyclingCarousel.Args([.. configs], RootCanvas));
        carousel.OnElementSelected += view => HandleElementSelected(type, view);
        if (addShinesToElements)
        {
            // Inactive views are included, so a view that is hidden now has its shine ready when
            // it comes into sight.
            carousel.GetComponentsInChildren<AdvancedCrestEditorElement>(includeInactive: true)
                .ForEach(view => view.CreateShine());
        }

        if (FindElement(type) is { } element)
        {
            carousel.SnapToObjectWhere(data => ((CrestElementConfig)data).ElementAssetID == element.AssetID);

            // A carousel that starts on the crest's own element reports no selection.
            ShowColorChoice(type, element.FindConfig());
        }
    }

    private void HandleElementSelected(ElementTypes type, RecyclingCarouselElement view)
    {
        // A view with no data, or a crest without an element of this type, leaves the crest as it
        // is.
        if (FindElement(type) is { } element && view.Data is CrestElementConfig config)
        {
            element.UpdateElementConfig(config);
            ShowColorChoice(type, config);
        }
    }

    /// <summary>
    /// Only the primary carousel is switched, as single-colour art still uses the secondary colour.
    /// The pattern also holds for null, so an element whose config is not found keeps its primary
    /// choice enabled.
    /// </summary>
    private void ShowColorChoice(ElementTypes type, CrestElementConfig? config) =>
        colorCarousels[type == ElementTypes.Shield ? primaryShield : primaryIcon]
            .SetInteractable(config is not { HasSingleColor: true });

    private void HandleColorSelected(Color color, ColorTypes colorType, ElementTypes elementType) =>
        FindElement(elementType)?.UpdateColor(colorType, color);

    private void PlayDropInAnimation()
    {
        crestDropInAnimation.SafeFastFowrward();
        crestDropInAnimation.SafeAbort();
        // The sequence is kept and replayed. If the preview has no shield or icon renderer the
        // field stays null, and the next call tries again.
        crestDropInAnimation ??= CreateCrestDropInAnimation();
        crestDropInAnimation?.Play();
    }

    // A legendary crest has no elements to drop in.
    private SequencedAnimation? CreateCrestDropInAnimation()
    {
        if (crestRenderer.GetElementRenderer(ElementTypes.Shield) is not { } shield
            || crestRenderer.GetElementRenderer(ElementTypes.Icon) is not { } icon)
        {
            return null;
        }

        var shieldShine = shieldShineTemplate.Instantiate<AdvancedCrestEditorElementShine>(shield.Transform);
        var iconShine = iconShineTemplate.Instantiate<AdvancedCrestEditorElementShine>(icon.Transform);
        // With these values the crest drops for 0.5 seconds, fading in over the first 0.25, and
        // then both shines start. ShineTime must outlast the slower one: a delay of 0.15 and a
        // sweep of 0.5 make about 0.65 seconds, within the 1 second allowed before both are
        // aborted.
        return CrestHelpers.CreateCrestDropdownAnimation(crestRenderer.Transform, DropHeight, DropDuration, delayIndex: 0)
            .Invoke(() => Shine(shieldShine, shield))
            .Invoke(() => Shine(iconShine, icon))
            .Wait(ShineTime)
            .Invoke(shieldShine.AbortShineAnimation)
            .Invoke(iconShine.AbortShineAnimation);

        // The preview replaces its renderers, and their shines with them, whenever the user's crest is set.
        static void Shine(AdvancedCrestEditorElementShine shine, CrestElementRenderer renderer)
        {
            if (shine.IsAlive())
            {
                // The mask is set at each play, as the sequence is reused while the player may
                // have picked other art since it was built.
                shine.SetMask(renderer.ElementSprite);
                shine.PlayShineAnimation(repeat: false);
            }
        }
    }
}
