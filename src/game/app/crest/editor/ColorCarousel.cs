/*
 * Wraps a RecyclingCarousel so that its users deal in colours, while the carousel itself holds
 * ColorObject items. OnCreated must run before Initialize, as it finds the carousel that
 * Initialize fills. SnapToColor can find a swatch only after that.
 */
using Velmora.CorePlatform.UserInterface;

namespace Velmora.CorePlatform.Crest;

/// <summary>A carousel of colours. It needs a <see cref="RecyclingCarousel"/> beside it.</summary>
public sealed class ColorCarousel : AbstractController
{
    private RecyclingCarousel recyclingCarousel = null!;

    public event Action<Color>? OnColorSelected;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        var palette = args as Args
            ?? throw new ArgumentException($"{GetType().FullName} must be initialised with {typeof(Args).FullName}");
        object[] swatches = [.. palette.Colors.Select(color => new ColorObject(color))];
        AddEmbeddedController(recyclingCarousel, new RecyclingCarousel.Args(swatches, palette.RootCanvas));
    }

    /// <summary>Does nothing for a colour that is not on offer.</summary>
    public void SnapToColor(Color color) => recyclingCarousel.SnapToObjectWhere(data => ((ColorObject)data).Color == color);

    public void SetInteractable(bool interactable) => recyclingCarousel.SetInteractable(interactable);

    protected override void OnCreated()
    {
        base.OnCreated();
        recyclingCarousel = GetComponent<RecyclingCarousel>()!;
        // Attached before the swatches arrive, so the carousel's own first selection is passed on
        // too. A listener that wants only later choices must subscribe after Initialize, as
        // AdvancedCrestEditor does.
        recyclingCarousel.OnElementSelected += view => OnColorSelected.SafeInvoke(((ColorObject)view.Data!).Color);
    }

    public sealed record Args(IEnumerable<Color> Colors, Canvas? RootCanvas);

    public sealed record ColorObject(Color Color);
}
