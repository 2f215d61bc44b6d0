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

    /// <summary>Draws in the element's local space. It runs every visible frame, so it must not allocate.</summary>
    protected internal abstract void Emit(Painter painter);
}
