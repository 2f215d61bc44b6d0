using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match.Models.Net.Messages;

namespace Velmora.CorePlatform.Match.Models;

/// <summary>Observes a match. An observer implements only the moments it cares about.</summary>
public interface IMatchEventHandler
{
    void MatchStarted(MatchModel matchModel, IReadOnlyList<PlayerTeam> playerTeams);

    /// <summary>The mode's completion message arrived.</summary>
    void MatchEnded(AbstractMatchCompleteMessage completeMessage)
    {
    }

    void TurnStarted(RoundModel round)
    {
    }

    void TurnEnded(AbstractPlayer player, RoundModel round, float timeRemaining)
    {
    }

    void TacticCardPlayed(TacticsCardDefinition tacticCard, string targetCardID)
    {
    }

    void SubstitutePlayed(SubstituteMessage substituteMessage)
    {
    }

    void RoundComplete(RoundResult roundResult)
    {
    }

    /// <summary>The player left the end-of-match screen.</summary>
    void DismissMatchCompleteView()
    {
    }
}
