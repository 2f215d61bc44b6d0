/*
 * Tells the player which stage was won and which comes next, in captions, counters and the stage
 * track. The match-complete view sets the progress on all its pages before it chooses one, so this
 * page also receives the final's index.
 */
using Velmora.CorePlatform.Tournament;

namespace Velmora.Tournament.MatchComplete;

/// <summary>A stage has been won, and there is another to come.</summary>
public class TournamentMatchWonPage : TournamentMatchCompletePage
{
    internal Text stageWon = null!;
    internal Text nextStage = null!;
    internal Text progressCompleted = null!;
    internal Text progressTotal = null!;
    internal StageTrack stages = null!;
    internal CrestRenderer? opponentCrestRenderer;
    internal Text? opponentName;

    public CrestRenderer? OpponentCrestRenderer => opponentCrestRenderer;

    public override void SetTournamentProgress(int tournamentLength, int stageIndex)
    {
        var names = TournamentDefines.Strings.ProgressStrings.GetAll();
        progressTotal.Value = $"{tournamentLength}";
        // An index outside the four names falls back to the first name and leaves the next stage,
        // completed count and track as they were.
        if (names.ElementAtOrDefault(stageIndex) is not { } name)
        {
            stageWon.Value = names[0];
            DebugLogger.Log(
                $"TournamentMatchWonPage SetTournamentProgress, no available tournament status string for index {stageIndex}");
            return;
        }

        stageWon.Value = name;
        // After index 3 there is no next name, so the caption keeps its text.
        nextStage.Value = names.ElementAtOrDefault(stageIndex + 1) ?? nextStage.Value;
        progressCompleted.Value = $"{stageIndex + 1}";
        // Index 1 gives two won stages: 0 and 1 are ticked and 2 is marked as next.
        stages.Show(stagesWon: stageIndex + 1);
    }
}
