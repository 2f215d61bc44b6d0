/*
 * Shows one Completion twice, as a whole percentage in the text and as a share in the bar,
 * starting from the default value until a caller sets another.
 */
using Velmora.CorePlatform.Binder;

namespace Velmora.CorePlatform.MainMenu.Pages.Binder;

public sealed class BinderCompletionBar : Component
{
    internal ProgressBar fillCompletionImage = null!;
    internal Text fillCompletionText = null!;

    public void SetPercentage(Completion completion)
    {
        fillCompletionText.Value = $"{completion.WholePercent}% {Loc.Get(Keys.binder_complete)}";
        fillCompletionImage.Value = completion.Share;
    }

    protected override void OnCreated() => SetPercentage(default);
}
