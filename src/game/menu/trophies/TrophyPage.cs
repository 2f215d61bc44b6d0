/*
 * Picks two trophies from the full list and shows each in its own element, while the cabinet
 * button is passed on as an event.
 */
using Velmora.CorePlatform.Rewards;

namespace Velmora.CorePlatform.MainMenu.Pages.Trophies;

/// <summary>The trophy won last, and the one that is nearest.</summary>
public sealed class TrophyPage : AbstractMenuPage<TrophyPageView>
{
    public event Action? OnTrophyCabinetPressed;

    public override string Title => Loc.Get(Keys.trophies);

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        PageView.TrophyCabinetButton.Clicked += () => OnTrophyCabinetPressed.SafeInvoke();
    }

    public void SetTrophyData(TrophyRewardValue[] trophies)
    {
        // An empty list leaves both elements as they were.
        if (trophies.Length == 0)
        {
            return;
        }

        // MaxBy gives null when no trophy passes the filter, and Present then hides that element.
        // With unfinished trophies at 0.4 and 0.7, the nearest is the one at 0.7; on a tie, the
        // earlier in the list wins.
        var latest = trophies.Where(trophy => trophy.Completed).MaxBy(trophy => trophy.AcquiredAt);
        var nearest = trophies.Where(trophy => !trophy.Completed).MaxBy(trophy => trophy.PercentageComplete);
        Present(latest, PageView.LatestTrophy);
        Present(nearest, PageView.AlmostThereTrophy);
    }

    /// <summary>Without a trophy, the element is hidden and its place left empty.</summary>
    private static void Present(TrophyRewardValue? trophy, TrophyViewElements element)
    {
        element.SetActive(trophy is not null);
        if (trophy is not null)
        {
            element.SetTrophyData(trophy);
        }
    }
}
