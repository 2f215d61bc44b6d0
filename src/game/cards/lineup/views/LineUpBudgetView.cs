/*
 * Writes the remaining budget, coloured by whether it is below zero, and runs the animations
 * around it. Initialize builds the animations once and UpdateBudget replays them, comparing the
 * new amount with lastBudget to get the change to float. The pulse and the invalid-budget
 * animation scale the same text, so a change aborts whatever is running before it starts its own.
 * Destroy aborts them too.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;

namespace Velmora.CorePlatform.LineUp;

/// <summary>What is left of the budget, with a label that floats each change. Its argument is the amount to start from.</summary>
public sealed class LineUpBudgetView : AbstractController
{
    /// <summary>
    /// {0} is the minus sign or nothing and {1} the absolute amount, so -5 reads -€5m.
    /// </summary>
    public const string DEFAULT_BUDGET_DISPLAY_FORMAT = "{0}€{1}m";
    public const string DEFAULT_BUDGET_REDUCTION_DISPLAY_FORMAT = "€{0}m";
    public const string BUDGET_CHANGE_MINUS = "-";
    public const string BUDGET_CHANGE_PLUS = "+";

    internal CanvasGroup? rootCanvasGroup;
    internal float fadeInDuration = 0.5f;
    internal string budgetDisplayFormat = DEFAULT_BUDGET_DISPLAY_FORMAT;
    internal string budgetReductionDisplayFormat = DEFAULT_BUDGET_REDUCTION_DISPLAY_FORMAT;
    internal Text budgetText = null!;
    internal float insufficientBudgetAnimationScale = 1.2f;
    internal float insufficientBudgetAnimationDuration = 0.5f;
    internal AudioConfig invalidLineupAudioConfig = Sounds.Error;
    internal Color validBudgetTextColor = Theme.Gold;
    internal Color invalidBudgetTextColor = Theme.Red;
    internal RectTransform budgetReduction = null!;
    internal Text budgetReductionText = null!;
    internal Text budgetReductionMinusText = null!;
    internal CanvasGroup budgetReductionCanvas = null!;
    internal float budgetReductionYMovement = -100f;
    internal float budgetReductionDuration = 0.6f;
    internal float budgetChangePulseScale = 1.2f;
    internal float budgetChangePulseDuration = 0.6f;

    private AbstractAnimation? invalidBudgetAnimation;
    private AbstractAnimation? budgetReductionAnimation;
    private AbstractAnimation? budgetPulseAnimation;
    private AbstractAnimation? fadeInAnimation;
    private float lastBudget = -1f;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // Only a boxed float is accepted; null or a number of another type falls back to the
        // default budget.
        lastBudget = args as float? ?? LineUpDefines.DEFAULT_BUDGET;
        SetBudgetReductionActive(false);
        var travel = new Vector2(0f, budgetReductionYMovement);
        // The label covers its travel in the first half, 0.3 of 0.6 seconds by default, and goes
        // on fading until the end.
        budgetReductionAnimation = new ParalleledAnimation()
            .Activate(budgetReduction.SceneObject)
            .MoveAnchor(budgetReduction, Vector2.Zero, travel, budgetReductionDuration / 2f, Ease.Circ.Out)
            .Fade(budgetReductionCanvas, 1f, 0f, budgetReductionDuration)
            .Fade(budgetReductionMinusText, 1f, 0f, budgetReductionDuration);
        // Starts enlarged and settles back to normal size.
        budgetPulseAnimation = budgetText.Transform.Scale(budgetChangePulseScale, 1f, budgetChangePulseDuration, Ease.Circ.Out);
        invalidBudgetAnimation =
            budgetText.Transform.Scale(1f, insufficientBudgetAnimationScale, insufficientBudgetAnimationDuration, Ease.Parabola);
        // The group is set for the picker's budget but not for the one in the editor's side
        // column, so that one has no fade of its own.
        fadeInAnimation = rootCanvasGroup?.Fade(0f, 1f, fadeInDuration);
        fadeInAnimation?.Play();
    }

    public override void Destroy()
    {
        base.Destroy();
        fadeInAnimation.SafeAbort();
        AbortChangeAnimations();
    }

    /// <param name="wasValidated">Whether a change is animated, which a first display never is.</param>
    public void UpdateBudget(float budget, bool wasValidated, bool isInitialising)
    {
        budgetText.Value = string.Format(budgetDisplayFormat, budget < 0f ? BUDGET_CHANGE_MINUS : "", MathF.Abs(budget));
        budgetText.Color = budget >= 0f ? validBudgetTextColor : invalidBudgetTextColor;
        // Going from 50 to 42 gives -8, which floats as - and €8m in the invalid colour; going
        // back floats + and €8m in the valid one.
        if (wasValidated && !isInitialising && budget != lastBudget)
        {
            AnimateChange(budget - lastBudget);
        }

        // Stored even when nothing was animated, so the next change is measured from the amount
        // last displayed.
        lastBudget = budget;
    }

    public void PlayInvalidBudgetAnimation()
    {
        // While it plays, further calls are ignored, which also keeps the error sound from piling
        // up.
        if (invalidBudgetAnimation is { IsPlaying: false })
        {
            invalidBudgetAnimation.Play();
            invalidLineupAudioConfig.Play();
        }
    }

    public void SetBudgetReductionActive(bool isActive) => budgetReduction.SetActive(isActive);

    private void AnimateChange(float change)
    {
        AbortChangeAnimations();
        budgetReductionText.Color = budgetReductionMinusText.Color = change > 0f ? validBudgetTextColor : invalidBudgetTextColor;
        budgetReductionText.Value = string.Format(budgetReductionDisplayFormat, MathF.Abs(change));
        budgetReductionMinusText.Value = change > 0f ? BUDGET_CHANGE_PLUS : BUDGET_CHANGE_MINUS;
        budgetPulseAnimation?.Play();
        budgetReductionAnimation?.Play();
    }

    private void AbortChangeAnimations()
    {
        invalidBudgetAnimation.SafeAbort();
        budgetPulseAnimation.SafeAbort();
        budgetReductionAnimation.SafeAbort();
    }
}
