namespace Velmora.Engine.UI;

/// <summary>Finds what the pointer is over, and converts between the screen and the rectangles on any kind of canvas.</summary>
public static class HitTest
{
    /// <summary>The topmost graphic at the screen point that blocks the pointer.</summary>
    public static Graphic? GraphicAt(Vector2 screenPoint)
    {
        var canvases = Canvas.Active;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (CanBePointedAt(canvas) && Search(canvas.Transform, canvas, RayThrough(canvas, screenPoint)) is { } graphic)
            {
                return graphic;
            }
        }

        return null;
    }

    /// <summary>
    /// Where the screen point falls on the rectangle's plane. False if it is edge-on, behind or scaled to nothing.
    /// </summary>
    public static bool TryScreenToLocal(this RectTransform rect, Vector2 screenPoint, out Vector2 local) =>
        TryIntersect(rect, RayThrough(rect.GetComponentInParent<Canvas>(), screenPoint), out local);

    public static Vector2 LocalToScreen(this RectTransform rect, Vector2 local)
    {
        var world = rect.TransformPoint(new Vector3(local, 0f));
        return (rect.GetComponentInParent<Canvas>()?.Viewer?.WorldToScreenPoint(world) ?? world).XY();
    }

    /// <summary>The smallest screen rectangle around it, whatever masks it.</summary>
    public static Rect ScreenBounds(this RectTransform rect)
    {
        var local = rect.Rect;
        var rising = Rect.FromCorners(rect.LocalToScreen(local.Min), rect.LocalToScreen(local.Max));
        var falling = Rect.FromCorners(
            rect.LocalToScreen(new Vector2(local.X, local.Top)), rect.LocalToScreen(new Vector2(local.Right, local.Y)));
        return Rect.FromCorners(Vector2.Min(rising.Min, falling.Min), Vector2.Max(rising.Max, falling.Max));
    }

    private static bool CanBePointedAt(Canvas canvas) =>
        CanvasGroup.EffectOn(canvas.Transform.Parent).BlocksPointer
        && (canvas.Mode == CanvasMode.Overlay || canvas.Viewer is { IsActiveAndEnabled: true, CanvasTarget: null });

    private static Ray RayThrough(Canvas? canvas, Vector2 screenPoint) =>
        canvas?.Viewer?.ScreenPointToRay(screenPoint) ?? new Ray(new Vector3(screenPoint, -Screen.Width), Vector3.UnitZ);

    private static Graphic? Search(Transform node, Canvas canvas, in Ray ray)
    {
        if (!node.SceneObject.ActiveSelf)
        {
            return null;
        }

        var parts = new ElementParts(node.SceneObject);
        if (parts.LeavesTreeOf(canvas) || parts.Group is { BlocksPointer: false }
            || (parts.Mask is not null && !IsHit(node, ray)))
        {
            return null;
        }

        // Where the ray meets a group's plane, in its space, to judge the rows in that plane by.
        Vector2? point = parts.Layout is not null && node is RectTransform group && TryIntersect(group, ray, out var local)
            ? local
            : null;
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            if (child.SceneObject.ActiveSelf && !(parts.Layout is not null && IsRowMissed(child, point, ray))
                && Search(child, canvas, ray) is { } found)
            {
                return found;
            }
        }

        return parts.Graphic is { BlocksPointer: true } && IsHit(node, ray) ? parts.Graphic : null;
    }

    // A laid-out row holds its content inside its rectangle, as in painting, so the rows of a long list are passed over whole.
    // A row in its group's plane is judged from its own pose, without its place in the world, which scrolling changes.
    private static bool IsRowMissed(Transform child, Vector2? pointInGroup, in Ray ray)
    {
        if (child is not RectTransform row || row.Rect.IsEmpty)
        {
            return false;
        }

        var pose = row.LocalMatrix;
        if (pointInGroup is { } point && Painter.IsInPlane(pose))
        {
            return !Painter.BoundsOf(row.Rect.Inflate(Painter.CullMargin), pose).Contains(point);
        }

        return TryIntersect(row, ray, out var local) && !row.Rect.Inflate(Painter.CullMargin).Contains(local);
    }

    private static bool IsHit(Transform node, in Ray ray) =>
        node is RectTransform rect && TryIntersect(rect, ray, out var local) && rect.Rect.Contains(local);

    // Works from the plane's two axes alone, as flat elements are often scaled to nothing along z.
    private static bool TryIntersect(RectTransform rect, in Ray ray, out Vector2 local)
    {
        var matrix = rect.LocalToWorld;
        var (right, up, offset) = (matrix.X.AsVector3(), matrix.Y.AsVector3(), ray.Origin - matrix.Translation);
        var normal = Vector3.Cross(right, up);
        var distance = -Vector3.Dot(offset, normal) / Vector3.Dot(ray.Direction, normal);
        if (!float.IsFinite(distance) || distance < 0f)
        {
            local = default;
            return false;
        }

        var point = offset + ray.Direction * distance;
        local = new Vector2(Vector3.Dot(Vector3.Cross(point, up), normal), Vector3.Dot(Vector3.Cross(right, point), normal))
            / normal.LengthSquared();
        return true;
    }
}
