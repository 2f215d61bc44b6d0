using Velmora.CorePlatform.MainMenu.Pages.Profile;
using Velmora.CorePlatform.MainMenu.Pages.Trophies;
using Velmora.CorePlatform.PackUnlock;
using Velmora.CorePlatform.Stadium;
using static Velmora.CorePlatform.Rewards.RewardDefines;

namespace Velmora.CorePlatform.Rewards;

/// <summary>
/// The rewards still to be shown. Anyone adds to it; the screen on top decides when they are presented, one at a time.
/// </summary>
public sealed class RewardsQueue : GenericSingleton<RewardsQueue>
{
    private Queue<IReward> rewardsQueue = new();
    private Run? run;

    private RewardsQueue()
    {
    }

    /// <summary>Raised once rewards from a push message have been queued.</summary>
    public event Action? OnPushNotificationRewardsReceived;

    /// <summary>Told of each experience reward. Set it before starting a run; it is cleared when the run ends.</summary>
    public Action<XPRewardValue>? OnXPReward { get; set; }

    public bool IsQueued => rewardsQueue.Count > 0;

    public bool IsProcessingQueue => run is not null;

    /// <summary>A copy.</summary>
    public Queue<IReward> GetRewardsQueue() => new(rewardsQueue);

    public void AddRewardsData(RewardsData? rewardsData) => AddRewardsData(rewardsData?.Rewards ?? []);

    /// <summary>
    /// Queues and presents the rewards, then goes on. It goes on at once when there are none, and when a run is under way:
    /// that run will get to them, but would never call back.
    /// </summary>
    public void Present(
        AbstractController? parentController, RewardsData? rewards, Action onComplete,
        XPBar? xpBar = null, Action<RewardType>? onRewardDequeued = null, CoinAnimation? coinAnimation = null)
    {
        AddRewardsData(rewards);
        if (rewards is not { HasReward: true } || IsProcessingQueue)
        {
            onComplete();
            return;
        }

        ProcessRewards(parentController, xpBar, coinAnimation, onRewardDequeued, onComplete);
    }

    public void AddRewardsData(IReward[] rewards)
    {
        foreach (var reward in rewards)
        {
            rewardsQueue.Enqueue(reward);
        }
    }

    public void AddPushedRewards(RewardsData? rewardsData)
    {
        AddRewardsData(rewardsData);
        OnPushNotificationRewardsReceived.SafeInvoke();
    }

    /// <summary>
    /// Presents the queue, with whatever is added meanwhile. During a run the call is ignored, callbacks and all. A
    /// presentation that is cut short ends the run and leaves the rest queued.
    /// </summary>
    /// <param name="onQueueEmpty">Called once when the run ends, unless the parent has been destroyed.</param>
    /// <param name="typesToSkip">Kinds that stay queued for a later run.</param>
    public void ProcessRewards(
        AbstractController? parentController, XPBar? xpBar = null, CoinAnimation? coinAnimation = null,
        Action<RewardType>? onRewardDequeued = null, Action? onQueueEmpty = null, RewardType[]? typesToSkip = null)
    {
        if (IsProcessingQueue)
        {
            return;
        }

        run = new Run(parentController, xpBar, coinAnimation, onRewardDequeued, onQueueEmpty, typesToSkip ?? []);
        parentController?.OnDestroyed += HandleParentDestroyed;
        DequeueReward(run);
    }

    private static void HandlePackReward(Run current, PackRewardValue pack, bool isNextAPack, Action onComplete, Action onAborted)
    {
        if (pack.Cards is not { Length: > 0 })
        {
            onComplete();
            return;
        }

        PackUnlockButtonDefinition[] buttons = [new(Loc.Get(Keys.continue_text), onComplete)];
        var view = AbstractController.Open<PackUnlockView>(
            PackUnlockDefines.PACK_UNLOCK_VIEW,
            current.ParentController,
            new PackUnlockViewControllerArgs(pack.CardIds, pack.AutographedIds, buttons, pack.Pack, pack.PackWrapperUrl));
        view.OverrideBackgroundBlur(!isNextAPack && current.WasBackgroundBlurred);
        view.OnDestroyed += _ => onAborted();
    }

    private static void HandleTrophyReward(Run current, TrophyRewardValue trophy, Action onComplete)
    {
        new AnalyticsEvent(
            "trophy_awarded",
            new("id", trophy.Id),
            new("name", trophy.Name),
            new("description", trophy.Description),
            new("category", trophy.Category))
            .Log();
        AbstractController.Open<TrophyAwardedView>(TrophyDefines.Views.TROPHY_AWARDED_VIEW, current.ParentController, trophy)
            .OnDestroyed += _ => onComplete();
    }

    private static void HandleCoinsReward(Run current, CoinsRewardValue coins, Action onComplete, Action onAborted)
    {
        var user = UserStore.Instance.User;
        var endCoins = coins.OrvaneCoins;
        if (current.CoinAnimation.IsAlive())
        {
            current.CoinAnimation.Play(
                endCoins - coins.AwardedCoins, endCoins, () => Finish(onComplete), () => Finish(onAborted));
            return;
        }

        AbstractController.Open<CoinsAwardedView>(CoinsAwardedView.ViewPath, current.ParentController, coins)
            .OnDestroyed += _ => Finish(onComplete);

        // The coins are the player's whether or not they were seen to arrive.
        void Finish(Action next)
        {
            if (UserStore.Instance.User is { } signedIn && signedIn.UserId == user?.UserId
                && !AbstractController.IsApplicationQuitting)
            {
                signedIn.UpdateOrvaneCoins(endCoins);
            }

            next();
        }
    }

    private void HandleXPReward(Run current, XPRewardValue experience, Action onComplete, Action onAborted)
    {
        OnXPReward.SafeInvoke(experience);
        if (current.XPBar.IsAlive() && current.XPBar.SceneObject.ActiveInHierarchy)
        {
            current.XPBar.AnimateXPReward(experience, onComplete, onAborted);
        }
        else
        {
            onComplete();
        }
    }

    private void DequeueReward(Run current)
    {
        while (!current.IsAbandoned && rewardsQueue.TryDequeue(out var reward))
        {
            if (!current.TypesToSkip.Contains(reward.RewardType))
            {
                HandleReward(current, reward);
                return;
            }

            current.SkippedRewardsQueue.Enqueue(reward);
        }

        EndRun(current);
    }

    private void HandleReward(Run current, IReward reward)
    {
        var isSettled = false;
        try
        {
            DebugLogger.Log("RewardsQueue HandleReward type: " + reward.Type);
            current.OnRewardDequeued.SafeInvoke(reward.RewardType);
            Present(current, reward, () => Settle(DequeueReward), () => Settle(EndRun));
        }
        catch
        {
            Settle(EndRun);
            throw;
        }

        // Only a presentation's first report counts, and only while its run lasts.
        void Settle(Action<Run> next)
        {
            if (!isSettled && ReferenceEquals(run, current))
            {
                isSettled = true;
                next(current);
            }
        }
    }

    private void Present(Run current, IReward reward, Action onComplete, Action onAborted)
    {
        switch (reward.RewardType, reward.Value)
        {
            case (RewardType.Pack, PackRewardValue pack):
                var isNextAPack = rewardsQueue.TryPeek(out var next) && next.RewardType == RewardType.Pack;
                HandlePackReward(current, pack, isNextAPack, onComplete, onAborted);
                break;
            case (RewardType.Trophy, TrophyRewardValue trophy):
                HandleTrophyReward(current, trophy, onComplete);
                break;
            case (RewardType.Experience, XPRewardValue experience):
                HandleXPReward(current, experience, onComplete, onAborted);
                break;
            case (RewardType.Coins, CoinsRewardValue coins):
                HandleCoinsReward(current, coins, onComplete, onAborted);
                break;
            default:
                DebugLogger.LogWarning("RewardsQueue HandleReward Warning! Unexpected reward type: " + reward.Type);
                onComplete();
                break;
        }
    }

    // At once, and not when the bar or the coin follows at the frame's end: the next screen may start its own run before that.
    private void HandleParentDestroyed(AbstractController parent)
    {
        if (run?.ParentController == parent)
        {
            EndRun(run);
        }
    }

    private void EndRun(Run current)
    {
        run = null;
        current.ParentController?.OnDestroyed -= HandleParentDestroyed;
        rewardsQueue = new Queue<IReward>([.. current.SkippedRewardsQueue, .. rewardsQueue]);
        if (!current.IsAbandoned)
        {
            current.OnQueueEmpty.SafeInvoke();
        }

        // After the screen has heard that the queue is empty, which may still want its experience callback.
        OnXPReward = null;
    }

    /// <summary>One pass through the queue, on behalf of one screen.</summary>
    private sealed record Run(
        AbstractController? ParentController, XPBar? XPBar, CoinAnimation? CoinAnimation, Action<RewardType>? OnRewardDequeued,
        Action? OnQueueEmpty, RewardType[] TypesToSkip)
    {
        public Queue<IReward> SkippedRewardsQueue { get; } = new();

        public bool WasBackgroundBlurred { get; } = StadiumSceneBridge.Instance?.BackgroundBlur.Enabled ?? false;

        public bool IsAbandoned => ParentController is { IsDestroyed: true } || AbstractController.IsApplicationQuitting;
    }
}
