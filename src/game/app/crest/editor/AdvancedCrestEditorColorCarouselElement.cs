/*
 * Follows the RecyclingCarouselElement on the same object, which must be there: its data sets the
 * tint, its selection shows the ring, and a disabled carousel dims the swatch and greys it out.
 */
using Velmora.CorePlatform.UserInterface;

namespace Velmora.CorePlatform.Crest;

/// <summary>Draws one swatch of a <see cref="ColorCarousel"/>.</summary>
public sealed class AdvancedCrestEditorColorCarouselElement : Component
{
    public const float NON_INTERACTABLE_ALPHA = 0.3f;

    internal CanvasGroup canvasGroup = null!;
    internal Graphic selectedImage = null!;
    internal Graphic imageToTint = null!;
    internal Graphic greyOutImage = null!;

    public Color Color { get; private set; }

    protected override void OnCreated()
    {
        var element = GetComponent<RecyclingCarouselElement>()!;
        element.OnElementDataChanged += data => imageToTint.Color = Color = ((ColorCarousel.ColorObject)data).Color;
        element.OnCarouselInteractable += ShowInteractable;
        element.OnSelected += selectedImage.SetActive;
        // Both states are set by hand, so the swatch looks right before the carousel has raised
        // any event.
        ShowInteractable(true);
        selectedImage.SetActive(false);
    }

    private void ShowInteractable(bool interactable)
    {
        canvasGroup.Alpha = interactable ? 1f : NON_INTERACTABLE_ALPHA;
        greyOutImage.SetActive(!interactable);
    }
}
