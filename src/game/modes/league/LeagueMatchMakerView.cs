/*
 * Dresses the shared queue view for the league: it supplies the player's division and, in
 * Announce, picks the title and colour by the opponent's prestige and starts a reveal for a master
 * or legend. Build makes the screen from the shared queue template and embeds the reveal animation
 * that Announce switches on.
 */
using Velmora.CorePlatform.MatchMaking;

namespace Velmora.CorePlatform.League;

/// <summary>The league's queue. A master or a legend is given an entrance of his own.</summary>
public sealed class LeagueMatchMakerView : AbstractQueueView
{
    internal Color titleLegendMatchColor = Color.FromRgb(0xE1E1E1);
    internal Color titleMasterMatchColor = Color.FromRgb(0x04EFFF);
    internal float displaySpecialOpponentDuration = 6f;
    internal MatchMakingSpecialPlayerAnimation specialPlayerAnimation = null!;

    /// <summary>
    /// Read from the locally stored statistics; a player without a division counts as 10.
    /// </summary>
    protected override int OwnLeague => LeagueDefines.ParseLeague(StatsCache.LoadFromLocal());

    protected override string LogName => "MatchMakingView";

    protected override void Announce(MatchMakingPlayer opponent)
    {
        var (caption, color) = opponent.PrestigeType switch
        {
            UserDefines.PrestigeType.legendary => (Keys.matchmaking_legendary_challenge, titleLegendMatchColor),
            UserDefines.PrestigeType.master => (Keys.matchmaking_master_challenge, titleMasterMatchColor),
            _ => (Keys.league_match_found, title.Color),
        };
        (title.Value, title.Color) = (Loc.Get(caption), color);
        // The caption doubles as the test for a special opponent, so a new prestige case with its
        // own caption gets the reveal too.
        if (caption != Keys.league_match_found)
        {
            // Set before the reveal is switched on; it lasts 6 seconds by default plus the fade of
            // teamB.
            specialPlayerAnimation.AnimationLength = displaySpecialOpponentDuration + teamB.FadeDuration;
            specialPlayerAnimation.SetActive(true);
        }
    }

    [Template(LeagueDefines.Views.MATCHMAKER_VIEW)]
    private static SceneObject Build(LeagueMatchMakerView view) =>
        MatchMakingTemplates.Queue(
            view,
            Keys.profile_league,
            Loc.Key("modes_league_note"),
            Template.Embed(out view.specialPlayerAnimation, MatchMakingTemplates.SpecialReveal));
}
