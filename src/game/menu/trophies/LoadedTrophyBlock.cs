using Velmora.CorePlatform.Rewards;

namespace Velmora.CorePlatform.MainMenu.Pages.Trophies;

/// <summary>A run of the cabinet's rows that is loaded, and recycled, as one.</summary>
public sealed class LoadedTrophyBlock
{
    /// <summary>Top first.</summary>
    public List<TrophyCabinetRow> TrophyCabinetRows { get; } = [];

    public int StartIndex { get; private set; }

    public int NextBlockStartIndex { get; private set; }

    /// <summary>Of the rows alone, without the spacing between them.</summary>
    public float Height { get; private set; }

    /// <summary>Shows these trophies, in the rows that it has where it can, at the bottom or the top of the parent.</summary>
    public void SetTrophyData(
        int startIndex, int nextBlockStartIndex, TrophyRewardValue[] trophies, TrophyCabinetRow rowTemplate, Transform parent,
        bool isLoadingEnd)
    {
        (StartIndex, NextBlockStartIndex, Height) = (startIndex, nextBlockStartIndex, 0f);
        var spareRows = new Queue<TrophyCabinetRow>(TrophyCabinetRows);
        TrophyCabinetRows.Clear();
        foreach (var pair in trophies.Chunk(2))
        {
            var row = spareRows.TryDequeue(out var spare) ? spare : Instantiator.Instantiate(rowTemplate, parent);
            row.SetTrophyData(pair[0], pair.ElementAtOrDefault(1));
            TrophyCabinetRows.Add(row);
            Height += row.RectTransform.Size.Y;
        }

        Discard(spareRows);
        foreach (var (index, row) in TrophyCabinetRows.Index())
        {
            row.Transform.SiblingIndex = isLoadingEnd ? parent.ChildCount - 1 : index;
            row.SetActive(true);
        }
    }

    public void DestroyRows()
    {
        try
        {
            Discard(TrophyCabinetRows);
        }
        catch (Exception exception)
        {
            DebugLogger.LogWarning("LoadedTrophyBlock DestroyRows Exception: " + exception.Message);
        }

        TrophyCabinetRows.Clear();
    }

    // Hidden first, or they would keep their room in the list until the frame ends.
    private static void Discard(IEnumerable<TrophyCabinetRow> rows)
    {
        foreach (var row in rows.Where(row => row.IsAlive()))
        {
            row.SetActive(false);
            row.SceneObject.Destroy();
        }
    }
}
