/*
 * Pages through the trophies in blocks, keeping a sliding window of them loaded. The data may
 * arrive before or after the page is activated, and whichever comes second loads the first block.
 * After that, the scroll view's spinner events ask for the block below or above the window. Each
 * load cuts a slice of the data, fills a new or recycled block with it and then tells the scroll
 * view which ends are reached. The list of blocks must stay in order without gaps, as the next
 * indexes are read from its two ends.
 */
using System.Runtime.CompilerServices;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Rewards;

namespace Velmora.CorePlatform.MainMenu.Pages.Trophies;

/// <summary>The cabinet: every trophy, two to a row, of which only a few blocks of rows exist at a time.</summary>
public sealed class TrophyFeature : AbstractMenuPage
{
    // Top first.
    private readonly List<LoadedTrophyBlock> loadedTrophyBlocks = [];
    private TrophyFeatureView featureView = null!;
    private TrophyRewardValue[]? trophyData;
    /// <summary>
    /// Counted in trophies, not rows: 3 rows to a block make 6.
    /// </summary>
    private int trophyDataBlockLength;

    public event Action? OnBackPressed;

    public override string Title => Loc.Get(Keys.trophies_cabinet);

    public override bool ShowTeamExperiencePanel => false;

    public override bool ShowCurrencyPanel => false;

    public override bool ShowTabButtons => false;

    private TrophyCabinetScrollRect ScrollRect => featureView.ScrollRect;

    private int FirstLoadedIndex => loadedTrophyBlocks.FirstOrDefault()?.StartIndex ?? 0;

    /// <summary>
    /// One past the last trophy loaded, so it equals the number of trophies once the end is in.
    /// </summary>
    private int NextIndexToLoad => loadedTrophyBlocks.LastOrDefault()?.NextBlockStartIndex ?? 0;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        featureView = Instantiator.InstantiateResource<TrophyFeatureView>(
            MainMenuDefines.GetFeatureViewPath(GetType()), Transform, worldPositionStays: true);
        featureView.BackButton.Clicked += () => OnBackPressed.SafeInvoke();
        trophyDataBlockLength = 2 * featureView.TrophyBlockRowSize;
        ScrollRect.OnStartSpinnerReached += HandleStartSpinnerReached;
        ScrollRect.OnEndSpinnerReached += HandleEndSpinnerReached;
    }

    public override void Destroy()
    {
        UnloadAllTrophyBlocks();
        base.Destroy();
    }

    public void SetTrophyData(TrophyRewardValue[] trophies)
    {
        trophyData = trophies;
        ScrollRect.SetActive(trophies.Length > 0);
        featureView.emptyNotice.SetActive(trophies.Length == 0);
        UnloadAllTrophyBlocks();
        // While the page is inactive the data is only stored, and OnActivated loads it later.
        if (IsActiveAndEnabled)
        {
            ResetScroller();
        }
    }

    protected override void OnActivated()
    {
        if (trophyData is not null)
        {
            ResetScroller();
        }
    }

    protected override void OnDeactivated()
    {
        // Deactivation can also happen during destruction, when the view may no longer exist.
        if (!IsDestroyed && featureView.IsAlive())
        {
            Rewind();
        }
    }

    private void Rewind()
    {
        UnloadAllTrophyBlocks();
        // Input stays off until LoadComplete turns it on again, after the first block has been
        // laid out.
        ScrollRect.SetInputEnabled(false);
        ScrollRect.Reset();
    }

    private void ResetScroller()
    {
        Rewind();
        // With no blocks left the next index is 0, so this loads the first block.
        HandleEndSpinnerReached();
    }

    private void HandleEndSpinnerReached() => Load(NextIndexToLoad, NextIndexToLoad + trophyDataBlockLength, addToEnd: true);

    private void HandleStartSpinnerReached() => Load(FirstLoadedIndex - trophyDataBlockLength, FirstLoadedIndex, addToEnd: false);

    /// <summary>
    /// The caller's name is filled in by the compiler, so the log tells which end was being loaded.
    /// </summary>
    private void Load(int from, int to, bool addToEnd, [CallerMemberName] string occasion = "")
    {
        if (trophyData is not { Length: > 0 } trophies || IsDestroyed || !IsActiveAndEnabled)
        {
            return;
        }

        var delayScreen = DelayScreenController.Show();
        try
        {
            var start = Math.Max(from, 0);
            LoadBlock(start, trophies[start..Math.Min(to, trophies.Length)], addToEnd);
            // Comes after LoadBlock because both indexes depend on the updated list. LoadBlock
            // catches its own exceptions, so the spinners are placed and input returns even when a
            // block fails.
            ScrollRect.LoadComplete(startLoaded: FirstLoadedIndex == 0, endLoaded: NextIndexToLoad >= trophies.Length).Forget();
        }
        catch (Exception exception)
        {
            DebugLogger.LogError($"TrophyFeature {occasion} Exception: {exception.Message}");
        }
        finally
        {
            delayScreen?.Hide();
        }
    }

    private void LoadBlock(int startIndex, TrophyRewardValue[] trophies, bool addToEnd)
    {
        try
        {
            // With 30 trophies, 6 to a block and a limit of 3, the blocks from 0, 6, 12 and 18 are
            // created. Loading 24 then finds 4 blocks and reuses the one from 0. Scrolling back up
            // loads 0 to 6 into the block from 24.
            var block = loadedTrophyBlocks.Count > featureView.LoadedBlockLimit
                ? TakeFarthestBlock(addToEnd)
                : new LoadedTrophyBlock();
            block.SetTrophyData(
                startIndex, startIndex + trophies.Length, trophies, featureView.TrophyRowTemplate, featureView.Content, addToEnd);
            loadedTrophyBlocks.Insert(addToEnd ? loadedTrophyBlocks.Count : 0, block);
            if (!addToEnd)
            {
                // Needs the block's new height, so it must follow SetTrophyData.
                ScrollRect.HandleStartChanged(block, wasRemoved: false);
            }
        }
        catch (Exception exception)
        {
            DebugLogger.LogError("TrophyFeature LoadBlock Exception: " + exception.Message);
        }
    }

    private LoadedTrophyBlock TakeFarthestBlock(bool isLoadingEnd)
    {
        var block = isLoadingEnd ? loadedTrophyBlocks[0] : loadedTrophyBlocks[^1];
        loadedTrophyBlocks.Remove(block);
        // Must happen before the block is refilled, which overwrites the height and start index
        // used here. Taking a block from the bottom moves nothing above it, so it needs no
        // correction.
        if (isLoadingEnd)
        {
            ScrollRect.HandleStartChanged(block, wasRemoved: true);
        }

        return block;
    }

    private void UnloadAllTrophyBlocks()
    {
        loadedTrophyBlocks.ForEach(block => block.DestroyRows());
        loadedTrophyBlocks.Clear();
    }
}
