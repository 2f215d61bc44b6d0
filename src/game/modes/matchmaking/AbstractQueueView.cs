using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.MatchMaking;

/// <summary>The wait in a public queue: the player's club faces a spinner, which gives way to the opponent.</summary>
public abstract class AbstractQueueView : AbstractMatchMakerView
{
    private const float ButtonFadeSeconds = 0.5f;

    internal Image backButtonIcon = null!;
    internal Text title = null!;
    internal Transform cameraTarget = null!;
    internal Vector3 spinnerRotation = new(0f, 0f, -360f);
    internal float spinnerRotationDuration = 5f;
    internal float displayOpponentDuration = 3f;
    internal MatchMakingTeamElement teamA = null!;
    internal MatchMakingTeamElement teamB = null!;
    internal Image spinner = null!;
    internal SceneObject opponentPlaceholder = null!;

    private AbstractAnimation? buttonFadeAnimation;
    private AbstractAnimation? spinnerAnimation;
    private Timer? displayOpponentTimer;
    private bool isOpponentShown;

    /// <summary>The division whose stars the player's crest wears.</summary>
    protected abstract int OwnLeague { get; }

    protected abstract string LogName { get; }

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        StadiumSceneBridge.Current.StadiumCamera.TweenTo(cameraTarget.Position, cameraTarget.Rotation, duration: float.Epsilon);
        title.Value = Loc.Get(Keys.matchmaking_searching_for_game);

        var user = UserStore.Instance.User!;
        teamA.SetPlayer(new MatchMakingPlayer(user.DisplayName, user.Crest, user.PrestigeType, OwnLeague));
        teamB.Hide();
        spinnerAnimation = spinner.Transform.RotateRelative(spinnerRotation, spinnerRotationDuration);
        spinnerAnimation.Play(AbstractAnimation.Endless);
    }

    public override void Destroy()
    {
        base.Destroy();
        buttonFadeAnimation.SafeAbort();
        spinnerAnimation.SafeAbort();
        displayOpponentTimer.SafeStop();
    }

    public override void OpponentFound(MatchMakingPlayer opponent, Action onComplete)
    {
        base.OpponentFound(opponent, onComplete);
        if (isOpponentShown)
        {
            DebugLogger.LogError($"{LogName} ShowOpponent Error: Opponent is already shown! This should not be called twice");
            return;
        }

        isOpponentShown = true;
        // Only the icon goes; the button itself stays, no longer interactable.
        buttonFadeAnimation = backButtonIcon.FadeTo(0f, ButtonFadeSeconds);
        buttonFadeAnimation.Play();
        spinnerAnimation.SafeAbort();
        spinner.SetActive(false);
        opponentPlaceholder.SetActive(false);
        Sounds.MatchFound.Play();
        Announce(opponent);
        teamB.SetPlayer(opponent, () => SetDisplayOpponentTimer(onComplete));
    }

    public void SetDisplayOpponentTimer(Action onComplete)
    {
        displayOpponentTimer.SafeStop();
        displayOpponentTimer = IsDestroyed ? null : Timer.SetTimeout(displayOpponentDuration, onComplete);
    }

    /// <summary>Sets the title, and starts whatever else greets this opponent.</summary>
    protected abstract void Announce(MatchMakingPlayer opponent);
}
