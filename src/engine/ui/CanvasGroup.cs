namespace Velmora.Engine.UI;

/// <summary>Fades, disables or lets the pointer through everything on and below its object. The three are independent.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1f;

    public bool Interactable { get; set; } = true;
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The combined effect of the groups on the transform and above it.</summary>
    public static (float Alpha, bool Interactable, bool BlocksPointer) EffectOn(Transform? transform)
    {
        var (alpha, interactable, blocksPointer) = (1f, true, true);
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocksPointer &= group.BlocksPointer;
            }
        }

        return (alpha, interactable, blocksPointer);
    }
}
