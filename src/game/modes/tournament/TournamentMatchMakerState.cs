using Velmora.CorePlatform.GameMode;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.MatchMaking;

namespace Velmora.CorePlatform.Tournament;

/// <summary>Queues for the next match of a tournament run. Joining the queue starts a run if none is under way.</summary>
public sealed class TournamentMatchMakerState : AbstractQueueState<TournamentMatchMakerView>
{
    protected override MatchDefines.MatchType MatchType => MatchDefines.MatchType.Tournament;

    protected override void InitializeMatchMakerView() =>
        CreateMatchMakingView<TournamentMatchMakerView>(() => StateMachine.SwitchState<GameModeState>());

    protected override void AddGameFoundListeners() => ListenForGameFound(MessageTypes.Tournament.MATCH_FOUND);
}
