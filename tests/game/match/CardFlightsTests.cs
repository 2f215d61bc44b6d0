/*
 * Covers one card flying twice, through two team models with the same cards that a single
 * CardFlights watches. The old model's flight starts first and the fresh one's half a flight
 * later, so the old one lands while the fresh one is in the air. The landing must consume the old
 * model's card only.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.MatchMaking;

namespace Velmora.Game.Tests;

public class CardFlightsTests : EngineTest
{
    private const float Flight = 0.6f;

    public CardFlightsTests() => MatchCards.Load();

    public override void Dispose()
    {
        CardsStore.Reset();
        base.Dispose();
    }

    [Fact]
    public void ACardFlownAgainByFreshModelsStaysInFlightWhenTheOldFlightLands()
    {
        // A player who rejoins from fresh models is shown the card that was flying as he left, and it flies again.
        var flights = new CardFlights(Flight);
        var (old, fresh) = (Team(), Team());
        flights.Watch(old);
        flights.Watch(fresh);
        old.MoveCardToCentre("F1");
        StepSeconds(Flight / 2);
        fresh.MoveCardToCentre("F1");

        // The clock is now at 0.75 s: the old flight landed at 0.6 s, and the fresh one, begun at
        // 0.3 s, lands at 0.9 s.
        StepSeconds(Flight * 3 / 4);
        var card = fresh.GetPlayerCardByID("F1")!;
        Assert.True(old.GetPlayerCardByID("F1")!.IsConsumed);
        Assert.Equal((false, true, false), (card.IsConsumed, flights.IsFlying(card), flights.IsEmpty));
        // While it flies, the card must not also be listed as available at rest.
        Assert.DoesNotContain(fresh.AvailableCards, each => !flights.IsFlying(each) && each.Definition.CardID == "F1");

        StepSeconds(Flight / 2);
        Assert.Equal((true, false, true), (card.IsConsumed, flights.IsFlying(card), flights.IsEmpty));
    }

    private static TeamModel Team()
    {
        var data = new MatchUserData { Lineup = new MatchLineUpData { Cards = MatchCards.Squad, Tactics = MatchCards.Tactics } };
        return new TeamModel("Team", new LineUpDefinition(data.LineUpData));
    }
}
