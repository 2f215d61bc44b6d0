namespace Velmora.Kit;

/// <summary>Modifiers that hand an element's parts to its view, add components to it and change how it looks.</summary>
public static class Wiring
{
    private static readonly Vector2 FromBelow = new(0f, -32f);

    /// <summary>Takes the element itself, or the first component of the field's type on or below it.</summary>
    public static SceneObject As<T>(this SceneObject element, out T part) where T : class
    {
        part = element as T
            ?? element.GetComponentInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{element} has no {typeof(T).Name}.");
        return element;
    }

    /// <summary>Configures the first component of the type on or below the element.</summary>
    public static SceneObject Set<T>(this SceneObject element, Action<T> configure) where T : class
    {
        element.As(out T part);
        configure(part);
        return element;
    }

    /// <summary>Adds a component.</summary>
    public static SceneObject With<T>(this SceneObject element, Action<T>? configure = null) where T : Component =>
        element.With(out _, configure);

    public static SceneObject With<T>(this SceneObject element, out T component, Action<T>? configure = null) where T : Component
    {
        component = element.AddComponent(configure);
        return element;
    }

    public static SceneObject With(this SceneObject element, Component component)
    {
        element.AddComponent(component);
        return element;
    }

    /// <summary>Appends children.</summary>
    public static SceneObject Add(this SceneObject element, params SceneObject[] children)
    {
        foreach (var child in children)
        {
            child.Transform.SetParent(element.Transform, worldPositionStays: false);
        }

        return element;
    }

    /// <summary>The element's own group, for fading or disabling all of it.</summary>
    public static SceneObject Group(this SceneObject element, out CanvasGroup group)
    {
        group = element.GetOrAddComponent<CanvasGroup>();
        return element;
    }

    /// <summary>A name for journeys and logs.</summary>
    public static SceneObject Named(this SceneObject element, string name)
    {
        element.Name = name;
        return element;
    }

    /// <summary>Starts inactive.</summary>
    public static SceneObject Hidden(this SceneObject element)
    {
        element.SetActive(false);
        return element;
    }

    public static SceneObject Tint(this SceneObject element, Color color) =>
        element.Set<Graphic>(graphic => graphic.Color = color);

    /// <summary>Keeps the pointer from what lies behind the element's graphic.</summary>
    public static SceneObject Blocking(this SceneObject element) => element.Set<Graphic>(graphic => graphic.BlocksPointer = true);

    /// <summary>Cuts its children off at its rectangle.</summary>
    public static SceneObject Clipped(this SceneObject element) => element.With<RectMask>();

    /// <summary>Lets a heading run over several lines.</summary>
    public static SceneObject Wrapping(this SceneObject text) => text.Set<Text>(label => label.Wrap = true);

    public static SceneObject OneLine(this SceneObject text) => text.Set<Text>(label => label.Wrap = false);

    /// <summary>Shrinks no smaller than the smallest body text, and is cut short instead.</summary>
    public static SceneObject Legible(this SceneObject text) =>
        text.Set<Text>(label => label.MinFontSize = MathF.Min(label.FontSize, MathF.Max(label.MinFontSize, TextStyle.Note.Size)));

    /// <summary>Lifts a text off a busy background.</summary>
    public static SceneObject Shadowed(this SceneObject text) =>
        text.Set<Text>(
            label => label.Shadow = new TextShadow(Theme.Night.WithAlpha(0.75f), new Vector2(0f, -label.FontSize / 16f)));

    /// <summary>Fades and slides the element in each time it is shown. It takes over the alpha of the element's group.</summary>
    public static SceneObject EaseIn(this SceneObject element, float delay = 0f, Vector2? from = null) =>
        element.Group(out var group).With(new Entrance(group, from ?? FromBelow, delay));
}
