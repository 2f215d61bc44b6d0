/*
 * Scales a bar to the share of pages done, replacing a running animation with the next.
 */
namespace Velmora.CorePlatform.Register;

/// <summary>How far the wizard has come, with the starter pack that waits at its end.</summary>
public sealed class RegistrationProgressIndicator : Component
{
    private const float Duration = 0.5f;

    internal Transform bar = null!;
    internal Image cardPack = null!;

    private int pageCount = 1;
    private AbstractAnimation? animation;

    public void SetPageCount(int count) => pageCount = count;

    public void SetCardPackVisible(bool visible) => cardPack.SetActive(visible);

    /// <summary>
    /// Page 2 of 5 scales the bar to 0.4; the cast prevents integer division, which would give 0
    /// until the end.
    /// </summary>
    public void SetProgress(int index, Action? onComplete = null)
    {
        animation.SafeAbort();
        animation = bar.ScaleTo(new Vector3((float)index / pageCount, 1f, 1f), Duration, Ease.Sine.InOut);
        animation.Play(onComplete);
    }

    protected override void OnDestroying() => animation.SafeAbort();
}
