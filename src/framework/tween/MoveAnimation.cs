/*
 * Draws a position between two fixed ends for whatever progress TimedAnimation passes to Refresh.
 * The constructor used decides where it is written: to an interface element's anchored position,
 * or to a transform's local or world position.
 */
namespace PLENK.Tween;

/// <summary>Moves an object in its parent's space or the world's, or an interface element from its anchor.</summary>
public sealed class MoveAnimation : TimedAnimation
{
    private readonly Vector3 from;
    private readonly Vector3 to;
    private readonly bool willUseLocalPosition;

    public MoveAnimation(
        SceneObject target, Vector3 from, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null,
        bool useLocalPosition = true)
        : base(target, duration, easingFunction) => (this.from, this.to, willUseLocalPosition) = (from, to, useLocalPosition);

    /// <summary>
    /// Leaves willUseLocalPosition false, which has no effect because Refresh tests for an
    /// interface element first.
    /// </summary>
    public MoveAnimation(
        RectTransform target, Vector3 from, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null)
        : base(target, duration, easingFunction) => (this.from, this.to) = (from, to);

    protected override void Refresh(float progress)
    {
        var position = Interpolate(from, to, progress);
        // This test must come first: an element's scene object is also in TargetObject, and would
        // otherwise be moved through its Transform.
        if (TargetRectTransform is { } element)
        {
            element.AnchoredPosition3D = position;
        }
        else if (willUseLocalPosition)
        {
            TargetObject!.Transform.LocalPosition = position;
        }
        else
        {
            TargetObject!.Transform.Position = position;
        }
    }
}
