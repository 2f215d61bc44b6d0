namespace Velmora.CorePlatform.MainMenu.Pages.Trophies;

/// <summary>The cabinet's list. A spinner stands at each end that has more to load, and reaching it asks for a block.</summary>
public sealed class TrophyCabinetScrollRect : ScrollView
{
    private const float RestingSpeed = 0.01f;

    internal CanvasGroup selectorCanvasGroup = null!;
    internal ColumnLayout contentLayoutGroup = null!;
    internal RectTransform startSpinnerContainer = null!;
    internal RectTransform endSpinnerContainer = null!;

    private bool isLoading = true;

    public event Action? OnStartSpinnerReached;

    public event Action? OnEndSpinnerReached;

    private bool IsSpringingBack =>
        this.IsAlive() && IsActiveAndEnabled && Velocity.Length() > RestingSpeed
        && !IsApproximatelyWithinBounds(VerticalNormalizedPosition);

    public static bool IsApproximatelyWithinBounds(float value) => value is >= -float.Epsilon and <= 1f + float.Epsilon;

    /// <summary>Disabling ends a drag in progress.</summary>
    public void SetInputEnabled(bool isEnabled)
    {
        selectorCanvasGroup.Interactable = selectorCanvasGroup.BlocksPointer = isEnabled;
        isLoading = !isEnabled;
        if (!isEnabled)
        {
            CancelDrag();
        }
    }

    /// <summary>Back to the top, with everything still to load.</summary>
    public void Reset()
    {
        NormalizedPosition = Vector2.Zero;
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = 0f };
        startSpinnerContainer.SceneObject.SetActive(false);
        endSpinnerContainer.SceneObject.SetActive(true);
    }

    /// <summary>Places the spinners at once, and takes input again when the new rows have been laid out.</summary>
    public async Task LoadComplete(bool startLoaded, bool endLoaded)
    {
        startSpinnerContainer.SceneObject.SetActive(!startLoaded);
        startSpinnerContainer.SetAsFirstSibling();
        endSpinnerContainer.SceneObject.SetActive(!endLoaded);
        endSpinnerContainer.SetAsLastSibling();
        await Frames.End();
        if (this.IsAlive() && IsActiveAndEnabled)
        {
            SetInputEnabled(true);
        }
    }

    /// <summary>Makes up for a block that comes or goes at the top, so that the rows on screen stay where they are.</summary>
    public void HandleStartChanged(LoadedTrophyBlock block, bool wasRemoved)
    {
        var spacing = contentLayoutGroup.Spacing;
        var delta = block.Height + spacing * block.TrophyCabinetRows.Count;

        // The very first block and the start spinner take each other's place.
        if (block.StartIndex == 0)
        {
            delta -= startSpinnerContainer.Size.Y + spacing;
        }

        Content.AnchoredPosition += new Vector2(0f, wasRemoved ? -delta : delta);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (isLoading)
        {
            return;
        }

        if (endSpinnerContainer.SceneObject.ActiveSelf && VerticalNormalizedPosition <= 0f)
        {
            HandleSpinnerReached(OnEndSpinnerReached).Forget();
        }
        else if (startSpinnerContainer.SceneObject.ActiveSelf && VerticalNormalizedPosition >= 1f)
        {
            HandleSpinnerReached(OnStartSpinnerReached).Forget();
        }
    }

    // The block is loaded early in a frame, so that the shifted content is never drawn before its rows are laid out.
    private async Task HandleSpinnerReached(Action? onStopped)
    {
        SetInputEnabled(false);
        do
        {
            await Frames.Next();
        }
        while (IsSpringingBack);

        onStopped.SafeInvoke();
    }
}
