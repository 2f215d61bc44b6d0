namespace Velmora.CorePlatform.DailyLogin;

/// <summary>The calendar: a tile for each day of a run, stamped up to today.</summary>
public sealed class DailyLoginView : AbstractController
{
    internal DailyLoginViewDayElement dayElementTemplate = null!;
    internal DailyLoginViewDayElement cardElementTemplate = null!;
    internal RectTransform dayElementsRoot = null!;

    private readonly List<DailyLoginViewDayElement> dayElements = [];
    private AbstractAnimation? pendingReport;

    public IReadOnlyList<DailyLoginViewDayElement> DayElements => dayElements;

    /// <summary>
    /// Builds the tiles anew and reports today's stamp once, with its world position, even when no tile is today's. The report
    /// comes at once when there is no reward, and never at once when there is one.
    /// </summary>
    public void SetDailyLoginReward(Args dailyLoginArgs, Action<Vector3>? onStampingAnimationComplete)
    {
        Clear();
        var days = dailyLoginArgs.DailyLoginConfig.Days;
        var current = dailyLoginArgs.CurrentDay - 1;
        foreach (var (index, day) in days.Index())
        {
            var isFinalDay = index == days.Length - 1;
            var template = isFinalDay && dailyLoginArgs.CardPackOnLastDay ? cardElementTemplate : dayElementTemplate;
            var tile = Instantiator.Instantiate(template, dayElementsRoot);
            dayElements.Add(tile);
            tile.SetActive(true);
            tile.SetDay(index, isFinalDay);
            tile.SetCoinReward(day.Coins);
            tile.SetStamped(index < current);
        }

        StampToday(dayElements.ElementAtOrDefault(current), dailyLoginArgs.HasReward, onStampingAnimationComplete);
    }

    public override void Destroy()
    {
        base.Destroy();
        pendingReport.SafeAbort();
    }

    private void StampToday(DailyLoginViewDayElement? today, bool hasReward, Action<Vector3>? onStamped)
    {
        if (!hasReward)
        {
            today?.SetStamped(true);
            Layout.Settle(dayElementsRoot);
            onStamped.SafeInvoke((today?.Transform ?? Transform).Position);
        }
        else if (today is not null)
        {
            today.PlayStampingAnimation(onStamped);
        }
        else
        {
            pendingReport = new SequencedAnimation().Wait(DailyLoginViewDayElement.StampDelay);
            pendingReport.Play(() => onStamped.SafeInvoke(Transform.Position));
        }
    }

    private void Clear()
    {
        pendingReport.SafeAbort();
        foreach (var tile in dayElements)
        {
            tile.SetActive(false);
            tile.SceneObject.Destroy();
        }

        dayElements.Clear();
    }

    /// <param name="CurrentDay">Today's place in the run, from 1.</param>
    /// <param name="HasReward">Today's reward has only just been granted.</param>
    public sealed record Args(int CurrentDay, bool HasReward, bool CardPackOnLastDay, DailyLoginConfigData DailyLoginConfig);
}
