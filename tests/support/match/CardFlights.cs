using Velmora.CorePlatform.Match.Models;
using PlayerCard = Velmora.CorePlatform.Match.Models.CardModel<Velmora.CorePlatform.Cards.PlayerCardDefinition>;

namespace Velmora.Tests;

/// <summary>
/// Flies the player cards that match models move to the centre circle, as the match screens do, and lands each after a
/// while; only the landing consumes it. Main thread only.
/// </summary>
/// <remarks>
/// A card is told apart by its model, not by its id. A player who rejoins from fresh models is shown again the card that
/// was flying as he left, and its old flight may land while the new one is on its way.
/// </remarks>
public sealed class CardFlights(float seconds)
{
    private readonly Dictionary<PlayerCard, int> flying = new(ReferenceEqualityComparer.Instance);

    public bool IsEmpty => flying.Count == 0;

    public bool IsFlying(PlayerCard card) => flying.ContainsKey(card);

    public void Watch(TeamModel team) => team.OnMoveCardToCentre += (card, land) => FlyAsync(card, land).Forget();

    private async Task FlyAsync(PlayerCard card, Action land)
    {
        flying[card] = flying.GetValueOrDefault(card) + 1;
        await Frames.Seconds(seconds);
        if (--flying[card] == 0)
        {
            flying.Remove(card);
        }

        land();
    }
}
