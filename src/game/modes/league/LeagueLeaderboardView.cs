namespace Velmora.CorePlatform.League;

/// <summary>The league screen's list of the month's best clubs.</summary>
public sealed class LeagueLeaderboardView : Component
{
    private const float SpinSeconds = 2f;

    internal LeaguePositionItem[] leaguePositionItems = null!;
    internal SceneObject spinner = null!;

    private AbstractAnimation? spinnerAnimation;

    /// <summary>Only registered users are told the rankings.</summary>
    public void RequestLeaderboardRankings()
    {
        spinner.SetActive(true);
        spinnerAnimation.SafeAbort();
        spinnerAnimation = spinner.Transform.RotateRelative(Vector3.UnitZ * 360f, SpinSeconds);
        spinnerAnimation.Play(AbstractAnimation.Endless);
        if (UserStore.Instance.ValidateAccountStatus(UserDefines.AccountStatus.Registered))
        {
            new GetLeaderboardRankings().Send(
                Populate,
                error => DebugLogger.LogError(
                    $"GetLeaderboardRankingsRequest error code {error.ResponseCode} with text {error.Text}"));
        }
    }

    protected override void OnDestroying() => spinnerAnimation.SafeAbort();

    private void Populate(LeaderboardRankingsData? data)
    {
        if (!this.IsAlive() || data is null)
        {
            return;
        }

        spinner.SetActive(false);
        spinnerAnimation.SafeAbort();
        // Sorted first, a gap going after every club, so the list ends at the first gap only once the clubs are all shown.
        var ranking = data.Ranking.OrderBy(club => club is null).ThenBy(club => club?.Order).TakeWhile(club => club is not null);
        foreach (var (row, position) in leaguePositionItems.Zip(ranking))
        {
            row.SetLeaguePositionData(position!, isUser: position!.UserID == UserStore.Instance.User?.UserId);
        }
    }
}
