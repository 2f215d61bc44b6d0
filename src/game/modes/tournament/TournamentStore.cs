using Velmora.CorePlatform.Formation;
using Velmora.CorePlatform.LineUp;

namespace Velmora.CorePlatform.Tournament;

/// <summary>The service's last word on the current tournament.</summary>
public sealed class TournamentStore : GenericSingleton<TournamentStore>
{
    /// <summary>Null before the first answer and after a failed fetch.</summary>
    public GetTournamentResponseData? TournamentResponseData { get; internal set; }

    /// <summary>Fetches anew behind the delay overlay. The callback runs whatever the outcome.</summary>
    public void CollectTournamentData(Action? onTournamentUpdated) => new GetTournamentRequest().Send(
        answer =>
        {
            TournamentResponseData = answer;
            onTournamentUpdated?.Invoke();
        },
        error =>
        {
            TournamentResponseData = null;
            DebugLogger.LogError($"Tournament data collection error {error.ResponseCode}: {error.Text}");
            onTournamentUpdated?.Invoke();
        });

    /// <summary>The formation that the tournament imposes, or <c>None</c>.</summary>
    public FormationDefines.FormationType GetFormationRestriction() =>
        (FormationDefines.FormationType?)RestrictionValue(TournamentDefines.Restrictions.FORMATION_TYPE)
        ?? FormationDefines.FormationType.None;

    public float GetTotalBudget() =>
        RestrictionValue(TournamentDefines.Restrictions.TOTAL_BUDGET) ?? LineUpDefines.DEFAULT_BUDGET;

    private int? RestrictionValue(string type) =>
        TournamentResponseData?.Tournament?.Restrictions?.FirstOrDefault(rule => rule.Type == type) is { Value: [var first, ..] }
            ? first
            : null;
}
