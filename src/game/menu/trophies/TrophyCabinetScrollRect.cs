using Velmora.CorePlatform.UserInterface;

namespace Velmora.CorePlatform.MainMenu.Pages.Trophies;

/// <summary>The cabinet's list. A spinner stands at each end that has more to load, and reaching it asks for a block.</summary>
public sealed class TrophyCabinetScrollRect : BlockLoadingScrollView
{
    private const float RestingSpeed = 0.01f;

    internal ColumnLayout contentLayoutGroup = null!;
    internal RectTransform startSpinnerContainer = null!;
    internal RectTransform endSpinnerContainer = null!;

    // No spinner counts until the first block is in.
    public TrophyCabinetScrollRect() => isLoading = true;

    private bool IsSpringingBack =>
        this.IsAlive() && IsActiveAndEnabled && Velocity.Length() > RestingSpeed
        && !IsApproximatelyWithinBounds(VerticalNormalizedPosition);

    private protected override bool IsAtStartSpinner =>
        startSpinnerContainer.SceneObject.ActiveSelf && VerticalNormalizedPosition >= 1f;

    private protected override bool IsAtEndSpinner =>
        endSpinnerContainer.SceneObject.ActiveSelf && VerticalNormalizedPosition <= 0f;

    public static bool IsApproximatelyWithinBounds(float value) => value is >= -float.Epsilon and <= 1f + float.Epsilon;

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

    private protected override void ReachSpinner(Action? listeners) => HandleSpinnerReached(listeners).Forget();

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
