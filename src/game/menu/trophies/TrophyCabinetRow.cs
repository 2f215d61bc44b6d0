using Velmora.CorePlatform.Rewards;

namespace Velmora.CorePlatform.MainMenu.Pages.Trophies;

/// <summary>Two trophies side by side.</summary>
public sealed class TrophyCabinetRow : Component
{
    internal TrophyCabinetElements leftTrophyElement = null!;
    internal TrophyCabinetElements rightTrophyElement = null!;

    /// <summary>The last row of an odd number of trophies has none at its right.</summary>
    public void SetTrophyData(TrophyRewardValue leftTrophyData, TrophyRewardValue? rightTrophyData)
    {
        leftTrophyElement.SetTrophyData(leftTrophyData);
        rightTrophyElement.SetActive(rightTrophyData is not null);
        if (rightTrophyData is not null)
        {
            rightTrophyElement.SetTrophyData(rightTrophyData);
        }
    }
}
