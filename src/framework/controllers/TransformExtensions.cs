namespace PLENK.Utils;

/// <summary>Making, visiting and destroying children, and small changes of pose.</summary>
public static partial class TransformExtensions
{
    public static TComponent AddChildWithComponent<TComponent>(this Transform parent, bool worldPositionStays = false)
        where TComponent : Component =>
        Instantiator.Create<TComponent>(parent, worldPositionStays);

    public static TComponent AddResourceChild<TComponent>(this Transform parent, string path, bool worldPositionStays = false)
        where TComponent : Component =>
        Instantiator.InstantiateResource<TComponent>(path, parent, worldPositionStays);

    /// <summary>Whether the position is in front of the camera and strictly inside its view.</summary>
    public static bool IsInViewOf(this Transform transform, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(transform);
        return camera.WorldToViewportPoint(transform.Position) is { X: > 0f and < 1f, Y: > 0f and < 1f, Z: > 0f };
    }

    /// <summary>The children stay in place until the frame ends.</summary>
    public static void DestroyAllChildren(this Transform transform) => transform.ForEach(child => child.SceneObject.Destroy());

    /// <summary>Visits the direct children as they stand now; the action may move them.</summary>
    public static void ForEach(this Transform transform, Action<Transform> action) =>
        transform.Children.ToArray().ForEach(action);

    /// <summary>No offset and no rotation, in the parent's space or the world's, and a local scale of one.</summary>
    public static void Reset(this Transform transform, bool local = true)
    {
        if (local)
        {
            transform.LocalPosition = Vector3.Zero;
            transform.LocalRotation = Quaternion.Identity;
        }
        else
        {
            transform.Position = Vector3.Zero;
            transform.Rotation = Quaternion.Identity;
        }

        transform.LocalScale = Vector3.One;
    }

    /// <summary>Moves an interface element's pivot; any other transform is left alone.</summary>
    public static void SetPivot(this Transform transform, Vector2 pivot, bool worldPositionStays = true)
    {
        if (transform is not RectTransform element)
        {
            return;
        }

        if (worldPositionStays)
        {
            element.AnchoredPosition += element.LocalScale.XY() * (pivot - element.Pivot) * element.Size;
        }

        element.Pivot = pivot;
    }
}
