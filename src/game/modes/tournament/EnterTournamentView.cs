using Velmora.CorePlatform.Tournament;
using Velmora.CorePlatform.TournamentRulesPopUp;

namespace Velmora.CorePlatform.EnterTournament;

/// <summary>The tournament's prize and rules, for a player who is about to start a run.</summary>
public sealed class EnterTournamentView : TournamentPoster
{
    internal Button backButton = null!;
    internal Button enterTournamentButton = null!;
    internal Transform restrictionsListRoot = null!;

    protected override SceneObject PrizeCardFrame => tournamentReward.Transform.Parent!.SceneObject;

    public void ShowRules(string rules) => RestrictionView.Add(restrictionsListRoot, rules);
}
