using System.Collections;
using Velmora.CorePlatform.UserInterface;

namespace Velmora.CorePlatform.Cards.CardSelector;

/// <summary>
/// A picker's strip. A spinner at either end stands for cards that are not loaded; scrolling to one asks for them, and
/// input stays off until <see cref="LoadComplete"/>.
/// </summary>
public sealed class CardSelectorScrollRect : BlockLoadingScrollView
{
    private const float RestingSpeed = 1f;

    // Layout rounds, so the end of the content can rest a hair outside the viewport.
    private const float EdgeTolerance = 0.5f;

    internal RowLayout contentLayoutGroup = null!;
    internal LoadingSpinner startSpinner = null!;
    internal LoadingSpinner endSpinner = null!;

    public float ContentLocalXPosition => Content.AnchoredPosition.X;

    public float ContentSpacing => contentLayoutGroup.Spacing;

    public float ViewWidth => Viewport.Size.X;

    private float StartBufferWidth => startSpinner.Width + ContentSpacing;

    private float EndBufferWidth => endSpinner.Width / 2f + contentLayoutGroup.Padding.Right;

    private float EndPosition => ContentLocalXPosition + endSpinner.Transform.LocalPosition.X + EndBufferWidth;

    private protected override bool IsAtStartSpinner => startSpinner.IsActive && ContentLocalXPosition >= -EdgeTolerance;

    private protected override bool IsAtEndSpinner => endSpinner.IsActive && EndPosition <= ViewWidth + EdgeTolerance;

    private bool IsOvershooting => ContentLocalXPosition >= 0f ? ContentLocalXPosition > 0f : EndPosition < ViewWidth;

    /// <summary>Shows a spinner at each end that has more to load, without moving the tiles.</summary>
    public void LoadComplete(bool startLoaded, bool endLoaded)
    {
        if (startSpinner.IsActive == startLoaded)
        {
            ShiftContent(startLoaded ? StartBufferWidth : -StartBufferWidth);
        }

        startSpinner.SetActive(!startLoaded);
        endSpinner.SetActive(!endLoaded);
        Layout.Settle(Content);
        EnableAtEndOfFrame().Forget();
    }

    public void AddContent(IReadOnlyList<RectTransform> newContent, bool addToStart)
    {
        foreach (var (index, tile) in newContent.Index())
        {
            tile.SetParent(Content, worldPositionStays: false);
            if (addToStart)
            {
                tile.SiblingIndex = index;
                ShiftContent(-tile.Size.X - ContentSpacing);
            }
        }

        startSpinner.Transform.SetAsFirstSibling();
        endSpinner.Transform.SetAsLastSibling();
        Layout.Settle(Content);
    }

    public void ShiftContent(float distance) => Content.AnchoredPosition += new Vector2(distance, 0f);

    /// <summary>For an emptied strip: back to the left end, with no spinner and no request under way.</summary>
    public void Rewind()
    {
        StopAllRoutines();
        StopMovement();
        startSpinner.SetActive(false);
        endSpinner.SetActive(false);
        ShiftContent(-ContentLocalXPosition);
    }

    private protected override void ReachSpinner(Action? listeners) => StartRoutine(WaitToRest(listeners));

    private IEnumerator WaitToRest(Action? listeners)
    {
        SetInputEnabled(false);
        while (Velocity.Length() > RestingSpeed && IsOvershooting)
        {
            yield return WaitFor.EndOfFrame;
        }

        listeners.SafeInvoke();
    }

    private async Task EnableAtEndOfFrame()
    {
        await Frames.End();
        if (this.IsAlive())
        {
            SetInputEnabled(true);
        }
    }
}
