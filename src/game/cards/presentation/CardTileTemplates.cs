using Velmora.CorePlatform.Cards.Effects;

namespace Velmora.CorePlatform.Cards;

/// <summary>The parts that the templates of card tiles are made of.</summary>
public static class CardTileTemplates
{
    private const float BadgeSize = 52f;

    /// <summary>A blank card of that width as a button, with the overlays on top of it.</summary>
    public static SceneObject Tile(CardUISlot slot, float width, params SceneObject[] overlays) =>
        Frame(slot, width, Box([Front(slot), .. overlays]));

    /// <summary>A tile with all four effects, each hidden.</summary>
    public static SceneObject Tile(CardUISlot slot, float width, out CardUIEffects effects, params SceneObject[] overlays)
    {
        var set = effects = new CardUIEffects();
        var card = Box([Glow(set, width), Front(slot), Shine(set, width), Selection(set), .. overlays]);
        set.bounce = card.AddComponent(new CardUIBounce { scaleRoot = card.RectTransform, bounceScale = 1.15f });
        return Frame(slot, width, Box(card)).With(set);
    }

    /// <summary>An overlay for a tile: the count of copies, on its top right corner.</summary>
    public static SceneObject CountBadge(CardUISlot slot)
    {
        var badge = Disc(PlateStyle.Cyan with { Edge = Theme.Night }, Label().Tint(Theme.Night).Inset(4f).As(out Text text));
        slot.cardCount = badge.AddComponent(new CardCountController { text = text });
        return badge.Named("Copies").Size(BadgeSize, BadgeSize).At(Anchor.TopRight, -12f, -16f);
    }

    /// <summary>The shape of a card in one colour, to lay over a tile.</summary>
    public static SceneObject Silhouette(Color color) =>
        Fill(color).Set<Image>(image => image.Sprite = Sprite.Load("cards/silhouette"));

    /// <summary>A tile that loads the card of that id by itself.</summary>
    public static SceneObject MenuCard(string cardID, float width)
    {
        var slot = new MenuCardSlot { cardID = cardID };
        return Tile(slot, width).With(slot);
    }

    private static SceneObject Frame(CardUISlot slot, float width, SceneObject face) =>
        Pressable(face).Sized(width, width * CardLook.Proportion).Set<Button>(button => slot.button = button);

    private static SceneObject Front(CardUISlot slot) =>
        Fill(Theme.White).Named("Card").Set<Image>(image => image.Texture = CardLook.Blank).As(out slot.cardImage);

    private static SceneObject Glow(CardUIEffects effects, float width)
    {
        var light = Fill(Theme.White).Inset(-width * CardLook.AuraReach / CardLook.Size.X).As(out Image image);
        (image.Texture, image.Gradient) = (CardLook.Aura, new ImageGradient(Theme.Gold, Theme.Gold));
        effects.glow = new CardUIGlow { glowRoot = light, glowImage = image };
        return Box(light).Named("Glow").With(effects.glow);
    }

    private static SceneObject Shine(CardUIEffects effects, float width)
    {
        var band = Picture("cards/shine").Size(2f * width, width).Rotated(24f).As(out Image image);
        effects.shine = new CardUIShine { shineRoot = band.RectTransform, shineImage = image, replayDelay = 3f };
        return Silhouette(Theme.White).Named("Shine").With(new AlphaMask { ShowGraphic = false }).Add(band).With(effects.shine);
    }

    private static SceneObject Selection(CardUIEffects effects)
    {
        var tick = Disc(PlateStyle.Lime with { Edge = Theme.Night }, Icon(Icons.Check, 52f).Tint(Theme.Night)).Size(88f, 88f);
        effects.selectionIcon = new CardUISelectionIcon { selectedIconRoot = tick, shouldAnimate = true, bounceScaleSize = 1.5f };
        return Box(tick).Named("Selection").With(effects.selectionIcon);
    }
}
