/*
 * Fills the page shown before a match from one number, stageIndex, which counts the stages won and
 * is also the zero-based index of the stage to play now. The inherited stageWon text therefore
 * shows the upcoming stage here, and nextStage the one after it.
 */
using Velmora.CorePlatform.Tournament;
using Velmora.Tournament.MatchComplete;

namespace Velmora.CorePlatform.EnterTournament;

/// <summary>How far a run has come: the stage to be played now, and the one after it.</summary>
public sealed class TournamentProgressView : TournamentMatchWonPage
{
    internal Button backButton = null!;
    internal Text tournamentName = null!;
    internal SceneObject nextStageContainer = null!;

    public void SetTournamentEntryProgress(int tournamentLength, int stageIndex)
    {
        progressTotal.Value = $"{tournamentLength}";
        stageWon.Value = StageName(stageIndex);
        progressCompleted.Value = $"{stageIndex}";
        nextStage.Value = StageName(stageIndex + 1);
        // StageName gives an empty string past the last name, so before the final the whole row
        // goes, caption included.
        nextStageContainer.SetActive(nextStage.Value.Length > 0);
        stages.Show(stagesWon: stageIndex);
    }

    private static string StageName(int index)
    {
        if (TournamentDefines.Strings.ProgressStrings.GetAll().ElementAtOrDefault(index) is { } name)
        {
            return name;
        }

        DebugLogger.LogWarning(
            "TournamentProgressView SetTournamentEntryProgress Error: " +
            $"no available tournament stage string for index {index}, defaulting to empty string.");
        return "";
    }
}
