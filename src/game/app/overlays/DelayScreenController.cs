using Velmora.CorePlatform.Input;
using Velmora.Engine.UI;

namespace Velmora.CorePlatform.Loading;

/// <summary>The veil that blocks input while the app waits for an answer. It keeps no count: any holder's hide ends it.</summary>
public sealed class DelayScreenController : Component, IDelayScreenEnding
{
    private static DelayScreenController? instance;

    internal CanvasGroup canvasGroup = null!;
    internal float fadeDuration = 0.4f;

    private AbstractAnimation? currentFadeAnimation;

    /// <summary>Null until start-up has created the overlay.</summary>
    public static IDelayScreenEnding? Show()
    {
        if (!instance.IsAlive())
        {
            return null;
        }

        instance.FadeIn();
        return instance;
    }

    public void Hide() => FadeOut();

    public void FadeIn()
    {
        SetActive(true);
        FadeTo(1f);
    }

    public void FadeOut(Action? onFinished = null) => FadeTo(0f, () =>
    {
        SetActive(false);
        onFinished.SafeInvoke();
    });

    /// <summary>Takes the place of a fade in progress, whose callback then never runs.</summary>
    public void FadeTo(float targetAlpha, Action? onFinished = null)
    {
        currentFadeAnimation.SafeAbort();
        currentFadeAnimation = canvasGroup.Fade(canvasGroup.Alpha, targetAlpha, fadeDuration);
        currentFadeAnimation.Play(onFinished);
    }

    /// <summary>Shows or hides the veil at once, and with it the block on input.</summary>
    public new void SetActive(bool active)
    {
        if (canvasGroup.SceneObject.ActiveSelf == active)
        {
            return;
        }

        canvasGroup.SetActive(active);
        if (active)
        {
            AbstractInputHandler.AddBlockingObject(this);
        }
        else
        {
            AbstractInputHandler.RemoveBlockingObject(this);
        }
    }

    protected override void OnCreated()
    {
        instance = this;
        SetActive(false);
    }
}
