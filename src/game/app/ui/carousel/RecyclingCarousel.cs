namespace Velmora.CorePlatform.UserInterface;

/// <summary>
/// Shows any number of data objects on a fixed number of views, along an ellipse or a line through a focal point. A view
/// that leaves one end comes back at the other, bound to the next object. It needs an <see cref="AbstractScroller"/> beside it.
/// </summary>
public sealed class RecyclingCarousel : AbstractController
{
    internal CarouselLayoutType layoutType;

    /// <summary>Its size is the full width and height of the ellipse or line.</summary>
    internal RectTransform carouselSizeRect = null!;

    /// <summary>In degrees: from the ellipse's centre to the focal point, or along the line.</summary>
    internal float carouselOrientation;

    internal RectTransform focalPoint = null!;

    /// <summary>Degrees between neighbours on an ellipse; on a line, 1 spreads the views evenly over its length.</summary>
    internal float elementSpacing = 30f;

    /// <summary>A factor on the spacing, by focal distance from -1 to 1.</summary>
    internal Curve? elementSpreadCurve;

    internal RectTransform contentRoot = null!;
    internal int numberOfElements;

    /// <summary>Builds a view with a <see cref="RecyclingCarouselElement"/> on its root.</summary>
    internal Template elementTemplate = null!;

    internal bool clickElementsToSnap;

    private readonly Dictionary<RecyclingCarouselElement, CarouselElementIndex> elementIndexValues = [];
    private AbstractScroller scroller = null!;
    private Vector2 resolutionAdjustment = Vector2.One;
    private Vector2 carouselCentre;
    private Vector2 carouselSize;
    private Vector2 laidOutSize;
    private int halfElementsSize;
    private object[] dataObjects = [];
    private RecyclingCarouselElement[] elements = [];
    private object? snapTargetObject;
    private object? lastSelectedObject;

    public event Action<RecyclingCarouselElement>? OnElementClicked;
    public event Action<RecyclingCarouselElement>? OnElementSelected;

    public enum CarouselLayoutType
    {
        Elliptical,
        Linear,
    }

    private Vector2 Focus => focalPoint.Position.XY();

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (args is not Args content)
        {
            throw new ArgumentException($"{GetType().FullName} must be initialised with {typeof(Args).FullName}");
        }

        SetContent(content.DataObjects);
        InitializeScroller();
        SetRootCanvas(content.RootCanvas);
    }

    /// <summary>Replaces the content and builds the views anew.</summary>
    public void SetContent(object[] content, Action<RecyclingCarouselElement>? onElementCreated = null)
    {
        if (content is not { Length: > 0 })
        {
            throw new ArgumentException("RecyclingCarousel must be initialised with an array of data objects");
        }

        foreach (var old in elements)
        {
            old.SceneObject.Destroy();
        }

        (dataObjects, snapTargetObject) = (content, null);
        elementIndexValues.Clear();
        elements = new RecyclingCarouselElement[numberOfElements];
        for (var i = 0; i < elements.Length; i++)
        {
            elements[i] = CreateElement(i);
            onElementCreated.SafeInvoke(elements[i]);
        }

        InitialiseLayoutValues();
        scroller.SetPosition(halfElementsSize, stopScrolling: false);
        RefreshPosition();
        SortCarouselElements();
        SetInteractable(scroller.Interactable);
    }

    /// <summary>The canvas's scale corrects positions and input.</summary>
    public void SetRootCanvas(Canvas? rootCanvas)
    {
        if (rootCanvas is null)
        {
            return;
        }

        resolutionAdjustment = rootCanvas.Transform.WorldScale.XY();
        scroller.SetInputSensitivityModifier(Vector2.One / resolutionAdjustment);
        RefreshPosition();
    }

    public void SetInteractable(bool interactable)
    {
        scroller.Interactable = interactable;
        foreach (var element in elements)
        {
            element.HandleCarouselInteractable(interactable);
        }
    }

    /// <summary>Brings the object to the focal point, the shorter way round.</summary>
    public void SnapToObject(object data)
    {
        var target = Array.IndexOf(dataObjects, data);
        if (target < 0)
        {
            DebugLogger.LogError(
                "RecyclingCarousel SnapToObject Error: Trying to snap to a data object not in the carousel! "
                + "Defaulting to index 0.");
            target = 0;
        }

        HandleSnappingStopped();
        var offset = elementIndexValues[elements[0]].DataIndex - target;
        if (Math.Abs(offset) > dataObjects.Length / 2)
        {
            offset -= Math.Sign(offset) * dataObjects.Length;
        }

        SnapToElementWithOffset(elements[0], offset);
    }

    public bool SnapToObjectWhere(Predicate<object> predicate)
    {
        if (Array.Find(dataObjects, predicate) is not { } match)
        {
            return false;
        }

        SnapToObject(match);
        return true;
    }

    public bool GetScrollerSettled() => scroller.IsSettled;

    public void RefreshPosition() => HandlePositionChanged(scroller.ScrollPosition, scroller.ScrollPosition);

    protected override void OnCreated() => InitializeScroller();

    protected override void OnActivated() => InitializeScroller();

    // A carousel inside a layout gets its size only after its content, so the views follow a change of shape.
    protected override void OnUpdate()
    {
        InitialiseLayoutValues();
        if (carouselSize != laidOutSize)
        {
            RefreshPosition();
        }
    }

    private static int Wrap(int index, int count) => (index % count + count) % count;

    private static int Nearest(float position) => (int)MathF.Round(position);

    private RecyclingCarouselElement CreateElement(int index)
    {
        var element = elementTemplate.Instantiate<RecyclingCarouselElement>(contentRoot);
        element.OnSelected += selected =>
        {
            if (selected)
            {
                lastSelectedObject = element.Data;
                OnElementSelected.SafeInvoke(element);
            }
        };
        if (clickElementsToSnap)
        {
            element.OnClicked += () =>
            {
                OnElementClicked.SafeInvoke(element);
                SnapToElementWithOffset(element, offset: 0);
            };
        }

        SetElementDataIndex(element, index, index - halfElementsSize);
        return element;
    }

    private void InitializeScroller()
    {
        scroller = GetComponent<AbstractScroller>() ?? throw new InvalidOperationException($"{this} has no scroller beside it.");
        scroller.RemoveAllListeners();
        scroller.OnScrollPositionChanged += HandlePositionChanged;
        scroller.OnScrollingStopped += HandleScrollingStopped;
        scroller.OnSnapAborted += HandleSnappingStopped;
    }

    private void InitialiseLayoutValues()
    {
        var (sin, cos) = MathF.SinCos(carouselOrientation * Maths.DegreesToRadians);
        (halfElementsSize, carouselSize) = (numberOfElements / 2, carouselSizeRect.Size / 2f);
        carouselCentre = Focus - carouselSize * resolutionAdjustment * new Vector2(cos, sin);
    }

    private CarouselElementPositionData GetElementPositionData(float position)
    {
        if (numberOfElements < 2)
        {
            return new CarouselElementPositionData(Focus, FocalDistance: 0f);
        }

        var focalDistance = position / halfElementsSize;
        var spread = elementSpacing * position * (elementSpreadCurve?.Evaluate(Math.Clamp(focalDistance, -1f, 1f)) ?? 1f);
        var isElliptical = layoutType == CarouselLayoutType.Elliptical;
        var (sin, cos) = MathF.SinCos((carouselOrientation + (isElliptical ? spread : 0f)) * Maths.DegreesToRadians);
        var reach = carouselSize * resolutionAdjustment * new Vector2(cos, sin);
        return new CarouselElementPositionData(
            isElliptical ? carouselCentre + reach : Focus + reach * spread / (numberOfElements * 0.5f), focalDistance);
    }

    private void HandlePositionChanged(float previous, float position)
    {
        laidOutSize = carouselSize;
        var hasChanged = Nearest(previous) != Nearest(position);
        foreach (var element in elements)
        {
            var (slot, dataIndex) = elementIndexValues[element];

            // Rounded once: halfway between two places, a view would round outwards at both ends and never find one.
            var place = slot + Nearest(position) - halfElementsSize;
            var shift = 0;
            while (Math.Abs(place + shift) > halfElementsSize)
            {
                shift -= Math.Sign(place) * numberOfElements;
            }

            if (shift != 0)
            {
                SetElementDataIndex(element, slot + shift, dataIndex + shift);
                hasChanged = true;
            }

            var (point, focalDistance) = GetElementPositionData(slot + shift + position - halfElementsSize);
            element.UpdatePosition(point, focalDistance);
        }

        if (hasChanged)
        {
            SortCarouselElements();
        }
    }

    private void SetElementDataIndex(RecyclingCarouselElement element, int slot, int dataIndex)
    {
        dataIndex = Wrap(dataIndex, dataObjects.Length);
        elementIndexValues[element] = new CarouselElementIndex(slot, dataIndex);
        element.UpdateElementData(dataObjects[dataIndex]);
    }

    // Nearest first, so that it ends up drawn on top, and reports its selection before the last one reports its loss. The few
    // views are sorted here, keeping the order of those as near: an ordering by a float is the framework's code made for
    // that key, which the binder's first frame, the first to sort, compiled on the main thread.
    private void SortCarouselElements()
    {
        var focus = Focus;
        var nearestFirst = (RecyclingCarouselElement[])elements.Clone();
        var distances = new float[nearestFirst.Length];
        for (var i = 0; i < nearestFirst.Length; i++)
        {
            var (view, distance) = (nearestFirst[i], Vector2.DistanceSquared(nearestFirst[i].Transform.Position.XY(), focus));
            var at = i;
            for (; at > 0 && distances[at - 1].CompareTo(distance) > 0; at--)
            {
                (nearestFirst[at], distances[at]) = (nearestFirst[at - 1], distances[at - 1]);
            }

            (nearestFirst[at], distances[at]) = (view, distance);
        }

        for (var rank = 0; rank < nearestFirst.Length; rank++)
        {
            var element = nearestFirst[rank];
            element.Transform.SetAsFirstSibling();
            element.SetSelected(snapTargetObject is null ? rank == 0 : ReferenceEquals(element.Data, snapTargetObject));
        }
    }

    private void SnapToElementWithOffset(RecyclingCarouselElement element, int offset)
    {
        HandleSnappingStopped();
        var (slot, dataIndex) = elementIndexValues[element];
        var target = halfElementsSize + offset - slot;
        if (target != scroller.ScrollPosition || !scroller.IsSettled)
        {
            scroller.SnapToPosition(target);
        }

        if (offset == 0)
        {
            snapTargetObject = element.IsSelected ? null : element.Data;
            element.SetSelected(true);
            return;
        }

        snapTargetObject = dataObjects[Wrap(dataIndex - offset, dataObjects.Length)];
        var arriving = elements[Wrap(Array.IndexOf(elements, element) - offset, elements.Length)];
        arriving.SetFutureData(snapTargetObject);
        arriving.SetSelected(true, forceCallback: true);
    }

    private void HandleScrollingStopped(float position, bool atWholePosition)
    {
        foreach (var element in elements)
        {
            element.HandleScrollingStopped(atWholePosition);
        }

        HandleSnappingStopped();

        // A snap that was cut short has reported an object that never arrived.
        SortCarouselElements();
        if (Array.Find(elements, element => element.IsSelected) is { } resting && resting.Data != lastSelectedObject)
        {
            resting.SetSelected(true, forceCallback: true);
        }
    }

    private void HandleSnappingStopped()
    {
        snapTargetObject = null;
        foreach (var element in elements)
        {
            element.HandleSnappingStopped(dataObjects[elementIndexValues[element].DataIndex]);
        }
    }

    public sealed record Args(object[] DataObjects, Canvas? RootCanvas = null);

    /// <summary>A view's slot, which with the scroll position gives its place, and the index of its data.</summary>
    private readonly record struct CarouselElementIndex(int PositionIndex, int DataIndex);

    private readonly record struct CarouselElementPositionData(Vector2 Position, float FocalDistance);
}
