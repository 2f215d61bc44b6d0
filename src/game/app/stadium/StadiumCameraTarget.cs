using PLENK.Tween.Easings;

namespace Velmora.CorePlatform.Stadium;

/// <summary>
/// A marker that the stadium camera can move to. It gives its world pose, so it does not belong under a canvas.
/// </summary>
public sealed class StadiumCameraTarget : Component
{
    public static readonly Func<float, float> DEFAULT_EASING_FUNCTION = Ease.Quad.InOut;

    /// <summary>The name of an easing in <see cref="EasingFunctionStore"/>; any other name gives the default one.</summary>
    internal string easingFunction = "Ease.Quad.InOut";

    public float TweenDuration { get; set; } = 1f;
    public float FieldOfView { get; internal set; } = StadiumCamera.DEFAULT_FIELD_OF_VIEW;
    public Vector3 Position => Transform.Position;
    public Quaternion Rotation => Transform.Rotation;
    public Func<float, float> EasingFunction => GetEasingFunction(easingFunction);

    public static Func<float, float> GetEasingFunction(string easingFunctionName) =>
        EasingFunctionStore.EasingFunctions.GetValueOrDefault(easingFunctionName, DEFAULT_EASING_FUNCTION);

    /// <summary>For builders: a marker with that pose.</summary>
    public static SceneObject Marker(
        out StadiumCameraTarget target,
        Vector3 position,
        Vector3 eulerAngles,
        float duration = 1f,
        float fieldOfView = StadiumCamera.DEFAULT_FIELD_OF_VIEW)
    {
        var marker = Node(nameof(StadiumCameraTarget)).With(out target);
        (target.TweenDuration, target.FieldOfView) = (duration, fieldOfView);
        (marker.Transform.Position, marker.Transform.EulerAngles) = (position, eulerAngles);
        return marker;
    }

    /// <summary>A new marker where the camera now is. The caller destroys its object when done.</summary>
    public static StadiumCameraTarget CreateCurrentCameraStateTarget()
    {
        var camera = StadiumSceneBridge.Current.StadiumCamera.Camera;
        var marker = Marker(out var target, camera.Transform.Position, Vector3.Zero, fieldOfView: camera.FieldOfView);
        marker.Transform.Rotation = camera.Transform.Rotation;
        return target;
    }
}
