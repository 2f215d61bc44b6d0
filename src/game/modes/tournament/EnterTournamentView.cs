using Velmora.CorePlatform.Tournament;
using Velmora.CorePlatform.TournamentRulesPopUp;

namespace Velmora.CorePlatform.EnterTournament;

/// <summary>The tournament's prize and rules, for a player who is about to start a run.</summary>
public sealed class EnterTournamentView : TournamentPoster
{
    internal Button backButton = null!;
    internal Button enterTournamentButton = null!;
    internal Text daysText = null!;
    internal Text hoursText = null!;
    internal Text minsText = null!;
    internal Transform restrictionsListRoot = null!;

    /// <summary>Shown, as is the list, with the first rule: a tournament without restrictions has none.</summary>
    internal SceneObject rulesHeading = null!;

    protected override SceneObject PrizeCardFrame => tournamentReward.Transform.Parent!.SceneObject;

    protected override (Text Days, Text Hours, Text Mins) CountdownTexts => (daysText, hoursText, minsText);

    public void ShowRules(string rules)
    {
        rulesHeading.SetActive(true);
        restrictionsListRoot.SceneObject.SetActive(true);
        RestrictionView.Add(restrictionsListRoot, rules);
    }
}
