/*
 * Shows one card texture on a tile and turns the button's clicks and the pointer's drags into
 * events. Initialize has to run before presses are reported, as it subscribes to the button; the
 * texture can be swapped later. The copy count is held by the optional cardCount controller, so a
 * tile without one ignores writes and reads as 0.
 */
namespace Velmora.CorePlatform.Cards;

/// <summary>A flat card on a screen, the base of every tile. Its argument is the texture to show.</summary>
public class CardUISlot : AbstractController, IHoverHandler
{
    private const int NoFinger = -1;

    internal Image cardImage = null!;
    internal Button? button;
    internal CardCountController? cardCount;

    public event Action? OnPressed;

    /// <summary>Raised when a drag leaves the tile through its top edge.</summary>
    public event Action<(CardUISlot Slot, int FingerId)>? OnDragBegan;

    public Image CardImage => cardImage;

    /// <summary>
    /// Looked up on first use if the field is still empty, then kept.
    /// </summary>
    public Button Button => button ??= GetComponent<Button>() ?? throw new InvalidOperationException($"{this} has no button.");

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        SetCardTexture(args as Texture ?? throw new NullReferenceException("No texture passed to CardUISlot"));
        // OnPressed is read at the time of the click, so listeners can be added or cleared later
        // without touching this subscription.
        Button.Clicked += () => OnPressed.SafeInvoke();
    }

    public void SetCardTexture(Texture? texture)
    {
        if (this.IsAlive() && cardImage.IsAlive())
        {
            cardImage.Texture = texture;
        }
    }

    public void SetCardCount(int count) => cardCount?.SetCount(count);

    public int GetCardCount() => cardCount?.GetCount() ?? 0;

    public void UpdateCardCount(int delta) => SetCardCount(GetCardCount() + delta);

    public void RemoveAllOnPressedListeners() => OnPressed = null;

    public virtual void SetInputEnabled(bool isEnabled) => Button.Interactable = isEnabled;

    /// <summary>
    /// Leaving by a side, below the top edge, starts no drag.
    /// </summary>
    public virtual void OnPointerExit(PointerEvent pointer)
    {
        if (pointer is { IsDragging: true, LastPressed: not null } && pointer.Position.Y >= RectTransform.ScreenBounds().Top)
        {
            BeginDrag(pointer);
        }
    }

    protected void BeginDrag(PointerEvent pointer) =>
        OnDragBegan.SafeInvoke((this, Engine.Input.Touch is null ? NoFinger : pointer.FingerId));
}
