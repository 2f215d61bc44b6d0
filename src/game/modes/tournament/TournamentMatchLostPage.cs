namespace Velmora.Tournament.MatchComplete;

/// <summary>A defeat, which ends the run.</summary>
public sealed class TournamentMatchLostPage() : TournamentSetbackPage(endsRun: true);
