namespace Velmora.Kit;

/// <summary>Fades and slides its element into place each time it is shown.</summary>
public sealed class Entrance(CanvasGroup group, Vector2 from, float delay) : Component
{
    private const float Duration = 0.35f;
    private const float LongestStep = 0.05f;

    private float elapsed;
    private Vector2 displacement;

    protected override void OnActivated()
    {
        elapsed = -delay;
        Show(0f);
    }

    protected override void OnUpdate()
    {
        if (elapsed < Duration)
        {
            // The frame that built the screen is a long one; it must not swallow the motion.
            elapsed += MathF.Min(Time.UnscaledDeltaTime, LongestStep);
            Show(1f - MathF.Pow(1f - Maths.Clamp01(elapsed / Duration), 3f));
        }
    }

    private void Show(float progress)
    {
        group.Alpha = progress;
        var isPlacedByLayout = Transform.Parent?.GetComponent<LayoutGroup>() is not null;
        var next = isPlacedByLayout ? Vector2.Zero : from * (1f - progress);
        RectTransform.AnchoredPosition += next - displacement;
        displacement = next;
    }
}
