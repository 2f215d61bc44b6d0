/*
 * Drives the line-up editor through the screen, as a player would, and checks both what it shows
 * and what the service has saved. The "lineup" journey has two runs: the second opens the team
 * that the first one saved, so changes to the first carry over. The other journeys stage their own
 * accounts, with a line-up prepared in the database where one is needed. The private helpers that
 * move or filter cards work on a picker that is already open, and count on the slots that their
 * caller has filled.
 */
using Velmora.CorePlatform.BeginnersHelp;
using Velmora.CorePlatform.Cards.CardSelector;
using Velmora.CorePlatform.Formation;
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.Tournament;
using Velmora.CorePlatform.TournamentRulesPopUp;
using Velmora.Service;
using Velmora.Service.Accounts;
using Velmora.Service.Collection;
using Velmora.Service.LineUps;
using Velmora.Service.Tournaments;
using static Velmora.Journeys.LineUpSteps;
using Role = Velmora.CorePlatform.Cards.CardDefines.Role;

namespace Velmora.Journeys;

/// <summary>Building a line-up by hand, and the rules that it meets on the way.</summary>
internal static class LineUpJourneys
{
    /// <summary>
    /// The order is part of the check: a card's place in its group is its slot's index, and the
    /// groups follow the order in which a saved line-up lists its field and then its substitutes.
    /// Eleven cards go on the pitch, as 4-4-2, and three on the bench.
    /// </summary>
    private static readonly (Role Role, string[] Cards)[] StarterTeam =
    [
        (Role.Forward, ["C0415", "C0716"]),
        (Role.Midfielder, ["C0210", "C0110", "C0711", "C0312"]),
        (Role.Defender, ["C0304", "C0505", "C0606", "C0707"]),
        (Role.Goalkeeper, ["C0201"]),
        (Role.Sub, ["C0404", "C0502", "C0314"]),
    ];

    [Journey("lineup")]
    private static async Task FillAndSave(Player player)
    {
        await player.StartAsGuest(db => SkipTutorial(player, db));
        await ChooseLeague(player);
        await player.See<BeginnersHelpView>();
        await player.Shot("help-lineup", settleSeconds: 1.5f);
        await player.ReachEditor();
        await player.See(Loc.Key("lineup_hint_fill"));
        await player.Shot("lineup-empty");
        // Play is tried on the empty pitch first, and its dialog has to be answered before any
        // card can be dragged.
        await player.Click(Keys.play);
        await player.Answer(accept: true);

        foreach (var (role, cards) in StarterTeam)
        {
            await player.OpenPicker(role);
            foreach (var (index, card) in cards.Index())
            {
                await player.DragCard(card, role, index);
                Assert.Equal(card, Slot(role, index).CardDefinition.CardID);
            }

            // This has to happen while the midfield picker is open, because a card taken off the
            // pitch is fetched back from its strip. It leaves the four midfielders where they
            // were, so the comparison at the end still holds.
            if (role == Role.Midfielder)
            {
                await MoveCardsAbout(player);
            }

            await player.ClosePicker();
        }

        await player.See(Loc.Key("lineup_hint_ready"));
        await player.Shot("lineup-full");
        // Going back with a full team saves it without a question; the next run shows that an
        // unfinished one asks first.
        await player.Click("back");
        await player.DismissRewardsUntil(Keys.profile_league);
        var saved = player.SavedLineUp()!;
        Assert.Equal(StarterTeam.SelectMany(group => group.Cards), saved.Field.Concat(saved.Substitutes).Select(card => card.Id));
    }

    [Journey("lineup", Run = 2)]
    private static async Task FindItAndChangeFormation(Player player)
    {
        await player.StartAtHome();
        await ChooseLeague(player);
        var editor = await player.ReachEditor();
        // Both sides are sorted, so this compares which cards came back and not where they stand.
        Assert.Equal(StarterTeam.SelectMany(group => group.Cards).Order(), editor.LineUpDefinition.AllCardIDs.Order());

        await player.Click(Keys.lineup_formation);
        await player.Click(Target.Of<FormationTileView>(tile => tile.Formation == FormationDefines.FormationType.Formation523));
        await player.Shot("lineup-formations");
        await player.Click(Keys.continue_text);
        await player.See("5-2-3");
        // From 4-4-2 to 5-2-3, the four defenders leave one of five places open and the two
        // forwards one of three. Two midfielders have no place left, and they do not fill the gaps
        // in other roles: 1 + 1 = 2 empty slots.
        Assert.Equal(2, editor.LineUpDefinition.OnFieldCards.Count(card => card.IsEmptyCardDefinition));
        await player.Shot("lineup-reshaped");

        await player.Click("back");
        // Declining stays in the editor with the changed formation, which is why help can be
        // opened next.
        await player.Answer(accept: false);
        await player.Click("help");
        await player.See<BeginnersHelpView>();
        await player.Press(Key.Escape);
        await player.Click("back");
        // Accepting leaves and drops the change, so the service still holds formation 0 from the
        // first run.
        await player.Answer(accept: true);
        await player.Click(Keys.profile_league);
        Assert.Equal(0, player.SavedLineUp()!.Formation);

        // A boost alone is a change too.
        await player.ReachEditor();
        await player.OpenPicker(Role.Goalkeeper);
        await player.Click(Keys.card_filter_pre_training);
        await player.DragCard("T13", Role.Goalkeeper, 0);
        await player.ClosePicker();
        await player.PlayLineUp();
        // A saved boost names the card that it is on, here the goalkeeper from the first run.
        Assert.Equal("C0201", Assert.Single(player.SavedLineUp()!.Training).Target);
    }

    /// <summary>
    /// Goes through the editor's rules in one sitting, so each step starts from the pitch that the
    /// last one left. Declined dialogs must change nothing, and accepted ones only what they say.
    /// The extra cards are added to the account before the editor opens.
    /// </summary>
    [Journey("lineup-rules")]
    private static async Task MeetEveryRule(Player player)
    {
        await player.StartAsGuest(db =>
        {
            SkipTutorial(player, db);
            player.StageLineUp(db);
            player.Service.Get<OwnedCards>().Add(db, player.UserId, [new("G01"), new("G04"), new("R01"), new("T14")]);
        });
        await ChooseLeague(player);
        var editor = await player.ReachEditor();

        await player.OpenPicker(Role.Forward);
        await player.DragCard("G01", Role.Forward, 0);
        await player.DragCard("G04", Role.Forward, 1);
        // G01 is already in the first slot, so a second Legend can come only in its place.
        // Declining keeps G01 and leaves the second slot to S011.
        await player.See("Remove Hector Valdrane (Legend) to add Edmund Castellane?");
        await player.Answer(accept: false);
        await player.DragCard("S011", Role.Forward, 1);
        await player.Click(Keys.card_filter_pre_training);
        await player.DragCard("T10", Role.Forward, 0);
        // The first slot holds G01, the Legend, and a training card is refused there.
        await player.See(Keys.lineup_boostable_sorry_message);
        await player.Answer(accept: true);
        await player.ClosePicker();

        // With G01 and S011 in, the team costs more than the budget allows, and that is what makes
        // Play refuse below.
        await player.See("-€5m");
        var budget = await player.See<LineUpBudgetView>();
        await player.Click(Keys.play);
        await Frames.Next();
        Assert.Equal(1f, budget.budgetText.Transform.LocalScale.X, 0.001f);
        await player.See(Keys.no_play_invalid_lineup);
        await player.Answer(accept: true);
        await player.Click(Keys.lineup_agent_card);
        // The agent card lifts the budget from -5 to 5, so by €10m, with the same players on the
        // pitch.
        await player.See("€5m");

        await player.OpenPicker(Role.Midfielder);

        // Onto his own base card, the one it would replace: that card is not in conflict, so the dialog names none.
        await player.DragCard("R01", Role.Midfielder, 2);
        await player.See("Replace the  version of  with the Rising Talent version?");
        await player.Answer(accept: false);
        await player.DragCard("R01", Role.Midfielder, 0);
        await player.See("Replace the Base version of Sami Elkadri with the Rising Talent version?");
        await player.Answer(accept: true);
        // A player can be in the team in one version only. The base card stood in slot 2, so
        // accepting the new one in slot 0 empties slot 2, which C0109 then fills for the boosts
        // below.
        Assert.True(Slot(Role.Midfielder, 2).CardDefinition.IsEmptyCardDefinition);
        await player.DragCard("C0109", Role.Midfielder, 2);
        await player.Click(Keys.card_filter_pre_training);
        foreach (var (index, training) in ((string[])["T10", "T11", "T13", "T14"]).Index())
        {
            await player.DragCard(training, Role.Midfielder, index);
        }

        // Four boosts were dragged onto slots 0 to 3, but only three are kept: T14 finds no room,
        // and slot 3 stays without one. MoveABoostedPlayer starts from exactly this.
        Assert.Equal(["T10", "T11", "T13"], editor.LineUpDefinition.TrainingCards.Select(card => card.CardID));
        await player.Shot("lineup-training");
        await MoveABoostedPlayer(player, editor);
        await player.ClosePicker();
        await player.Shot("lineup-boosted");

        await player.OpenPicker(Role.Sub);
        await player.Click(Keys.card_filter_pre_training);
        await player.Click(Keys.card_filter_collection);
        await player.DragCard("C0201", Role.Sub, 1);
        // The bench takes one goalkeeper, so a second asks to replace the first. Declining leaves
        // the bench as it was.
        await player.See(Target.Containing("Remove existing substitute Goalkeeper Teo Calloran"));
        await player.Answer(accept: false);
        await ScrollFilterAndSort(player);
        await player.ClosePicker();

        // The version check has to be retried, and then the save fails: its dialog must not be left under the overlay.
        player.Service.Get<Maintenance>().Begin("version/");
        await player.Click("back");
        await player.See(Keys.server_maintenance);
        // Begun while the first dialog still waits, so that the retry gets past the version check
        // and is stopped at the save.
        player.Service.Get<Maintenance>().Begin("user/lineup");
        await player.Click(Keys.try_again);
        await player.See(Keys.error_no_save_lineup_invalid);
        // Declining stays in the editor with the team intact, so that going back again, once
        // maintenance has ended, can save it.
        await player.Answer(accept: false);
        player.Service.Get<Maintenance>().End();
        await player.Click("back");
        await player.DismissRewardsUntil(Keys.profile_league);
        // The boosts must come through the failed save: three training cards and one tactic.
        Assert.Equal((3, 1), (player.SavedLineUp()!.Training.Length, player.SavedLineUp()!.Tactics.Length));
    }

    [Journey("lineup-tournament")]
    private static async Task FollowTheTournamentsRules(Player player)
    {
        const int FiveThreeTwo = (int)FormationDefines.FormationType.Formation532;
        player.Service.Start();
        // The calendar decides each tournament's formation, so the clock goes on a week at a time
        // until one asks for 5-3-2. The loop ends only if the calendar has such a week. This comes
        // before the account is made, so the account and its staged line-up belong to the week
        // that is found.
        while (player.Service.Get<TournamentCalendar>().At(player.Clock.GetUtcNow()).Format.Formation != FiveThreeTwo)
        {
            player.Clock.Advance(TimeSpan.FromDays(7));
            await player.WaitFrames(1);
        }

        await player.StartAsRegistered(db =>
        {
            SkipTutorial(player, db);
            player.StageLineUp(db, LineUpKind.Tournament);
        });
        await player.Click(Keys.play);
        await player.Click(Keys.play_game_tournament_mode);
        await player.Click(Keys.play_tournament_enter);
        await player.ReachEditor();
        await player.See("5-3-2");
        var editor = await player.See<LineUpController>();
        var cost = editor.LineUpDefinition.AllPlayerCards.Sum(card => card.Cost);
        // What is shown is the budget left, not the total: with a total of 100 and players costing
        // 85, it would read €15m.
        await player.See($"€{TournamentStore.Instance.GetTotalBudget() - cost}m");
        // The agent card, which raises the budget in a league line-up, is not offered here, and
        // neither is the training filter checked below.
        Assert.False(player.Sees(Keys.lineup_agent_card));
        await player.Shot("lineup-tournament");

        await player.Click(Keys.play_tournament_rules);
        await player.Click((await player.See<TournamentRulesPopUpView>()).okButton);
        await player.OpenPicker(Role.Defender);
        Assert.False(player.Sees(Keys.card_filter_pre_training));
        await player.ClosePicker();

        await player.Click(Keys.lineup_formation);
        // No formation is named, so this takes whichever tile is found. It must be one other than
        // 5-3-2, or the hint that asks for 5-3-2 would not appear.
        await player.Click(Target.Of<FormationTileView>());
        await player.Click(Keys.continue_text);
        await player.See(Loc.Format(Loc.Key("lineup_hint_formation"), "5-3-2"));
    }

    [Journey("gallery-help")]
    private static async Task ShowMatchPages(Player player)
    {
        await player.StartAsGuest();
        await player.Click(Keys.play);
        await player.Answer(accept: true);
        await player.See(Keys.beginners_help_match_title);
        await player.Shot("help-match", settleSeconds: 2f);
        await player.Click(Keys.continue_text);
        await player.See(Keys.beginners_help_single_use_title);
        await player.Shot("help-tactics", settleSeconds: 1.5f);
        // Loaded again from the user's saved data, so this proves that the viewed mark was stored
        // and not just held by the open view.
        Assert.True(
            BeginnersHelpData.LoadData(BeginnersHelpData.SaveModeType.User).CheckForViewed(BeginnersHelpDefines.MATCH_VIEW));
    }

    /// <summary>
    /// Runs inside the transaction that prepares the account, so the user must already exist by
    /// then.
    /// </summary>
    private static void SkipTutorial(Player player, Transaction db) =>
        player.Service.Get<Users>().CompleteTutorial(db, player.UserId);

    private static async Task ChooseLeague(Player player)
    {
        await player.Click(Keys.play);
        await player.Click(Keys.profile_league);
    }

    /// <summary>Takes a card off the pitch and brings it back, and swaps two others twice.</summary>
    private static async Task MoveCardsAbout(Player player)
    {
        var last = Slot(Role.Midfielder, 3);
        var place = await player.Locate(last);
        // Letting go 320 to the right, away from the slot, takes the card out of the team.
        await player.Drag(place, place + new Vector2(320f, 0f));
        Assert.True(last.CardDefinition.IsEmptyCardDefinition);

        var tile = await player.ScrollTo("C0312");
        var beside = place + new Vector2(60f, -110f);
        // The drag is made in separate steps so that the picture and the measurement can be taken
        // while the card is still held.
        await player.PressAt(tile);
        await player.Glide(tile, beside, 0.3f);
        await player.Shot("lineup-dragging");
        var dragged = await player.See<DraggableLineUpCard>();
        // The held card must follow the pointer to within two pixels on the screen.
        Assert.InRange(Vector2.Distance(Camera.Main!.WorldToScreenPoint(dragged.Transform.Position).XY(), beside), 0f, 2f);
        await player.Release();

        // Dropping C0210 on a filled slot swaps the two cards, so C0110 moves to slot 0. The
        // second drag swaps them back.
        await player.DragCard("C0210", Role.Midfielder, 1);
        Assert.Equal("C0110", Slot(Role.Midfielder, 0).CardDefinition.CardID);
        await player.DragCard("C0210", Role.Midfielder, 0);
    }

    /// <summary>The slot that he leaves loses its boost, and takes none while it is empty.</summary>
    private static async Task MoveABoostedPlayer(Player player, LineUpController editor)
    {
        var last = await player.Locate(Slot(Role.Midfielder, 3));
        var benched = Slot(Role.Midfielder, 3).CardDefinition.CardID;
        await player.Click(Keys.card_filter_collection);
        // Slot 3 has no boost, so emptying it costs none. C0109 then moves there from slot 2, and
        // T13, which was on slot 2, is lost instead of following him.
        await player.Drag(last, last + new Vector2(320f, 0f));
        await player.DragCard("C0109", Role.Midfielder, 3);
        Assert.Equal(["T10", "T11"], editor.LineUpDefinition.TrainingCards.Select(card => card.CardID));

        await player.Click(Keys.card_filter_pre_training);
        await player.DragCard("T13", Role.Midfielder, 2);
        // Slot 2 is empty now, so T13 does not take. It goes to C0109 in slot 3, and the player
        // taken off earlier fills slot 2, which makes eleven players and three boosts again.
        Assert.Null(Slot(Role.Midfielder, 2).PreGameTrainingDefinition);
        await player.DragCard("T13", Role.Midfielder, 3);
        await player.Click(Keys.card_filter_collection);
        await player.DragCard(benched, Role.Midfielder, 2);
    }

    private static async Task ScrollFilterAndSort(Player player)
    {
        // To the weakest defender and back: blocks come and go, and never twice.
        await player.ScrollTo("C0115");
        // Equal to its own distinct list means that no card is shown twice.
        Assert.Equal(Strip().Distinct(), Strip());
        await player.ScrollTo("C0103");

        await player.Click("filter");
        await player.Shot("lineup-filter-open");
        await player.Click(Keys.filter_attack);
        await player.Drag("MinCost", new Vector2(220f, 0f));
        // Waits for a tile that passes the filter, so that the strip is not read before it has
        // been filled again.
        await player.Locate(Tile("G01"));
        await player.Shot("lineup-filter");
        // Choosing attack sorts the strip from the highest down, and moving the lower handle right
        // drops the cards worth less than 8.
        Assert.Equal(Strip().OrderByDescending(card => card.Attack), Strip());
        Assert.All(Strip(), card => Assert.True(card.Value >= 8f));

        // The upper handle hands the drag over to the lower one, which goes on to the end.
        await player.Drag("MaxCost", new Vector2(-480f, 0f));
        await player.See("€3.5m");
        await player.Locate(Target.Of<SelectorCard>());
        Assert.Contains(Strip(), card => card.Value < 11f);
        await player.Press(Key.Escape);

        // Reads the tiles that exist at the moment of the call, so each use sees the strip afresh.
        // Single fails unless exactly one card strip is open, and the sort check relies on the
        // tiles coming in the order shown.
        static List<CorePlatform.Cards.Ingestion.CardData> Strip() =>
        [
            .. Scenes.FindAll<CardSelectorScrollRect>().Single().GetComponentsInChildren<SelectorCard>()
                .Select(tile => tile.SelectorCardDefinition.AbstractDefinition.CardData),
        ];
    }
}
