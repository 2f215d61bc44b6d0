/*
 * Runs the trophy cabinet from end to end: one journey with trophies the service has counted, one
 * with an odd number of made-up trophies and then none. Both scroll through WheelToEnd, which
 * checks the list on each frame and returns the trophy ids it met, so the journeys can compare the
 * way down with the way up. Loaded supplies the rows present at that moment. The first journey
 * ends by making the trophy request fail and checking that the summary can still be opened.
 */
using System.Numerics;
using PLENK.Utils;
using Velmora.CorePlatform.MainMenu.Pages.Trophies;
using Velmora.CorePlatform.Trophies;
using Velmora.Service;
using Velmora.Service.Rewards;
using Velmora.Service.Trophies;

namespace Velmora.Journeys;

internal static class TrophyJourneys
{
    /// <summary>
    /// Bounds the loaded rows. The checks below allow two trophies a row, so at most 24 may be
    /// loaded at once.
    /// </summary>
    private const int MostRows = 12;

    [Journey("trophies")]
    private static async Task Trophies(Player player)
    {
        await player.StartAsGuest();
        player.InService(
            db => player.Service.Get<TrophyCabinet>().Count(db, player.UserId, TrophyEvent.Promotion, new RewardList()));
        // The hour between the two events makes the tournament win the later one, which the
        // summary must then show as the latest trophy.
        player.Clock.Advance(TimeSpan.FromHours(1));
        player.InService(
            db => player.Service.Get<TrophyCabinet>().Count(db, player.UserId, TrophyEvent.TournamentWon, new RewardList()));

        await player.Click(Keys.trophies);
        await player.See<TrophyCabinetRow>();
        var list = await player.See<TrophyCabinetScrollRect>();
        await player.Shot("cabinet");

        var down = await WheelToEnd(player, list, notches: -2f);
        await player.Shot("cabinet-end");
        var up = await WheelToEnd(player, list, notches: 2f);
        // Both ways must meet the same trophies. They are sorted first because the way up starts
        // from the last rows and so meets them in another order.
        Assert.Equal(down.Order(), up.Order());

        // A drag loads blocks as the wheel does.
        var last = Loaded(list)[^1].TrophyData!.Id;
        // Drags until the last loaded trophy changes, which shows that another block came in. Ten
        // drags are the limit, and the assertion after the loop fails if none of them had an
        // effect.
        for (var drags = 0; drags < 10 && Loaded(list)[^1].TrophyData!.Id == last; drags++)
        {
            await player.Drag(new Vector2(400f, 100f), new Vector2(400f, 900f));
            await player.Wait(1f);
        }

        Assert.NotEqual(last, Loaded(list)[^1].TrophyData!.Id);

        await player.Click("Overview");
        var summary = await player.See<TrophyPageView>();
        Assert.Equal(Loc.Get(Keys.trophy_tournament_winner), summary.LatestTrophy.TrophyData!.Name);
        await player.Shot("summary");
        await player.Click(Keys.trophies_cabinet);
        // down[0] is the first trophy met on the way down, so the reopened cabinet must show its
        // beginning again.
        await player.See(Target.Of<TrophyCabinetElements>(element => element.TrophyData?.Id == down[0]));
        await player.Click("back");
        await player.ReachHome();

        player.Service.Get<Maintenance>().Begin("user/trophies");
        player.ExpectError("GetUserTrophiesRequest Error");
        await player.Click(Keys.trophies);
        await player.Until(() => player.Run.Log.Contains("GetUserTrophiesRequest Error"), "the request to fail");

        // A failed request leaves the tab as it stood, the way to the summary included.
        await player.Wait(1f);
        await player.Click("Overview");
        await player.See<TrophyPageView>();
        await player.Shot("unavailable");
    }

    [Journey("trophies-odd-and-empty")]
    private static async Task OddAndEmptyCabinets(Player player)
    {
        // The last of them is alone in a block whose rows have shown other trophies.
        const int Count = 2 * MostRows + 1;
        await player.StartAsGuest();
        await player.Click(Keys.trophies);
        var first = (await player.See<TrophyCabinetElements>()).TrophyData!;
        var list = await player.See<TrophyCabinetScrollRect>();
        var cabinet = await player.See<TrophyFeature>();

        // Copies of one real trophy that differ in their id alone, 1 to 25, so a missing, repeated
        // or misplaced row shows up in the ids.
        await player.BetweenFrames(
            () => cabinet.SetTrophyData([.. Enumerable.Range(1, Count).Select(id => first with { Id = id })]));
        await player.Wait(1f);
        Assert.Equal(Enumerable.Range(1, Count), await WheelToEnd(player, list, notches: -2f));
        Assert.Equal(Count, Loaded(list)[^1].TrophyData!.Id);
        await player.Shot("odd");
        Assert.Equal(Enumerable.Range(1, Count), (await WheelToEnd(player, list, notches: 2f)).Order());
        // Back at the top, trophies 1 to 24 are loaded and 25 is not: the last block has been
        // given up again.
        Assert.Equal(Enumerable.Range(1, 2 * MostRows), Loaded(list).Select(element => element.TrophyData!.Id));

        // A null list from the service must lead to the "coming soon" text, with no spinner left
        // turning at the end.
        cabinet.SetTrophyData(Json.Read<UserTrophiesData>("""{"trophies": null}""")!.Trophies);
        await player.See(Keys.trophies_coming_soon);
        Assert.False(list.endSpinnerContainer.SceneObject.ActiveInHierarchy);
        await player.Shot("empty");
    }

    /// <summary>
    /// Callers take the last element as the furthest trophy loaded, so they rely on the children
    /// standing in list order.
    /// </summary>
    private static List<TrophyCabinetElements> Loaded(Component list) => list.GetComponentsInChildren<TrophyCabinetElements>();

    /// <summary>Watches every frame on the way, and returns the trophies in the order in which they were first loaded.</summary>
    private static async Task<List<int>> WheelToEnd(Player player, TrophyCabinetScrollRect list, float notches)
    {
        const float LongestStep = 100f;
        var spinner = notches < 0f ? list.endSpinnerContainer : list.startSpinnerContainer;
        var met = new List<int>();
        var heights = new Dictionary<int, float>();
        await player.MoveTo(Screen.Size / 2f);
        // Touching an end is not enough while its spinner is active, as more rows may still
        // follow. The loop stops once the spinner is off and the position is at 0 or 1.
        for (var frame = 0; spinner.SceneObject.ActiveSelf || list.VerticalNormalizedPosition is > 0f and < 1f; frame++)
        {
            Assert.True(frame < 5000, "The end of the cabinet was never reached.");
            if (frame % 10 == 0)
            {
                InputFeed.Wheel(new(0f, notches));
            }

            await Frames.End();

            // Adding to the dictionary fails on a trophy that is shown twice.
            var now = Loaded(list).ToDictionary(element => element.TrophyData!.Id, element => element.Transform.Position.Y);
            Assert.InRange(now.Count, 1, 2 * MostRows);
            // A trophy present in two successive frames may move by 100 at most, so loading or
            // dropping a block must not make the list jump: from 300 to 380 passes, from 300 to
            // 420 fails.
            Assert.All(now.Keys.Intersect(heights.Keys), id => Assert.InRange(now[id] - heights[id], -LongestStep, LongestStep));
            met.AddRange([.. now.Keys.Except(met)]);
            heights = now;
        }

        return met;
    }
}
