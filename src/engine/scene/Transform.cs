namespace Velmora.Engine;

/// <summary>An object's place in the hierarchy and in space (left-handed, y up, forward along +z).</summary>
public class Transform : Component
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localMatrix;
    private Matrix4x4 localToWorld;
    private bool isLocalMatrixStale = true;
    private bool isMatrixStale = true;

    internal Transform()
    {
    }

    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => SetPose(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetPose(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => SetPose(ref localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = PoseParent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => PoseParent is null ? LocalRotation : PoseParent.Rotation * LocalRotation;
        set => LocalRotation = PoseParent is { } parent
            ? Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value)
            : value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The scale in the world; exact unless a non-uniform scale sits above a rotation.</summary>
    public Vector3 WorldScale => PoseParent is null ? LocalScale : PoseParent.WorldScale * LocalScale;

    public Vector3 Forward => TransformDirection(Vector3.UnitZ);
    public Vector3 Up => TransformDirection(Vector3.UnitY);
    public Vector3 Right => TransformDirection(Vector3.UnitX);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            ThrowIfDead();
            if (isMatrixStale)
            {
                localToWorld = PoseParent is null ? LocalMatrix : LocalMatrix * PoseParent.LocalToWorld;
                isMatrixStale = false;
            }

            return localToWorld;
        }
    }

    /// <summary>
    /// The pose in the parent's space: scale, rotation, then position. Unlike <see cref="LocalToWorld"/>, it holds while
    /// an ancestor moves, so the children of a scrolling list can be judged without working out where each is in the world.
    /// </summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            ThrowIfDead();
            if (isLocalMatrixStale)
            {
                localMatrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
                localMatrix.Translation = LocalPosition;
                isLocalMatrixStale = false;
            }

            return localMatrix;
        }
    }

    /// <summary>The place among its siblings, which is also the draw order of interface elements.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is { } siblings)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Parent.InvalidateLayout();
            }
        }
    }

    /// <summary>Set on the root of a screen canvas, which lies on the screen wherever its parent is.</summary>
    internal bool IsPinnedToScreen
    {
        get;
        set
        {
            field = value;
            InvalidateRect();
        }
    }

    /// <summary>Something on or below this transform has changed that a layout group may have to answer.</summary>
    internal bool IsLayoutStale { get; set; } = true;

    private Transform? PoseParent => IsPinnedToScreen ? null : Parent;

    public Transform GetChild(int index) => children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the ancestor itself and for anything below it.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || Parent?.IsChildOf(ancestor) == true;

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a root.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        ThrowIfDead();
        if (parent == Parent)
        {
            return;
        }

        parent?.ThrowIfDead();
        if (parent?.IsChildOf(this) == true)
        {
            throw new InvalidOperationException($"{SceneObject} cannot be placed below itself.");
        }

        if (worldPositionStays)
        {
            LinkKeepingWorldPose(parent);
        }
        else
        {
            Link(parent);
        }

        Scenes.SyncRoot(SceneObject);
        SceneObject.RefreshActivation();
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point in this transform's space. An axis scaled to nothing yields 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = PoseParent?.InverseTransformPoint(world) ?? world;
        return Divide(Vector3.Transform(inParent - LocalPosition, Quaternion.Inverse(localRotation)), localScale, Vector3.Zero);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void LookAt(Vector3 worldPoint) => Rotation = Rotations.Look(worldPoint - Position);

    /// <summary>Turns about its own axes.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.Euler(eulerAngles));

    /// <summary>Takes over the other's local pose.</summary>
    public virtual void CopyPoseFrom(Transform other)
    {
        LocalPosition = other.LocalPosition;
        LocalRotation = other.LocalRotation;
        LocalScale = other.LocalScale;
    }

    internal void Unlink() => Link(null);

    internal void InvalidateLayout()
    {
        for (var member = this; member is not null; member = member.Parent)
        {
            member.IsLayoutStale = true;
        }
    }

    /// <summary>The space that this transform and its children are anchored in has changed.</summary>
    internal virtual void InvalidateRect()
    {
        isLocalMatrixStale = true;
        isMatrixStale = true;
        IsLayoutStale = true;
        foreach (var child in children)
        {
            child.InvalidateRect();
        }
    }

    private protected void SetPose<T>(ref T part, T value) where T : struct, IEquatable<T>
    {
        ThrowIfDead();
        if (!part.Equals(value))
        {
            part = value;
            isLocalMatrixStale = true;
            InvalidateMatrix();
        }
    }

    private protected virtual void LinkKeepingWorldPose(Transform? parent)
    {
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Link(parent);
        Position = position;
        Rotation = rotation;
        LocalScale = parent is null ? scale : Divide(scale, parent.WorldScale, fallback: localScale);
    }

    private protected virtual void Link(Transform? parent)
    {
        Parent?.InvalidateLayout();
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        InvalidateRect();
        InvalidateLayout();
    }

    private static Vector3 Divide(Vector3 value, Vector3 by, Vector3 fallback) => new(
        by.X == 0f ? fallback.X : value.X / by.X,
        by.Y == 0f ? fallback.Y : value.Y / by.Y,
        by.Z == 0f ? fallback.Z : value.Z / by.Z);

    // A stale matrix implies stale descendants, so the walk stops at the first one it meets.
    private void InvalidateMatrix()
    {
        if (isMatrixStale)
        {
            return;
        }

        isMatrixStale = true;
        foreach (var child in children)
        {
            child.InvalidateMatrix();
        }
    }
}
