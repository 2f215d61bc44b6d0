using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;

namespace Velmora.CorePlatform.MatchMaking;

/// <summary>
/// The entrance of a master or a legend: the crowd falls silent, the lights go down and fog rolls in. Activate it to play.
/// </summary>
public sealed class MatchMakingSpecialPlayerAnimation : Component
{
    public const float SEARCHLIGHT_TIMER_DELAY = 0.3f;
    public const float ANIMATION_END_SAFETY_BUFFER = 0.1f;

    private const float HushSeconds = 1f;
    private const string OminousSound = Sounds.Folder + "MatchMaker/SpecialMatchOminous";

    internal float audioClipVolume = 1f;
    internal float ambientDimmedVolume = 0f;
    internal float ambientDimmingTime = 0.5f;
    internal MatchMakingAnimationFog fog = null!;
    internal MatchMakingAnimationSearchlights searchlightOne = null!;
    internal MatchMakingAnimationSearchlights searchlightTwo = null!;
    internal MatchMakingAnimationVignette topVignette = null!;
    internal MatchMakingAnimationVignette bottomVignette = null!;
    internal float overlayDimDuration = 0.4f;
    internal float overlayUnDimDuration = 0.4f;
    internal float overlayMaxDim = 0.6f;
    internal Image overlayImage = null!;

    private float animationTotalLength = 6.9f;
    private AbstractAnimation? overlayAnimation;
    private AudioSource? specialMatchAudio;
    private (AudioSource Channel, float Volume)? hushedAmbience;
    private Timer? delaySearchlights;
    private Timer? delayShutdown;

    /// <summary>In seconds. It ends a little before the length that is set.</summary>
    public float AnimationLength
    {
        get => animationTotalLength;
        set => animationTotalLength = value - ANIMATION_END_SAFETY_BUFFER;
    }

    protected override void OnActivated()
    {
        if (Sounds.Ambience.CurrentChannel is { } ambience)
        {
            hushedAmbience = (ambience, ambience.Volume);
            ambience.FadeTo(ambientDimmedVolume, HushSeconds);
        }

        specialMatchAudio =
            Assets.Load<AudioConfig>(OminousSound)?.Play(audioClipVolume, onComplete: () => specialMatchAudio = null);
        delayShutdown = Timer.SetTimeout(animationTotalLength - ambientDimmingTime, ShutDown);

        fog.StartAnimation(animationTotalLength);
        topVignette.StartAnimation(animationTotalLength);
        bottomVignette.StartAnimation(animationTotalLength);
        DimOverlay();
        delaySearchlights = Timer.SetTimeout(SEARCHLIGHT_TIMER_DELAY, () =>
        {
            searchlightOne.StartAnimation(animationTotalLength);
            searchlightTwo.StartAnimation(animationTotalLength);
        });
    }

    protected override void OnDeactivated() => StopAll();

    protected override void OnDestroying() => StopAll();

    private void DimOverlay()
    {
        var overlayMinDim = overlayImage.Alpha;
        overlayAnimation.SafeAbort();
        overlayAnimation = new SequencedAnimation()
            .FadeTo(overlayImage, overlayMaxDim, overlayDimDuration)
            .Wait(animationTotalLength - (overlayDimDuration + overlayUnDimDuration))
            .FadeTo(overlayImage, overlayMinDim, overlayUnDimDuration);
        overlayAnimation.Play();
    }

    private void ShutDown()
    {
        RestoreAmbience(ambientDimmingTime);
        delayShutdown = Timer.SetTimeout(ambientDimmingTime, () => SetActive(false));
    }

    private void RestoreAmbience(float seconds)
    {
        if (hushedAmbience is var (channel, volume) && AudioSystem.Instance is not null)
        {
            channel.FadeTo(volume, seconds);
        }

        hushedAmbience = null;
    }

    private void StopAll()
    {
        overlayAnimation.SafeAbort();
        delaySearchlights.SafeStop();
        delayShutdown.SafeStop();
        if (specialMatchAudio.IsAlive() && AudioSystem.Instance is not null)
        {
            specialMatchAudio.Stop(removeOnCompleteCallback: false);
        }

        specialMatchAudio = null;

        // The match usually starts before the reveal ends. This fade must outlast the hush, which may still be running.
        RestoreAmbience(HushSeconds + ambientDimmingTime);
    }
}
