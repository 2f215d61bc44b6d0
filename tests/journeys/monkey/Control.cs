namespace Velmora.Journeys;

/// <summary>Something that takes the pointer, and where. The name tells it from others across visits to its screen.</summary>
internal sealed record Control(string Name, Vector2 Point)
{
    /// <summary>
    /// Every control that real hit-testing reaches at this moment, but those barred, in an order that does not depend on
    /// the order in which the scene was built, so that a seed picks the same control however its answers arrived.
    /// </summary>
    public static List<Control> InReach(Func<SceneObject, bool> isBarred) =>
    [
        .. Scenes.FindAll<Component>()
            .Where(component => component.IsActiveAndEnabled && TakesPointer(component))
            .Select(component => component.SceneObject)
            .Distinct()
            .Where(found => !isBarred(found))
            .Select(found => ((Target)found).FindPoint() is { } point ? new Control(NameOf(found), point) : null)
            .OfType<Control>()
            .OrderBy(control => control.Name, StringComparer.Ordinal)
            .ThenBy(control => control.Point.X)
            .ThenBy(control => control.Point.Y),
    ];

    /// <summary>The controller that the control belongs to, which names the part of the screen that it is in.</summary>
    public string Owner => Name[..Math.Max(0, Name.IndexOf('/'))];

    private static bool TakesPointer(Component component) =>
        component is IClickHandler or IPressHandler or IDragHandler or BoxCollider;

    private static string NameOf(SceneObject control)
    {
        var owner = control.GetComponentInParent<PLENK.Controllers.AbstractController>()?.GetType().Name;
        var label = control.GetComponent<Button>() is null ? null : control.GetComponentInChildren<Text>()?.PlainText;
        return $"{owner}/{control.Name} {label}".TrimEnd();
    }
}
