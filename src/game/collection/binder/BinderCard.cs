using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.Effects;

namespace Velmora.CorePlatform.Binder;

/// <summary>A cell of the binder's grid. It is reused for every page, and turns over to each new card.</summary>
public sealed class BinderCard : CardUISlot
{
    public const float CARD_CHANGE_ANIMATION_DURATION = 0.12f;
    public const float TILT_FADE_MAX_ALPHA = 0.85f;

    private const int FewestDuplicates = 2;
    private const float MissingSaturation = 0.1f;

    // In heights of the page's view: a cell this near it loads its front, and one this far lets the front go, so that a page
    // of thousands of cards holds the pictures of those around the view, not of every card that it has turned, some
    // hundreds of kilobytes each.
    private const float LoadingReach = 1f;
    private const float ReleasingReach = 2f;

    // A cell is drawn no larger than this share of its size, as it swells a little under the pointer. Its front needs no more
    // rows than the cell then has pixels, which in most windows is a level of half the full front's rows.
    private const float LargestScale = 1.1f;

    internal Image duplicateCards = null!;
    internal Sprite[] duplicateSprites = null!;
    internal Image tiltFade = null!;
    internal CardUIEffects effects = null!;

    private Timer? cardChangeTimer;
    private Texture? defaultTexture;
    private SequencedAnimation? cardChangeAnimation;
    private bool isInReach = true;

    // Whether the card's front has been asked for, and whether it is to be once the cell comes within reach.
    private bool asksFront;
    private bool awaitsReach;

    public enum CardAnimationType
    {
        Never,
        IfChanged,
        Always,
    }

    public AbstractCardDefinition? CardDefinition { get; private set; }

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        defaultTexture = cardImage.Texture;
        base.Initialize(parent, args as Texture ?? defaultTexture);
    }

    public override void Destroy()
    {
        ClearCardAnimation();
        CardDefinition?.UnloadAsyncTextures();
        base.Destroy();
    }

    public void SetCopiesOwned(int copiesOwned)
    {
        cardImage.Color = copiesOwned > 0 ? Color.White : BinderDefines.NotCollectedCardColor;
        cardImage.Material.Saturation = copiesOwned > 0 ? 1f : MissingSaturation;
        duplicateCards.Enabled = copiesOwned >= FewestDuplicates;
        duplicateCards.Sprite = duplicateSprites[Math.Clamp(copiesOwned - FewestDuplicates, 0, duplicateSprites.Length - 1)];
    }

    /// <summary>Drops the cell's press handlers and any change under way; the caller then adds its handler.</summary>
    public void SetCardDefinition(
        AbstractCardDefinition? newCardDefinition,
        CardAnimationType changeAnimation,
        float delay = 0f,
        bool preserveTexture = false)
    {
        RemoveAllOnPressedListeners();
        ClearCardAnimation();
        awaitsReach = false;
        var isChanged = newCardDefinition != CardDefinition;
        if (isChanged && !preserveTexture)
        {
            UnloadTexture(setDefaultTexture: true);
        }

        CardDefinition = newCardDefinition;
        var animate =
            changeAnimation == CardAnimationType.Always || (isChanged && changeAnimation == CardAnimationType.IfChanged);
        if (animate)
        {
            SetDefaultTexture(shouldClearCardAnimation: true);
        }

        if (delay > 0f)
        {
            cardChangeTimer = Timer.SetTimeout(delay, () => UpdateCardTexture(animate));
            return;
        }

        UpdateCardTexture(animate);
    }

    public void UpdateCardTexture(bool animate)
    {
        const float Half = CARD_CHANGE_ANIMATION_DURATION / 2f;
        if (!animate)
        {
            LoadAndSetTexture();
            return;
        }

        TryAbortCardChangeAnimation();
        cardChangeAnimation = new SequencedAnimation()
            .Parallel(away => away.ScaleX(Transform, 1f, 0f, Half, Ease.Circ.In).Custom(SetTiltFade, 0f, 1f, Half))
            .Invoke(LoadAndSetTexture)
            .Parallel(back => back.ScaleX(Transform, 0f, 1f, Half, Ease.Circ.Out).Custom(SetTiltFade, -1f, 0f, Half));
        cardChangeAnimation.Play();
    }

    /// <summary>Out of reach of the page's view, the front is left until the cell comes within it.</summary>
    public void LoadAndSetTexture()
    {
        if (!isInReach)
        {
            awaitsReach = true;
            return;
        }

        asksFront = true;
        LoadAndSetTextureAsync().Forget();
    }

    /// <summary>
    /// How far the cell lies outside the view of its page, in heights of the view; 0 when in sight. Near enough, it loads the
    /// front that its turn asked for; far enough, it lets the front go, and loads it again once it comes near.
    /// </summary>
    public void SetDistanceFromView(float views)
    {
        isInReach = views <= LoadingReach;
        if (isInReach && awaitsReach)
        {
            awaitsReach = false;
            LoadAndSetTexture();
        }
        else if (views > ReleasingReach && asksFront)
        {
            UnloadTexture(setDefaultTexture: false);
            SetCardTexture(defaultTexture);
            awaitsReach = true;
        }
    }

    public void ClearCardAnimation()
    {
        TryAbortCardChangeAnimation();
        cardChangeTimer.SafeStop();
        cardChangeTimer = null;
        if (this.IsAlive())
        {
            Transform.LocalScale = Vector3.One;
            SetTiltFade(0f);
        }
    }

    public void TryAbortCardChangeAnimation()
    {
        cardChangeAnimation.SafeAbort();
        cardChangeAnimation = null;
    }

    /// <summary>Shades the card as if it were turned that far, -1..1.</summary>
    public void SetTiltFade(float tilt)
    {
        if (!tiltFade.IsAlive())
        {
            return;
        }

        tiltFade.SceneObject.SetActive(MathF.Abs(tilt) > float.Epsilon);
        tiltFade.Transform.LocalScale = new Vector3(tilt > 0f ? -1f : 1f, 1f, 1f);
        tiltFade.Color = Color.White.WithAlpha(MathF.Abs(tilt) * TILT_FADE_MAX_ALPHA);
    }

    public void SetDefaultTexture(bool shouldClearCardAnimation)
    {
        SetCardTexture(defaultTexture);
        if (shouldClearCardAnimation)
        {
            ClearCardAnimation();
        }
    }

    public void UnloadTexture(bool setDefaultTexture)
    {
        if (setDefaultTexture)
        {
            SetDefaultTexture(shouldClearCardAnimation: true);
        }

        asksFront = false;
        CardDefinition?.UnloadAsyncTextures();
    }

    private async Task LoadAndSetTextureAsync()
    {
        if (CardDefinition is not { } card)
        {
            return;
        }

        // Of the cell's real size in pixels, so that a large window still gets a front as sharp as it draws.
        var rows = (int)MathF.Ceiling(RectTransform.Rect.Height * Screen.PixelScale * LargestScale);
        await AbstractCardDefinition.TryLoadPicturesAsync(
            () => UserCollectionStore.IsAutographed(card.CardID)
                ? card.LoadAutographTextureAsync(rows)
                : card.LoadFrontTextureAsync(rows),
            nameof(BinderCard));

        // The page may have been turned meanwhile, to a card that is still on its way.
        SetCardTexture(CardDefinition?.CardFrontTexture ?? defaultTexture);
    }
}
