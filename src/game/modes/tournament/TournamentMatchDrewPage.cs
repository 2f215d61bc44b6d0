namespace Velmora.Tournament.MatchComplete;

/// <summary>A draw: the stage is played again.</summary>
public sealed class TournamentMatchDrewPage() : TournamentSetbackPage(endsRun: false);
