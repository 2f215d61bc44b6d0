/*
 * Swaps a tile between its selected icon and its unselected overlay, either of which may be
 * absent. HandleShown sets the final state first and adds the bounce afterwards, so an immediate
 * showing skips only the movement.
 */
namespace Velmora.CorePlatform.Cards.Effects;

/// <summary>Marks a tile as chosen.</summary>
public sealed class CardUISelectionIcon : CardUIEffectElement
{
    public const float SELECTION_ANIMATION_DURATION = 2f;

    internal SceneObject? selectedIconRoot;
    internal bool shouldAnimate;
    internal float bounceScaleSize = 1f;

    private AbstractAnimation? selectionAnimation;

    /// <summary>What covers the tile while it is not chosen, if anything.</summary>
    public SceneObject? UnselectedOverlayRoot { get; init; }

    protected override void HandleShown(bool immediate)
    {
        SetSelected(true);
        if (selectedIconRoot is null || immediate || !shouldAnimate)
        {
            return;
        }

        // With a bounceScaleSize of 1.5, the icon appears half as large again and shrinks to its
        // normal size over two seconds.
        selectionAnimation ??= selectedIconRoot.Transform.Scale(bounceScaleSize, 1f, SELECTION_ANIMATION_DURATION, Ease.Expo.Out);
        selectionAnimation.SafeAbort();
        selectionAnimation.Play();
    }

    protected override void HandleHidden(bool immediate)
    {
        selectionAnimation.SafeAbort();
        // A bounce cut short can leave the icon enlarged, and the next showing may not animate, so
        // the scale is reset here.
        selectedIconRoot?.Transform.LocalScale = Vector3.One;
        SetSelected(false);
    }

    protected override void OnDestroying() => selectionAnimation.SafeAbort();

    private void SetSelected(bool isSelected)
    {
        selectedIconRoot?.SetActive(isSelected);
        UnselectedOverlayRoot?.SetActive(!isSelected);
    }
}
