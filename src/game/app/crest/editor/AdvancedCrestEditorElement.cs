/*
 * Redraws a carousel view from three things its RecyclingCarouselElement reports: its data,
 * whether it is selected, and its distance from the focal point. The handlers store these and
 * Redraw combines them, so position and selection may change in either order. The shine is
 * optional and exists only after CreateShine.
 */
using Velmora.CorePlatform.UserInterface;

namespace Velmora.CorePlatform.Crest;

/// <summary>Draws one shield or icon of the editor's carousels, larger and brighter the nearer it is to the middle.</summary>
public sealed class AdvancedCrestEditorElement : Component
{
    public const float FOCAL_SCALE_MIN = 0.65f;
    public const float FOCAL_SCALE_MAX = 1f;
    public const float SELECTED_SCALE_ADJUST = 1.25f;
    public const float ICON_SCALE_ADJUST = 1.3f;
    public const float ELEMENT_ALPHA_UNSELECTED = 0.75f;
    public const float ELEMENT_RGB_UNSELECTED = 0.75f;
    public const float SELECTION_IMAGE_ALPHA = 1f;

    private static readonly Color ElementUnselectedColor =
        new(ELEMENT_RGB_UNSELECTED, ELEMENT_RGB_UNSELECTED, ELEMENT_RGB_UNSELECTED, 1f);

    internal Image crestElementImage = null!;
    internal Graphic selectedImage = null!;
    internal RectTransform scalingRoot = null!;
    internal Template shineTemplate = null!;

    private AdvancedCrestEditorElementShine? shineElement;
    private bool isSelected;
    /// <summary>
    /// Runs from 0, a whole unit or more from the focal point, to 1, right on it.
    /// </summary>
    private float focus;

    public CrestElementConfig? Config { get; private set; }

    /// <summary>
    /// May be called again: the first shine is kept and only its mask is refreshed.
    /// </summary>
    public void CreateShine()
    {
        shineElement ??= shineTemplate.Instantiate<AdvancedCrestEditorElementShine>(crestElementImage.Transform);
        shineElement.SetMask(crestElementImage.Sprite);
    }

    protected override void OnCreated()
    {
        var element = GetComponent<RecyclingCarouselElement>()!;
        element.OnElementDataChanged += HandleDataChanged;
        element.OnSelected += HandleSelected;
        element.OnPositionUpdated += HandlePositionUpdated;
        element.OnScrollingStopped += HandleScrollingStopped;
        HandleSelected(false);
    }

    private void HandleDataChanged(object data)
    {
        Config = (CrestElementConfig)data;
        crestElementImage.Sprite = Config.Sprite;
        SceneObject.Name = $"{Config.ElementType}{Config.Sprite.Name}";
        // Views are reused for other art, so the mask must follow the new sprite or the light
        // would keep the old outline.
        shineElement?.SetMask(Config.Sprite);
    }

    private void HandleSelected(bool selected)
    {
        isSelected = selected;
        selectedImage.SetActive(selected);
        if (!selected)
        {
            shineElement?.AbortShineAnimation();
        }

        Redraw();
    }

    private void HandlePositionUpdated(Vector2 position, float focalDistance)
    {
        // The sign is dropped, so both sides look alike: distances of -0.4 and 0.4 both give 0.6.
        focus = Maths.Clamp01(1f - MathF.Abs(focalDistance));
        Redraw();
    }

    private void HandleScrollingStopped(bool atWholePosition)
    {
        // The shine waits until the carousel rests, and then plays only on the selected view.
        if (isSelected)
        {
            shineElement?.PlayShineAnimation(repeat: false);
        }
    }

    private void Redraw()
    {
        // The factors multiply: a selected icon in the middle gets 1 × 1.25 × 1.3 = 1.625, an
        // unselected shield at the edge 0.65.
        var scale = float.Lerp(FOCAL_SCALE_MIN, FOCAL_SCALE_MAX, focus)
            * (isSelected ? SELECTED_SCALE_ADJUST : 1f)
            * (Config?.ElementType == CrestDefines.ElementTypes.Icon ? ICON_SCALE_ADJUST : 1f);
        scalingRoot.LocalScale = new Vector3(scale);
        selectedImage.Color = selectedImage.Color.WithAlpha(SELECTION_IMAGE_ALPHA * focus);
        crestElementImage.Color =
            (isSelected ? Color.White : ElementUnselectedColor).WithAlpha(float.Lerp(ELEMENT_ALPHA_UNSELECTED, 1f, focus));
    }
}
