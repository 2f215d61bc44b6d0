/*
 * Turns the editor's buttons into events and applies the state its owner passes in: visibility,
 * agent, validity and progress. Initialize fetches the stadium's camera and starts the embedded
 * budget, so it has to run before the camera methods. InitializeCameraTarget places the camera and
 * then fits the screen's width to what it sees, while SetCameraTarget just sends the camera back
 * to the same target. The rules are the one thing opened from here, as a child controller.
 */
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.Tournament;

namespace Velmora.CorePlatform.LineUp;

/// <summary>The editor's screen, which lies on the pitch around the cards. Its argument is the match type.</summary>
public sealed class LineUpView : AbstractController
{
    private const float UnavailableAlpha = 0.2f;

    internal Button playButton = null!;
    internal Button backButton = null!;
    internal Button formationButton = null!;
    internal Button rulesButton = null!;
    internal Button helpButton = null!;
    internal Button agentButton = null!;
    internal SceneObject agentCardTickImage = null!;
    internal CanvasGroup agentContainerCanvasGroup = null!;
    internal StadiumCameraTarget cameraTarget = null!;
    internal Transform lineUpLight = null!;
    internal Canvas canvas = null!;
    internal CanvasGroup canvasGroup = null!;
    internal LineUpBudgetView budgetView = null!;
    internal Text formationText = null!;
    internal Text hintText = null!;

    private StadiumCamera stadiumCamera = null!;
    /// <summary>
    /// Starts as true, so a first SetVisible(true) does nothing.
    /// </summary>
    private bool isVisible = true;
    private AbstractAnimation? fadeAnimation;

    public event Action? OnPlayButtonClicked;

    public event Action? OnBackButtonClicked;

    public event Action? OnFormationButtonClicked;

    public event Action? OnHelpButtonClicked;

    public event Action? OnAgentButtonClicked;

    /// <summary>Raised with true when the tournament's rules open, and with false when they close.</summary>
    public event Action<bool>? OnRulesButtonShown;

    public CanvasGroup AgentHolder => agentContainerCanvasGroup;

    public LineUpBudgetView BudgetView => budgetView;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // Null or a value of another type throws here; there is no default match type.
        var matchType = (MatchDefines.MatchType)args!;
        // Taken out of the screen's tree, the light no longer goes when the screen does, so
        // Destroy has to remove it.
        lineUpLight.SetParent(null);
        stadiumCamera = StadiumSceneBridge.Current.StadiumCamera;
        canvas.Camera = stadiumCamera.Camera;

        playButton.Clicked += () => OnPlayButtonClicked.SafeInvoke();
        backButton.Clicked += () => OnBackButtonClicked.SafeInvoke();
        formationButton.Clicked += () => OnFormationButtonClicked.SafeInvoke();
        helpButton.Clicked += () => OnHelpButtonClicked.SafeInvoke();
        agentButton.Clicked += () => OnAgentButtonClicked.SafeInvoke();
        rulesButton.Clicked += ShowRules;
        rulesButton.SetActive(matchType == MatchDefines.MatchType.Tournament);
        AddEmbeddedController(budgetView, LineUpDefines.TotalBudget(matchType));
    }

    public override void Destroy()
    {
        base.Destroy();
        fadeAnimation.SafeAbort();
        // The light may already be gone, for instance together with its scene.
        if (lineUpLight.IsAlive())
        {
            lineUpLight.SceneObject.Destroy();
        }
    }

    /// <summary>Puts the camera over the pitch, and keeps the screen no wider than what that shows.</summary>
    public async Task InitializeCameraTarget()
    {
        // The tiny duration makes this a jump in practice. The measurements below need a camera at
        // rest, hence the wait, which also ends if the view is destroyed so that it can't hang.
        stadiumCamera.TweenTo(cameraTarget.Position, cameraTarget.Rotation, cameraTarget.FieldOfView, float.Epsilon);
        await Frames.Until(() => IsDestroyed || !stadiumCamera.IsMoving);
        if (IsDestroyed)
        {
            return;
        }

        var screen = canvas.RectTransform;
        // Measured in world units across the middle of the view, then divided by the canvas's
        // scale: 16 units at a scale of 0.01 allow 1600, so a width of 1920 shrinks to 1600 while
        // one of 1500 stays.
        var visibleWidth = Vector3.Distance(
            stadiumCamera.GetViewPortWorldPosition(new Vector2(0f, 0.5f)),
            stadiumCamera.GetViewPortWorldPosition(new Vector2(1f, 0.5f)));
        screen.SizeDelta = screen.SizeDelta with { X = MathF.Min(screen.SizeDelta.X, visibleWidth / screen.WorldScale.X) };
    }

    public void SetCameraTarget() => stadiumCamera.TweenTo(cameraTarget);

    public void SetVisible(bool visible, bool isInstant)
    {
        if (isVisible == visible)
        {
            return;
        }

        // Input switches at once, ahead of the fade, so a screen that is fading out can no longer
        // be pressed.
        isVisible = canvasGroup.Interactable = canvasGroup.BlocksPointer = visible;
        fadeAnimation.SafeAbort();
        var alpha = visible ? 1f : 0f;
        if (isInstant)
        {
            canvasGroup.Alpha = alpha;
            return;
        }

        // Starting from the present alpha lets a fade that was cut short turn round without a
        // jump.
        fadeAnimation = canvasGroup.Fade(canvasGroup.Alpha, alpha, cameraTarget.TweenDuration / 2f);
        fadeAnimation.Play();
    }

    /// <summary>Makes the agent available or not, and takes its tick off.</summary>
    public void ToggleAgent(bool shouldShow)
    {
        (AgentHolder.Alpha, AgentHolder.Interactable) = (shouldShow ? 1f : UnavailableAlpha, shouldShow);
        // Taken off in both cases, so the owner has to call ActivateAgentCard again if the agent
        // is to be ticked.
        ActivateAgentCard(false);
    }

    public void ActivateAgentCard(bool shouldActivate) => agentCardTickImage.SetActive(shouldActivate);

    public void HandleLineupValidity(bool isValid) => playButton.Interactable = isValid;

    /// <summary>Names the formation, and tells the player what the line-up still needs.</summary>
    public void ShowProgress(string formation, string hint) => (formationText.Value, hintText.Value) = (formation, hint);

    /// <summary>
    /// Without a loaded tournament that has restrictions, nothing opens and no event is raised.
    /// Otherwise true goes out before the rules are added and false once they are destroyed, so a
    /// listener can hide something for exactly that time.
    /// </summary>
    private void ShowRules()
    {
        if (TournamentStore.Instance.TournamentResponseData?.Tournament is not { Restrictions: not null } tournament)
        {
            return;
        }

        OnRulesButtonShown.SafeInvoke(true);
        var rules = AddResourceChildController<AbstractController>(
            TournamentDefines.Views.TOURNAMENT_RULES, new[] { tournament.Introduction });
        rules.OnDestroyed += _ => OnRulesButtonShown.SafeInvoke(false);
    }
}
