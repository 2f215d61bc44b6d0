/*
 * Adapts the shared queue screen to tournaments by supplying its league, log name, announcement
 * and captions.
 */
using Velmora.CorePlatform.MatchMaking;

namespace Velmora.CorePlatform.Tournament;

/// <summary>The tournament's queue.</summary>
public sealed class TournamentMatchMakerView : AbstractQueueView
{
    /// <summary>
    /// A tournament match belongs to no league, so none is given for the player's own side.
    /// </summary>
    protected override int OwnLeague => CrestRendererArgs.NoLeague;

    protected override string LogName => nameof(TournamentMatchMakerView);

    /// <summary>
    /// The title is the same whoever the opponent is.
    /// </summary>
    protected override void Announce(MatchMakingPlayer opponent) => title.Value = Loc.Get(Keys.tournament_match_found);

    [Template(TournamentDefines.Views.MATCHMAKER)]
    private static SceneObject Build(TournamentMatchMakerView view) =>
        MatchMakingTemplates.Queue(view, Keys.play_game_tournament_mode, Loc.Key("modes_tournament_note"));
}
