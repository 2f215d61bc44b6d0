/*
 * Shows a card's picture and owned mark on a tile, and passes presses of its button on through
 * OnClicked.
 */
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.SwapShop.Trading;

/// <summary>One of the cards offered for a duplicate.</summary>
public sealed class OfferedCard : Component
{
    internal Image image = null!;
    internal SceneObject ownedLabel = null!;
    internal Button button = null!;

    public event Action? OnClicked;

    public AbstractCardDefinition CardDefinition { get; set; } = null!;

    /// <summary>
    /// Reads the front texture at the moment of the call, so load it beforehand, or the tile shows
    /// the blank card.
    /// </summary>
    public void SetDefinition(AbstractCardDefinition cardDefinition, bool isOwned)
    {
        CardDefinition = cardDefinition;
        SetTexture(cardDefinition.CardFrontTexture);
        ownedLabel.SetActive(isOwned);
    }

    public void SetTexture(Texture? texture) => image.Texture = texture ?? CardLook.Blank;

    protected override void OnStarted() => button.Clicked += () => OnClicked.SafeInvoke();
}
