/*
 * Shows the banners that open a match and each local turn, using an upper banner for the
 * announcement and a lower one for the request that follows. A TurnStarted event leads to
 * AnnounceTurn, whose banner carries FollowAnnouncement as a callback; that asks for the answering
 * card through AskFor and, in a freeze frame the opponent controls, puts up the freeze notice. The
 * match model supplies names, the first play and the freeze state. Completing the round hides both
 * banners and the freeze overlay, whatever stage the sequence has reached.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Input;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net.Messages;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>Announces the kick-off and the local player's turns: what the opponent played, and what to answer with.</summary>
public sealed class TurnStartViewController : AbstractInputHandler, ILocalInputHandler
{
    private const float FreezeNoticeDuration = 4f;

    // The same words in every language.
    private const string FreezeNotice = "Freeze Frame: Opponent picks your card.";

    internal float kickOffDuration = 1.3f;
    internal float turnStartDuration = 1.3f;
    internal string secondTurnText = "{0} {1}!";

    private MatchModel matchModel = null!;
    private BannerTextViewController bannerTextViewController = null!;
    private BannerTextViewController bannerTextLowerViewController = null!;
    private BannerOverlayOpponentMoveView bannerOverlayOpponentMoveView = null!;
    private BannerOverlayPlayerMoveView bannerOverlayPlayerMoveView = null!;

    public Action? ShowFreezeOverlay { get; set; }

    public Action? HideFreezeOverlay { get; set; }

    private RoundModel Round => matchModel.RoundModel;

    // A turn that was rebuilt from a snapshot names the freeze frame's victim as its player.
    private bool IsOpponentChoosing =>
        Round.FreezeFrameTurnInProgress
        && (Round.HasReconnected ? Round.OtherPlayer(Round.CurrentTurnPlayer) : Round.CurrentTurnPlayer)
            is { IsLocalDevicePlayer: false };

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        matchModel = args as MatchModel ?? throw new ArgumentException("TurnStartView must be initialized with the MatchModel!");
        bannerTextViewController = AddResourceChildController<BannerTextViewController>(MatchDefines.Views.BANNER_TEXT);
        bannerTextLowerViewController =
            AddResourceChildController<BannerTextViewController>(MatchDefines.Views.BANNER_TEXT_LOWER);
        // Each badge is created under its banner's scene object, so both banners have to exist
        // before this step.
        bannerOverlayOpponentMoveView = bannerTextViewController.SceneObject
            .AddResourceChild<BannerOverlayOpponentMoveView>(MatchDefines.Views.BANNER_OVERLAY_OPPONENT_MOVE);
        bannerOverlayPlayerMoveView = bannerTextLowerViewController.SceneObject
            .AddResourceChild<BannerOverlayPlayerMoveView>(MatchDefines.Views.BANNER_OVERLAY_PLAYER_MOVE);
        // The opponent's crest sits inside the badge view just created and is drawn with its
        // prestige overridden to none.
        AddEmbeddedController(
            bannerOverlayOpponentMoveView.Crest,
            new CrestRendererArgs([.. matchModel.PlayerB.MatchUser.Crest], OverridePrestigeType: UserDefines.PrestigeType.none));

        matchModel.OnGameStarted += HandleGameStarted;
        Round.OnRoundComplete += HandleRoundComplete;
    }

    public override void Destroy()
    {
        base.Destroy();
        // The null checks cover a controller destroyed before Initialize accepted a MatchModel,
        // when there is nothing to unsubscribe from.
        matchModel?.OnGameStarted -= HandleGameStarted;
        matchModel?.RoundModel.OnRoundComplete -= HandleRoundComplete;
    }

    public void HandleLocalTurnEvent(LocalTurnEvent ev)
    {
        if (ev == LocalTurnEvent.TurnStarted)
        {
            AnnounceTurn();
            return;
        }

        // Any event other than TurnStarted clears the announcement and the opponent's badge. The
        // lower banner is left alone here; HandleRoundComplete hides it.
        bannerOverlayOpponentMoveView.Hide();
        bannerTextViewController.Hide();
    }

    private void HandleGameStarted(StartGameMessage message) => bannerTextViewController.Show(
        Loc.Format(Keys.cta_to_kick_off, matchModel.GetPlayerByID(message.FirstTurnPlayerId).Team.TeamName), kickOffDuration);

    // A quick turn is over before its banners are; they must not run on into the showdown.
    private void HandleRoundComplete(RoundResult result)
    {
        bannerTextViewController.Hide();
        bannerTextLowerViewController.Hide();
        HideFreezeOverlay.SafeInvoke();
    }

    private void AnnounceTurn()
    {
        var firstPlay = Round.FirstPlayerSubmission;
        // With no play to answer in round 1, the kick-off banner from HandleGameStarted already
        // says who begins. From round 2 on, the player who leads gets the plain "your turn"
        // message instead.
        if (firstPlay is null && Round.RoundNumber <= 1)
        {
            return;
        }

        var message = Loc.Get(Keys.cta_your_turn);
        // A badge from an earlier turn must not stay beside a message that has no opposing play to
        // show.
        bannerOverlayOpponentMoveView.Hide();
        if (firstPlay is not null)
        {
            var defends = firstPlay.Stat == CardDefines.Stat.Defence;
            var team = matchModel.GetPlayerByID(firstPlay.PlayerID).Team.TeamName;
            // The format takes the team name first and the verb second, so a Defence play reads as
            // the team name followed by the "defends" text and an exclamation mark.
            message = string.Format(secondTurnText, team, Loc.Get(defends ? Keys.defends : Keys.attacks));
            bannerOverlayOpponentMoveView.SetMove(firstPlay.Stat);
            bannerOverlayOpponentMoveView.Show(turnStartDuration);
            (defends ? Sounds.Defence : Sounds.Attack).Play();
        }

        // The first play is captured now, so the follow-up answers the same card that was
        // announced, even if the round model has moved on by then. The freeze state, by contrast,
        // is read when the callback runs.
        bannerTextViewController.Show(
            message, turnStartDuration, () => FollowAnnouncement(firstPlay), isCallToPlay: firstPlay is null);
    }

    private void FollowAnnouncement(PlayFieldCardMessage? firstPlay)
    {
        // The callback comes after the banner's delay, by which time this controller and its child
        // banners may be gone.
        if (IsDestroyed)
        {
            return;
        }

        if (firstPlay is not null)
        {
            // The answer is the opposite stat: a Defence play asks for an attacker, and any other
            // play asks for a defender. This must come before the freeze check, because the notice
            // reuses the lower banner and has to be the last text shown on it.
            AskFor(firstPlay.Stat == CardDefines.Stat.Defence ? CardDefines.Stat.Attack : CardDefines.Stat.Defence);
        }

        // The notice takes the lower banner over; the answer's badge stays up beside it.
        if (IsOpponentChoosing)
        {
            ShowFreezeOverlay.SafeInvoke();
            bannerTextLowerViewController.Show(FreezeNotice, FreezeNoticeDuration);
        }
    }

    private void AskFor(CardDefines.Stat answer)
    {
        // In a freeze frame the wording speaks of the opponent's card rather than the player's
        // own. The English strings are fallbacks for keys that have no translation.
        var request = (Round.FreezeFrameTurnInProgress, answer) switch
        {
            (true, CardDefines.Stat.Attack) => Loc.GetOr(Keys.match_turn_choose_opponent_attacker, "Choose Opponents Attacker"),
            (true, _) => Loc.GetOr(Keys.match_turn_choose_opponent_defender, "Choose Opponents Defender"),
            (false, CardDefines.Stat.Attack) => Loc.GetOr(Keys.match_turn_choose_attacker, "Choose your Attacker"),
            (false, _) => Loc.GetOr(Keys.match_turn_choose_defender, "Choose your Defender"),
        };
        bannerTextLowerViewController.Show(request, turnStartDuration);
        // The icon is chosen before the badge appears, so it does not come up with the previous
        // turn's move.
        bannerOverlayPlayerMoveView.SetMove(answer);
        bannerOverlayPlayerMoveView.Show(turnStartDuration);
    }
}
