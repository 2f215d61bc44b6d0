/*
 * Shows one emblem and, when it is chosen, plays a glow and a shine over it. On a carousel element
 * the events wired in OnCreated drive it: new data goes to UpdateLogo, movement to the scale and
 * alpha curves, selection to the animation. Elsewhere the owner calls UpdateLogo and
 * SetSelectedWithoutAnimation itself. Each of these changes of logo or selection passes through
 * ResetSelectionState, which ends a running animation first.
 */
using Velmora.CorePlatform.UserInterface;

namespace Velmora.CorePlatform.Binder.Views;

/// <summary>An emblem, in the carousel or on an overview tile. In the carousel it lights up and shines when chosen.</summary>
public sealed class BinderLogoView : Component
{
    private static readonly Vector3 ShineStart = new(0f, 200f, 0f);

    internal CanvasGroup logoRootCanvas = null!;
    internal Image logoMask = null!;
    internal Image logoImage = null!;
    internal Image shineImage = null!;
    internal Image shadow = null!;

    /// <summary>By nearness to the carousel's focal point, from 0 at the ends to 1.</summary>
    internal Curve focalScaling = null!;
    internal Curve focalAlpha = null!;

    private bool isClubLogo;
    private SequencedAnimation? selectionAnimation;

    /// <summary>
    /// Read only while UpdateLogo picks the texture, so set it before that call; a later change
    /// waits for the next one.
    /// </summary>
    public bool PreferAlternativeLogo { get; set; }
    public bool IsShowingSelected { get; private set; }

    public void UpdateLogo(BinderLogosConfig.Logo logo)
    {
        isClubLogo = logo.IsClub;
        // The mask gets the same texture as the picture, so that the shine is cut to the emblem's
        // shape. A logo without an alternative falls back to its usual texture; with neither, the
        // image is switched off.
        logoImage.Texture = logoMask.Texture = (PreferAlternativeLogo ? logo.AlternativeTexture : null) ?? logo.Texture;
        logoImage.Enabled = logoImage.Texture is not null;
        ResetSelectionState(outlined: false);
    }

    public void SetSelectedWithoutAnimation() => ResetSelectionState(outlined: true);

    protected override void OnCreated()
    {
        if (GetComponent<RecyclingCarouselElement>() is { } element)
        {
            element.OnElementDataChanged += data => UpdateLogo((BinderLogosConfig.Logo)data);
            element.OnPositionUpdated += (_, focalDistance) => HandlePositionUpdated(focalDistance);
            element.OnSelected += HandleSelected;
        }
    }

    protected override void OnDestroying() => selectionAnimation.SafeAbort();

    private void HandlePositionUpdated(float focalDistance)
    {
        // Distance counts alike on both sides: -0.25 and 0.25 both give 0.75. Beyond a distance of
        // 1 the result is negative, which the alpha curve has to cover.
        var nearness = 1f - MathF.Abs(focalDistance);
        logoRootCanvas.Alpha = focalAlpha.Evaluate(nearness);
        logoRootCanvas.Transform.LocalScale = new Vector3(focalScaling.Evaluate(nearness));
    }

    private void HandleSelected(bool selected)
    {
        ResetSelectionState(outlined: selected);
        if (selected)
        {
            PlaySelectionAnimation();
        }
    }

    private void ResetSelectionState(bool outlined)
    {
        // Abort comes before the hiding, so that no later step of the sequence can show the shadow
        // or the shine again.
        selectionAnimation.SafeAbort();
        shadow.SetActive(false);
        shineImage.SetActive(false);
        IsShowingSelected = outlined;
    }

    private void PlaySelectionAnimation()
    {
        // Built once and replayed. The step that shows the shine reads isClubLogo as it runs, so a
        // reused element follows its present logo, and a page that is no club gets the glow alone.
        selectionAnimation ??= new SequencedAnimation()
            .Invoke(() =>
            {
                shadow.Alpha = 0f;
                shadow.SetActive(true);
            })
            .Fade(shadow, 0f, 1f, duration: 1f)
            .Wait(0.2f)
            .Invoke(() => shineImage.SetActive(isClubLogo))
            .MoveLocal(shineImage.Transform, ShineStart, -ShineStart, duration: 0.5f)
            .Invoke(() => shineImage.SetActive(false));
        selectionAnimation.Play();
    }
}
