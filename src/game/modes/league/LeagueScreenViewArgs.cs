namespace Velmora.CorePlatform.League;

/// <summary>The figures that the league widget starts from and, if there are any, those that it moves to.</summary>
public sealed record LeagueScreenViewArgs(string PlayButtonText, StatsData CurrentStats, StatsData? TargetStats = null);
