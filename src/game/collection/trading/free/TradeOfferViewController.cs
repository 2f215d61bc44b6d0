/*
 * Loads the pictures of the player's card and of the offered ones, then makes a tile for each
 * offer. A pressed tile asks for confirmation, after which Swap exchanges the two pictures and
 * raises OnCardsAccepted with both ids; the owner sends the request. Keeping the card asks as
 * well, then raises OnCardKept and destroys the view.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Popup;

namespace Velmora.CorePlatform.SwapShop.Trading;

/// <summary>The player's duplicate beside the cards offered for it, of which one is taken or none.</summary>
public sealed class TradeOfferViewController : AbstractController
{
    private const float FadeTime = 0.375f;
    private const float SwapPause = 1f;

    internal CanvasGroup mainContainer = null!;
    internal Button cancelButton = null!;
    internal Image playerCard = null!;
    internal OfferedCard offeredCardTemplate = null!;
    internal Transform offeredCardContainer = null!;
    internal SceneObject extraSlotStoreContainer = null!;
    internal Button extraSlotStoreButton = null!;

    /// <summary>
    /// Holds the player's card and the offers, so that Destroy can unload what ShowAsync loaded.
    /// </summary>
    private readonly List<AbstractCardDefinition> loadedCards = [];
    private string playerCardId = "";
    /// <summary>
    /// Set while a tile's popup is open and cleared only if the player declines; after acceptance
    /// it stays set, so no second card can be taken.
    /// </summary>
    private bool isCardBeingOffered;
    private PopUpViewController? cancelPopUp;
    private AbstractAnimation? swap;

    /// <summary>Raised with the ids of the card given and the card taken.</summary>
    public event Action<string, string>? OnCardsAccepted;

    public event Action? OnCardKept;

    public Button ExtraSlotStoreLink => extraSlotStoreButton;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        ShowAsync((Args)args!).Forget();
    }

    public override void Destroy()
    {
        base.Destroy();
        // The view can be destroyed while the swap is still fading or waiting.
        swap.SafeAbort();
        if (!IsApplicationQuitting)
        {
            loadedCards.ForEach(card => card.UnloadAsyncTextures());
            loadedCards.Clear();
        }
    }

    private async Task ShowAsync(Args offer)
    {
        playerCardId = offer.PlayerCard.CardID;
        // Ids without a known definition are dropped: three ids, one of them unknown, give two
        // tiles.
        var offered = offer.OfferedCardIDs.Select(CardsStore.TryGetDefinition<AbstractCardDefinition>)
            .OfType<AbstractCardDefinition>()
            .ToList();
        // Filled before the wait, so a Destroy during the load already finds the cards to unload.
        loadedCards.AddRange([offer.PlayerCard, .. offered]);
        await Task.WhenAll(loadedCards.Select(card => AbstractCardDefinition.TryLoadPicturesAsync(
            card.LoadFrontTextureAsync, nameof(TradeOfferViewController))).ToList());
        if (IsDestroyed)
        {
            return;
        }

        playerCard.Texture = offer.PlayerCard.CardFrontTexture ?? CardLook.Blank;
        foreach (var card in offered)
        {
            var tile = Instantiator.Instantiate(offeredCardTemplate, offeredCardContainer);
            tile.SetDefinition(card, offer.OwnedCardIDs.Contains(card.CardID));
            tile.OnClicked += () => HandleOfferedCardPressed(tile);
            tile.SetActive(true);
        }

        // The new tiles were added behind it, so it is moved back to the end of the row.
        extraSlotStoreContainer.Transform.SetAsLastSibling();
        extraSlotStoreContainer.SetActive(UserStore.Instance.HasAccount && !offer.HasPurchasedExtraSlot);

        cancelButton.Clicked += HandleCancel;
    }

    private void HandleOfferedCardPressed(OfferedCard tile)
    {
        if (!isCardBeingOffered)
        {
            isCardBeingOffered = true;
            PopUpDefines.ShowPopup(this, PopUpDefines.Args.ACCEPT_TRADE, () => Swap(tile), () => isCardBeingOffered = false);
        }
    }

    /// <summary>
    /// While the popup is open the field is set and further presses do nothing; declining clears
    /// it, so the question can be asked again.
    /// </summary>
    private void HandleCancel() => cancelPopUp ??= PopUpDefines.ShowPopup(
        this,
        PopUpDefines.Args.CANCEL_TRADE,
        () =>
        {
            OnCardKept.SafeInvoke();
            Destroy();
        },
        () => cancelPopUp = null);

    private void Swap(OfferedCard taken)
    {
        // The extra slot button lies outside mainContainer in the layout, so it has to be locked
        // separately.
        mainContainer.Interactable = extraSlotStoreButton.Interactable = false;
        // Kept before the next line overwrites it, or both places would show the taken card.
        var given = playerCard.Texture;
        playerCard.Texture = taken.image.Texture;
        taken.SetTexture(given);
        // The fade and the pause start together: the headings are gone after 0.375 seconds, and
        // the ids are reported after 1 second, leaving about 0.6 seconds to see the exchanged
        // cards.
        swap = new ParalleledAnimation()
            .Fade(mainContainer, 1f, 0f, FadeTime)
            .Sequence(
                pause => pause.Wait(SwapPause).Invoke(() => OnCardsAccepted?.Invoke(playerCardId, taken.CardDefinition.CardID)));
        swap.Play();
    }

    /// <param name="OwnedCardIDs">Those of the offered cards that the player has already.</param>
    public sealed record Args(
        AbstractCardDefinition PlayerCard, string[] OfferedCardIDs, string[] OwnedCardIDs, bool HasPurchasedExtraSlot);
}
