/*
 * Slides a tray with a filmed picture of one card into view and out again. Initialize takes the
 * card's definition as its argument, and the view becomes Active only when the tray has arrived.
 * Close, called directly or at the end of the turn, tells listeners first and destroys the view
 * once the tray has slid away.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Input;
using Velmora.CorePlatform.Match.Models;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>A side panel that shows a substitute or a tactic while the player picks its target on the pitch.</summary>
public sealed class TargetSelectViewController : LocalViewInputHandler
{
    private const float TRAY_ANIMATION_DURATION = 0.5f;
    private const float TRAY_MOVE_DISTANCE = 150f;

    private static readonly Vector3 RENDERTEXTURE_CARD_POSITION = new(1000f, 200f, 0f);

    internal Image cardImage = null!;
    internal Button cancelButton = null!;
    internal RectTransform content = null!;

    private AbstractAnimation? slide;

    public event Action? OnBeganClosing;

    public AbstractCardDefinition ActiveCard { get; private set; } = null!;

    /// <summary>For the opener to bind or hide.</summary>
    public Button CancelButton => cancelButton;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        ActiveCard = (AbstractCardDefinition)args!;
        // Film needs the concrete type to build its card model. A definition that is not a player
        // card must be a tactic, or the cast throws.
        cardImage.Texture = args is PlayerCardDefinition substitute ? Film(substitute) : Film((TacticsCardDefinition)ActiveCard);
        SlideTo(-TRAY_MOVE_DISTANCE, () => SetViewState(ViewInputHandlerState.Active));
    }

    public override void Destroy()
    {
        base.Destroy();
        slide.SafeAbort();
    }

    public override void HandleLocalTurnEvent(LocalTurnEvent ev)
    {
        if (ev == LocalTurnEvent.TurnComplete)
        {
            SetInputEnabled(false);
            Close();
        }
    }

    public void Close()
    {
        if (ViewState == ViewInputHandlerState.Closing)
        {
            return;
        }

        // Set before the event, so a listener that calls Close again is turned away by the check
        // above.
        SetViewState(ViewInputHandlerState.Closing);
        OnBeganClosing?.Invoke();
        SlideTo(TRAY_MOVE_DISTANCE, Destroy);
    }

    private Texture Film<T>(T definition) where T : AbstractCardDefinition =>
        this.FilmCard(new CardModel<T>(definition, isAutographed: false), RENDERTEXTURE_CARD_POSITION);

    private void SlideTo(float x, Action onComplete)
    {
        slide.SafeAbort();
        // Starts from where the tray is now, so closing it halfway in causes no jump.
        slide = content.MoveAnchor(content.AnchoredPosition, new Vector2(x, 0f), TRAY_ANIMATION_DURATION);
        slide.Play(onComplete);
    }
}
