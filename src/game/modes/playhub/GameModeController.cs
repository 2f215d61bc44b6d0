using Velmora.CorePlatform.Tournament;

namespace Velmora.CorePlatform.GameMode;

/// <summary>Fills the play hub's view and reports its buttons.</summary>
public sealed class GameModeController : AbstractController
{
    private GameModeView gameModeView = null!;

    public event Action? OnBackButton;
    public event Action? OnPlayLeague;
    public event Action? OnPlayFriends;
    public event Action? OnPlayTournament;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        gameModeView = Transform.AddResourceChild<GameModeView>(GameModeDefines.Views.GAME_MODE_VIEW);
        gameModeView.backButton.Clicked += () => OnBackButton.SafeInvoke();
        gameModeView.playLeagueButton.Clicked += () => OnPlayLeague.SafeInvoke();
        gameModeView.playFriendsButton.Clicked += () => OnPlayFriends.SafeInvoke();
        gameModeView.playTournamentButton.Clicked += () => OnPlayTournament.SafeInvoke();
    }

    public void SetLeagueStats(string[] stats)
    {
        foreach (var (label, figure) in gameModeView.leagueStats.Zip(stats))
        {
            label.Value = figure;
        }
    }

    public void SetTournamentData(GetTournamentResponseData? tournamentResponseData) =>
        gameModeView.ShowTournamentAsync(tournamentResponseData).Forget();
}
