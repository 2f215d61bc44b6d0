namespace Velmora.Tournament.MatchComplete;

/// <summary>One outcome of a tournament match.</summary>
public class TournamentMatchCompletePage : Component
{
    internal Button? continueButton;

    public Button? ContinueButton => continueButton;

    /// <summary>Tells the page which of the four stages was played.</summary>
    public virtual void SetTournamentProgress(int tournamentLength, int stageIndex)
    {
        // A page need not name the stage: the final's is the same in every tournament.
    }
}
