using Velmora.CorePlatform.Match.Models.Net.Messages.MatchState;
using Velmora.CorePlatform.MatchMaking;

namespace Velmora.CorePlatform.Match;

/// <summary>A tutorial's script: the whole match in the form of a snapshot, and both line-ups.</summary>
public sealed class MatchTutorialConfig(GameStateMessage gameState, MatchUserData userData, MatchUserData opponentData)
{
    public const string FirstTutorialPath = "BeginnersHelp/MatchTutorials/tutorial_01";

    public string TutorialID => gameState.GameId;

    public GameStateDefinition GameStateDefinition => new(gameState, MatchDefines.MatchType.Tutorial);

    public MatchUserData UserData => userData;

    public MatchUserData OpponentData => opponentData;
}
