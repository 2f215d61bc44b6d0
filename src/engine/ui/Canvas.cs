namespace Velmora.Engine.UI;

/// <summary>Where a canvas lies. The modes are drawn in this order.</summary>
public enum CanvasMode
{
    WorldSpace,
    CameraSpace,
    Overlay,
}

/// <summary>
/// The root of a tree of interface elements. An overlay or camera-space canvas covers the screen whatever its parent's pose;
/// on an overlay, world positions are screen positions. Before a camera with a target, it covers that, a unit to a pixel.
/// A canvas inside another is a part of it, and may be sorted apart.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly List<Canvas> Members = [];
    private static readonly List<Canvas> Sorted = [];
    private static readonly List<(CanvasMode, int, float)> SortedOrders = [];
    private static readonly Painter SharedPainter = new();

    /// <summary>The canvases to draw, bottom first: the active roots, and the nested ones that override sorting.</summary>
    public static IReadOnlyList<Canvas> Active
    {
        get
        {
            Sorted.Clear();
            SortedOrders.Clear();
            foreach (var canvas in Members)
            {
                if (canvas.IsRoot || (canvas.OverrideSorting && canvas.Root.IsActiveAndEnabled))
                {
                    canvas.InsertSorted();
                }
            }

            return Sorted;
        }
    }

    /// <summary>The root's mode. A camera-space canvas is an overlay for as long as it has no camera.</summary>
    public CanvasMode Mode
    {
        get => !IsRoot ? Root.Mode : field == CanvasMode.CameraSpace && Camera is null ? CanvasMode.Overlay : field;
        set
        {
            field = value;
            FollowScreenIfActive();
        }
    } = CanvasMode.Overlay;

    /// <summary>The root's camera. A world-space canvas without one is seen through the main camera.</summary>
    public Camera? Camera
    {
        get => !IsRoot ? Root.Camera : field.IsAlive() ? field : null;
        set
        {
            field = value;
            FollowScreenIfActive();
        }
    }

    /// <summary>How far before its camera a camera-space canvas lies.</summary>
    public float PlaneDistance { get; set; } = 10f;

    /// <summary>Among canvases of one mode, higher is drawn later. Of equals, the one activated last is on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Draws a nested canvas by its own sorting order, free of the masks above it.</summary>
    public bool OverrideSorting { get; set; }

    public bool IsRoot => Outer is null;
    public Canvas Root => Outer?.Root ?? this;

    /// <summary>The camera between the screen and this canvas; null for an overlay.</summary>
    internal Camera? Viewer => Mode == CanvasMode.Overlay ? null : Camera ?? Camera.Main;

    internal bool IsSortedApart => OverrideSorting && !IsRoot;

    private Canvas? Outer => Transform.Parent?.GetComponentInParent<Canvas>();

    private (CanvasMode, int, float) DrawOrder => (Mode, SortingOrder, Mode == CanvasMode.CameraSpace ? -Root.PlaneDistance : 0f);

    /// <summary>Adds the tree's triangles, in the local space of <see cref="Root"/>.</summary>
    public void Fill(DrawList list)
    {
        Root.Settle();
        SharedPainter.Paint(this, list);
    }

    /// <summary>The frame's layout step.</summary>
    internal static void SettleAll()
    {
        Atlas.BetweenFrames();
        for (var i = 0; i < Members.Count; i++)
        {
            Guard.Run(Members[i], static canvas => canvas.Settle());
        }
    }

    protected internal override void OnCreated() => FollowScreen();

    protected internal override void OnActivated()
    {
        Members.Add(this);
        FollowScreen();
    }

    protected internal override void OnDeactivated() => Members.Remove(this);

    private void Settle()
    {
        FollowScreen();
        if (IsRoot)
        {
            Layout.SettleTree(Transform);
        }
    }

    // Each canvas's order is found once, as it asks for its root and camera.
    private void InsertSorted()
    {
        var order = DrawOrder;
        var index = Sorted.Count;
        while (index > 0 && Comparer<(CanvasMode, int, float)>.Default.Compare(SortedOrders[index - 1], order) > 0)
        {
            index--;
        }

        Sorted.Insert(index, this);
        SortedOrders.Insert(index, order);
    }

    private void FollowScreenIfActive()
    {
        if (IsActiveAndEnabled)
        {
            FollowScreen();
        }
    }

    private void FollowScreen()
    {
        var rect = RectTransform;
        var coversScreen = IsRoot && Mode != CanvasMode.WorldSpace;
        if (!coversScreen && !rect.IsPinnedToScreen)
        {
            return;
        }

        if (rect.IsPinnedToScreen != coversScreen)
        {
            rect.IsPinnedToScreen = coversScreen;
        }

        var camera = coversScreen ? Viewer : null;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.One, new Vector2(0.5f));
        rect.SizeDelta = camera?.CanvasTarget is { } film ? new Vector2(film.Width, film.Height) - Screen.Size : Vector2.Zero;
        if (camera is not null)
        {
            FaceCamera(camera);
            return;
        }

        rect.LocalPosition = rect.LocalPosition with { Z = 0f };
        (rect.AnchoredPosition, rect.LocalRotation, rect.LocalScale) = (Vector2.Zero, Quaternion.Identity, Vector3.One);
    }

    private void FaceCamera(Camera camera)
    {
        Transform.LocalPosition = camera.Transform.Position + camera.Transform.Forward * PlaneDistance;
        Transform.LocalRotation = camera.Transform.Rotation;
        Transform.LocalScale = new Vector3(camera.ViewSizeAt(PlaneDistance).Y / RectTransform.Size.Y);
    }
}
