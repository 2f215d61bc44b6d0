namespace Velmora.CorePlatform.MainMenu.Pages.Trophies;

/// <summary>A trophy with its standing: lit once it is won, and until then with a bar of how near it is.</summary>
public sealed class TrophyCabinetElements : TrophyViewElements
{
    internal SceneObject? trophyLight;
    internal RectTransform? completionBarContainer;
    internal ProgressBar barFillImage = null!;
    internal Text completionText = null!;
    internal RectTransform? completionTextContainer;
    internal Color nameTextColor;
    internal Color completedNameTextColor;
    internal Color lockedImageColor = Color.White;

    public override void SetTrophyData(TrophyRewardValue trophyData)
    {
        base.SetTrophyData(trophyData);
        var completion = Maths.Clamp01(trophyData.PercentageComplete);
        barFillImage.Value = completion;

        // Through decimal, as 0.29f is a hair under 0.29 and would read 28.
        completionText.Value = $"{decimal.Floor((decimal)completion * 100m)} %";
        if (completionTextContainer is { } label)
        {
            label.AnchorMin = label.AnchorMin with { X = completion };
            label.AnchorMax = label.AnchorMax with { X = completion };
            label.AnchoredPosition = Vector2.Zero;
        }

        var isWon = trophyData.Completed;
        trophyLight?.SetActive(isWon);
        completionBarContainer?.SceneObject.SetActive(!isWon);
        completionTextContainer?.SceneObject.SetActive(!isWon);
        trophyName.Color = isWon ? completedNameTextColor : nameTextColor;
        trophyImage.Color = isWon ? Color.White : lockedImageColor;
    }
}
