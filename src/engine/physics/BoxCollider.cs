namespace Velmora.Engine;

/// <summary>A box in its object's space that rays can hit. One scaled to nothing on any axis is never hit.</summary>
public sealed class BoxCollider : Component
{
    private readonly List<BoxCollider> contacts = [];

    /// <summary>Raised on a trigger, in a fixed step, with the collider that it has begun to overlap.</summary>
    public event Action<BoxCollider>? TriggerEntered;

    /// <summary>Raised on a trigger with a collider that it no longer overlaps, or that has been switched off.</summary>
    public event Action<BoxCollider>? TriggerExited;

    public bool IsTrigger { get; set; }
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    private Matrix4x4 UnitBoxToWorld =>
        Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Center) * Transform.LocalToWorld;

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

    /// <summary>Two boxes are apart exactly when their shadows are, on a face's axis or on one across two edges.</summary>
    public bool Overlaps(BoxCollider other)
    {
        var (mine, theirs) = (UnitBoxToWorld, other.UnitBoxToWorld);
        if (mine.GetDeterminant() == 0f || theirs.GetDeterminant() == 0f)
        {
            return false;
        }

        ReadOnlySpan<Vector3> edges =
        [
            mine.X.AsVector3(), mine.Y.AsVector3(), mine.Z.AsVector3(),
            theirs.X.AsVector3(), theirs.Y.AsVector3(), theirs.Z.AsVector3(),
        ];
        for (var first = 0; first < edges.Length; first++)
        {
            for (var second = first + 1; second < edges.Length; second++)
            {
                var axis = Vector3.Cross(edges[first], edges[second]);
                var reach = 0f;
                foreach (var edge in edges)
                {
                    reach += MathF.Abs(Vector3.Dot(edge, axis)) / 2f;
                }

                if (MathF.Abs(Vector3.Dot(theirs.Translation - mine.Translation, axis)) > reach)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Raises the exits and then the entries that lead from the last contacts to these.</summary>
    internal void ReportContacts(List<BoxCollider> current)
    {
        for (var i = contacts.Count - 1; i >= 0; i--)
        {
            var other = contacts[i];
            if (!current.Contains(other))
            {
                contacts.RemoveAt(i);
                Raise(other.IsAlive() ? TriggerExited : null, other);
            }
        }

        foreach (var other in current)
        {
            if (!contacts.Contains(other))
            {
                contacts.Add(other);
                Raise(TriggerEntered, other);
            }
        }
    }

    protected internal override void OnActivated() => Physics.Add(this);

    protected internal override void OnDeactivated() => Physics.Remove(this);

    private static void Raise(Action<BoxCollider>? handlers, BoxCollider other) =>
        Guard.Run((handlers, other), static contact => contact.handlers?.Invoke(contact.other));
}
