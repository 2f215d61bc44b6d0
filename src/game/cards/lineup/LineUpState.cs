/*
 * Runs the line-up screen as a chain of callbacks. Initialize requests the user's collection, its
 * answer triggers the request for the stored line-ups, and the newest of these opens the editor; a
 * failed request opens the editor with what has been loaded so far. The editor's play and back
 * events go through SaveThen, which posts a changed line-up, presents the rewards and then moves
 * on. The way out is LeaveFor, which acts only once. The request callbacks check IsDestroyed,
 * since an answer can arrive after the screen has gone.
 */
using System.Globalization;
using System.Net;
using Velmora.CorePlatform.AppVersion;
using Velmora.CorePlatform.BeginnersHelp;
using Velmora.CorePlatform.Formation;
using Velmora.CorePlatform.GameMode;
using Velmora.CorePlatform.H2H;
using Velmora.CorePlatform.League;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.Tournament;

namespace Velmora.CorePlatform.LineUp;

/// <summary>
/// The line-up screen, on the way to a match: it loads the line-up, has it edited and saves it. Its argument is the match
/// type; without one it is the league's.
/// </summary>
public sealed class LineUpState : AbstractStateController
{
    private const float RevealDelay = 0.1f;

    /// <summary>
    /// Unset until OpenEditor, so code that reads it may run only after that, as the handlers of
    /// its own events do.
    /// </summary>
    private LineUpController editor = null!;
    /// <summary>
    /// Null when the collection request failed; the editor is then opened without it.
    /// </summary>
    private UserCollectionDefinition? userCollection;
    /// <summary>
    /// The baseline that decides whether a save is needed. It stays null after a failed request,
    /// and since IsSameAs is false for null, the line-up is then posted even if nothing was edited.
    /// </summary>
    private LineUpDefinition? initialLineUp;
    private bool wasVignetteShown;
    private bool isLeaving;
    /// <summary>
    /// Keeps the loading overlay up while the editor is built. Null when no overlay was covering
    /// the screen, or once it is released.
    /// </summary>
    private IDisposable? coverHold;
    private MatchDefines.MatchType matchType;

    private static StadiumCamera StadiumCamera => StadiumSceneBridge.Current.StadiumCamera;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        matchType = args as MatchDefines.MatchType? ?? MatchDefines.MatchType.League;
        StadiumSceneBridge.Current.BackgroundBlur.Enabled = false;
        // Read before the vignette is switched off, so that LeaveFor can put it back as it was.
        wasVignetteShown = StadiumCamera.IsVignetteActive;
        StadiumCamera.ShowVignette(false);

        // The editor is built over several frames, behind the overlay that brought this screen.
        coverHold = LoadingScreen.IsCovering ? LoadingScreen.Instance.Hold() : null;
        UserCollectionStore.UpdateUserCollection(HandleCollection, HandleRequestError);
    }

    /// <summary>Posts the line-up, unless it is the one that this visit began with.</summary>
    /// <param name="onAcceptError">Runs when the player accepts the dialog of a failed save.</param>
    public void SaveLineUpChangesToServer(
        LineUpDefinition newLineUp, Action<RewardsData?> onSuccess, Action? onAcceptError, bool isBackButton)
    {
        // Post is handed over as a callback, so nothing is sent until the version check calls it.
        AppVersionValidator.Validate(Post, persistLoadingScreen: true);

        void Post()
        {
            // A check that met a dialog resumes behind the loading overlay, which would cover all that follows.
            if (LoadingScreen.IsCovering)
            {
                LoadingScreen.Instance.Hide();
            }

            if (newLineUp.IsSameAs(initialLineUp))
            {
                // Null stands for no rewards: the caller carries on as after a successful post.
                onSuccess(null);
                return;
            }

            new PostLineUpRequest(LineUpDefines.MatchTypeUrl(matchType), new LineUpData(newLineUp), shouldLogAnalytics: true)
                .Send(onSuccess, ShowFailure);
        }

        void ShowFailure(HttpResponse response)
        {
            // Two questions choose the text: whether the service was reached, and whether the
            // player was going back. A lost connection on the back button, (true, true), gives
            // UNSAVED_LINEUP_BACK.
            var dialog = (response.IsNetworkError, isBackButton) switch
            {
                (true, false) => PopUpDefines.Args.UNSAVED_LINEUP,
                (true, true) => PopUpDefines.Args.UNSAVED_LINEUP_BACK,
                (false, false) => PopUpDefines.Args.INVALID_LINEUP,
                (false, true) => PopUpDefines.Args.INVALID_LINEUP_BACK,
            };
            if (!IsDestroyed)
            {
                PopUpDefines.ShowPopup(this, dialog, onAcceptError);
            }
        }
    }

    private void HandleCollection(UserCollectionData collection)
    {
        if (!IsDestroyed)
        {
            // Stored before the next request goes out, because OpenEditor passes it on whether
            // that request succeeds or fails.
            userCollection = new UserCollectionDefinition(collection);
            new GetLineUpRequest(LineUpDefines.MatchTypeUrl(matchType)).Send(HandleLineUps, HandleRequestError);
        }
    }

    private void HandleLineUps(LineUpDataResponse[]? records)
    {
        if (IsDestroyed)
        {
            return;
        }

        // A time that cannot be parsed counts as the earliest possible, so such a record loses to
        // any with a later time. A null or empty answer gives null, and the player starts with an
        // empty 4-4-2.
        var newest = records?.MaxBy(record =>
            DateTimeOffset.TryParse(record.UpdatedAt, CultureInfo.InvariantCulture, out var time) ? time : default);
        initialLineUp =
            newest is null ? new LineUpDefinition(FormationDefines.FormationType.Formation442) : new LineUpDefinition(newest);
        OpenEditor();
    }

    private void HandleRequestError(HttpResponse response)
    {
        if (IsDestroyed)
        {
            return;
        }

        // A bad request is the service's way of saying that nothing is stored yet.
        if (response.ResponseCode != (int)HttpStatusCode.BadRequest)
        {
            DebugLogger.LogError($"LineUpState Request Error {response.ResponseCode}: {response.Text}");
            PopUpDefines.ShowPopup(this, PopUpDefines.Args.GENERIC_ERROR, onAccept: LeaveForPlayHub);
        }

        // Reached after other errors too, with the dialog already requested. The finished editor
        // then releases the overlay through Reveal.
        OpenEditor();
    }

    private void OpenEditor()
    {
        editor = AddChildController<LineUpController>(new LineUpController.Args(matchType, userCollection, initialLineUp));
        editor.OnPlay += () => SaveThen(ShowMatchHelp, isBackButton: false);
        editor.OnBack += HandleBack;
        editor.OnBuilt += Reveal;
    }

    public override void Destroy()
    {
        // Needed when the screen is destroyed before the editor is built, as the hold would
        // otherwise outlive it.
        ReleaseCover();
        base.Destroy();
    }

    // Not every way here hides the overlay that brought the player: the finished editor does, unless it is already going.
    private void Reveal()
    {
        ReleaseCover();
        if (LoadingScreen.IsCovering && !LoadingScreen.Instance.IsHiding)
        {
            LoadingScreen.Instance.Hide(RevealDelay);
        }
    }

    private void ReleaseCover()
    {
        // Reveal, LeaveFor and Destroy may each call this in one visit; clearing the field makes
        // the later calls do nothing.
        coverHold?.Dispose();
        coverHold = null;
    }

    private void HandleBack(bool saveToServer)
    {
        if (saveToServer)
        {
            SaveThen(LeaveForPlayHub, isBackButton: true);
        }
        else
        {
            LeaveForPlayHub();
        }
    }

    /// <summary>
    /// Runs next at once if nothing has changed, without a version check or a post. Otherwise next
    /// waits for the save and its rewards.
    /// </summary>
    private void SaveThen(Action next, bool isBackButton)
    {
        if (editor.LineUpDefinition.IsSameAs(initialLineUp))
        {
            next();
            return;
        }

        // Accepting the error dialog goes on only for the back button, which gives up the unsaved
        // changes. On the way to a match, null is passed and next does not run.
        SaveLineUpChangesToServer(
            editor.LineUpDefinition, PresentRewards, onAcceptError: isBackButton ? next : null, isBackButton);

        void PresentRewards(RewardsData? rewards)
        {
            if (IsDestroyed)
            {
                // The save went through though the screen has gone, so its rewards are still
                // handed to the queue; next is not run, as there is no screen left to leave.
                RewardsQueue.Instance.AddRewardsData(rewards);
                return;
            }

            // A pack is opened in the stadium, where the pitch would be in its way.
            editor.SetActive(rewards is not { HasReward: true });
            // The queue receives next as its continuation, so the player does not move on before
            // it calls back.
            RewardsQueue.Instance.Present(this, rewards, next);
        }
    }

    private void ShowMatchHelp()
    {
        // Hides the editor and shows the match help, whose continuation leads to the match maker.
        editor.SetActive(false);
        AddChildController<BeginnersHelpMatchController>(new AbstractBeginnersHelpController.Args(
            BeginnersHelpDefines.MATCH_VIEW, LeaveForMatchMaking, OnBack: null, MatchDefines.MatchType.League));
    }

    private void LeaveForMatchMaking()
    {
        switch (matchType)
        {
            case MatchDefines.MatchType.League:
                LeaveFor<LeagueMatchMakerState>();
                break;
            case MatchDefines.MatchType.H2H:
                LeaveFor<H2HMatchMakerState>();
                break;
            case MatchDefines.MatchType.Tournament:
                LeaveFor<TournamentMatchMakerState>();
                break;
        }
    }

    private void LeaveForPlayHub() => LeaveFor<GameModeState>();

    private void LeaveFor<TState>() where TState : AbstractStateController
    {
        // The first call wins. A second, such as a dialog accepted while the transition is
        // running, would otherwise start another state switch.
        if (!isLeaving)
        {
            isLeaving = true;
            // Drops this screen's own hold before the overlay is used again for the transition.
            ReleaseCover();
            LoadingScreen.Instance.Transition(() => StateMachine.SwitchState<TState>());
            StadiumCamera.ShowVignette(wasVignetteShown);
        }
    }
}
