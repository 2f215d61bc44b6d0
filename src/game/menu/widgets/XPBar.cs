/*
 * Sizes two bars to a share of their track, either at once or as a played gain. Both ways begin
 * with ShowXPProgress, which waits a frame, settles the layout and measures maxXPBarWidth, the
 * figure WidthOf needs to turn progress into a width. AnimateXPReward then builds a sequence and
 * keeps it in xpGainAnimation. A redraw that has waited its frame checks that field and
 * timesHidden, and drops itself if a gain is playing or the bar was hidden meanwhile.
 */
namespace Velmora.CorePlatform.User;

/// <summary>Progress through the present experience level. All its figures come from the service.</summary>
public sealed class XPBar : Component
{
    private const float GlowDuration = 0.5f;
    private const float ShineDuration = 0.4f;

    internal RectTransform contentRoot = null!;
    internal RectTransform gainedXPBar = null!;
    internal RectTransform currentXPBar = null!;
    internal Graphic glowBar = null!;
    internal RectTransform shine = null!;
    internal float animationDurationPerLevel = 0.5f;

    private float maxXPBarWidth;
    private AbstractAnimation? xpGainAnimation;

    // Lets a redraw that was waiting for its frame tell that the bar has been hidden since.
    private int timesHidden;

    /// <summary>Loads and shows the progress; hides the bar when there is no account, or no answer.</summary>
    public void SendProgressRequest()
    {
        if (!UserStore.Instance.HasAccount)
        {
            Hide();
            return;
        }

        new GetXPProgressRequest().Send(data => ShowXPProgress(data.XPProgress).Forget(), HandleProgressError);
    }

    /// <summary>Takes effect a frame later, and never interrupts a gain.</summary>
    public async Task ShowXPProgress(float progress)
    {
        var timesHiddenBefore = timesHidden;
        await Frames.Next();
        if (!this.IsAlive() || xpGainAnimation is { IsPlaying: true } || timesHidden != timesHiddenBefore)
        {
            return;
        }

        contentRoot.SceneObject.SetActive(true);
        currentXPBar.SceneObject.SetActive(true);
        glowBar.SetActive(false);
        shine.SceneObject.SetActive(false);
        Layout.Settle(contentRoot);
        // Measured after the objects are active and the layout has settled, as the track's size
        // may be out of date before that. The floor keeps whole units: a track of 640.7 gives 640,
        // and a progress of 0.25 then gives a width of 160.
        maxXPBarWidth = MathF.Floor(((RectTransform)gainedXPBar.Parent!).Size.X);
        SetWidth(currentXPBar, WidthOf(progress));
        SetWidth(gainedXPBar, WidthOf(progress));
    }

    /// <summary>Exactly one callback runs: the second when a later reward, hiding or the bar's end cuts the gain short.</summary>
    public void AnimateXPReward(XPRewardValue xpReward, Action? onComplete = null, Action? onAborted = null) =>
        AnimateAsync(xpReward, onComplete, onAborted).Forget();

    public void Hide()
    {
        // The abort comes before the count goes up. Its callback asks for a redraw at the end
        // progress, which captures the old count, finds a new one a frame later and leaves the bar
        // hidden.
        xpGainAnimation.SafeAbort();
        timesHidden++;
        contentRoot.SceneObject.SetActive(false);
    }

    protected override void OnDestroying() => xpGainAnimation.SafeAbort();

    private static void SetWidth(RectTransform bar, float width) => bar.SizeDelta = bar.SizeDelta with { X = width };

    private float WidthOf(float progress) => Maths.Clamp01(progress) * maxXPBarWidth;

    private void HandleProgressError(HttpResponse response)
    {
        if (this.IsAlive())
        {
            DebugLogger.LogError($"XPBar GetXPProgressRequest Error {response.ResponseCode}: {response.Text}");
            Hide();
        }
    }

    private async Task AnimateAsync(XPRewardValue xpReward, Action? onComplete, Action? onAborted)
    {
        await Frames.Next();
        await ShowXPProgress(xpReward.StartProgress);
        if (!this.IsAlive())
        {
            onAborted.SafeInvoke();
            return;
        }

        if (!xpReward.HasGainedXP)
        {
            onComplete.SafeInvoke();
            return;
        }

        // Ends an earlier gain before its replacement is stored. The old gain's callback asks for
        // a redraw, which a frame later finds the new gain playing and returns.
        xpGainAnimation.SafeAbort();
        xpGainAnimation = CreateGain(WidthOf(xpReward.StartProgress), WidthOf(xpReward.EndProgress), xpReward.LevelsGained);
        xpGainAnimation.Play(onComplete, onAbort: () =>
        {
            ShowXPProgress(xpReward.EndProgress).Forget();
            onAborted.SafeInvoke();
        });
    }

    private SequencedAnimation CreateGain(float start, float end, int levelsGained)
    {
        var gain = new SequencedAnimation().Activate(gainedXPBar.SceneObject);
        if (levelsGained <= 0)
        {
            AddSweep(gain, gainedXPBar, start, end, Ease.Quad.InOut);
            AddSweep(gain, currentXPBar, start, end, Ease.Quad.InOut);
            AddShine(gain.Activate(gainedXPBar.SceneObject, false), end);
        }
        else
        {
            AddLevelUps(gain, start, end, levelsGained);
        }

        AddShine(gain.Activate(gainedXPBar.SceneObject, false), end);
        return gain;
    }

    /// <summary>
    /// Three levels gained give four sweeps of the gained bar: start to full, two from empty to
    /// full, then empty to the end width. With the current bar's own sweep last, at 0.5 seconds
    /// each, that takes 2.5 seconds.
    /// </summary>
    private void AddLevelUps(SequencedAnimation gain, float start, float end, int levelsGained)
    {
        AddSweep(gain, gainedXPBar, start, maxXPBarWidth, Ease.Quad.In);
        gain.Activate(currentXPBar.SceneObject, false);
        for (var level = 1; level < levelsGained; level++)
        {
            AddSweep(gain, gainedXPBar, 0f, maxXPBarWidth, easing: null);
        }

        AddSweep(gain, gainedXPBar, 0f, end, Ease.Quad.Out);
        // The width is reset as a step of the sequence, while the bar is still inactive, so the
        // old level's width does not flash when the bar returns.
        gain.Invoke(() => SetWidth(currentXPBar, 0f)).Activate(currentXPBar.SceneObject);
        AddSweep(gain, currentXPBar, 0f, end, Ease.Quad.Out);
    }

    private void AddSweep(SequencedAnimation gain, RectTransform bar, float from, float to, Func<float, float>? easing) =>
        gain.Custom(width => SetWidth(bar, width), from, to, animationDurationPerLevel, easing);

    private void AddShine(SequencedAnimation gain, float end)
    {
        // The shine travels from its own width left of zero to its own width past the end: 80 wide
        // with an end of 300, it goes from -80 to 380.
        var (width, position) = (shine.Size.X, shine.LocalPosition);
        gain.Activate(glowBar.SceneObject)
            .Activate(shine.SceneObject)
            .Parallel(both => both
                .Fade(glowBar, 1f, 0f, GlowDuration, Ease.Circ.In)
                .MoveLocal(shine, position with { X = -width }, position with { X = width + end }, ShineDuration))
            .Activate(shine.SceneObject, false)
            .Activate(glowBar.SceneObject, false);
    }
}
