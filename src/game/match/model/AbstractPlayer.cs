using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.MatchMaking;

namespace Velmora.CorePlatform.Match.Models;

/// <summary>A participant in a match.</summary>
public abstract class AbstractPlayer(MatchUser matchUser, TeamModel team)
{
    public event Action<CardModel<PlayerCardDefinition>>? OnRandomCardSelected;

    public MatchUser MatchUser { get; } = matchUser;

    public TeamModel Team { get; } = team;

    /// <summary>The id that every match message carries.</summary>
    public int ID => MatchUser.MatchUserData.ID;

    /// <summary>The tactics card to show in this round's showdown; empty when there is none.</summary>
    public string PlayedTacticCardID { get; set; } = "";

    public string? LastWinningCardID { get; private set; }

    public abstract bool IsLocalDevicePlayer { get; }

    public virtual void NotifyTurnStarted() => PlayedTacticCardID = "";

    public void NotifyRoundWon(string winningCardID) => LastWinningCardID = winningCardID;

    public void SelectRandomCard()
    {
        var cards = Team.AvailableCards;
        if (cards.Count == 0)
        {
            throw new InvalidOperationException($"Player {ID} has no available cards left to select one at random!");
        }

        OnRandomCardSelected?.Invoke(cards[Rng.Range(0, cards.Count)]);
    }
}

/// <summary>The user on this device.</summary>
public sealed class LocalPlayer(MatchUser matchUser, TeamModel team) : AbstractPlayer(matchUser, team)
{
    public override bool IsLocalDevicePlayer => true;
}

/// <summary>The opponent at the other end of the game server.</summary>
public sealed class NetPlayer(MatchUser matchUser, TeamModel team) : AbstractPlayer(matchUser, team)
{
    public override bool IsLocalDevicePlayer => false;
}

/// <summary>An opponent on this device who picks a card at random.</summary>
public sealed class AIPlayer(MatchUser matchUser, TeamModel team) : AbstractPlayer(matchUser, team)
{
    private const float ThinkingSeconds = 2f;

    public override bool IsLocalDevicePlayer => false;

    public override void NotifyTurnStarted()
    {
        base.NotifyTurnStarted();
        Timer.SetTimeout(ThinkingSeconds, SelectRandomCard);
    }
}
