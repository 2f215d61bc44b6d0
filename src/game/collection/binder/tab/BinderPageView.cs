namespace Velmora.CorePlatform.MainMenu.Pages.Binder;

public sealed class BinderPageView : Component
{
    internal Image[] binderCards = null!;
    internal BinderStatisticView leftStatistic = null!;
    internal BinderStatisticView rightStatistic = null!;
    internal Button binderButton = null!;

    // A template may leave out the binder button or the release tiles; the page then goes without them.
    internal Transform releaseTileContainer = null!;

    /// <summary>They show the latest cards, in order.</summary>
    public IReadOnlyList<Image> BinderCards => binderCards;

    public BinderStatisticView LeftStatistic => leftStatistic;
    public BinderStatisticView RightStatistic => rightStatistic;
    public Button BinderButton => binderButton;
    public Transform ReleaseTileContainer => releaseTileContainer;
    public List<BinderReleaseTile> BinderReleaseTiles { get; } = [];
}
