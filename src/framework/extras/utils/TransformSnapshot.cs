namespace PLENK.Utils;

/// <summary>A transform's state at one moment, which can be put back.</summary>
public sealed class TransformSnapshot(Transform transform)
{
    public Transform? Parent { get; set; } = transform.Parent;
    public Transform Transform { get; set; } = transform;
    public Vector3 WorldPosition { get; set; } = transform.Position;
    public Vector3 LocalPosition { get; set; } = transform.LocalPosition;
    public Quaternion WorldRotation { get; set; } = transform.Rotation;
    public Vector3 WorldEulerAngles { get; set; } = transform.EulerAngles;
    public Quaternion LocalRotation { get; set; } = transform.LocalRotation;
    public Vector3 LocalEulerAngles { get; set; } = transform.LocalEulerAngles;
    public Vector3 Forward { get; set; } = transform.Forward;
    public Vector3 Up { get; set; } = transform.Up;
    public Vector3 Right { get; set; } = transform.Right;
    public Vector3 WorldScale { get; set; } = transform.WorldScale;
    public Vector3 LocalScale { get; set; } = transform.LocalScale;

    public void Apply() => ApplyTo(Transform);

    /// <summary>Sets the parent, world position, world rotation and local scale; the rest is only a record.</summary>
    public void ApplyTo(Transform target)
    {
        target.SetParent(Parent, worldPositionStays: true);
        target.Position = WorldPosition;
        target.Rotation = WorldRotation;
        target.LocalScale = LocalScale;
    }
}
