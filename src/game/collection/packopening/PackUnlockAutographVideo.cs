/*
 * Loads a video clip and plays it in a canvas group that fades in and out. Initialize hooks up the
 * player and starts PrepareAsync; the player's PrepareCompleted leads to HandlePrepared, which
 * fades in and plays, and its LoopPointReached leads to Finish, which fades out and destroys the
 * controller. A failed load also ends in Finish, so whoever waits for OnVideoFinishedPlaying is
 * not left hanging.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Content;
using Velmora.Engine.Content;
using Velmora.Engine.Video;

namespace Velmora.CorePlatform.PackUnlock;

/// <summary>The clip that announces an autographed card. It destroys itself afterwards.</summary>
public sealed class PackUnlockAutographVideo : AbstractController
{
    private const float FadeInSeconds = 0.1f;
    private const float FadeOutSeconds = 0.2f;

    internal VideoPlayer videoPlayer = null!;
    internal CanvasGroup canvasGroup = null!;
    internal Image videoImage = null!;

    private readonly LoadableResource<VideoClip> videoResource = new("AutographAnimation", ContentDefines.Label.Videos);
    private AbstractAnimation? fadeAnimation;

    /// <summary>Also raised when there is no clip to play, though never inside <see cref="Initialize"/>.</summary>
    public event Action? OnVideoFinishedPlaying;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        videoPlayer.PrepareCompleted += HandlePrepared;
        videoPlayer.LoopPointReached += Finish;
        PrepareAsync().Forget();
    }

    public override void Destroy()
    {
        base.Destroy();
        fadeAnimation.SafeAbort();
        videoResource.Release();
    }

    private async Task PrepareAsync()
    {
        var clip = await LoadVideoAsync();
        // Even if the load completes at once, this gives the creator time to subscribe before
        // Finish can raise the event. The controller may be destroyed during either wait, hence
        // the check that follows.
        await Frames.Next();
        if (IsDestroyed)
        {
            return;
        }

        if (clip is null)
        {
            Finish();
            return;
        }

        videoPlayer.Clip = clip;
        videoPlayer.Prepare();
    }

    private async Task<VideoClip?> LoadVideoAsync()
    {
        try
        {
            return await ContentSystem.LoadUncompressedAsync(videoResource.LoadAsync);
        }
        catch (Exception exception)
        {
            DebugLogger.LogError("AutographAnimationController LoadVideoAsync Exception: " + exception.Message);
            return null;
        }
    }

    private void HandlePrepared() => FadeTo(1f, FadeInSeconds, () =>
    {
        videoImage.SetActive(true);
        videoPlayer.Play();
        Sounds.Autograph.Play();
    });

    private void Finish()
    {
        videoPlayer.Stop();
        // The fade starts before the event is raised, so listeners act while the cover is still
        // fading; Destroy follows 0.2 seconds later.
        FadeTo(0f, FadeOutSeconds, Destroy);
        OnVideoFinishedPlaying.SafeInvoke();
    }

    private void FadeTo(float alpha, float seconds, Action onComplete)
    {
        // The picture is hidden during both fades; HandlePrepared shows it once the fade in is
        // over.
        videoImage.SetActive(false);
        fadeAnimation = canvasGroup.Fade(canvasGroup.Alpha, alpha, seconds);
        fadeAnimation.Play(onComplete);
    }
}
