/*
 * Checks when cards accept input: while objects block it, across a pause and resume, and beneath a
 * view that covers them. Blocking and pausing are static calls that reach the cards created by
 * NewCard, so a test changes the shared state and then reads each card. The last test sends real
 * clicks and counts those that arrive.
 */
using Velmora.CorePlatform.Input;
using Velmora.Engine.UI;
using static Velmora.CorePlatform.Input.AbstractInputHandler;

namespace Velmora.Game.Tests;

public sealed class InputHandlerTests : InputTest
{
    [Fact]
    public void InputReturnsOnlyWhenTheLastLivingBlockerGoes()
    {
        var card = NewCard();
        var (first, second, forgotten) = (new object(), new object(), new SceneObject("Forgotten"));
        // The first blocker is added twice but removed once, and that must be enough. The
        // forgotten one is destroyed without ever being removed, so it must stop counting by
        // itself.
        Array.ForEach([first, first, second, forgotten], AddBlockingObject);
        forgotten.Destroy();
        Step();

        RemoveBlockingObject(first);
        Assert.False(card.IsEnabled);
        RemoveBlockingObject(second);
        Assert.True(card.IsEnabled);
    }

    [Fact]
    public void AResumeEnablesExactlyWhatThePauseDisabled()
    {
        var (paused, idle, destroyed) = (NewCard(), NewCard(), NewCard());
        SendLocalTurnEvent(LocalTurnEvent.TurnStarted);
        // This card is switched off before the pause, so the resume must leave it off.
        idle.SetInputEnabled(false);

        PauseAllActiveLocal();
        Assert.False(paused.IsEnabled);
        destroyed.Destroy();
        UnpauseAllActiveLocal();
        Assert.Equal((true, false, false), (paused.IsEnabled, idle.IsEnabled, destroyed.IsEnabled));

        PauseAllActiveLocal();
        // Disabling the cards during a pause overrides it: the resume that follows must not bring
        // them back.
        SetAllLocalEnabled(false);
        UnpauseAllActiveLocal();
        Assert.False(paused.IsEnabled);
    }

    [Fact]
    public void AViewCoversACardOnlyWhileItIsActive()
    {
        // The card stays at the origin, so a camera in front of it lets a click at the centre of
        // the screen hit its collider.
        new SceneObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0f, 0f, -5f);
        var card = NewCard();
        var panel = BareControls.Element(BareControls.NewCanvas(), new Rect(Vector2.Zero, Screen.Size));
        var view = panel.AddComponent<LocalViewInputHandler>();
        view.inputHandlerCanvasGroup = panel.AddComponent<CanvasGroup>();
        view.Initialize(parent: null);

        Click(Screen.Size / 2f);
        Assert.Equal(1, card.Clicks);
        // The panel fills the screen from the start, yet the first click passed through it. Only
        // the active state may stop the second one, so the count stays at 1.
        view.SetViewState(ViewInputHandlerState.Active);
        Click(Screen.Size / 2f);
        Assert.Equal(1, card.Clicks);
    }

    private static Card NewCard()
    {
        var card = new SceneObject("Card").AddComponent<BoxCollider>().SceneObject.AddComponent<Card>();
        card.Initialize(parent: null);
        return card;
    }

    /// <summary>
    /// Counts the clicks that get through to the collider, which shows more than the enabled flag
    /// does.
    /// </summary>
    private sealed class Card : LocalColliderInputHandler
    {
        public int Clicks { get; private set; }

        protected override void HandleMouseUpAsButton() => Clicks++;
    }
}
