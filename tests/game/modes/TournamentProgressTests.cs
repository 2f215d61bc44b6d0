/*
 * Steps the progress view through the stages and compares the stage won, the next stage and the
 * visibility of the next stage's container with the list of stage names.
 */
using PLENK.Localisation;
using Velmora.CorePlatform.EnterTournament;
using Velmora.CorePlatform.Tournament;
using Stages = Velmora.CorePlatform.Tournament.TournamentDefines.Strings.ProgressStrings;

namespace Velmora.Game.Tests;

public sealed class TournamentProgressTests : EngineTest
{
    [Fact]
    public void EachStageNamesTheNextButTheFinalWhichHasNoneAndNeedsNoWarning()
    {
        Assets.Register(typeof(TournamentProgressView).Assembly);
        Localiser.Initialise("Localisation", "en");
        var view = Assets.GetTemplate(TournamentDefines.Views.ENTER_TOURNAMENT_PROGRESS)
            .Instantiate<TournamentProgressView>(parent: null);
        var names = Stages.GetAll();

        for (var stage = 0; stage < Stages.StageCount; stage++)
        {
            view.SetTournamentEntryProgress(Stages.StageCount, stage);
            // Past the last name ElementAtOrDefault gives null, hence the empty text: of n names,
            // stage n - 1 asks for index n, and the container must then be hidden.
            var next = names.ElementAtOrDefault(stage + 1) ?? "";
            Assert.Equal(
                (names[stage], next, next.Length > 0),
                (view.stageWon.Value, view.nextStage.Value, view.nextStageContainer.ActiveSelf));
        }

        // Read once after the loop, so a warning from any stage fails the test.
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Warning);
    }
}
