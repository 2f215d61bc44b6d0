namespace Velmora.CorePlatform.Stadium;

/// <summary>An advertising board that shows one row of its texture at a time and scrolls on to the next.</summary>
public sealed class StadiumBanner : Component
{
    internal int rowCount;
    internal float rowDisplayDuration;
    internal float cycleAnimationDuration;
    internal MeshRenderer meshRenderer = null!;

    private CustomAnimation? cycleAnimation;
    private Timer? timer;
    private int currentIndex;

    private float RowHeight => 1f / rowCount;

    protected override void OnStarted()
    {
        meshRenderer.Material.UvScale = new Vector2(1f, RowHeight);
        cycleAnimation = new CustomAnimation(SetOffset, duration: cycleAnimationDuration, easingFunction: Ease.Quad.InOut);
        timer = new Timer(rowDisplayDuration);
        timer.Start(Scroll);
    }

    protected override void OnDestroying()
    {
        cycleAnimation.SafeAbort();
        timer?.Stop();
    }

    private void Scroll()
    {
        (cycleAnimation!.From, cycleAnimation.To) = (RowHeight * currentIndex, RowHeight * (currentIndex + 1));
        currentIndex = (currentIndex + 1) % rowCount;
        cycleAnimation.Play(Rest);
    }

    // The texture repeats, so the last scroll ends on the picture of the first row and going back to it does not show.
    private void Rest()
    {
        SetOffset(RowHeight * currentIndex);
        timer!.Start(Scroll);
    }

    private void SetOffset(float offset) => meshRenderer.Material.UvOffset = new Vector2(0f, offset);
}
