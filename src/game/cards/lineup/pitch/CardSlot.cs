/*
 * Shows one card, and perhaps a training card, on a slot and turns presses into clicks or drags.
 * Setting a definition stores it at once and loads its pictures in the background; a finished load
 * is shown only if that definition is still the current one. A press remembers its finger, and
 * moving far enough or leaving the collider hands that finger over with OnSlotDragBegan.
 * Initialize must run before SetCardDefinition, as it supplies the placeholder that stands in for
 * a missing card.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Input;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.LineUp;

/// <summary>One position on the editor's pitch, with its card. Being visible, dimmed and taking input are independent.</summary>
public sealed class CardSlot : ColliderInputHandler
{
    private const float DimmedAlpha = 0.3f;

    /// <summary>A press that has moved this far, in layout units, lifts the card without having to leave it.</summary>
    private const float LiftDistance = 24f;

    internal MeshRenderer cardTextureRenderer = null!;
    internal MeshRenderer trainingTextureRenderer = null!;
    /// <summary>
    /// Faded together by SetVisible. The marker is no mesh and fades through its own alpha.
    /// </summary>
    internal Renderer[] allMeshRenderers = [];
    internal float fadeDuration = 0.5f;
    internal SceneObject cardUpdatedEffect = null!;
    internal SceneObject dragOverEffects = null!;

    /// <summary>Lies over the placeholder and invites a click.</summary>
    internal CanvasGroup emptyMarker = null!;

    internal Text roleText = null!;

    private AbstractCardDefinition emptyDefinition = null!;
    /// <summary>
    /// The finger whose press may still become a drag. Null when the press came without a touch,
    /// was released or has already turned into a drag.
    /// </summary>
    private int? fingerDown;
    private bool isVisible = true;
    private AbstractAnimation? fadeAnimation;

    public event Action? OnSlotClicked;

    public event Action<(CardSlot Slot, int FingerID)>? OnSlotDragBegan;

    /// <summary>The slot's index in its group.</summary>
    public int ID { get; private set; }

    public CardDefines.Classification Classification { get; private set; }

    public CardDefines.Role Role { get; private set; }

    /// <summary>A placeholder while the slot is empty.</summary>
    public AbstractCardDefinition CardDefinition { get; private set; } = null!;

    public TacticsCardDefinition? PreGameTrainingDefinition { get; private set; }

    /// <summary>The slot that takes input at that point of the screen, if any.</summary>
    public static CardSlot? At(Vector2 screenPoint) =>
        Physics.Raycast(StadiumSceneBridge.Current.StadiumCamera.Camera.ScreenPointToRay(screenPoint), out var hit, Layer.Default)
            ? hit.Collider.GetComponent<CardSlot>()
            : null;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        var slot = (Args)args!;
        (ID, Classification, Role) = (slot.ID, slot.Classification, slot.Role);
        emptyDefinition = slot.EmptyDefinition ?? CardDefines.GetEmptyRoleDefinition(Classification, Role)!;
        roleText.Value = Loc.Get(Loc.Key($"lineup_slot_{Role}".ToLowerInvariant()));
        SetCardDefinition(slot.InitialDefinition, disableUpdatedEffect: true);
        if (slot.PreGameTrainingDefinition is { } training)
        {
            SetPreGameTrainingDefinition(training);
        }
    }

    public override void Destroy()
    {
        base.Destroy();
        (OnSlotClicked, OnSlotDragBegan) = (null, null);
        fadeAnimation.SafeAbort();
    }

    public void SetCardDefinition(AbstractCardDefinition? card, bool disableUpdatedEffect)
    {
        // Compared before the property is overwritten, so that setting the same card again brings
        // no flash. An emptied slot does not flash either.
        var isNew = card != CardDefinition;
        CardDefinition = card ?? emptyDefinition;
        cardUpdatedEffect.SetActive(false);
        emptyMarker.SetActive(CardDefinition.IsEmptyCardDefinition);
        ShowCardAsync(CardDefinition, isNew && !disableUpdatedEffect && !CardDefinition.IsEmptyCardDefinition).Forget();
    }

    /// <summary>
    /// Empties the card only; the training card stays until ClearPreGameTraining.
    /// </summary>
    public void ClearDefinition() => SetCardDefinition(emptyDefinition, disableUpdatedEffect: true);

    public void SetPreGameTrainingDefinition(TacticsCardDefinition card)
    {
        // Must be stored before the load starts, since ShowTrainingAsync compares against it when
        // the picture arrives.
        PreGameTrainingDefinition = card;
        ShowTrainingAsync(card).Forget();
    }

    public void ClearPreGameTraining()
    {
        // With null stored here, an icon still loading fails its check on arrival and stays
        // hidden.
        PreGameTrainingDefinition = null;
        trainingTextureRenderer.SetActive(false);
    }

    public void SetDragEffectsEnabled(bool isEnabled) => dragOverEffects.SetActive(isEnabled);

    /// <summary>False dims the card.</summary>
    public void SetEnabled(bool enable) => SetAlpha(cardTextureRenderer, enable ? 1f : DimmedAlpha);

    public void SetVisible(bool visible, bool isInstant)
    {
        // Repeating the current state is ignored, so a fade already heading there is not
        // restarted.
        if (isVisible == visible)
        {
            return;
        }

        isVisible = visible;
        fadeAnimation.SafeAbort();
        var alpha = visible ? 1f : 0f;
        if (isInstant)
        {
            allMeshRenderers.ForEach(renderer => SetAlpha(renderer, alpha));
            emptyMarker.Alpha = alpha;
            return;
        }

        // Starts from the present alphas, so a fade reversed halfway does not jump: hidden down to
        // 0.4, the card climbs from 0.4 to 1, again over the full fadeDuration.
        var fades = new ParalleledAnimation().Fade(emptyMarker, emptyMarker.Alpha, alpha, fadeDuration);
        allMeshRenderers.ForEach(renderer => fades.Fade(renderer, renderer.Material.Color.A, alpha, fadeDuration));
        fadeAnimation = fades;
        fades.Play();
    }

    protected override void HandleMouseUpAsButton() => OnSlotClicked.SafeInvoke();

    protected override void HandleMouseDown() => fingerDown = Engine.Input.Touch?.FingerId;

    protected override void HandleMouseDrag()
    {
        // Measured from where the press began: 15 across and 20 up make 25 units, past the 24
        // needed.
        if (Vector2.Distance(Pointer.Current.Position, Pointer.Current.PressPosition) >= LiftDistance)
        {
            LetGoOfFinger();
        }
    }

    protected override void HandleMouseUp() => fingerDown = null;

    /// <summary>
    /// Leaving the collider lifts the card even when the finger has moved less than LiftDistance.
    /// </summary>
    protected override void HandleMouseExit() => LetGoOfFinger();

    private static void SetAlpha(Renderer renderer, float alpha) =>
        renderer.Material.Color = renderer.Material.Color.WithAlpha(alpha);

    private void LetGoOfFinger()
    {
        (var finger, fingerDown) = (fingerDown, null);
        // The finger was cleared above whatever follows, so one press raises one drag at most,
        // however many moves and exits come after. A pointer no longer held starts nothing.
        if (finger is { } fingerID && Engine.Input.IsPointerHeld)
        {
            OnSlotDragBegan.SafeInvoke((this, fingerID));
        }
    }

    private async Task ShowCardAsync(AbstractCardDefinition card, bool showEffect)
    {
        var loaded = await AbstractCardDefinition.TryLoadPicturesAsync(
            async () =>
            {
                await card.LoadFrontTextureAsync();
                if (UserCollectionStore.IsAutographed(card.CardID))
                {
                    await card.LoadAutographTextureAsync();
                }
            },
            nameof(CardSlot));
        // Another card may have been set, or the slot destroyed, during the load. If A is replaced
        // by B before A arrives, A's picture is dropped and B's own load fills the slot.
        if (loaded && !IsDestroyed && card == CardDefinition)
        {
            (cardTextureRenderer.Material.Texture, cardTextureRenderer.Material.Sheen) =
                (card.CardFrontTexture, CardLook.SheenOf(card));
            cardUpdatedEffect.SetActive(showEffect);
        }
    }

    private async Task ShowTrainingAsync(TacticsCardDefinition card)
    {
        var loaded = await AbstractCardDefinition.TryLoadPicturesAsync(card.LoadTrainingIconTextureAsync, nameof(CardSlot));
        if (loaded && !IsDestroyed && card == PreGameTrainingDefinition)
        {
            trainingTextureRenderer.Material.Texture = card.PreTrainingIconTexture;
            trainingTextureRenderer.SetActive(true);
            cardUpdatedEffect.SetActive(true);
        }
    }

    /// <summary>
    /// Without EmptyDefinition the role's own placeholder is used; without InitialDefinition the
    /// slot starts empty.
    /// </summary>
    public sealed record Args(
        int ID,
        CardDefines.Classification Classification,
        CardDefines.Role Role,
        AbstractCardDefinition? EmptyDefinition,
        AbstractCardDefinition? InitialDefinition,
        TacticsCardDefinition? PreGameTrainingDefinition);
}
