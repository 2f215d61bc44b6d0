/*
 * Runs a pack opening as a chain of camera steps, each started by PlayNextCameraTween and
 * continued in its completion callback. Initialize starts the first step, after which
 * CompleteIntroAsync loads the wrapper and the cards and shows the prompt. The chain then rests
 * until packOpenAnimator announces the burst: HandleExplosionStarted plays the remaining steps,
 * while HandlePackOpenAnimatorExploded starts the card animation alongside them. The last step
 * calls HandlePackAnimationCompleted, which adds the caller's buttons, and leaving by one of them
 * destroys the view. Camera callbacks and loads can outlast the view, so both check IsDestroyed
 * before they go on.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Content;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.SecondUseCodes;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.PackUnlock;

/// <summary>
/// The opening of one pack in the stadium: the wrapper appears and bursts at a tap, its cards land in a row to be browsed,
/// and one of the caller's buttons ends it. The camera's steps set the pace.
/// </summary>
public sealed partial class PackUnlockView : AbstractController
{
    /// <summary>The share of the time until the burst that the camera spends closing in; in the rest it recoils.</summary>
    private const float CloseInShare = 0.75f;

    internal SpriteRenderer packRenderer = null!;
    internal PackOpenAnimator packOpenAnimator = null!;
    internal PackUnlockCardAnimation packUnlockCardAnimation = null!;
    internal SceneObject explosionParticles = null!;
    internal SceneObject openPrompt = null!;
    internal SceneObject summary = null!;
    internal Text cardCountLabel = null!;
    internal Transform buttonContainer = null!;
    internal Template buttonTemplate = null!;
    internal Template mainButtonTemplate = null!;
    /// <summary>
    /// One target per camera step, in playing order. A full opening takes seven steps: one from
    /// Initialize, one from CompleteIntroAsync and five from HandleExplosionStarted.
    /// </summary>
    internal StadiumCameraTarget[] cameraTargetSequence = null!;
    internal float cameraLookingUpDuration = 0.6f;

    private PackUnlockViewControllerArgs pack = null!;
    private StadiumCamera stadiumCamera = null!;
    /// <summary>
    /// Starts one before the first target, because PlayNextCameraTween advances the index before
    /// reading it.
    /// </summary>
    private int currentCameraTargetIndex = -1;
    /// <summary>
    /// The blur that Destroy puts back: the state found in Initialize, unless
    /// OverrideBackgroundBlur has replaced it.
    /// </summary>
    private bool wasBackgroundBlurred;
    private Timer? cameraLookingUpTimer;
    private LoadableResource<Sprite>? packWrapperResource;

    /// <summary>Player cards are revealed before all others.</summary>
    public static int CardRevealSortingKey(string? cardId) =>
        CardsStore.TryGetDefinition<PlayerCardDefinition>(cardId) is null ? 1 : 0;

    /// <summary>
    /// Throws unless args is a PackUnlockViewControllerArgs. The internal fields must be assigned
    /// by then, as they are used without null checks.
    /// </summary>
    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        pack = args as PackUnlockViewControllerArgs
            ?? throw new ArgumentException($"{nameof(PackUnlockView)} expects {nameof(PackUnlockViewControllerArgs)}");

        // The scene is laid out around the centre spot, wherever the opener stands.
        Transform.Position = Vector3.Zero;
        var stadium = StadiumSceneBridge.Current;
        stadiumCamera = stadium.StadiumCamera;
        packOpenAnimator.OnExplodingStarted += HandleExplosionStarted;
        packOpenAnimator.OnExploded += HandlePackOpenAnimatorExploded;
        // Must be read before the blur is turned off, or Destroy would put back the wrong state.
        wasBackgroundBlurred = stadium.BackgroundBlur.Enabled;
        stadium.BackgroundBlur.Enabled = false;
        PlayNextCameraTween(onComplete: () => CompleteIntroAsync().Forget());
    }

    /// <summary>
    /// Only the first call does the work, and when the application quits the stadium, animations
    /// and textures are left as they are.
    /// </summary>
    public override void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        base.Destroy();
        if (IsApplicationQuitting)
        {
            return;
        }

        StadiumSceneBridge.Instance?.BackgroundBlur.Enabled = wasBackgroundBlurred;
        cameraLookingUpTimer.SafeStop();
        packOpenAnimator.AbortAnimations();
        packUnlockCardAnimation.Abort();
        // The renderer lets go of the sprite before the resource behind it is released.
        packRenderer.Sprite = null;
        ReleaseWrapper();
        packCards.ForEach(card => card.UnloadAsyncTextures());
    }

    /// <summary>Sets the blur that the stadium is left with.</summary>
    public void OverrideBackgroundBlur(bool isActiveOnDestroy) => wasBackgroundBlurred = isActiveOnDestroy;

    /// <summary>
    /// Moves the camera to the next target and calls onComplete on arrival. The added seconds come
    /// on top of the target's own duration.
    /// </summary>
    private void PlayNextCameraTween(float addedDuration = 0f, Action? onComplete = null)
    {
        // With seven targets the index runs from -1 to 0, 1 and so on up to 6, and an eighth call
        // would wrap round to 0.
        currentCameraTargetIndex = (currentCameraTargetIndex + 1) % cameraTargetSequence.Length;
        var target = cameraTargetSequence[currentCameraTargetIndex];
        // Lengthened before the tween starts, so that the fallback timer for an aborted tween
        // waits for the longer time too.
        target.TweenDuration += addedDuration;

        // The opening goes on even if something else takes the camera: it has no way out until its last step.
        stadiumCamera.TweenTo(target, Arrive, onAbort: () => Timer.SetTimeout(target.TweenDuration, Arrive));

        // Reached from the tween or from the fallback timer. Either may end after the view is
        // destroyed, and then the chain stops here.
        void Arrive()
        {
            if (!IsDestroyed)
            {
                onComplete?.Invoke();
            }
        }
    }

    /// <summary>
    /// Loads one thing after the other behind the delay screen. A failed load is only logged, so
    /// the prompt still appears.
    /// </summary>
    private async Task CompleteIntroAsync()
    {
        var delayScreen = DelayScreenController.Show();
        await AttemptAsync(() => LoadPackWrapperAsync(pack.Distribution));
        await AttemptAsync(SetupScrollerAsync);
        delayScreen?.Hide();
        if (IsDestroyed)
        {
            // Destroy has released the wrapper once already, but a load still under way then may
            // have taken hold of another since.
            ReleaseWrapper();
            return;
        }

        SetAllInput(false);
        packOpenAnimator.SetVisible(true);
        openPrompt.SetActive(true);
        Sounds.Whoosh.Play();
        // No continuation is given: the next step waits for the animator's OnExplodingStarted.
        PlayNextCameraTween();
    }

    // The cards are the player's already, so the opening goes on with whatever could be loaded.
    private async Task AttemptAsync(Func<Task> load)
    {
        try
        {
            // Checked for each load, so the cards are not fetched if the view went while the
            // wrapper was loading.
            await (IsDestroyed ? Task.CompletedTask : load());
        }
        catch (Exception exception)
        {
            DebugLogger.LogError("PackUnlockView Load Exception: " + exception.Message);
        }
    }

    /// <summary>
    /// A wrapper URL comes first, then the first config entry that lists the distribution and has a
    /// texture name, then the default. Without the config none of these is tried, not even the URL.
    /// </summary>
    private async Task LoadPackWrapperAsync(string? distribution)
    {
        if (await ContentResourceUtils.LoadConfigAsync<PackWrapperConfig>() is not { } config)
        {
            DebugLogger.LogError("PackUnlockView LoadPackWrapper Error: PackWrapperConfig asset not found!");
            return;
        }

        Sprite? sprite = null;
        if (!string.IsNullOrEmpty(pack.PackWrapperUrl))
        {
            sprite = await TryDownloadPackWrapperAsync();
        }
        else if (Array.Find(config.PackWrapperData, data => data.DistributionIDs.Contains(distribution))
            is { TextureName.Length: > 0 } wrapper)
        {
            sprite = await LoadWrapperSpriteAsync(wrapper.TextureName);
        }

        // Covers a failed download as well as an unlisted distribution. A failed download goes
        // straight to the default, without a look at the distribution. An exception from loading a
        // named wrapper does not come here but ends in AttemptAsync.
        packRenderer.Sprite = sprite ?? await LoadWrapperSpriteAsync(config.DefaultPackTextureName);
    }

    /// <summary>
    /// Releases the wrapper loaded before, so the field holds just the latest one for
    /// ReleaseWrapper to give back.
    /// </summary>
    private Task<Sprite> LoadWrapperSpriteAsync(string textureName)
    {
        packWrapperResource?.Release();
        packWrapperResource = new LoadableResource<Sprite>(textureName, ContentDefines.Label.PackWrappers);
        return packWrapperResource.LoadAsync();
    }

    /// <summary>
    /// Catches its own exceptions, because one that reached AttemptAsync would skip the default
    /// wrapper.
    /// </summary>
    private async Task<Sprite?> TryDownloadPackWrapperAsync()
    {
        try
        {
            var download = await TextureDownloadStore.Instance.DownloadTextureAsync(pack.PackWrapperUrl, SceneObject);
            return download.Texture2D is { } texture ? Sprite.FromTexture(texture) : null;
        }
        catch (Exception exception)
        {
            DebugLogger.LogError("PackUnlockView TryDownloadPackWrapper Exception: " + exception.Message);
            return null;
        }
    }

    /// <summary>
    /// Runs from Destroy and again from CompleteIntroAsync if loading outlasted the view. The scene
    /// object may be gone by then, so null is passed in its place.
    /// </summary>
    private void ReleaseWrapper()
    {
        packWrapperResource?.Release();
        TextureDownloadStore.Instance.TryUnloadTexture(pack.PackWrapperUrl, this.IsAlive() ? SceneObject : null);
    }

    /// <summary>
    /// Splits the time until the burst over two steps: for 2 seconds, closing in gets 1.5 extra and
    /// the recoil 0.5. Each local function is the continuation of the step before it, so they run
    /// in the order written.
    /// </summary>
    private void HandleExplosionStarted(float timeUntilExplosion)
    {
        openPrompt.SetActive(false);
        PlayNextCameraTween(CloseInShare * timeUntilExplosion, Recoil);

        void Recoil() => PlayNextCameraTween((1f - CloseInShare) * timeUntilExplosion, LookUp);

        void LookUp() => PlayNextCameraTween(onComplete: Linger);

        // The one wait in the chain that is not a camera step. The timer is kept so that Destroy
        // can stop it, since LookDown has no check of its own.
        void Linger() => cameraLookingUpTimer = Timer.SetTimeout(cameraLookingUpDuration, LookDown);

        void LookDown() => PlayNextCameraTween(onComplete: () => PlayNextCameraTween(onComplete: HandlePackAnimationCompleted));
    }

    /// <summary>
    /// Runs on the animator's signal, independently of the camera chain, so neither waits for the
    /// other.
    /// </summary>
    private void HandlePackOpenAnimatorExploded()
    {
        explosionParticles.SetActive(true);
        Sounds.Cheering.Play();
        buttonContainer.DestroyAllChildren();
        packOpenAnimator.SceneObject.Destroy();
        packUnlockCardAnimation.Play(ShowCardRow);
    }

    private void HandlePackAnimationCompleted()
    {
        buttonContainer.DestroyAllChildren();
        // The first definition gets the main button's template, so the caller's order decides
        // which way out stands out.
        foreach (var (index, definition) in pack.ButtonDefinitions.Index())
        {
            AddButton(definition, index == 0 ? mainButtonTemplate : buttonTemplate);
        }

        cardCountLabel.Value = Loc.Format(Keys.x_card_pack, packCards.Count);
        summary.SetActive(true);
        SetAllInput(true);
    }

    /// <summary>
    /// A press leads to Leave, either at once or, if the code can be used again and the player has
    /// not hidden the notice, after that notice closes.
    /// </summary>
    private void AddButton(PackUnlockButtonDefinition definition, Template template)
    {
        var button = template.Instantiate<PackUnlockButton>(buttonContainer);
        button.SetLabel(definition.Label);
        button.OnButtonPressed += () =>
        {
            if (pack.CodeHasRemainingUses && !SecondUseCodesData.LoadFile().HasUserHiddenView)
            {
                CreateSecondUseCodesView(Leave);
                return;
            }

            Leave();
        };

        // The caller's action runs while the view still exists; the view is destroyed last.
        void Leave()
        {
            definition.OnClickAction.SafeInvoke();
            ReviewHandler.RequestReview(isDebug: false);
            Destroy();
        }
    }

    /// <summary>
    /// The notice is created under this view's parent, not under the view itself, which is switched
    /// off in the meantime.
    /// </summary>
    private void CreateSecondUseCodesView(Action onClosed)
    {
        SetActive(false);
        AddResourceController<SecondUseCodesView>(SecondUseCodesView.VIEW_PATH, args: null, Transform.Parent).OnDestroyed += _ =>
        {
            // The notice also goes when this view does, and that is no choice of the player's.
            if (!IsDestroyed)
            {
                SetActive(true);
                onClosed();
            }
        };
    }
}
