/*
 * Turns requests for a player, a row or the centre circle into moves of the stadium camera, which
 * belongs to the scene and not to this controller. Each request first records its destination in
 * CurrentPlayer and CurrentRowRole, and the two team views also update the swipe view; MoveTo then
 * starts the tween. Input comes back the other way: the swipe view raises a row index or a button
 * click, which ends in SetRow or SetPlayer. Initialize must run first, with Args.
 */
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Stadium;
using static Velmora.CorePlatform.Cards.CardDefines;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>Moves the stadium camera between the local team's rows, the opponent's team and the centre circle.</summary>
public sealed class MatchCameraController : AbstractController
{
    /// <summary>
    /// Gives a speed for a distance. MoveTo divides by it, so it must stay above zero, even at
    /// distance 0.
    /// </summary>
    internal Curve speedByDistance = null!;
    internal Transform centerCameraTarget = null!;

    private StadiumCamera stadiumCamera = null!;
    private MatchCameraSwipeView matchCameraView = null!;
    private MatchModel matchModel = null!;
    private AbstractPlayer localPlayer = null!;

    public event Action? OnMoveStarted;

    /// <summary>Also raised when a row is asked for that needs no move.</summary>
    public event Action? OnMoveCompleted;

    /// <summary>
    /// Also raised with the goalkeeper when the opponent's team comes into view, although
    /// CurrentRowRole is then None.
    /// </summary>
    public event Action<Role>? OnCameraRoleVisibilityChanged;
    public event Action<AbstractPlayer?>? OnCameraPlayerChanged;

    /// <summary>The local row in view; none while the camera is elsewhere.</summary>
    public Role CurrentRowRole { get; set; }

    /// <summary>Whose team is in view; nobody's at the centre circle.</summary>
    public AbstractPlayer? CurrentPlayer
    {
        get;
        private set
        {
            if (field != value)
            {
                // Stored before the event, so listeners read the new player. CurrentRowRole still
                // has its previous value then, because the methods here set it afterwards.
                field = value;
                OnCameraPlayerChanged?.Invoke(value);
            }
        }
    }

    /// <summary>The camera is moving, or the pointer is in the middle of a swipe that will move it.</summary>
    public bool IsUnsettled => stadiumCamera.IsMoving || matchCameraView.IsSwiping;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (args is not Args cameraArgs)
        {
            throw new ArgumentException("MatchCameraController must be initialized with MatchCameraController.Args!");
        }

        matchModel = cameraArgs.MatchModel;
        localPlayer = matchModel.PlayerA.IsLocalDevicePlayer ? matchModel.PlayerA : matchModel.PlayerB;
        stadiumCamera = StadiumSceneBridge.Current.StadiumCamera;
        stadiumCamera.OnMoveStarted += HandleMoveStarted;
        stadiumCamera.OnMoveCompleted += HandleMoveCompleted;

        matchCameraView = AddResourceChildController<MatchCameraSwipeView>(CameraDefines.Views.MATCH_CAMERA_SWIPE_VIEW);
        // The round is looked up at each click, not once here. When it gives no other player, the
        // button leads to the local team.
        matchCameraView.OnTogglePlayerClicked += () => SetPlayer(matchModel.RoundModel.OtherPlayer(CurrentPlayer) ?? localPlayer);
        if (cameraArgs.IsInputEnabled)
        {
            // Without this subscription a swipe reaches nobody, while the toggle button keeps its
            // own handler.
            matchCameraView.OnRowInput += SetRow;
        }
    }

    public override void Destroy()
    {
        // The scene may have taken its camera down already. If it is alive, its events would
        // otherwise keep calling this controller.
        if (stadiumCamera.IsAlive())
        {
            stadiumCamera.OnMoveStarted -= HandleMoveStarted;
            stadiumCamera.OnMoveCompleted -= HandleMoveCompleted;
        }

        base.Destroy();
    }

    /// <summary>Shows the local team from its goal, or the opponent's from above.</summary>
    public void SetPlayer(AbstractPlayer player)
    {
        if (player.IsLocalDevicePlayer)
        {
            MoveToRow(Role.Goalkeeper);
            return;
        }

        CurrentPlayer = player;
        CurrentRowRole = Role.None;
        OnCameraRoleVisibilityChanged?.Invoke(Role.Goalkeeper);
        // The count, 4, is one past the last row index, 3. From there a step of -1 gives the
        // forwards' row, and a step of +1 gives 5, which the view ignores.
        matchCameraView.SetViewRow(CameraDefines.RolePositions.Count);
        matchCameraView.UpdateToggleButton(isLocalDevicePlayer: false);
        MoveTo(CameraDefines.OpponentPosition, CameraDefines.OpponentRotation);
    }

    /// <summary>
    /// The position must be from 0 to 3, since GetAt throws outside the range. The view checks this
    /// before it raises OnRowInput.
    /// </summary>
    public void SetRow(int position) => SetRow(CameraDefines.RolePositions.GetAt(position).Key);

    public void SetRow(Role role)
    {
        // In the first round the view stays put during the opponent's turn. OnMoveCompleted is not
        // raised here, so a caller must not count on it. A round without a turn player does not
        // match and goes on.
        if (matchModel.RoundModel is { RoundNumber: 1, CurrentTurnPlayer.IsLocalDevicePlayer: false })
        {
            return;
        }

        // None accepts whichever local row is in view. With the forwards showing it changes
        // nothing; with the opponent showing it leads to the goalkeeper's row.
        if ((role == Role.None || role == CurrentRowRole) && CurrentPlayer == localPlayer)
        {
            OnMoveCompleted?.Invoke();
            return;
        }

        MoveToRow(role == Role.None ? Role.Goalkeeper : role);
    }

    public void SetPlayerAndLocalViewEnabled(AbstractPlayer player)
    {
        // A player already in view keeps the current row; calling SetPlayer for the local player
        // would go back to the goal.
        if (player != CurrentPlayer)
        {
            SetPlayer(player);
        }

        SetEnabled(player.IsLocalDevicePlayer);
    }

    public void SetEnabled(bool isEnabled) => SetEnabled(isEnabled, isEnabled);

    public void SetEnabled(bool inputEnabled, bool isToggleButtonShown)
    {
        matchCameraView.SetInputEnabled(inputEnabled);
        matchCameraView.SetToggleButtonShown(isToggleButtonShown);
    }

    public void MoveToCenterCircle(Action? onComplete, Action? onAbort)
    {
        // With no current player, the next SetRow that passes its first check moves the camera,
        // whatever the role.
        CurrentPlayer = null;
        CurrentRowRole = Role.None;
        SetEnabled(false);
        MoveTo(centerCameraTarget.Position, Quaternion.Identity, onComplete, onAbort);
    }

    public void HandleTrayStateChanged(TrayState trayState)
    {
        // Disabled leaves the controls as they were. Otherwise they are on only with the tray
        // closed in the local player's turn.
        if (trayState != TrayState.Disabled)
        {
            SetEnabled(trayState == TrayState.Closed && matchModel.RoundModel.CurrentTurnPlayer == localPlayer);
        }
    }

    /// <summary>
    /// The role must have an entry in RolePositions, or the lookup throws; SetRow replaces None
    /// before calling. CurrentRowRole names the destination from the start of the move.
    /// </summary>
    private void MoveToRow(Role role)
    {
        CurrentPlayer = localPlayer;
        CurrentRowRole = role;
        OnCameraRoleVisibilityChanged?.Invoke(role);
        matchCameraView.SetViewRow(CameraDefines.GetSliderValueForRole(role));
        matchCameraView.UpdateToggleButton(isLocalDevicePlayer: true);
        MoveTo(CameraDefines.RolePositions[role], CameraDefines.LocalPlayerRotation);
    }

    private void MoveTo(Vector3 position, Quaternion rotation, Action? onComplete = null, Action? onAbort = null)
    {
        var distance = Vector3.Distance(stadiumCamera.Transform.Position, position);
        // Measured from where the camera is now, even in mid-move. A distance of 2 has speed 6 and
        // takes about 0.33 seconds; 12 has speed 14 and takes about 0.86.
        var duration = distance / speedByDistance.Evaluate(distance);
        stadiumCamera.TweenTo(
            position, rotation, StadiumCamera.DEFAULT_FIELD_OF_VIEW, duration, () => Report(onComplete), () => Report(onAbort));
    }

    // The stadium camera outlives the match, and so may a move.
    private void Report(Action? callback)
    {
        if (!IsDestroyed)
        {
            callback?.Invoke();
        }
    }

    private void HandleMoveStarted() => OnMoveStarted?.Invoke();

    private void HandleMoveCompleted() => OnMoveCompleted?.Invoke();

    /// <param name="IsInputEnabled">Whether swipes change the row.</param>
    public sealed record Args(MatchModel MatchModel, bool IsInputEnabled);
}
