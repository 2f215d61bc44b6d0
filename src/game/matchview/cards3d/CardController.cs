/*
 * Shows one card as three mesh faces and handles what happens to it as a whole: pose, layer, tint,
 * fade, glow and pointer events. The template fills the three renderer fields, Initialize then
 * collects them into meshRenderers, and tints, layers and fades work on that array. SetVisible
 * sets IsVisible, which also gates the pointer events. A glow is loaded on demand through
 * AddSpecialPackCardGlowAsync; the loaded resource and its component are kept as a pair that
 * RemoveGlowEffects clears.
 */
using Velmora.CorePlatform.Content;
using Velmora.CorePlatform.Input;

namespace Velmora.CorePlatform.Cards;

/// <summary>
/// The 3D object of one card, whatever its kind: its faces, its fades and tints, its glow and its pointer events.
/// <see cref="CardController{T}"/> adds the model.
/// </summary>
public abstract class CardController : LocalColliderInputHandler
{
    public const float FADE_IN_DURATION = 0.2f;
    public const float FADE_OUT_DURATION = 0.2f;

    private static readonly Color Unavailable = new(0.5f, 0.5f, 0.5f);
    private static readonly Color Darkened = new(0.15f, 0.15f, 0.15f);

    internal MeshRenderer cardFront = null!;
    internal MeshRenderer cardMiddle = null!;
    internal MeshRenderer cardBack = null!;

    private MeshRenderer[] meshRenderers = [];
    private Vector3 originPosition;
    private Vector3 originScale;
    private Quaternion originRotation;
    private ParalleledAnimation? fadeAnimation;
    private SpecialPackCardGlow? specialPackCardGlow;
    private LoadableResource<SpecialPackCardGlow>? specialPackCardGlowResource;

    public event Action? OnCardDragged;
    public event Action? OnCardButtonDown;
    public event Action? OnCardButtonUp;

    public abstract AbstractCardDefinition Definition { get; }

    /// <summary>Changes when a fade starts, not when it ends.</summary>
    public bool IsVisible { get; private set; } = true;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        UpdateOrigin();
        // Reads the renderer fields, so the template must have set them by now.
        meshRenderers = GetMeshRenderers();
    }

    public override void Destroy()
    {
        base.Destroy();
        if (!IsApplicationQuitting)
        {
            RemoveGlowEffects();
            // Cutting a running fade short still calls its Finish, which is why Finish checks
            // IsAlive before it deactivates the card.
            fadeAnimation.SafeAbort();
        }
    }

    /// <summary>Remembers the present local pose for <see cref="ReturnToOriginSlot"/>.</summary>
    public void UpdateOrigin() =>
        (originPosition, originScale, originRotation) = (Transform.LocalPosition, Transform.LocalScale, Transform.LocalRotation);

    public void ReturnToOriginSlot() =>
        (Transform.LocalPosition, Transform.LocalScale, Transform.LocalRotation) = (originPosition, originScale, originRotation);

    public void SetIsForegroundLayer(bool isForeground)
    {
        // A glow loaded later copies the layer from cardFront, so only one that is already there
        // needs changing here.
        var layer = isForeground ? Layer.ForegroundCard : Layer.Default;
        meshRenderers.ForEach(face => face.SceneObject.Layer = layer);
        if (specialPackCardGlow.IsAlive())
        {
            specialPackCardGlow.SceneObject.SetLayerRecursively(layer);
        }
    }

    /// <summary>
    /// Each face keeps its own alpha, so a tint set in the middle of a fade does not undo the
    /// fade's progress.
    /// </summary>
    public void SetUnavailableAppearance(bool isUnavailable) => meshRenderers.ForEach(face =>
        face.Material.Color = (isUnavailable ? Unavailable : Color.White).WithAlpha(face.Material.Color.A));

    public void DarkenCardAppearance() => meshRenderers.ForEach(face => face.Material.Color = Darkened);

    /// <summary>Calls back when the fade ends or is cut short, and not at all when there is nothing to change.</summary>
    public virtual void SetVisible(bool visible, Action? onComplete = null)
    {
        if (visible == IsVisible)
        {
            return;
        }

        // The old fade goes first: if it was a fade-out, its Finish deactivates the card, and
        // SetActive(true) below must come after that.
        fadeAnimation.SafeAbort();
        fadeAnimation = new ParalleledAnimation();
        if (visible)
        {
            SetActive(true);
        }

        foreach (var face in meshRenderers)
        {
            // Starts from the present alpha, so a fade cut short at 0.4 goes on from 0.4 without a
            // jump, though it still takes the full duration.
            fadeAnimation.Fade(face, face.Material.Color.A, visible ? 1f : 0f, visible ? FADE_IN_DURATION : FADE_OUT_DURATION);
        }

        IsVisible = visible;
        fadeAnimation.Play(Finish, Finish);

        void Finish()
        {
            if (!visible && this.IsAlive())
            {
                SetActive(false);
            }

            onComplete?.Invoke();
        }
    }

    /// <summary>Replaces the card's glow with that of its type. Its main effects are off until the caller wants them.</summary>
    public async Task<SpecialPackCardGlow?> AddSpecialPackCardGlowAsync(
        Transform? altParentTransform = null,
        float scale = 1f,
        bool enableBackgroundEffects = true,
        bool allowForNormalCards = false)
    {
        RemoveGlowEffects();
        // The type's id doubles as the name of its glow. A card without a special effect gets null
        // here, and so the default glow when allowForNormalCards is set, or else no glow and a
        // null result.
        var specialType = Definition.CardType is { HasSpecialEffect: true } type ? type.ID : null;
        if (specialType is not null || allowForNormalCards)
        {
            await LoadSpecialPackCardGlowAsync(
                specialType ?? CardGlowTemplates.Default, altParentTransform ?? Transform, scale, enableBackgroundEffects);
        }

        return specialPackCardGlow;
    }

    public void RemoveGlowEffects()
    {
        specialPackCardGlow = null;
        specialPackCardGlowResource?.ReleaseInstance();
        specialPackCardGlowResource = null;
    }

    protected virtual MeshRenderer[] GetMeshRenderers() => [cardBack, cardFront, cardMiddle];

    /// <summary>
    /// Leaves the new glow in specialPackCardGlow instead of returning it. A failure is logged and
    /// tried once more with the default glow; isDefaultRetry keeps a failing default from calling
    /// itself for ever, and the method then ends without throwing.
    /// </summary>
    protected async Task LoadSpecialPackCardGlowAsync(
        string path, Transform parent, float scale, bool enableBackgroundEffects, bool isDefaultRetry = false)
    {
        RemoveGlowEffects();
        try
        {
            specialPackCardGlowResource = new(path, ContentDefines.Label.PackUnlockParticleEffects);
            // In the stadium's own measure, so that a scaled container does not scale it twice.
            var glow = specialPackCardGlow =
                await specialPackCardGlowResource.InstantiateAsync(parent, instantiateInWorldSpace: true)
                ?? throw new InvalidCastException($"{path} is no {nameof(SpecialPackCardGlow)}.");
            glow.SceneObject.SetLayerRecursively(cardFront.SceneObject.Layer);
            glow.Transform.LocalPosition = Vector3.Zero;
            glow.Transform.LocalScale *= scale;
            // SpecialPackCardGlow switches its effects off when created, so the background ones
            // need this call to show.
            glow.SetBackgroundEffectsActive(enableBackgroundEffects);
        }
        catch (Exception exception)
        {
            DebugLogger.LogError("CardController LoadSpecialPackCardGlowAsync Exception! " + exception.Message);
            if (!isDefaultRetry)
            {
                await LoadSpecialPackCardGlowAsync(
                    CardGlowTemplates.Default, parent, scale, enableBackgroundEffects, isDefaultRetry: true);
            }
        }
    }

    protected override void HandleMouseDown() => RaiseWhileVisible(OnCardButtonDown);

    protected override void HandleMouseDrag() => RaiseWhileVisible(OnCardDragged);

    protected override void HandleMouseUp() => RaiseWhileVisible(OnCardButtonUp);

    /// <summary>
    /// IsVisible turns false as a fade-out starts, so a card that is still fading no longer reports
    /// presses or drags.
    /// </summary>
    private void RaiseWhileVisible(Action? listeners)
    {
        if (IsVisible)
        {
            listeners.SafeInvoke();
        }
    }
}
