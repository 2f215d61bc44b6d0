namespace Velmora.CorePlatform.UserInterface;

/// <summary>One view of a <see cref="RecyclingCarousel"/>. Whatever draws it follows its events.</summary>
public class RecyclingCarouselElement : Component
{
    /// <summary>The first button on or below the element, unless the template names one.</summary>
    internal Button? button;

    private object? tempSnappingData;
    private object? data;

    /// <summary>Raised with the world position and the focal distance: 0 at the focal point, about ±1 at the ends.</summary>
    public event Action<Vector2, float>? OnPositionUpdated;

    public event Action<bool>? OnScrollingStopped;
    public event Action<bool>? OnSelected;
    public event Action? OnClicked;
    public event Action<object>? OnElementDataChanged;
    public event Action<bool>? OnCarouselInteractable;

    public bool IsSelected { get; private set; }

    /// <summary>What it shows or, during a snap, will show at its end.</summary>
    public object? Data => tempSnappingData ?? data;

    /// <summary>False when nothing changed; otherwise whether it is selected once the listeners have run.</summary>
    public bool SetSelected(bool selected, bool forceCallback = false)
    {
        if (IsSelected == selected && !forceCallback)
        {
            return false;
        }

        IsSelected = selected;
        OnSelected.SafeInvoke(selected);
        return IsSelected;
    }

    public void UpdateElementData(object newData)
    {
        if (newData.Equals(data))
        {
            return;
        }

        (tempSnappingData, data) = (null, newData);
        OnElementDataChanged.SafeInvoke(newData);
    }

    public void UpdatePosition(Vector2 position, float focalDistance)
    {
        Transform.Position = new Vector3(position, 0f);
        OnPositionUpdated.SafeInvoke(position, focalDistance);
    }

    public void HandleScrollingStopped(bool atWholePosition) => OnScrollingStopped.SafeInvoke(atWholePosition);

    public void HandleCarouselInteractable(bool interactable)
    {
        button?.Interactable = interactable;
        OnCarouselInteractable.SafeInvoke(interactable);
    }

    public void SetFutureData(object futureData) => tempSnappingData = futureData;

    /// <summary>Drops what a snap had promised. A view that arrived has been bound to it on the way.</summary>
    public void HandleSnappingStopped(object shown)
    {
        tempSnappingData = null;
        UpdateElementData(shown);
    }

    protected override void OnCreated()
    {
        button ??= GetComponentInChildren<Button>(includeInactive: true);
        button?.Clicked += () => OnClicked.SafeInvoke();
    }
}
