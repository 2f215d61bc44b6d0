namespace Velmora.Engine;

/// <summary>A box in its object's space that rays can hit. One scaled to nothing on any axis is never hit.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Whether the ray enters the box from outside, and how far along.</summary>
    public bool Raycast(Ray ray, out float distance)
    {
        distance = 0f;
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var worldToLocal))
        {
            return false;
        }

        // The direction keeps the scale that the matrix gives it, so distances stay in world units.
        var origin = Vector3.Transform(ray.Origin, worldToLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, worldToLocal);
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var half = MathF.Abs(Size[axis]) / 2f;
            if (direction[axis] == 0f)
            {
                leave = MathF.Abs(origin[axis]) > half ? float.NegativeInfinity : leave;
                continue;
            }

            var (a, b) = ((-half - origin[axis]) / direction[axis], (half - origin[axis]) / direction[axis]);
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
        }

        distance = enter;
        return enter >= 0f && enter <= leave;
    }

    protected internal override void OnActivated() => Physics.Add(this);

    protected internal override void OnDeactivated() => Physics.Remove(this);
}
