namespace Velmora.Kit;

/// <summary>Scales an element that was laid out at one fixed size, so that it just fits its parent.</summary>
public sealed class ScaleToFit : Component
{
    protected override void OnActivated() => Fit();

    protected override void OnLateUpdate() => Fit();

    private void Fit()
    {
        if (Transform.Parent is RectTransform parent)
        {
            var ratio = parent.Size / RectTransform.Size;
            Transform.LocalScale = new Vector3(MathF.Min(ratio.X, ratio.Y));
        }
    }
}
