using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Match.Models;

namespace Velmora.CorePlatform.Match;

/// <summary>Blows the whistle at the start of a match, and has the crowd cheer every round.</summary>
public sealed class MatchSoundEffectsHandler : IMatchEventHandler
{
    public void MatchStarted(MatchModel matchModel, IReadOnlyList<PlayerTeam> playerTeams) => Sounds.WhistleStart.Play();

    public void RoundComplete(RoundResult roundResult) => Sounds.Cheering.Play();
}
