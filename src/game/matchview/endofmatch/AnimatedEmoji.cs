/*
 * Moves one image from below the screen to above it, driven from outside by a value that runs from
 * 0 to 1 again and again. Initialize draws a random course and start value;
 * HandleAnimationTickComplete waits until the value passes that start, then works out height, tilt
 * and alpha from it. When a full cycle has gone by, Reset draws a new course.
 */
namespace Velmora.CorePlatform.Match.Views;

/// <summary>One emoji of the swarm. It wobbles up the screen once in every cycle, each time on a new course.</summary>
public sealed class AnimatedEmoji : Component
{
    internal Image image = null!;
    internal float xFrequency = 20f;
    internal float xAmplitude = 5f;
    internal float maxRotation = 65f;
    internal float xAmplitudeMinimumVariation = 0.4f;
    internal float xAmplitudeMaximumVariation = 1.5f;
    internal float xFrequencyMinimumVariation = 0.4f;
    internal float xFrequencyMaximumVariation = 1.5f;
    internal float scaleMinimumVariation = 0.5f;
    internal float scaleMaximumVariation = 1.5f;
    internal float fadeInDistance = 0.35f;
    internal float fadeOutDistance = 0.65f;

    private float yStartPosition;
    private float yEndPosition;
    private float xAmplitudeVariation;
    private float xFrequencyVariation;
    private float startAnimationValue;
    private float previousStartAnimationValue;
    private bool isPlaying;
    private bool waitForAnimationToLoop;

    /// <summary>Picks a course, and waits below the screen for its turn.</summary>
    public void Initialize()
    {
        xAmplitudeVariation = Rng.Range(xAmplitudeMinimumVariation, xAmplitudeMaximumVariation);
        xFrequencyVariation = Rng.Range(xFrequencyMinimumVariation, xFrequencyMaximumVariation);
        startAnimationValue = Rng.Value;
        var scale = Rng.Range(scaleMinimumVariation, scaleMaximumVariation);
        var halfHeight = scale * RectTransform.Size.Y / 2f;
        (yStartPosition, yEndPosition) = (-halfHeight, Screen.Height + halfHeight);
        (Transform.LocalScale, Transform.LocalRotation) = (new Vector3(scale), Quaternion.Identity);
        RectTransform.AnchoredPosition = new Vector2(Rng.Range(0f, Screen.Width), yStartPosition);
        image.Alpha = 0f;
        isPlaying = false;
        // Say the old start was 0.7 and the new one is 0.3: the value is already past 0.3, so the
        // emoji would appear part way up, and it waits for the loop instead. A new start of 0.9
        // still lies ahead and needs no wait.
        waitForAnimationToLoop = startAnimationValue < previousStartAnimationValue;
    }

    public void Reset()
    {
        // Must be saved before Initialize draws the next start value.
        previousStartAnimationValue = startAnimationValue;
        Initialize();
    }

    public void SetSprite(Sprite? sprite) => image.Sprite = sprite;

    /// <param name="value">The swarm's place in its cycle, 0..1.</param>
    public void HandleAnimationTickComplete(float value)
    {
        // Dropping below the old start means that the value has begun again from 0.
        waitForAnimationToLoop &= value >= previousStartAnimationValue;
        isPlaying |= value > startAnimationValue && !waitForAnimationToLoop;
        if (!isPlaying)
        {
            return;
        }

        var progress = Maths.Repeat(value - startAnimationValue, 1f);
        var height = float.Lerp(yStartPosition, yEndPosition, progress);
        var position = RectTransform.AnchoredPosition;
        // Once the value comes round to the start, progress falls from nearly 1 to 0 and the
        // height drops far below the present position, which marks the end of the course.
        if (position.Y >= height + 1f)
        {
            Reset();
            return;
        }

        var wobble = MathF.Sin(progress * xFrequency * xFrequencyVariation);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, -wobble * maxRotation);
        // With the default distances, progress 0.175 gives 0.5, 0.35 to 0.65 gives 1, and 0.825
        // gives 0.5 again.
        image.Alpha = MathF.Min(1f, MathF.Min(progress / fadeInDistance, (1f - progress) / (1f - fadeOutDistance)));
        RectTransform.AnchoredPosition = new Vector2(position.X + wobble * xAmplitude * xAmplitudeVariation, height);
    }
}
