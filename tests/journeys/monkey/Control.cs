namespace Velmora.Journeys;

/// <summary>Something that takes the pointer, and where. The name tells it from others across visits to its screen.</summary>
internal sealed record Control(string Name, Vector2 Point)
{
    /// <summary>Every control that real hit-testing reaches at this moment.</summary>
    public static List<Control> InReach() =>
    [
        .. Scenes.FindAll<Component>()
            .Where(component => component.IsActiveAndEnabled && TakesPointer(component))
            .Select(component => component.SceneObject)
            .Distinct()
            .Select(found => ((Target)found).FindPoint() is { } point ? new Control(NameOf(found), point) : null)
            .OfType<Control>(),
    ];

    private static bool TakesPointer(Component component) =>
        component is IClickHandler or IPressHandler or IDragHandler or BoxCollider;

    private static string NameOf(SceneObject control)
    {
        var owner = control.GetComponentInParent<PLENK.Controllers.AbstractController>()?.GetType().Name;
        var label = control.GetComponent<Button>() is null ? null : control.GetComponentInChildren<Text>()?.PlainText;
        return $"{owner}/{control.Name} {label}".TrimEnd();
    }
}
