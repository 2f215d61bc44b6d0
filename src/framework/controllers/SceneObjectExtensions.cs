namespace PLENK.Utils;

/// <summary>The forms of <see cref="TransformExtensions"/> that take the scene object.</summary>
public static class SceneObjectExtensions
{
    public static TComponent AddChildWithComponent<TComponent>(this SceneObject parent, bool worldPositionStays = false)
        where TComponent : Component =>
        parent.Transform.AddChildWithComponent<TComponent>(worldPositionStays);

    public static TComponent AddResourceChild<TComponent>(this SceneObject parent, string path, bool worldPositionStays = false)
        where TComponent : Component =>
        parent.Transform.AddResourceChild<TComponent>(path, worldPositionStays);

    public static bool IsInViewOf(this SceneObject sceneObject, Camera camera) => sceneObject.Transform.IsInViewOf(camera);
}
