using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.Tournament;

namespace Velmora.Tournament.MatchComplete;

/// <summary>A stage has not been won. The stadium goes out of focus behind the page.</summary>
public abstract class TournamentSetbackPage(bool endsRun) : TournamentMatchCompletePage
{
    internal Text tournamentProgress = null!;
    internal StageTrack stages = null!;

    public override void SetTournamentProgress(int tournamentLength, int stageIndex)
    {
        if (TournamentDefines.Strings.ProgressStrings.GetAll().ElementAtOrDefault(stageIndex) is { } name)
        {
            tournamentProgress.Value = name;
            stages.Show(stagesWon: stageIndex, isOut: endsRun);
        }
    }

    protected override void OnActivated() => StadiumSceneBridge.Current.BackgroundBlur.Enabled = true;
}
