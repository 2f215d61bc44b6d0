/*
 * Drives the card picker, its filter panel and the duplicates' selector through real frames. The
 * constructor synchronises the cards before it opens the picker, since the tests read CardsStore
 * from their first line. A test then hands items to AddCards and steps frames until Tiles and
 * TakesInput show that loading has ended. The two tests of DuplicateCardSelector build their own
 * container and destroy the selector themselves, beside the picker that the constructor opened.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.CardSelector;
using Velmora.CorePlatform.Cards.Conflicts;
using Velmora.CorePlatform.Cards.Ingestion;

namespace Velmora.Game.Tests;

public sealed class CardSelectorTests : ServiceBackedTest
{
    private readonly FilteredCardSelector picker;

    public CardSelectorTests()
    {
        SynchronizeCardsInEnglish();
        // The audio system is held in a static instance, so it is created only when none exists
        // yet.
        if (AudioSystem.Instance is null)
        {
            Assets.GetTemplate(Sounds.SystemTemplate).Instantiate(parent: null);
        }

        picker = AbstractController.Open<FilteredCardSelector>(
            CardDefines.FILTERED_CARD_SELECTOR,
            args: new FilteredCardSelectorArgs([], true, null, false, true, CardDefines.CARD_SELECTOR_FILTER_VIEW, true));
    }

    public override void Dispose()
    {
        // The picker goes while the services of the base class are still up.
        picker.Destroy();
        base.Dispose();
    }

    /// <summary>
    /// Searched anew on each read, so that it follows tiles added or removed between two frames.
    /// </summary>
    private List<SelectorCard> Tiles => picker.GetComponentsInChildren<SelectorCard>();

    /// <summary>
    /// Goes false while a load runs and true again after it, which lets the tests tell a running
    /// load from a finished one.
    /// </summary>
    private bool TakesInput => picker.scrollRect.selectorCanvasGroup.Interactable;

    [Fact]
    public void ALoadOvertakenByTheFilterAddsNoTilesAndHiddenItemsStayUpToDate()
    {
        var players = CardsStore.PlayerCards.Take(25).Select(Item).ToList();
        picker.AddCards([.. players, Item(CardsStore.AllCards["T10"])]);
        // The filter has to be pressed in the middle of the load, so the test first waits for
        // input to be shut off.
        StepUntil(() => !TakesInput);

        picker.CardSelectorFilter!.preTrainingButton.RaiseClicked();
        // The filter now shows only training cards, so players[0] has no tile; its conflict type,
        // None from Item, can change only through the item itself.
        picker.UpdatePlayerCardConflicts([CardsStore.PlayerCards[0]], null, CardDefines.Role.None);
        // Finishes the very pictures the overtaken load asked for, giving it the chance to add its
        // 25 tiles; otherwise the test could pass just because that load was still waiting.
        Finish(() => Task.WhenAll(players.Select(item => item.AbstractDefinition.LoadFrontTextureAsync())));
        StepUntil(() => Tiles.Count > 0 && TakesInput);

        Assert.Equal("T10", Assert.Single(Tiles).SelectorCardDefinition.AbstractDefinition.CardID);
        Assert.Equal(CardConflictType.CardIDExists, players[0].ConflictType);
    }

    [Fact]
    public void ACardWithoutAPictureGetsTheGenericFront()
    {
        picker.AddCards([Item(new PlayerCardDefinition(new CardData { ID = "Unpainted", CardTypeID = "base", Value = 5f }))]);
        StepUntil(() => Tiles.Count > 0 && TakesInput);

        var generic = CardDefines.GetEmptyCardDefinition(CardDefines.Classification.Player)!;
        Assert.Same(generic.CardFrontTexture, Assert.Single(Tiles).CardImage.Texture);
        picker.Destroy();
        // Accepts any number of errors, none included, as long as each names the card.
        Assert.All(TakeErrors(), error => Assert.Contains("Unpainted", error));
    }

    // Only the training cards have a notice for an empty strip: players outside the range of cost leave it plainly empty.
    [Fact]
    public void AnEmptyStripShowsItsNoticeOnlyForTrainingCards()
    {
        picker.AddCards([Item(new PlayerCardDefinition(new CardData { ID = "Dear", CardTypeID = "base", Value = 25f }))]);
        Step(2);
        // A lambda, so that both checks count the texts active at that moment rather than once at
        // the start.
        var notices = () => picker.GetComponentsInChildren<Velmora.Engine.UI.Text>()
            .Count(text => text.SceneObject.ActiveInHierarchy && text.Value.Contains("no ", StringComparison.OrdinalIgnoreCase));
        Assert.Equal((0, false), (notices(), picker.NoCardsText.ActiveSelf));

        picker.CardSelectorFilter!.preTrainingButton.RaiseClicked();
        Step(2);
        Assert.Equal((1, true), (notices(), picker.NoCardsText.ActiveSelf));
    }

    // The duplicates' panel offers the training cards as its template has it, whether or not any are among them.
    [Fact]
    public void TheDuplicatesPanelKeepsItsWayToTheTrainingCards()
    {
        var container = new SceneObject("Container").Transform;
        var duplicates = new SceneObject("DuplicateCardSelector").AddComponent<DuplicateCardSelector>();
        duplicates.Initialize(parent: null, new DuplicateCardSelectorArgs(container, [], false, false));
        // Three player cards and no training card, so the panel's holder cannot be active on
        // account of the list's content.
        duplicates.ShowCardSelector([.. CardsStore.PlayerCards.Take(3).Select(card => card.CardID)]);

        var panel = container.SceneObject.GetComponentInChildren<CardSelectorFilterView>()!;
        Assert.True(panel.tournementCheckerHolder.ActiveSelf);
        duplicates.Destroy();
    }

    // A new list replaces the picker, which lets go of its pictures but for the owner's.
    [Fact]
    public void ANewListOfDuplicatesLetsGoOfTheOldPickersPicturesButTheOwners()
    {
        var (owners, other) = (CardsStore.PlayerCards[0], CardsStore.PlayerCards[1]);
        var container = new SceneObject("Container").Transform;
        var duplicates = new SceneObject("DuplicateCardSelector").AddComponent<DuplicateCardSelector>();
        duplicates.Initialize(parent: null, new DuplicateCardSelectorArgs(container, [owners.CardID], false, false));
        duplicates.ShowCardSelector([owners.CardID, other.CardID]);
        // Both tiles must be there first, so that the old picker has pictures to let go of.
        StepUntil(() => container.SceneObject.GetComponentsInChildren<SelectorCard>().Count == 2);

        duplicates.ShowCardSelector([owners.CardID, other.CardID]);

        // No frame is stepped after the second call, so the release has to happen within
        // ShowCardSelector itself.
        Assert.Equal((true, false), (owners.CardFrontTexture is not null, other.CardFrontTexture is not null));
        duplicates.Destroy();
    }

    [Fact]
    public void TheSortTogglesKeepTheirOwnColourUntilTheFirstPress()
    {
        var filter = picker.CardSelectorFilter!;
        // Copied into a list before the press, as a lazy query would read the later colours.
        var opened = filter.typeToggleImages.Select(image => image.Color).ToList();
        Assert.All(opened, colour => Assert.Equal(opened[0], colour));
        Assert.NotEqual(filter.selectedToggleColor, opened[0]);

        // The enum value serves as the index into the toggles: Attack is expected to light the
        // second of three images.
        filter.typeToggles[(int)CardSelectorFilterView.SortingType.Attack].RaiseClicked();

        Assert.Equal(
            [filter.deselectedToggleColor, filter.selectedToggleColor, filter.deselectedToggleColor],
            filter.typeToggleImages.Select(image => image.Color));
    }

    private static FilteredSelectorCardDefinition Item(AbstractCardDefinition card) => new(card, CardConflictType.None);
}
