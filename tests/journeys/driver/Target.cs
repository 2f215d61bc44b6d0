namespace Velmora.Journeys;

/// <summary>
/// Something on screen to look for or point at: a label's text (a key or a string, in any case), an object's name, a
/// particular object or component, or whatever a query finds.
/// </summary>
internal sealed class Target(string description, Func<IEnumerable<SceneObject>> find)
{
    // Where to aim within an element: its middle first, then around it, in case something covers a part.
    private static readonly Vector2[] Aims =
        [new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f)];

    public IEnumerable<SceneObject> Visible => find().Where(VisibleTree.IsVisible);

    public static implicit operator Target(string labelOrName) => new(
        $"\"{labelOrName}\"",
        () => ForeignPlay.FormsOf(labelOrName).SelectMany(label => Labels(Showing(() => label))).Concat(
            Scenes.FindAll<Transform>().Select(transform => transform.SceneObject).Where(found => found.Name == labelOrName)));

    public static implicit operator Target(Keys key) =>
        new($"the text of {key}", () => Labels(Showing(() => PlainTextOf(key))));

    public static implicit operator Target(SceneObject sceneObject) => new(sceneObject.ToString(), () => [sceneObject]);

    public static implicit operator Target(Component component) =>
        new(component.ToString(), () => component.IsAlive() ? [component.SceneObject] : []);

    /// <summary>Any label that contains the text.</summary>
    public static Target Containing(string part) =>
        new($"a text with \"{part}\"", () => Labels(text => text.Contains(part, StringComparison.CurrentCultureIgnoreCase)));

    /// <summary>Any object with such a component.</summary>
    public static Target Of<T>(Func<T, bool>? where = null) where T : Component =>
        new($"a {typeof(T).Name}", () => Scenes.FindAll<T>().Where(where ?? (_ => true)).Select(found => found.SceneObject));

    /// <summary>Only the matches inside the other target.</summary>
    public Target In(Target container) => new(
        $"{this} in {container}",
        () => find().Where(found => container.Visible.Any(outer => found.Transform.IsChildOf(outer.Transform))));

    /// <summary>A screen point at which a click would reach the target, by real hit-testing; null while there is none.</summary>
    public Vector2? FindPoint()
    {
        foreach (var candidate in Visible)
        {
            foreach (var point in PointsOn(candidate))
            {
                if (Reaches(Pointer.TargetAt(point), candidate))
                {
                    return point;
                }
            }
        }

        return null;
    }

    public override string ToString() => description;

    private static IEnumerable<SceneObject> Labels(Func<string, bool> matches) =>
        VisibleTree.Texts.Where(text => matches(text.PlainText)).Select(text => text.SceneObject);

    private static string PlainTextOf(Keys key) =>
        System.Text.RegularExpressions.Regex.Replace(Loc.Get(key), @"<[^>]*>|\\n", "");

    // The wanted text is made ready once, when a label is first looked at, rather than for every label: a search runs in
    // the frames that a bench measures. Before the first label, the texts may not be loaded.
    private static Func<string, bool> Showing(Func<string> wanted)
    {
        string? letters = null;
        return shown => string.Equals(Letters(shown), letters ??= Letters(wanted()), StringComparison.CurrentCultureIgnoreCase);
    }

    // In capitals a sharp s is written "SS", which ignoring case does not undo.
    private static string Letters(string text) =>
        string.Concat(text.Replace("ß", "ss").Where(character => !char.IsWhiteSpace(character)));

    private static IEnumerable<Vector2> PointsOn(SceneObject target)
    {
        if (target.Transform is RectTransform rect)
        {
            var shown = VisibleTree.ShownPart(rect);
            return Aims.Select(aim => shown.Min + shown.Size * aim);
        }

        if (target.GetComponentInChildren<BoxCollider>() is not { } box || Camera.Main is not { } camera)
        {
            return [];
        }

        return Aims
            .Select(aim => box.Transform.TransformPoint(box.Center + box.Size * new Vector3(aim - new Vector2(0.5f), 0f)))
            .Select(world => camera.WorldToScreenPoint(world).XY())
            .Where(new Rect(Vector2.Zero, Screen.Size).Contains);
    }

    // A label counts as reached when the control around it is; a container, when something inside it is.
    private static bool Reaches(SceneObject? hit, SceneObject target)
    {
        if (hit is null || hit.GetComponent<Selectable>() is { IsInteractable: false })
        {
            return false;
        }

        var takesInput = hit.Components.Any(
            component => component is Selectable or IClickHandler or IPressHandler or BoxCollider);
        return hit.Transform.IsChildOf(target.Transform) || (takesInput && target.Transform.IsChildOf(hit.Transform));
    }
}
