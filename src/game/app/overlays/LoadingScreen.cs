using Velmora.CorePlatform.Input;

namespace Velmora.CorePlatform.Loading;

/// <summary>
/// The overlay that covers the app, and blocks its input, while it starts or changes state.
/// Each event drops its listeners as it is raised, so a listener hears of one transition only.
/// </summary>
public sealed class LoadingScreen : Component
{
    private static LoadingScreen? instance;

    private LoadingScreenView loadingView = null!;
    private bool isApplicationQuitting;
    private int holds;
    private float? heldHideDelay;

    public event Action? OnShowStarted;

    public event Action? OnShowEnded;

    public event Action? OnHideStarted;

    public event Action? OnHideEnded;

    public static LoadingScreen Instance =>
        instance.IsAlive() ? instance : instance = new SceneObject(nameof(LoadingScreen)).AddComponent<LoadingScreen>();

    /// <summary>Whether an overlay exists and is up; asking does not create one.</summary>
    public static bool IsCovering => instance.IsAlive() && instance.IsActive;

    public bool IsActive => loadingView.SceneObject.ActiveSelf;

    /// <summary>Whether the overlay is on its way out, or will be once its holds are released.</summary>
    public bool IsHiding => loadingView.IsTransitioningOut || heldHideDelay is not null;

    public void Show(bool instant = false)
    {
        if (loadingView.IsTransitioningIn || (IsActive && !loadingView.IsTransitioningOut))
        {
            DebugLogger.LogWarning("Already Showing loading screen.");
            return;
        }

        if (loadingView.IsTransitioningOut)
        {
            DebugLogger.LogWarning("Currently transitioning out when Show has been invoked. " +
                "Aborting transition, invoking OnHideEnded event and continuing on with Show.");
            HandleHideEnded();
        }

        AbstractInputHandler.AddBlockingObject(this);
        RaiseOnce(ref OnShowStarted);
        loadingView.SetActive(true);
        loadingView.TransitionIn(() => RaiseOnce(ref OnShowEnded), instant);
    }

    /// <summary>While a hold is kept, a hide waits; the last hold's release carries it out.</summary>
    public void Hide(float delay = 0f)
    {
        if (holds > 0)
        {
            heldHideDelay = MathF.Max(heldHideDelay ?? 0f, delay);
            return;
        }

        if (loadingView.IsTransitioningOut || !IsActive)
        {
            DebugLogger.LogWarning("Already Hiding loading screen.");
            return;
        }

        if (loadingView.IsTransitioningIn)
        {
            DebugLogger.LogWarning("Currently transitioning in when Hide has been invoked. " +
                "Aborting transition, invoking OnShowEnded event and continuing on with Hide.");
            RaiseOnce(ref OnShowEnded);
        }

        RaiseOnce(ref OnHideStarted);
        loadingView.TransitionOut(HandleHideEnded, MathF.Max(delay, LoadingDefines.MIN_HIDE_DELAY));
    }

    /// <summary>Fades in, runs the action behind the opaque overlay, and fades out.</summary>
    public void Transition(Action action)
    {
        OnShowEnded += () =>
        {
            action();
            Hide(LoadingDefines.MIN_HIDE_DELAY);
        };
        Show();
    }

    /// <summary>
    /// Keeps the overlay up, through any hide, until the hold is disposed: for a screen built behind it over several frames.
    /// Release it before a transition of one's own, which cannot start while the overlay is held up.
    /// </summary>
    public IDisposable Hold()
    {
        holds++;
        return new CoverHold(this);
    }

    public void IncrementLoadingBar(float value) => loadingView.IncrementLoadingBar(value);

    public void SetLoadingBarToValue(float value) => loadingView.SetLoadingBarToValue(value);

    public void ShowSlowNetworkMessage() => loadingView.ShowSlowNetworkMessage();

    public void HideSlowNetworkMessage() => loadingView.HideSlowNetworkMessage();

    protected override void OnCreated()
    {
        if (instance.IsAlive())
        {
            throw new InvalidOperationException($"Singleton already exists {instance.Name}");
        }

        SceneObject.KeepAcrossScenes();
        loadingView = Instantiator.InstantiateResource<LoadingScreenView>(
            LoadingDefines.LOADING_SCREEN_VIEW, Transform, worldPositionStays: true);
        loadingView.SetActive(false);
    }

    protected override void OnApplicationQuit() => isApplicationQuitting = true;

    protected override void OnDestroying()
    {
        if (!isApplicationQuitting)
        {
            DebugLogger.LogError("LoadingScreen should not be destroyed.");
        }
    }

    // Cleared first, as a listener may well show or hide the overlay again.
    private static void RaiseOnce(ref Action? listeners)
    {
        var taken = listeners;
        listeners = null;
        taken.SafeInvoke();
    }

    private void Release()
    {
        holds--;
        if (holds == 0 && heldHideDelay is { } delay)
        {
            heldHideDelay = null;
            Hide(delay);
        }
    }

    private void HandleHideEnded()
    {
        AbstractInputHandler.RemoveBlockingObject(this);
        loadingView.SetActive(false);
        RaiseOnce(ref OnHideEnded);
    }

    private sealed class CoverHold(LoadingScreen screen) : IDisposable
    {
        private bool isReleased;

        public void Dispose()
        {
            if (!isReleased)
            {
                isReleased = true;
                screen.Release();
            }
        }
    }
}
