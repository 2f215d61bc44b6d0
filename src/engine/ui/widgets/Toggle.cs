namespace Velmora.Engine.UI;

/// <summary>A control that a click switches on or off; in a <see cref="ToggleGroup"/>, one of a choice.</summary>
public class Toggle : Selectable, IClickHandler
{
    private bool isOn;

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown exactly while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable && !(isOn && Group is { AllowSwitchOff: false }))
        {
            IsOn = !isOn;
        }
    }

    protected internal override void OnCreated() => Mark?.SetActive(isOn);

    protected internal override void OnDestroying() => Group = null;

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        isOn = value;
        Mark?.SetActive(value);

        // The others go off first, so that the last thing a shared listener hears is the new choice.
        if (value && Group is not null)
        {
            foreach (var other in Group.Members.Where(member => member != this).ToArray())
            {
                other.Set(false, notify);
            }
        }

        if (notify)
        {
            ValueChanged?.Invoke(value);
        }
    }
}
