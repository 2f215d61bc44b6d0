using System.Text;

namespace Velmora.Journeys;

/// <summary>What a player can see at this moment.</summary>
internal static class VisibleTree
{
    private const float FaintestAlpha = 0.5f;

    private static readonly Rect WholeScreen = new(Vector2.Zero, Screen.Size);

    public static IEnumerable<Text> Texts => Scenes.FindAll<Text>().Where(text => text.Value != "" && IsVisible(text));

    public static bool IsVisible(Text text) => text.Enabled && text.Alpha >= FaintestAlpha && IsVisible(text.SceneObject);

    /// <summary>Active and, for an interface element, not faded, scaled, masked or moved out of sight.</summary>
    public static bool IsVisible(SceneObject sceneObject)
    {
        if (!sceneObject.IsAlive() || !sceneObject.ActiveInHierarchy)
        {
            return false;
        }

        // A disabled control's face is dimmed, and still there to be read.
        var faintest = sceneObject.GetComponentInParent<Selectable>() is { Interactable: false }
            ? FaintestAlpha / 2f
            : FaintestAlpha;
        return sceneObject.Transform is not RectTransform rect || sceneObject.GetComponentInParent<Canvas>() is null
            || (CanvasGroup.EffectOn(rect).Alpha >= faintest && !ShownPart(rect).IsEmpty);
    }

    /// <summary>The screen rectangle of an element, less what masks and the screen's edges cut off.</summary>
    public static Rect ShownPart(RectTransform rect)
    {
        var shown = rect.ScreenBounds().Intersect(WholeScreen);
        for (var ancestor = rect.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            shown = ancestor.GetComponent<RectMask>() is { Enabled: true } mask
                ? shown.Intersect(mask.RectTransform.ScreenBounds())
                : shown;
        }

        return shown;
    }

    /// <summary>The views, controls, colliders and texts in sight, as an indented list.</summary>
    public static string Describe()
    {
        var lines = new StringBuilder();
        foreach (var root in Scenes.Roots)
        {
            Describe(root, depth: 1, lines);
        }

        return lines.ToString();
    }

    private static void Describe(SceneObject sceneObject, int depth, StringBuilder lines)
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (IsVisible(sceneObject) && LineFor(sceneObject) is { } line)
        {
            lines.Append(' ', 2 * depth++).AppendLine(line);
        }

        foreach (var child in sceneObject.Transform.Children)
        {
            Describe(child.SceneObject, depth, lines);
        }
    }

    private static string? LineFor(SceneObject sceneObject) => sceneObject.Components
        .Select(component => component switch
        {
            Text { Value: not "" } text => $"\"{text.PlainText.ReplaceLineEndings(" ")}\"",
            Selectable control => $"[{sceneObject.Name}]{(control.IsInteractable ? "" : " disabled")}",
            BoxCollider { Enabled: true } => $"<{sceneObject.Name}>",
            PLENK.Controllers.AbstractController or Canvas => sceneObject.Name,
            _ => null,
        })
        .FirstOrDefault(line => line is not null);
}
