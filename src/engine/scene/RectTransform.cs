namespace Velmora.Engine;

/// <summary>
/// The transform of an interface element: a rectangle anchored in its parent's. Plain transforms in between pass the
/// size of the rectangle above them on, centred on themselves.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100f);
    private Vector2 anchoredPosition;
    private float depth;
    private Rect? rect;
    private Rect? slot;

    internal RectTransform()
    {
    }

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetShape(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetShape(ref anchorMax, value);
    }

    /// <summary>The point that position, rotation and scale refer to, as a share of this rectangle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => SetShape(ref pivot, value);
    }

    /// <summary>The size beyond the span of the anchors; the size itself when they coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            OwnSize = value;
            SetShape(ref sizeDelta, value);
        }
    }

    /// <summary>The pivot's offset from its anchor.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => SetPose(ref anchoredPosition, value);
    }

    /// <summary><see cref="AnchoredPosition"/> with the local depth.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(anchoredPosition, depth);
        set
        {
            AnchoredPosition = value.XY();
            SetPose(ref depth, value.Z);
        }
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            if (rect is null)
            {
                var size = AnchorSpan + sizeDelta;
                rect = new Rect(-size * pivot, size);
            }

            return rect.Value;
        }
    }

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + anchoredPosition, depth);
        set
        {
            AnchoredPosition = value.XY() - AnchorPoint;
            SetPose(ref depth, value.Z);
        }
    }

    /// <summary>The size last asked for by code, which a layout group may since have stretched.</summary>
    internal Vector2 OwnSize { get; private set; } = new(100f);

    private Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    private Rect ParentRect
    {
        get
        {
            if (IsPinnedToScreen)
            {
                return new Rect(Vector2.Zero, Screen.Size);
            }

            for (var ancestor = Parent; ancestor is not null; ancestor = ancestor.Parent)
            {
                if (ancestor is RectTransform { Rect: var outer })
                {
                    return ancestor == Parent ? outer : new Rect(-outer.Size / 2f, outer.Size);
                }
            }

            return default;
        }
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    public override void CopyPoseFrom(Transform other)
    {
        if (other is not RectTransform source)
        {
            base.CopyPoseFrom(other);
            return;
        }

        (AnchorMin, AnchorMax, Pivot, SizeDelta) = (source.anchorMin, source.anchorMax, source.pivot, source.sizeDelta);
        base.CopyPoseFrom(source);
        AnchoredPosition = source.anchoredPosition;
        OwnSize = source.OwnSize;
    }

    /// <summary>
    /// Takes the place a layout group gives it, measured from the parent's top left corner. An unchanged place is left
    /// alone, so that laying out again does not disturb an element that is being animated.
    /// </summary>
    internal void PlaceIn(Rect place)
    {
        if (slot == place)
        {
            return;
        }

        AnchorMin = AnchorMax = Vector2.UnitY;
        SetShape(ref sizeDelta, place.Size);
        AnchoredPosition = place.Min + place.Size * pivot;
        slot = place;
    }

    internal void FitTo(Vector2 size) => SetShape(ref sizeDelta, size - AnchorSpan);

    internal override void InvalidateRect()
    {
        rect = null;
        base.InvalidateRect();
    }

    private protected override void LinkKeepingWorldPose(Transform? parent)
    {
        var size = Size;
        base.LinkKeepingWorldPose(parent);
        Size = size;
    }

    private protected override void Link(Transform? parent)
    {
        slot = null;
        base.Link(parent);
    }

    private void SetShape(ref Vector2 part, Vector2 value)
    {
        ThrowIfDead();
        if (part != value)
        {
            part = value;
            slot = null;
            InvalidateRect();
            InvalidateLayout();
        }
    }
}
