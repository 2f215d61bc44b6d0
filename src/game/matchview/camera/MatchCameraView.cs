using Velmora.CorePlatform.Input;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>The player's control of the match camera: a button that changes team, and some way of choosing a row.</summary>
public abstract class MatchCameraView : LocalViewInputHandler
{
    private const float FADE_TIME = 0.2f;

    internal Image togglePlayerIcon = null!;
    internal Text togglePlayerText = null!;
    internal Sprite oppositionSprite = null!;
    internal Sprite userSprite = null!;
    internal Button togglePlayerButton = null!;

    private AbstractAnimation? fadeAnimation;

    public event Action? OnTogglePlayerClicked;
    public event Action<int>? OnRowInput;

    /// <summary>One of the local rows, or the index after them for the opponent's team.</summary>
    protected int CurrentRow { get; private set; }

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        togglePlayerButton.Clicked += () => OnTogglePlayerClicked?.Invoke();
        SetViewState(ViewInputHandlerState.Active);
        CanvasGroup.Alpha = 0f;
        SetInputEnabled(false);
        togglePlayerButton.Interactable = false;
    }

    public override void Destroy()
    {
        base.Destroy();
        fadeAnimation.SafeAbort();
    }

    public virtual void SetViewRow(int row) => CurrentRow = row;

    public void SetToggleButtonShown(bool isShown)
    {
        if (togglePlayerButton.Interactable == isShown)
        {
            return;
        }

        togglePlayerButton.Interactable = isShown;
        fadeAnimation.SafeAbort();
        fadeAnimation = CanvasGroup.Fade(CanvasGroup.Alpha, isShown ? 1f : 0f, FADE_TIME);
        fadeAnimation.Play();
    }

    /// <summary>Given whose team is in view, labels the button with the other.</summary>
    public void UpdateToggleButton(bool isLocalDevicePlayer)
    {
        togglePlayerIcon.Sprite = isLocalDevicePlayer ? oppositionSprite : userSprite;
        togglePlayerText.Value = Loc.Get(isLocalDevicePlayer ? Keys.opposition : Keys.my_team);
    }

    protected void HandleRowValueChanged(int row)
    {
        if (row >= 0 && row < CameraDefines.RolePositions.Count)
        {
            CurrentRow = row;
            OnRowInput?.Invoke(row);
        }
    }
}
