/*
 * Joins the tournament entry screen to what follows it. Back returns to the play hub, while
 * continue puts the line-up help over the hidden entry screen. From the help the player either
 * comes back to the entry screen or goes on through Continue.
 */
using Velmora.CorePlatform.BeginnersHelp;
using Velmora.CorePlatform.GameMode;
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Tournament;

namespace Velmora.CorePlatform.EnterTournament;

/// <summary>Comes before a tournament match: a new run goes on to the line-up, one in progress straight to the queue.</summary>
public sealed class EnterTournamentState : AbstractStateController
{
    private EnterTournamentController enterTournamentController = null!;

    /// <summary>
    /// The child waits a frame before it reports missing tournament data, so the handlers added
    /// here are in place by then.
    /// </summary>
    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        enterTournamentController = AddChildController<EnterTournamentController>();
        enterTournamentController.OnBackPressed += () => StateMachine.SwitchState<GameModeState>();
        enterTournamentController.OnContinuePressed += SwitchToBeginnersHelpView;
    }

    /// <summary>
    /// The entry controller is hidden and not removed, because OnBack shows it again and Continue
    /// still reads its progress flag.
    /// </summary>
    private void SwitchToBeginnersHelpView()
    {
        enterTournamentController.SetActive(false);
        AddChildController<BeginnersHelpLineUpController>(new AbstractBeginnersHelpController.Args(
            BeginnersHelpDefines.LINE_UP_VIEW,
            Continue,
            OnBack: () => enterTournamentController.SetActive(true),
            MatchDefines.MatchType.Tournament));
    }

    /// <summary>
    /// The flag dates from when the entry screen was set up: a run at game 2 that has not ended
    /// goes to the queue, a player at -1 to the line-up.
    /// </summary>
    private void Continue()
    {
        if (enterTournamentController.IsTournamentInProgress)
        {
            StateMachine.SwitchState<TournamentMatchMakerState>();
        }
        else
        {
            StateMachine.SwitchState<LineUpState>(MatchDefines.MatchType.Tournament);
        }
    }
}
