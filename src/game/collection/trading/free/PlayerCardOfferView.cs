/*
 * Loads the card's picture, then shows it and connects the two buttons, which report to the owner
 * through events. Cancelling also destroys this view, while accepting leaves it up until the owner
 * takes it down.
 */
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.SwapShop.Trading;

/// <summary>Shows the chosen duplicate, its argument, and asks whether to offer it.</summary>
public sealed class PlayerCardOfferView : AbstractController
{
    internal Button cancelButton = null!;
    internal Button acceptButton = null!;
    internal Image cardImage = null!;

    private AbstractCardDefinition? cardDefinition;

    public event Action? OnCancelButtonPressed;
    public event Action? OnAcceptButtonPressed;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        cardDefinition = (AbstractCardDefinition)args!;
        ShowAsync(cardDefinition).Forget();
    }

    public override void Destroy()
    {
        base.Destroy();
        if (!IsApplicationQuitting)
        {
            // Releases the pictures this view loaded; clearing the field keeps a second call from
            // unloading them again.
            cardDefinition?.UnloadAsyncTextures();
            cardDefinition = null;
        }
    }

    /// <summary>
    /// For the owner, once the offer can no longer be withdrawn.
    /// </summary>
    public void DisableBackButton() => cancelButton.Interactable = false;

    private async Task ShowAsync(AbstractCardDefinition card)
    {
        await AbstractCardDefinition.TryLoadPicturesAsync(card.LoadFrontTextureAsync, nameof(PlayerCardOfferView));
        // The view may have been destroyed during the load, and its elements must not be touched
        // then.
        if (IsDestroyed)
        {
            return;
        }

        cardImage.Texture = card.CardFrontTexture ?? CardLook.Blank;
        acceptButton.Clicked += () => OnAcceptButtonPressed.SafeInvoke();
        cancelButton.Clicked += () =>
        {
            OnCancelButtonPressed.SafeInvoke();
            Destroy();
        };
    }
}
