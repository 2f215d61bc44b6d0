namespace Velmora.Engine.UI;

public enum ControlState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

/// <summary>
/// The base of the controls. It holds behaviour only: a skin follows <see cref="StateChanged"/> to give it a look.
/// </summary>
public abstract class Selectable : Component, IPressHandler
{
    private bool interactable = true;

    public event Action<ControlState>? StateChanged;

    /// <summary>The control's own switch; see <see cref="IsInteractable"/> for the outcome.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshState();
        }
    }

    /// <summary>Active, switched on, and in no group that is switched off.</summary>
    public bool IsInteractable => interactable && IsActiveAndEnabled && CanvasGroup.EffectOn(Transform).Interactable;

    public ControlState State { get; private set; }

    /// <summary>The picture that stands for the control, such as a button's face.</summary>
    public Graphic? TargetGraphic { get; set; }

    public CursorShape Cursor { get; set; } = CursorShape.Hand;

    public virtual void OnPointerDown(PointerEvent pointer) => RefreshState();

    public virtual void OnPointerUp(PointerEvent pointer) => RefreshState();

    protected internal override void OnActivated() => RefreshState();

    protected internal override void OnLateUpdate() => RefreshState();

    protected internal override void OnDeactivated() => SetState(interactable ? ControlState.Normal : ControlState.Disabled);

    private void RefreshState()
    {
        if (IsActiveAndEnabled)
        {
            SetState(IsInteractable ? PointerState() : ControlState.Disabled);
        }
    }

    private ControlState PointerState()
    {
        var isHovered = Pointer.HoveredControl == this;
        if (Pointer.PressTarget == SceneObject)
        {
            return isHovered || Pointer.Current.IsDragging ? ControlState.Pressed : ControlState.Normal;
        }

        return isHovered && !Input.IsPointerHeld ? ControlState.Hover : ControlState.Normal;
    }

    private void SetState(ControlState state)
    {
        if (State != state)
        {
            State = state;
            StateChanged?.Invoke(state);
        }
    }
}
