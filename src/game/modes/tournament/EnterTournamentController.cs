using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Tournament;

namespace Velmora.CorePlatform.EnterTournament;

/// <summary>Shows the entry screen, or the progress screen to a player in the middle of a run.</summary>
public sealed class EnterTournamentController : AbstractController
{
    public event Action? OnBackPressed;
    public event Action? OnContinuePressed;

    public bool IsTournamentInProgress { get; private set; }

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (TournamentStore.Instance.TournamentResponseData is not { } tournamentData)
        {
            ReportMissingDataAsync().Forget();
            return;
        }

        var userProgressData = tournamentData.UserTournamentProgress;
        IsTournamentInProgress = userProgressData is { HasStarted: true, Ended: false };
        if (IsTournamentInProgress)
        {
            CreateTournamentProgressView(tournamentData.Tournament, userProgressData);
        }
        else
        {
            CreateEnterTournamentView(tournamentData).Forget();
        }
    }

    private void CreateTournamentProgressView(TournamentData? tournament, UserTournamentProgressData progress)
    {
        var view = Transform.AddResourceChild<TournamentProgressView>(TournamentDefines.Views.ENTER_TOURNAMENT_PROGRESS);

        // An answer without a tournament reads as one with an unnamed tournament of the four stages.
        view.tournamentName.Value = tournament?.Name ?? "";
        view.SetTournamentEntryProgress(
            tournament?.WinLimit ?? TournamentDefines.Strings.ProgressStrings.StageCount, progress.CurrentGame);
        Bind(view.backButton, view.ContinueButton);
    }

    private async Task CreateEnterTournamentView(GetTournamentResponseData tournamentData)
    {
        var view = Transform.AddResourceChild<EnterTournamentView>(TournamentDefines.Views.ENTER_TOURNAMENT);
        Bind(view.backButton, view.enterTournamentButton);
        await view.ShowTournamentAsync(tournamentData);

        // The introduction stands for the rules, which are not listed one by one.
        if (!IsDestroyed && tournamentData.Tournament is { Restrictions: not null } tournament)
        {
            view.ShowRules(tournament.Introduction);
        }
    }

    private void Bind(Button back, Button? forward)
    {
        back.Clicked += () => OnBackPressed.SafeInvoke();
        forward?.Clicked += () => OnContinuePressed.SafeInvoke();
    }

    private async Task ReportMissingDataAsync()
    {
        await Frames.Next();
        if (IsDestroyed)
        {
            return;
        }

        // However the dialog is closed, there is nothing behind it to stay for.
        PopUpDefines.ShowPopup(this, PopUpDefines.Args.Tournament.TOURNAMENT_DATA_ERROR).OnDestroyed += _ =>
        {
            if (!IsDestroyed)
            {
                OnBackPressed.SafeInvoke();
            }
        };
    }
}
