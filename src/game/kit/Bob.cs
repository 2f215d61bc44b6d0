namespace Velmora.Kit;

/// <summary>Floats its element gently up and down. The phase, 0..1, keeps neighbours out of step.</summary>
public sealed class Bob(float height, float period, float phase = 0f) : Component
{
    private float turn = phase;
    private float lift;

    protected override void OnUpdate()
    {
        turn = (turn + Time.UnscaledDeltaTime / period) % 1f;
        var next = height * MathF.Sin(turn * MathF.Tau);
        RectTransform.AnchoredPosition += new Vector2(0f, next - lift);
        lift = next;
    }
}
