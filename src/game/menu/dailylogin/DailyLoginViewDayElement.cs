/*
 * Shows one day's tile as stamped or unstamped and plays the move from one to the other. SetDay
 * has to come before SetStamped, which writes back the background colour that SetDay captured.
 * PlayStampingAnimation builds its sequence on first use and replays it afterwards; the sequence
 * itself calls SetStamped, then reports the tile's position through the callback held in
 * onStamped.
 */
using System.Globalization;
using PLENK.AudioSystem;
using PLENK.Localisation;
using Velmora.CorePlatform.Audio;

namespace Velmora.CorePlatform.DailyLogin;

/// <summary>One day of the calendar.</summary>
public sealed class DailyLoginViewDayElement : Component
{
    /// <summary>
    /// DailyLoginView waits this long too before it reports a reward that has no tile.
    /// </summary>
    internal const float StampDelay = 0.8f;

    private const float LiftScale = 1.15f;
    private const float LiftDuration = 0.5f;
    private const float DropDuration = 0.25f;
    private const float FadeDuration = 0.45f;
    /// <summary>
    /// Delay and duration add up to 0.45 s, the same as FadeDuration, so the shine ends as the
    /// effects finish fading.
    /// </summary>
    private const float ShineDelay = 0.15f;
    private const float ShineDuration = 0.3f;
    private static readonly Vector3 ShineStart = new(0f, 350f, 0f);

    internal RectTransform scalingRoot = null!;
    internal SceneObject stampedRoot = null!;
    internal SceneObject unstampedRoot = null!;

    /// <summary>A pack's tile has none.</summary>
    internal Text? coinText;
    internal Text dayText = null!;
    internal Graphic backgroundImage = null!;
    internal CanvasGroup effectsRoot = null!;
    internal SceneObject shineImage = null!;
    internal SceneObject whiteoutImage = null!;
    internal SceneObject stampingHighlightImage = null!;

    private AbstractAnimation? stampingAnimation;
    private Action<Vector3>? onStamped;
    private Color backgroundColor = Color.White;
    /// <summary>
    /// Kept so that a locale change can format the text again; index 0 is shown as 1.
    /// </summary>
    private int dayIndex;

    public bool IsStamped => stampedRoot.ActiveSelf;

    /// <summary>The index counts from 0. The last day gets its look from its template.</summary>
    public void SetDay(int dayIndex, bool isFinalDay)
    {
        this.dayIndex = dayIndex;
        UpdateDayText();
        backgroundColor = backgroundImage.Color;
    }

    public void UpdateDayText() => dayText.Value = Loc.Format(Keys.profile_xp, dayIndex + 1);

    public void SetCoinReward(int coins) => coinText?.Value = coins.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Exactly one of the two roots is active afterwards. The highlight goes off here, also when
    /// the animation makes this call.
    /// </summary>
    public void SetStamped(bool alreadyStamped)
    {
        stampedRoot.SetActive(alreadyStamped);
        unstampedRoot.SetActive(!alreadyStamped);
        backgroundImage.Color = backgroundColor;
        stampingHighlightImage.SetActive(false);
    }

    public void PlayStampingAnimation(Action<Vector3>? onStampingActionComplete)
    {
        // Runs before onStamped is replaced, so whatever the earlier run still reports goes to its
        // own callback.
        stampingAnimation.SafeFastFowrward();
        onStamped = onStampingActionComplete;
        stampingHighlightImage.SetActive(true);
        stampingAnimation ??= CreateStampingAnimation();
        stampingAnimation.Play();
    }

    protected override void OnActivated() => effectsRoot.SetActive(false);

    protected override void OnStarted() => Localiser.OnLocaleChanged += UpdateDayText;

    protected override void OnDestroying()
    {
        Localiser.OnLocaleChanged -= UpdateDayText;
        stampingAnimation.SafeAbort();
    }

    /// <summary>
    /// The stamp lands after 0.8 s of waiting and 0.5 s of lifting, 1.3 s in. The last steps read
    /// onStamped and the position as they run, so the stored sequence serves a later callback as
    /// well.
    /// </summary>
    private SequencedAnimation CreateStampingAnimation() => new SequencedAnimation()
        .Wait(StampDelay)
        .Invoke(() => effectsRoot.Alpha = 1f)
        .Activate(effectsRoot.SceneObject)
        .Activate(stampingHighlightImage)
        .Activate(whiteoutImage)
        .Activate(shineImage, false)
        .Scale(scalingRoot, 1f, LiftScale, LiftDuration, Ease.Expo.In)
        .Invoke(() => SetStamped(true))
        .Invoke(() => Sounds.Reward.Play())
        .Parallel(together => together
            .Scale(scalingRoot, LiftScale, 1f, DropDuration, Ease.Elastic.Out)
            .Fade(effectsRoot, 1f, 0f, FadeDuration)
            .Sequence(shine => shine
                .Wait(ShineDelay)
                .Activate(shineImage)
                .MoveLocal(shineImage.Transform, ShineStart, -ShineStart, ShineDuration)))
        .Invoke(() => onStamped.SafeInvoke(Transform.Position))
        .Activate(effectsRoot.SceneObject, false);
}
