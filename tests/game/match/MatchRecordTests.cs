/*
 * Checks the data kept or read around a match: the reconnect record, the dismissed tactic dialog,
 * stored line-ups and tournament restrictions. The constructor loads the catalogue, against which
 * line-ups are checked, and signs in user 7, whose id names the folder of the saved files. Dispose
 * clears the shared stores again, so that no user, tournament or card reaches the next test.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Crest;
using Velmora.CorePlatform.Formation;
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Reconnect;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Tournament;
using Velmora.CorePlatform.User;

namespace Velmora.Game.Tests;

public class MatchRecordTests : EngineTest
{
    public MatchRecordTests()
    {
        MatchCards.Load();
        UserStore.Instance.User = new UserModel(7, "token", "Team", crest: null, isGuest: true);
    }

    public override void Dispose()
    {
        UserStore.Instance.User = null;
        TournamentStore.Instance.TournamentResponseData = null;
        CardsStore.Reset();
        base.Dispose();
    }

    [Fact]
    public void TheReconnectRecordSurvivesARestartForSixteenMinutesUnlessItIsGarbled()
    {
        var lineUp = new MatchLineUpData { Cards = MatchCards.Squad, Trainings = [new("T10", "D1")] };
        var crest = new CrestElement(CrestDefines.ElementTypes.Icon, 3, Color.White, Color.Black);
        var user = new MatchUser("Team", [crest], new MatchUserData { ID = 7, Lineup = lineUp }, UserDefines.PrestigeType.master);
        MatchReconnectUtil.SaveData(new MatchReconnectData("", "host/game", MatchDefines.MatchType.H2H, user, user));
        var file = Path.Combine(Application.DataFolder, "users/7/match_reconnect_data.json");
        Assert.StartsWith(
            """{"gameID":"","serverAddress":"host/game","matchType":1,"startUtcDateTime":""", File.ReadAllText(file));

        // Sixteen minutes are 960 seconds: at 959 the record still counts, and one second later it
        // does not, so the limit itself is excluded.
        Clock.Advance(TimeSpan.FromSeconds(959));
        var loaded = MatchReconnectUtil.LoadData()!;
        Assert.Equal((7, 3), (loaded.Player.MatchUserData.ID, loaded.Player.Crest[0].AssetID));
        Assert.Equal(user.PrestigeType, loaded.Opponent.PrestigeType);
        Assert.Equal(lineUp.Trainings, loaded.Player.MatchUserData.LineUpData.TrainingCards);
        Assert.True(MatchReconnectUtil.ShouldTryReconnect(loaded));
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.False(MatchReconnectUtil.ShouldTryReconnect(loaded));

        // Cut-off JSON and an object without any fields are treated alike: no record, one logged
        // error and the file deleted, which is why each pass writes it anew.
        foreach (var garbled in new[] { "{\"gameID\":", "{}" })
        {
            File.WriteAllText(file, garbled);
            Assert.Null(MatchReconnectUtil.LoadData());
            Assert.False(File.Exists(file));
            Assert.Single(TakeErrors());
        }
    }

    [Fact]
    public void DismissingTheTacticDialogIsRememberedForThatUserOnly()
    {
        MatchPersistentData.Load().DismissTacticsPopUp();
        Assert.True(MatchPersistentData.Load().TacticsPopUpDismissed);

        UserStore.Instance.User = new UserModel(8, "token", "Team", crest: null, isGuest: true);
        Assert.False(MatchPersistentData.Load().TacticsPopUpDismissed);
    }

    [Fact]
    public void AStoredLineUpFollowsTheCatalogueAndDropsWhatItLacks()
    {
        var stored = Json.Read<LineUpDataResponse>("""
            {"id":4,"formation_type":1,"used_tactics":null,
             "on_field_cards":[{"id":"F1","autographed":true},{"id":"gone"},{"id":"G1"},{"id":"F1"}],
             "training_cards":[{"id":"gone","target":"G1"},{"id":"VAR","target":"F1"}]}
            """)!;

        var lineUp = new LineUpDefinition(stored);

        // The stored order was F1, G1, with F1 twice. The result has each card once with the
        // keeper first, and "gone" is dropped from the players and the trainings because the
        // catalogue lacks it.
        Assert.Equal(["G1", "F1"], lineUp.AllCardIDs);
        Assert.Equal(["F1"], lineUp.AutographedCards);
        Assert.Equal("VAR", Assert.Single(lineUp.TrainingCards).CardID);
        Assert.EndsWith(
            """
            "on_field_cards":[{"id":"G1","autographed":false},{"id":"F1","autographed":false}],"sub_cards":[],
            "training_cards":[{"id":"VAR","target":"F1"}],"used_tactics":[],"tactics_cards":[]}
            """.ReplaceLineEndings(""),
            Json.Write(new LineUpData(lineUp)));
    }

    /// <summary>
    /// The "null" row shows what comes back without restrictions: 99 and 100. The others show that
    /// the type is matched with its case, that an empty value list counts as no restriction, that
    /// the first of several values is used (0 from [0,3]), and that the first of two entries wins
    /// (80, not 9).
    /// </summary>
    [Theory]
    [InlineData("null", 99, 100)]
    [InlineData("""[{"type":"Formation_Type","value":[3]},{"type":"total_budget","value":[]}]""", 99, 100)]
    [InlineData("""[{"type":"formation_type","value":[0,3]}]""", 0, 100)]
    [InlineData("""[{"type":"total_budget","value":[80]},{"type":"total_budget","value":[9]}]""", 99, 80)]
    public void ATournamentsFirstRestrictionOfAKindCounts(string restrictions, int formation, float budget)
    {
        var store = TournamentStore.Instance;
        var answer = $$"""{"tournament":{"restrictions":{{restrictions}}},"user_tournament_progress":null}""";
        store.TournamentResponseData = Json.Read<GetTournamentResponseData>(answer);

        Assert.Equal(
            ((FormationDefines.FormationType)formation, budget), (store.GetFormationRestriction(), store.GetTotalBudget()));
        // The answer's progress is null, yet it reads as a progress that has not started.
        Assert.False(store.TournamentResponseData!.UserTournamentProgress.HasStarted);
    }
}
