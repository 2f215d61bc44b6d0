/*
 * Shows on a bench card whether it can still be played. Consume lights the highlight and blocks
 * the button at once, and the next RefreshEnabled puts the highlight out and hides the card unless
 * RemainInBench is set.
 */
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>A substitute or a tactic on the bench.</summary>
public sealed class MatchUICard : CardUISlot
{
    internal SceneObject visualsContainer = null!;
    internal SceneObject consumedHighlight = null!;
    internal Color enabledColor = Color.White;
    internal Color disabledColor = new(0.7f, 0.7f, 0.7f, 0.5f);

    /// <summary>
    /// Set by Consume and not cleared again in this class.
    /// </summary>
    private bool isConsumed;

    /// <summary>Keeps the card on show after it has been used up.</summary>
    public bool RemainInBench { get; set; }

    public void Consume()
    {
        consumedHighlight.SetActive(true);
        Button.Interactable = false;
        isConsumed = true;
    }

    /// <summary>
    /// Leaves isConsumed alone, so the setting holds only until the next RefreshEnabled.
    /// </summary>
    public void SetEnabled(bool isEnabled)
    {
        Button.Interactable = isEnabled;
        CardImage.Color = isEnabled ? enabledColor : disabledColor;
    }

    public void RefreshEnabled()
    {
        SetEnabled(!isConsumed);
        consumedHighlight.SetActive(false);
        visualsContainer.SetActive(!isConsumed || RemainInBench);
    }
}
