/*
 * Opens the head-to-head result screen and calls its two follow-up steps in different orders.
 * SetupXPBar is the arrival of the rewards, and SetupButtons is the end of the wait for them.
 * Between the calls the tests step frames, so that each takes effect before the next, and then
 * check whether the row that holds the experience bar can be seen.
 */
using Velmora.CorePlatform.Crest;
using Velmora.CorePlatform.H2H;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Rewards;
using Velmora.CorePlatform.User;
using Velmora.Localisation;

namespace Velmora.Game.Tests;

public sealed class H2HMatchCompleteViewTests : ModeScreenTest
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WithoutExperienceTheBarsParentHidesAndTheWaitAloneLeavesItShown(bool rewardsCame, bool barShown)
    {
        var club =
            new MatchUser("Iron Falcons", CrestHelpers.GetRandomCrest(), new MatchUserData(), UserDefines.PrestigeType.none);
        var view = Root.AddResourceChildController<H2HMatchCompleteView>(
            H2HDefines.Views.MATCH_COMPLETE_VIEW, new H2HMatchCompleteView.Args(new GameResultsMessage(), club, club));
        // Hiding is expected on the bar's parent and not on the bar, so the two are checked apart.
        var row = view.xpBar.Transform.Parent!;
        Step(2);

        if (rewardsCame)
        {
            // This reward value has no XPReward: the rewards have come but bring no experience,
            // and that hides the row. If they have not come at all, the row stays, as they may
            // still arrive.
            view.SetupXPBar(new XPRewardValue());
        }

        view.SetupButtons(wasRewarded: false);
        Step(2);

        Assert.Equal(barShown, row.SceneObject.ActiveSelf);
        Assert.True(view.xpBar.SceneObject.ActiveSelf);
        // The row's own parent must stay visible, or the hiding would have reached too far up.
        Assert.True(row.Parent!.SceneObject.ActiveInHierarchy);
        // The buttons come out the same whether or not rewards came.
        Assert.Equal(
            (Loc.Get(Keys.rematch), true, true),
            (view.nextButtonText.Value, view.nextButton.SceneObject.ActiveSelf, view.homeButton.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ExperienceThatComesAfterTheWaitPlaysOnAShownBar()
    {
        var club =
            new MatchUser("Iron Falcons", CrestHelpers.GetRandomCrest(), new MatchUserData(), UserDefines.PrestigeType.none);
        var view = Root.AddResourceChildController<H2HMatchCompleteView>(
            H2HDefines.Views.MATCH_COMPLETE_VIEW, new H2HMatchCompleteView.Args(new GameResultsMessage(), club, club));
        Step(2);
        view.SetupButtons(wasRewarded: false);
        Step(2);

        // The bar is filled from 0.2 to 0.6 after the buttons are already set up, which works
        // because the wait alone did not hide the row.
        view.SetupXPBar(new XPRewardValue { XPReward = new() { StartProgress = 0.2f, EndProgress = 0.6f } });
        StepSeconds(0.5f);
        // ActiveInHierarchy also covers the row above the bar; ActiveSelf would stay true under a
        // hidden row.
        Assert.True(view.xpBar.SceneObject.ActiveInHierarchy);
    }
}
