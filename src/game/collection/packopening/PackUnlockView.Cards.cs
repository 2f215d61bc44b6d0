using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Binder.Views;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.WorldUI;

namespace Velmora.CorePlatform.PackUnlock;

// The row of cards: building it, and what a tap on one of them does.
public sealed partial class PackUnlockView
{
    internal int explodingCardsCount = 4;
    internal float scrollerCardScale = 0.3f;

    private readonly List<CardController> allCardInputHandlers = [];
    private List<AbstractCardDefinition> packCards = [];
    private HorizontalWorldSpaceScroller? scroller;

    // The colliders alone cannot hold this: the end of any delay overlay switches them all back on.
    private bool isInputEnabled;

    // Where each kind of card finds its template.
    internal Func<Type, string> cardTemplatePath = MatchDefines.GetCardTemplatePath;

    private async Task SetupScrollerAsync()
    {
        scroller = AddResourceChildController<HorizontalWorldSpaceScroller>(PackUnlockDefines.SCROLLER);
        scroller.SetActive(false);
        // Blank ids are dropped and repeated ones kept; an id that the store does not know becomes
        // an empty card, so the row still has a place for it. A null list gives an empty row.
        packCards =
        [
            .. (pack.PackCardIDs ?? [])
                .Where(id => !string.IsNullOrEmpty(id))
                .OrderBy(CardRevealSortingKey)
                .Select(id => CardsStore.AllCards.GetValueOrDefault(id)
                    ?? CardDefines.GetEmptyCardDefinition<VisualCardDefinition>(CardDefines.Classification.None)),
        ];

        var items = await CreateScrollerContentAsync(scroller);
        scroller.AddNewContent(items);
        scroller.PositionContent();
        packUnlockCardAnimation.SetupAnimations([.. items.Take(explodingCardsCount)]);
    }

    private async Task<List<ScrollerItem>> CreateScrollerContentAsync(HorizontalWorldSpaceScroller row)
    {
        List<ScrollerItem> items = [];
        foreach (var definition in packCards)
        {
            var container = new SceneObject("Scroller Card").Transform;
            container.SetParent(row.Transform, worldPositionStays: false);
            // The arms are tried from the top, so the template check must stand before the plain
            // player arm. A null task means that no card is made.
            var setUp = definition switch
            {
                PlayerCardDefinition player when !IsPlayerCardTemplate() =>
                    Skip("Not a player card: " + player.CardID),
                PlayerCardDefinition player => SetUpCardAsync(row, player, container, IsAutographed(player)),
                TacticsCardDefinition tactic => SetUpCardAsync(row, tactic, container, isAutographed: false),
                VisualCardDefinition visual => SetUpCardAsync(row, visual, container, isAutographed: false),
                _ => null,
            };

            // A kind that has no card object of its own, such as a release cover, stays out of the row.
            if (setUp is null)
            {
                container.SceneObject.Destroy();
                continue;
            }

            // Awaited one by one, so the items keep the order of packCards.
            items.Add(await setUp);
        }

        return items;
    }

    // Judged on the template, before a card object is made of it with a player's model that it could not take.
    private bool IsPlayerCardTemplate() =>
        Assets.Load<SceneObject>(cardTemplatePath(typeof(PlayerCardDefinition)))?.GetComponent<CardController>()
            is CardController<PlayerCardDefinition>;

    /// <summary>
    /// Returns a null task rather than a task with a null result, as the caller tests the task
    /// itself before awaiting it.
    /// </summary>
    private static Task<ScrollerItem>? Skip(string message)
    {
        DebugLogger.LogError(message);
        return null;
    }

    private async Task<ScrollerItem> SetUpCardAsync<T>(
        HorizontalWorldSpaceScroller row, T definition, Transform container, bool isAutographed)
        where T : AbstractCardDefinition
    {
        var card = AddResourceController<CardController<T>>(
            cardTemplatePath(typeof(T)), new CardModel<T>(definition, isAutographed), container);
        card.Transform.LocalScale = new Vector3(scrollerCardScale);
        card.SetInputEnabled(true);
        allCardInputHandlers.Add(card);
        // A press on a card goes to the card's controller, so it must be passed on for the row to
        // be dragged from there.
        card.OnCardDragged += row.OnMouseDrag;
        card.OnCardButtonDown += row.OnMouseDown;
        card.OnCardButtonUp += row.OnMouseUp;

        // A glow lights up at the tap itself, before any autograph is revealed or the card turns.
        var glow = await HandleSpecialCardEffectsAsync(card, container);
        if (glow is not null)
        {
            card.OnCardClicked += _ =>
            {
                if (!row.IsDragging)
                {
                    glow.SetMainEffectsActive(true);
                }
            };
        }

        // Added after the glow's handler, and handlers run in the order they were added, so the
        // glow lights before this one locks input.
        card.OnCardClicked += _ => OnCardClicked(row, card);
        // Autographed and glowing cards are entered as flipped, so their first tap turns them
        // instead of opening the details.
        return new ScrollerItem(container, card.GetComponent<BoxCollider>()!, definition, isAutographed || glow is not null);
    }

    private async Task<SpecialPackCardGlow?> HandleSpecialCardEffectsAsync(CardController card, Transform container) =>
        card.Definition is { IsEmptyCardDefinition: false, CardType.RequiresFlip: true }
            ? await card.AddSpecialPackCardGlowAsync(container, scrollerCardScale)
            : null;

    private bool IsAutographed(AbstractCardDefinition card) => pack.AutographedIds?.Contains(card.CardID) == true;

    private void ShowCardRow()
    {
        scroller?.SetActive(true);
        // SetUpCardAsync switched the cards on one by one; this brings them in line with the
        // current state.
        SetAllInput(isInputEnabled);
    }

    private void SetAllInput(bool isEnabled)
    {
        // Detail views and flips call back later, perhaps after this view is gone.
        if (IsDestroyed)
        {
            return;
        }

        isInputEnabled = isEnabled;
        scroller?.SetInputEnabled(isEnabled);
        allCardInputHandlers.ForEach(card => card.SetInputEnabled(isEnabled));
    }

    private void OnCardClicked(HorizontalWorldSpaceScroller row, CardController card)
    {
        if (row.IsDragging || !isInputEnabled)
        {
            return;
        }

        // Locked before anything opens, so a second tap is turned away at the check above.
        SetAllInput(false);
        var isAutographed = IsAutographed(card.Definition);
        if (!row.IsContentFlipped(card.SceneObject))
        {
            var details = new CardDetailViewController.CardDetailViewControllerArgs(card.Definition, isAutographed);
            AddResourceChildController<CardDetailViewController>(CardDefines.CARD_DETAIL_VIEW, details)
                .OnDestroyed += _ => SetAllInput(true);
            Sounds.Whoosh.Play();
        }
        else if (isAutographed)
        {
            // Subscribing after creation is early enough, as the clip does not raise the event
            // inside Initialize. Input stays locked through both the clip and the flip.
            AddResourceChildController<PackUnlockAutographVideo>(PackUnlockDefines.AUTOGRAPH_ANIMATION)
                .OnVideoFinishedPlaying += Flip;
        }
        else
        {
            Flip();
        }

        void Flip()
        {
            Sounds.CardFlip.Play();
            Sounds.RareCard.Play();
            row.FlipContent(card.SceneObject, () => SetAllInput(true));
        }
    }
}
