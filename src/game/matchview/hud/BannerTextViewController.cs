using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>A line of text that pops up across the screen for a moment. It is active only while it shows.</summary>
public sealed class BannerTextViewController : AbstractController
{
    private const float StartDelay = 0.5f;
    private const float BackgroundAlpha = 0.5f;
    private const float GlowAlpha = 0.35f;

    internal float animationDuration = 0.3f;
    internal Graphic background = null!;
    internal Text text = null!;
    internal Plate plate = null!;

    /// <summary>The plate's own style; a call to the local player stands on lime instead.</summary>
    internal PlateStyle style = PlateStyle.Light;

    /// <summary>The text with the plate that it stands on.</summary>
    internal CanvasGroup label = null!;

    private SequencedAnimation? sequencedAnimation;

    private Action? OnHide { get; set; }

    public override void Destroy()
    {
        base.Destroy();
        if (!IsApplicationQuitting)
        {
            Hide();
        }
    }

    /// <summary>Replaces a banner that is showing, whose callback is then dropped.</summary>
    public void Show(string message, float duration, Action? onHide = null, bool isCallToPlay = false)
    {
        OnHide = null;
        Hide();
        OnHide = onHide;
        SetActive(true);
        text.Value = message;
        var shown = isCallToPlay ? PlateStyle.Lime : style;
        (plate.Style, plate.Glow) = (shown, shown.Top.WithAlpha(GlowAlpha));
        (label.Transform.LocalScale, background.Alpha) = (Vector3.Zero, 0f);
        sequencedAnimation = new SequencedAnimation()
            .Wait(StartDelay)
            .Invoke(() => Sounds.Whoosh.Play())
            .Parallel(entry => entry
                .Fade(background, 0f, BackgroundAlpha, animationDuration)
                .Scale(label.Transform, 0f, 1f, animationDuration, Ease.Sine.Out)
                .Fade(label, 0f, 1f, animationDuration / 2f))
            .Wait(duration)
            .Parallel(exit => exit
                .Fade(background, BackgroundAlpha, 0f, animationDuration)
                .Scale(label.Transform, 1f, 0f, animationDuration, Ease.Sine.In)
                .Fade(label, 1f, 0f, animationDuration / 2f));
        sequencedAnimation.Play(Hide);
    }

    /// <summary>Ends the banner now, and runs its callback if that has not run yet.</summary>
    public void Hide()
    {
        sequencedAnimation.SafeAbort();
        SetActive(false);
        (var pending, OnHide) = (OnHide, null);
        pending.SafeInvoke();
    }
}
