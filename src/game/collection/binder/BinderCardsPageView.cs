using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.Binder.Views;

/// <summary>A club's cards in a grid, each release on rows of its own. The cells are kept and reused for every club.</summary>
public sealed class BinderCardsPageView : UIPageView
{
    public const float DELAY_BEFORE_CARDS = 0.2f;
    public const float DELAY_BETWEEN_CARDS = 0.06f;
    public const bool ANIMATE_CARDS = true;

    internal GridLayout gridLayout = null!;
    internal RectTransform cardsContainer = null!;
    internal ScrollView scrollRect = null!;
    internal MultiButtonPreventer? multiButtonPreventer;
    internal Template dividerTemplate = null!;
    internal Text clubName = null!;
    internal Text ownedCount = null!;

    private readonly List<BinderCard> binderCards = [];
    private readonly List<BinderReleaseDivider> dividers = [];

    // Counts the fills, so that one overtaken by the next gives up.
    private int fill;

    // Where the grid was when the cells were last told how far they lie from the view, and whether they have moved since.
    private float judgedOffset;
    private bool areCellsJudged;

    public event Action<AbstractCardDefinition>? OnCardDetailsRequested;

    /// <summary>Fills the page, a release a frame. False when it was showing already, or was hidden meanwhile.</summary>
    public async Task<bool> ShowPage(BinderPageDefinition page)
    {
        if (!ShowPage())
        {
            return false;
        }

        clubName.Value = page.ClubData.ClubName;
        ownedCount.Value = $"{page.OwnedCards} / {page.Cards.Count}";
        dividers.ForEach(divider => divider.SceneObject.Destroy());
        dividers.Clear();

        var (thisFill, index) = (++fill, 0);
        foreach (var (releaseName, cards) in page.ReleaseCards)
        {
            if (index > 0)
            {
                await Frames.Next();
                if (!this.IsAlive() || thisFill != fill)
                {
                    return false;
                }

                AddDividerBelow(binderCards[index - 1]);
            }

            CreateReleaseCards(releaseName, cards, ref index);

            // Until a cell is placed there is no row to lay out and fill.
            if (index == 0)
            {
                continue;
            }

            await Frames.Next();
            if (!this.IsAlive() || thisFill != fill)
            {
                return false;
            }

            SetOrCreateEmptyCards(ref index, GetCellsFromEdge(binderCards[index - 1]));
        }

        HideCellsFrom(index);
        scrollRect.NormalizedPosition = new Vector2(0f, 1f);
        return true;
    }

    public void HandleCardSelected(AbstractCardDefinition card) => OnCardDetailsRequested.SafeInvoke(card);

    /// <summary>
    /// How many more cells fit in the row to the right of this one: the room from its right side to the grid's width, in
    /// steps of a cell and the spacing, to the nearest whole step (halves to the even one). Measured in the world, so the
    /// grid's own margin and padding count as room, well under half a step in this layout; the binder's page is never
    /// moved or scaled.
    /// </summary>
    public int GetCellsFromEdge(BinderCard cell)
    {
        Layout.Settle(cardsContainer);
        var scale = cell.Transform.WorldScale.X;
        var width = cell.RectTransform.Rect.Width * scale;
        var room = cardsContainer.Rect.Width * scale - (cell.Transform.Position.X + width / 2f);
        return (int)MathF.Round(room / (width + gridLayout.Spacing.X), MidpointRounding.ToEven);
    }

    protected override void HandlePageHidden() => fill++;

    // Judged in the grid's space, from each cell's place in it, as the grid alone moves when the page scrolls; only when it has
    // moved, or the cells have.
    protected override void OnLateUpdate()
    {
        var offset = cardsContainer.Transform.LocalPosition.Y;
        if (offset == judgedOffset && areCellsJudged)
        {
            return;
        }

        Layout.Settle(cardsContainer);
        offset = cardsContainer.Transform.LocalPosition.Y;
        (judgedOffset, areCellsJudged) = (offset, true);
        var view = scrollRect.Viewport.Rect;
        var (bottom, top) = (view.Y - offset, view.Top - offset);
        foreach (var cell in binderCards)
        {
            var (y, rect) = (cell.Transform.LocalPosition.Y, cell.RectTransform.Rect);
            var outside = MathF.Max(bottom - (y + rect.Top), y + rect.Y - top);
            cell.SetDistanceFromView(MathF.Max(outside, 0f) / MathF.Max(view.Height, 1f));
        }
    }

    // Cells left over from a longer page are hidden, and give up their pictures.
    private void HideCellsFrom(int index)
    {
        foreach (var cell in binderCards.Skip(index))
        {
            cell.SetCardDefinition(null, BinderCard.CardAnimationType.Never);
            cell.SetActive(false);
        }
    }

    private void AddDividerBelow(BinderCard cell)
    {
        Layout.Settle(cardsContainer);
        var divider = dividerTemplate.Instantiate<BinderReleaseDivider>(cardsContainer);
        divider.Initialize(
            cardsContainer, cell.Transform.LocalPosition.Y + cell.RectTransform.Rect.Y - gridLayout.Spacing.Y / 2f);
        dividers.Add(divider);
    }

    private void CreateReleaseCards(string releaseName, List<BinderCardDefinition> cards, ref int index)
    {
        // The cover, and a card not owned, take no press: setting a definition drops the cell's earlier handlers.
        if (CardsStore.BinderReleaseCards.Find(card => card.ReleaseNames.Contains(releaseName)) is { } cover)
        {
            SetOrCreateBinderCard(index++, cover, copiesOwned: 1, ANIMATE_CARDS);
        }

        foreach (var card in cards)
        {
            var cell = SetOrCreateBinderCard(index++, card.Definition, card.OwnedCount, ANIMATE_CARDS);
            if (card.OwnedCount > 0)
            {
                cell.OnPressed += () => HandleCardSelected(card.Definition);
            }
        }
    }

    /// <summary>Invisible cells that keep the next release off this row.</summary>
    private void SetOrCreateEmptyCards(ref int index, int count)
    {
        for (var end = index + count; index < end; index++)
        {
            var cell =
                SetOrCreateBinderCard(index, CardDefines.GetEmptyPlayerDefinition(CardDefines.Role.None), 1, animateCard: false);
            cell.CardImage.Enabled = false;
            cell.SetInputEnabled(false);
        }
    }

    private BinderCard SetOrCreateBinderCard(int index, AbstractCardDefinition definition, int copiesOwned, bool animateCard)
    {
        areCellsJudged = false;
        if (index == binderCards.Count)
        {
            var created = Instantiator.InstantiateResource<BinderCard>(BinderDefines.BinderCard, cardsContainer);
            created.Initialize(parent: null, definition);
            multiButtonPreventer?.AddButton(created.Button);
            binderCards.Add(created);
        }

        var cell = binderCards[index];
        var animation = animateCard ? BinderCard.CardAnimationType.Always : BinderCard.CardAnimationType.Never;
        // A placeholder left here by an earlier page switched both off.
        cell.CardImage.Enabled = true;
        cell.SetInputEnabled(true);
        cell.SetActive(true);
        cell.SetCardDefinition(definition, animation, index * DELAY_BETWEEN_CARDS + DELAY_BEFORE_CARDS);
        cell.SetCopiesOwned(copiesOwned);
        return cell;
    }
}
