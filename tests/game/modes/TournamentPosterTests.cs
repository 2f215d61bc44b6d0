/*
 * Checks the tournament poster on its two screens, the hub and the entry screen: prize, countdown
 * and rules. A test builds a response with Answer, changes what it needs and passes it to
 * ShowInHub or ShowOnEntry. The hub's controller is handed the data after it is added, while for
 * the entry screen the data goes into the shared TournamentStore, which has to be filled before
 * the controller is added. A few steps then run before the view is read.
 */
using Velmora.Engine.UI;
using Velmora.CorePlatform.EnterTournament;
using Velmora.CorePlatform.GameMode;
using Velmora.CorePlatform.Tournament;
using Velmora.CorePlatform.TournamentRulesPopUp;

namespace Velmora.Game.Tests;

public sealed class TournamentPosterTests : ModeScreenTest
{
    public TournamentPosterTests() => StandTheStadium();

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void AWonTournamentShowsThePackInPlaceOfThePrizeCardsFrame(bool inHub, int frameDepth)
    {
        var data = Answer(new TournamentData { Name = "Harbour Cup", Restrictions = [] }, completed: true);
        TournamentPoster poster = inHub ? ShowInHub(data) : ShowOnEntry(data);
        Step(2);

        var card = poster.tournamentReward.Transform;
        Assert.False(Ancestor(card, frameDepth).SceneObject.ActiveSelf);
        // The levels below the frame must be active themselves, so that the frame alone does the
        // hiding: with a depth of 2 these are the card (level 0) and its parent (level 1), and the
        // grandparent is off.
        Assert.All(
            Enumerable.Range(0, frameDepth).Select(level => Ancestor(card, level)),
            within => Assert.True(within.SceneObject.ActiveSelf));
        // ActiveInHierarchy also asks for active ancestors, so this fails if the pack sits inside
        // the hidden frame.
        Assert.True(poster.tournamentRewardCardPack.SceneObject.ActiveInHierarchy);
        Assert.Same(poster.cardPackTexture, poster.tournamentRewardCardPack.Sprite);
        Assert.Equal(TournamentDefines.Strings.TOURNAMENT_REWARD_PACK, poster.rewardMessage.Value);
    }

    [Theory]
    [InlineData(true, 1, "1", "2", "3")]
    [InlineData(true, -1, "-1", "-2", "-3")]
    [InlineData(false, -1, "-1", "-2", "-3")]
    public void TheCountdownRunsNegativeAfterTheEnd(bool inHub, int sign, string days, string hours, string mins)
    {
        // The spare 30 seconds keep the minutes at 3 while the steps run. With sign -1 the part
        // minute is dropped towards zero, so 3 minutes 30 seconds ago reads -3 and not -4.
        var end = Time.UtcNow + (sign * new TimeSpan(1, 2, 3, 30));
        var data = Answer(new TournamentData { Name = "Harbour Cup" }, completed: false);
        // Answer sets a fixed end date, so the computed one must be put in afterwards.
        data = data with { Tournament = data.Tournament! with { EndDateText = end.ToString("yyyy-MM-ddTHH:mm:ss.fffZ") } };
        TournamentPoster poster = inHub ? ShowInHub(data) : ShowOnEntry(data);
        Step(2);

        Text[] figures = poster is GameModeView hub
            ? hub.tournamentStats
            : [((EnterTournamentView)poster).daysText, ((EnterTournamentView)poster).hoursText, ((EnterTournamentView)poster).minsText];
        Assert.Equal([days, hours, mins], figures.Select(figure => figure.Value));
    }

    public static TheoryData<string, bool, string[]> Rules => new()
    {
        { "Attack cards only.", false, [] },
        { "Attack cards only.", true, ["Attack cards only."] },
        { "", true, [""] },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void TheEntryScreenShowsTheIntroductionAsItsOneRuleWhenTheTournamentHasRestrictions(
        string introduction, bool hasRestrictions, string[] rows)
    {
        // Null alone stands for no restrictions: an empty list counts as having them, so the
        // introduction is expected as a row although the list holds no rule.
        var tournament =
            new TournamentData { Name = "Harbour Cup", Introduction = introduction, Restrictions = hasRestrictions ? [] : null };
        var entry = ShowOnEntry(Answer(tournament, completed: false));
        Step(2);

        Assert.Equal(
            rows, entry.restrictionsListRoot.GetComponentsInChildren<RestrictionView>().Select(row => row.Restriction.Value));
        Assert.Equal(rows.Length > 0, entry.rulesHeading.ActiveSelf);
    }

    /// <summary>
    /// Climbs by recursion, 0 giving the transform itself and 1 its parent; levels must be zero or
    /// more and must not go past the root.
    /// </summary>
    private static Transform Ancestor(Transform transform, int levels) =>
        levels == 0 ? transform : Ancestor(transform.Parent!, levels - 1);

    private static GetTournamentResponseData Answer(TournamentData tournament, bool completed) => new()
    {
        Tournament = tournament with { EndDateText = "2026-03-20T12:00:00.000Z" },
        UserTournamentProgress = new() { CurrentGame = completed ? 4 : -1, Completed = completed, Ended = completed },
    };

    private GameModeView ShowInHub(GetTournamentResponseData data)
    {
        var hub = Root.AddChildController<GameModeController>();
        hub.SetTournamentData(data);
        return hub.GetComponentInChildren<GameModeView>()!;
    }

    private EnterTournamentView ShowOnEntry(GetTournamentResponseData data)
    {
        TournamentStore.Instance.TournamentResponseData = data;
        return Root.AddChildController<EnterTournamentController>().GetComponentInChildren<EnterTournamentView>()!;
    }
}
