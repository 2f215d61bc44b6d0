namespace Velmora.CorePlatform.MainMenu.Pages.Trophies;

/// <summary>The parts of the trophy cabinet, and the size of its blocks.</summary>
public sealed class TrophyFeatureView : Component
{
    internal int trophyBlockRowSize = 3;
    internal int loadedBlockLimit = 3;
    internal TrophyCabinetScrollRect scrollRect = null!;
    internal Button backButton = null!;
    internal RectTransform content = null!;
    internal TrophyCabinetRow trophyRowTemplate = null!;
    internal SceneObject emptyNotice = null!;

    public int TrophyBlockRowSize => trophyBlockRowSize;

    /// <summary>One block more than this may exist at a time.</summary>
    public int LoadedBlockLimit => loadedBlockLimit;

    public TrophyCabinetScrollRect ScrollRect => scrollRect;

    public Button BackButton => backButton;

    public RectTransform Content => content;

    public TrophyCabinetRow TrophyRowTemplate => trophyRowTemplate;
}
