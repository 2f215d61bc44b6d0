namespace Velmora.Engine.UI;

/// <summary>Something drawn in an interface element's rectangle. A new kind of shape overrides <see cref="Emit"/>.</summary>
public abstract class Graphic : Component
{
    private Material? material;

    /// <summary>Multiplies everything that the graphic draws.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Its own material, made on first use. A graphic that has one is no longer batched with its neighbours.</summary>
    public Material Material
    {
        get => material ??= new Material();
        set => material = value;
    }

    /// <summary>Whether the pointer stops at its rectangle, however transparent it is.</summary>
    public bool BlocksPointer { get; set; }

    internal Material? MaterialIfAny => material;

    /// <summary>Rises with every change to a property that <see cref="Emit"/> reads.</summary>
    internal int Version { get; private set; }

    /// <summary>What the painter kept of its last drawing, to show again while nothing that it follows from changes.</summary>
    internal RetainedDrawing? Retained { get; set; }

    /// <summary>
    /// Whether what <see cref="Emit"/> has just drawn may be shown again as it is, for as long as the graphic's properties
    /// (whose setters call <see cref="Redraw"/>), its rectangle, pose, colour, groups, masks and material, and the regions
    /// that it took through <see cref="Painter.Region"/> stay the same. Anything that moves by itself answers false.
    /// </summary>
    protected internal virtual bool CanRepeat => false;

    /// <summary>
    /// Draws in the element's local space. It runs in every visible frame in which its last drawing cannot be shown again
    /// (see <see cref="CanRepeat"/>), so it must not allocate.
    /// </summary>
    protected internal abstract void Emit(Painter painter);

    /// <summary>Lets go of the kept drawing, whose pictures may be destroyed while the graphic is hidden.</summary>
    protected internal override void OnDeactivated() => Retained = null;

    /// <summary>Says that the next drawing differs from the last.</summary>
    protected void Redraw() => Version++;

    /// <summary>For a property's setter: sets it and, if that is a change, <see cref="Redraw"/>.</summary>
    protected void SetAndRedraw<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Redraw();
        }
    }
}
