/*
 * Plays the two impacts of a showdown: PlayGoal for a decided round and PlayClash for a draw. Both
 * build on Impact, which sets up the flash and the shock wave and returns an animation not yet
 * started, so that the caller can add to it and play it. The last one made is kept in animation
 * for OnDestroying to abort.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>The light and noise of a showdown: the flash, the shock wave, the word that is stamped across a goal.</summary>
public sealed class ShowdownEffects : Component
{
    private const float WinnerOffset = 310f;
    private const float FlashDuration = 0.35f;
    private const float WaveDuration = 0.7f;
    private const float SlamDuration = 0.18f;
    private const float StampHoldDuration = 1.9f;
    private const float StampExitDuration = 0.25f;

    internal Graphic flash = null!;
    internal Graphic shockWave = null!;
    internal Graphic winnerLight = null!;
    internal CanvasGroup stamp = null!;
    internal Plate stampPlate = null!;
    internal Text stampText = null!;
    internal SceneObject confetti = null!;
    internal SceneObject clashSparks = null!;

    private ParalleledAnimation? animation;

    public void PlayGoal(bool isLocalGoal, bool onTheLeft)
    {
        var (style, color) = isLocalGoal ? (PlateStyle.Lime, Theme.Lime) : (PlateStyle.Red, Theme.Red);
        var x = onTheLeft ? -WinnerOffset : WinnerOffset;
        (stampPlate.Style, stampPlate.Glow, stampText.Color) = (style, color.WithAlpha(0.6f), style.Ink);
        winnerLight.Color = color;
        winnerLight.RectTransform.AnchoredPosition = Vector2.UnitX * x;
        // Confetti and the goal sound belong to a local win; an opponent's goal gets red light and
        // a weaker flash, 0.25 against 0.4.
        confetti.SetActive(isLocalGoal);
        if (isLocalGoal)
        {
            Sounds.Goal.Play();
        }

        var rest = stamp.RectTransform.AnchoredPosition;
        // These parts start together. The stamp's own sequence takes 0.18 + 0.35 + 1.9 + 0.25 =
        // 2.68 s and ends by hiding it, while the winner's light stays on at 0.7.
        Impact(x, color, isLocalGoal ? 0.4f : 0.25f)
            .Activate(winnerLight.SceneObject)
            .Fade(winnerLight, 0f, 0.7f, FlashDuration)
            .Activate(stamp.SceneObject)
            .Fade(stamp, 0f, 1f, SlamDuration)
            .Sequence(word => word
                .Scale(stamp.Transform, 3.5f, 0.92f, SlamDuration, Ease.Quad.In)
                .Scale(stamp.Transform, 0.92f, 1f, FlashDuration, Ease.Elastic.Out)
                .Scale(stamp.Transform, 1f, 1.06f, StampHoldDuration)
                .MoveAnchor(stamp.RectTransform, rest, rest + Vector2.UnitX * Screen.Width, StampExitDuration, Ease.Back.In)
                .Activate(stamp.SceneObject, false))
            .Play();
    }

    public void PlayClash()
    {
        Sounds.Defence.Play();
        clashSparks.SetActive(true);
        Impact(0f, Theme.Gold, 0.3f).Play();
    }

    protected override void OnDestroying() => animation.SafeAbort();

    /// <summary>
    /// x places the shock wave, and brightness is the alpha from which the flash fades. Flash and
    /// wave have a sequence of their own so that the object is hidden after its fade; as plain
    /// parallel steps, hiding and fading would start together.
    /// </summary>
    private ParalleledAnimation Impact(float x, Color color, float brightness)
    {
        (shockWave.Color, flash.Color) = (color, Color.Lerp(color, Theme.White, 0.6f));
        shockWave.RectTransform.AnchoredPosition = Vector2.UnitX * x;
        return animation = new ParalleledAnimation()
            .Sequence(light => light
                .Activate(flash.SceneObject)
                .Fade(flash, brightness, 0f, FlashDuration, Ease.Quad.Out)
                .Activate(flash.SceneObject, false))
            .Scale(shockWave.Transform, 0.6f, 4f, WaveDuration, Ease.Quart.Out)
            .Sequence(wave => wave
                .Activate(shockWave.SceneObject)
                .Fade(shockWave, 1f, 0f, WaveDuration)
                .Activate(shockWave.SceneObject, false));
    }
}
