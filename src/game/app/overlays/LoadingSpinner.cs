namespace Velmora.CorePlatform.Utils;

/// <summary>The small turning indicator that a view places where it waits.</summary>
public sealed class LoadingSpinner : Component
{
    internal bool playOnEnable;
    internal bool clockwise = true;

    /// <summary>Turns a second.</summary>
    internal float spinSpeed = 1f;

    private AbstractAnimation? spinningAnimation;

    public bool IsActive { get; set; }
    public float Width => RectTransform.Size.X;

    /// <summary>Shows and spins it, or hides it and sets it upright.</summary>
    public new void SetActive(bool isActive)
    {
        if (IsActive == isActive)
        {
            return;
        }

        IsActive = isActive;
        SceneObject.SetActive(isActive);
        spinningAnimation.SafeAbort();
        if (isActive)
        {
            spinningAnimation = Transform.RotateRelative(new Vector3(0f, 0f, clockwise ? -360f : 360f), 1f / spinSpeed);
            spinningAnimation.Play(AbstractAnimation.Endless);
        }
        else
        {
            Transform.LocalRotation = Quaternion.Identity;
        }
    }

    protected override void OnActivated()
    {
        if (playOnEnable)
        {
            SetActive(true);
        }
    }

    protected override void OnDestroying() => spinningAnimation.SafeAbort();
}
