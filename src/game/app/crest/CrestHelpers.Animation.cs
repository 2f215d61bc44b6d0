using System.Diagnostics.CodeAnalysis;

namespace Velmora.CorePlatform.Crest;

public static partial class CrestHelpers
{
    private const float DropStagger = 0.07f;

    /// <summary>
    /// A crest fading in as it bounces down into place, later for each <paramref name="delayIndex"/>. Not started.
    /// </summary>
    [return: NotNullIfNotNull(nameof(crestMotionRoot))]
    public static SequencedAnimation? CreateCrestDropdownAnimation(
        Transform? crestMotionRoot, float yOffset, float duration, int delayIndex)
    {
        if (crestMotionRoot is null)
        {
            return null;
        }

        var group = crestMotionRoot.SceneObject.GetOrAddComponent<CanvasGroup>();
        return new SequencedAnimation()
            .Invoke(() => group.Alpha = 0f)
            .Wait(delayIndex * DropStagger + float.Epsilon)
            .Parallel(drop => drop
                .Fade(group, 0f, 1f, duration / 2f)
                .MoveLocal(crestMotionRoot, Vector3.UnitY * yOffset, Vector3.Zero, duration, Ease.Bounce.Out));
    }
}
