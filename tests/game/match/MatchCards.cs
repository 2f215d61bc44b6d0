/*
 * Fills the shared CardsStore with one club and one release of cards, resetting it first so that a
 * test starts from a known catalogue; the tests that call Load reset the store again when they are
 * disposed.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.Ingestion;

namespace Velmora.Game.Tests;

/// <summary>A small catalogue: the players of a 4-4-2, three substitutes, and tactics whose ids are their names.</summary>
internal static class MatchCards
{
    public static readonly string[] Squad = ["G1", "D1", "D2", "D3", "D4", "M1", "M2", "M3", "M4", "F1", "F2", "D5", "M5", "F3"];
    public static readonly string[] Tactics = ["REFEREE", "INJURY", "FREEZE_FRAME", "VAR"];

    public static void Load()
    {
        Assets.Register(typeof(CardsStore).Assembly);
        CardsStore.Reset();
        CardsStore.CardTypesConfig = new CardTypesConfig { TacticCardTypes = ["tactic"] };
        CardData[] cards =
        [
            .. Squad.Select(id => new CardData { ID = id, CardTypeID = "base", Position = RoleOf(id) }),
            .. Tactics.Select(id => new CardData { ID = id, CardTypeID = "tactic", PlayerName = id }),
        ];
        CardsStore.UpdateCardDefinitions(
            new IngestionData { Clubs = [new() { ClubID = "1", Releases = [new() { Cards = cards }] }] });
    }

    /// <summary>
    /// Takes the first role whose name starts with the id's letter, so "D1" gives Defender; a
    /// letter that starts no role throws.
    /// </summary>
    private static string RoleOf(string id) => Enum.GetNames<CardDefines.Role>().First(role => role[0] == id[0]);
}
