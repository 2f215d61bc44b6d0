/*
 * Feeds prepared service answers to TournamentStore and checks what comes of them, in the store's
 * own getters and on the entry screen. Fetch registers the answer and waits for the store's
 * callback, so the store is filled before a test reads it or adds a controller. The last test
 * instead lets the match-complete view send the requests, and counts them and the events that
 * follow.
 */
using Velmora.CorePlatform.EnterTournament;
using Velmora.CorePlatform.Formation;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Tournament;
using Velmora.CorePlatform.Tournament.MatchComplete;
using Velmora.CorePlatform.User;

namespace Velmora.Game.Tests;

public sealed class TournamentStoreTests : ModeScreenTest
{
    public TournamentStoreTests() => StandTheStadium();

    /// <summary>
    /// Kinds are matched to the letter: in the second row Formation_Type is not formation_type, so
    /// the empty rule behind it counts and gives None. In the first row the budget is 80, from the
    /// earlier of two rules. Without a rule, or without values in it, the results are None and 100.
    /// </summary>
    public static TheoryData<string, FormationDefines.FormationType, float, int[]?[]> Rules => new()
    {
        {
            """[{"type":"formation_type","value":[3]},{"type":"total_budget","value":[80]},{"type":"total_budget","value":[60]}]""",
            FormationDefines.FormationType.Formation343, 80f, [[3], [80], [60]]
        },
        {
            """[{"type":"Formation_Type","value":[3]},{"type":"formation_type","value":[]},{"type":"total_budget","value":[]}]""",
            FormationDefines.FormationType.None, 100f, [[3], [], []]
        },
        {
            """[{"type":"formation_type"},{"type":"total_budget","value":null}]""",
            FormationDefines.FormationType.None, 100f, [null, null]
        },
        { "null", FormationDefines.FormationType.None, 100f, [] },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void TheFirstRuleOfAKindCountsAndARuleWithoutValuesHasNone(
        string restrictions, FormationDefines.FormationType formation, float budget, int[]?[] values)
    {
        Fetch("""{"data":{"tournament":{"name":"Harbour Cup","restrictions":""" + restrictions + "}}}");

        var store = TournamentStore.Instance;
        Assert.Equal((formation, budget), (store.GetFormationRestriction(), store.GetTotalBudget()));
        // The values must keep null, for a rule without any, apart from an empty list. The last
        // row's JSON null may leave no list at all, which is compared as empty.
        Assert.Equal(values, (store.TournamentResponseData!.Tournament!.Restrictions ?? []).Select(rule => rule.Value));
    }

    [Fact]
    public void AnAnswerWithoutATournamentStillOpensTheEntryScreen()
    {
        Fetch("""{"data":{"user_tournament_progress":{"current_game":-1}}}""");
        var entry = Root.AddChildController<EnterTournamentController>();
        Step(3);

        var view = Assert.Single(entry.GetComponentsInChildren<EnterTournamentView>());
        Assert.Equal(TournamentDefines.Strings.TOURNAMENT_NONE, view.tournamentName.Value);
        // A dialog would stand between the player and the screen, so its absence is part of the
        // screen opening.
        Assert.Empty(Scenes.FindAll<PopUpViewController>());
    }

    /// <summary>
    /// A current_game of 1 leads to the progress view, where the -1 of the test above leads to the
    /// entry view. The total is the win_limit of 3 or, when the tournament is a JSON null, 4.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"Harbour Cup","win_limit":3}""", "3")]
    [InlineData("null", "4")]
    public void ARunInProgressCountsTheTournamentsStagesOrWithoutATournamentTheFour(string tournament, string total)
    {
        Fetch("""{"data":{"user_tournament_progress":{"current_game":1},"tournament":""" + tournament + "}}");
        var entry = Root.AddChildController<EnterTournamentController>();
        Step(3);

        var view = Assert.Single(entry.GetComponentsInChildren<TournamentProgressView>());
        Assert.Equal((total, "1"), (view.progressTotal.Value, view.progressCompleted.Value));
        Assert.Empty(Scenes.FindAll<PopUpViewController>());
    }

    [Fact]
    public void EachContinueRefreshesTheTournamentAndIsPassedOnWithItsAnswer()
    {
        Answer("tournaments", """{"data":{}}""");
        var club = new MatchUser("Iron Falcons", [], new MatchUserData(), UserDefines.PrestigeType.none);
        var view = Root.AddResourceChildController<TournamentMatchCompleteView>(
            TournamentDefines.Views.MATCH_COMPLETE, new TournamentMatchCompleteView.Args(new GameResultsMessage { Draw = true }, club, club));
        view.ActivateButtons();
        var continues = 0;
        view.OnContinue += () => continues++;
        // Single demands that exactly one page is active at this point; by the end none may be.
        var button = view.pages.Single(page => page.SceneObject.ActiveSelf).ContinueButton!;

        // The second press comes before the requests are settled, so it must not be swallowed by
        // the first: each has to send its own request and raise its own OnContinue, or a count
        // stays at 1.
        button.Submit();
        button.Submit();
        SettleRequests();
        Step(2);
        Assert.Equal(2, continues);
        Assert.Equal(2, Server.Requests.Count(request => request.Path.EndsWith("tournaments", StringComparison.Ordinal)));
        Assert.All(view.pages, page => Assert.False(page.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The answer must be registered before the store asks for it. The store's callback carries no
    /// result, so done(true) marks only that it has finished, not that it succeeded.
    /// </summary>
    private void Fetch(string body)
    {
        Answer("tournaments", body);
        AwaitCallback<bool>(done => TournamentStore.Instance.CollectTournamentData(() => done(true)));
    }
}
