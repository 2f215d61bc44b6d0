/*
 * Tests the rules that decide whether a card may join a line-up, and the texts that tell the
 * player about a conflict. Tables of card ids go through the Cards helper, which looks them up in
 * the static CardsStore, so each test using it synchronises first. ConflictUtils names the
 * conflict and lists the cards that must leave; LineUpController.ConflictMessage and
 * ConflictDefines supply the words, which depend on the current language.
 */
using PLENK.Localisation;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.Conflicts;
using Velmora.CorePlatform.Cards.Ingestion;
using Velmora.CorePlatform.LineUp;
using Velmora.Localisation;
using static Velmora.CorePlatform.Cards.Conflicts.CardConflictType;

namespace Velmora.Game.Tests;

public sealed class LineUpRulesTests : ServiceBackedTest
{
    /// <summary>
    /// Replacing a card takes it out of the count: S031 is over the limit beside S011 and K05, but
    /// fits when K05 is the one replaced. The bench differs: with C0102 both replaced and on the
    /// bench the type is still SubsRoleLimit, yet no card is listed to leave.
    /// </summary>
    [Fact]
    public void EachConflictIsNamedAndListsTheCardsThatMustLeave()
    {
        (string Added, string Squad, string Replaced, string Bench, CardConflictType Type, string Leaving)[] cases =
        [
            ("C0113", "C0113 S011", "", "", Multiple, "C0113 S011"),
            ("S011", "C0113", "", "", PlayerIDExists, "C0113"),
            ("S011", "C0113", "C0113", "", None, ""),
            ("S031", "S011 K05", "", "", SubsetLimit, "S011 K05"),
            ("S031", "S011 K05", "K05", "", None, ""),
            ("C0201", "C0102", "", "C0102", SubsRoleLimit, "C0102"),
            ("C0201", "C0102", "C0102", "C0102", SubsRoleLimit, ""),
            ("C0103", "C0102", "", "C0102", None, ""),
        ];
        Assert.True(SynchronizeCards());

        Assert.All(cases, test =>
        {
            var (added, squad, bench) = (Cards(test.Added)[0], Cards(test.Squad), Cards(test.Bench));
            // An empty id gives an empty array and so null, meaning that nothing is replaced.
            var replaced = Cards(test.Replaced).FirstOrDefault();
            var leaving = ConflictUtils.GetConflictingCards(added, squad, replaced, bench, CardDefines.Role.Goalkeeper);

            Assert.Equal(test.Type, ConflictUtils.GetConflictType(added, squad, replaced, bench, CardDefines.Role.Goalkeeper));
            // Compared in sequence, so the leaving cards must also come in the order given in the
            // table.
            Assert.Equal(Cards(test.Leaving), leaving.Select(conflict => conflict.PlayerCardDefinition));
        });
    }

    [Fact]
    public void TheBudgetCurrencyTagShowsItsCoin()
    {
        var text = new SceneObject("Budget").AddComponent<Velmora.Engine.UI.Text>(text => text.Value = LineUpDefines.BUDGET_CURRENCY_SPRITE);
        Assert.Equal("", text.PlainText);
    }

    [Fact]
    public void ACardOfAnUnknownTypeHasNoLimit()
    {
        Assert.True(SynchronizeCards());
        var stray = new PlayerCardDefinition(new CardData { ID = "Stray", CardTypeID = "withdrawn", PlayerName = "Stray" });

        // The same squad stops S031 with SubsetLimit above, so None here comes from the unknown
        // type. Null is accepted for the replaced card and for the bench.
        Assert.Equal(None, ConflictUtils.GetConflictType(stray, Cards("S011 K05"), null, null, CardDefines.Role.Goalkeeper));
    }

    /// <summary>
    /// Without a conflicting card the places are filled with nothing and the spaces around them
    /// stay, hence the double spaces in the expected texts.
    /// </summary>
    [Fact]
    public void TheConflictDialogNamesTheFirstConflictingCardOrLeavesItsPlacesEmpty()
    {
        (string Added, CardConflictType Type, string Conflicting, string Message)[] cases =
        [
            ("S011", PlayerIDExists, "C0113", "Replace the Base version of Bruno Vascari with the Star Player version?"),
            ("S011", PlayerIDExists, "", "Replace the  version of  with the Star Player version?"),
            ("S031", SubsetLimit, "K05", "Remove Declan Thorsby (Club Captain) to add Rico Fuegas?"),
            ("S031", SubsetLimit, "", "Remove  () to add Rico Fuegas?"),
            ("C0113", Multiple, "C0113", "Bruno Vascari clashes with more than one card in your line-up. Remove them to make room?"),
            ("C0201", SubsRoleLimit, "C0102", "Remove existing substitute Goalkeeper Teo Calloran to add Pavel Drosnik?"),
            ("C0201", SubsRoleLimit, "", "Remove existing substitute   to add Pavel Drosnik?"),
            ("C0113", CardIDExists, "C0113", "Swap card positions?"),
        ];
        // The messages are compared word for word, so the language must be English.
        SynchronizeCardsInEnglish();

        Assert.All(cases, test => Assert.Equal(
            test.Message,
            LineUpController.ConflictMessage(Cards(test.Added)[0], test.Type, Cards(test.Conflicting).FirstOrDefault())));
    }

    [Fact]
    public void ConflictTextsFollowALanguageChosenLater()
    {
        SynchronizeCardsInEnglish();
        var english = (ConflictDefines.ConflictTitles[PlayerIDExists], ConflictDefines.ConflictMessages[SubsetLimit]);
        Localiser.SwitchCulture("de");
        try
        {
            // Read again through the same entries: a text stored at first use would still be
            // English here.
            var german = (ConflictDefines.ConflictTitles[PlayerIDExists], ConflictDefines.ConflictMessages[SubsetLimit]);
            Assert.Equal((Loc.Get(Keys.player_already_selected), Loc.Get(Keys.remove_existing)), german);
            // Guards against a language switch that changes nothing, with which the check above
            // would pass as well.
            Assert.NotEqual(english, german);
        }
        finally
        {
            // The language is shared by the whole process, so it is set back even when a check
            // fails.
            Localiser.SwitchCulture("en");
        }
    }

    /// <summary>
    /// Ids are separated by spaces, and the result keeps their order. RemoveEmptyEntries makes ""
    /// an empty array; without it the lookup would be tried with an empty id. The cast fails on a
    /// card that is not a player's.
    /// </summary>
    private static PlayerCardDefinition[] Cards(string ids) =>
        [.. ids.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(id => (PlayerCardDefinition)CardsStore.AllCards[id])];
}
