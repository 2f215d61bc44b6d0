/*
 * Runs the exchange of reactions after a match. Initialize wires the buttons, makes the swarm,
 * listens for the echo and opens the window for picking; clicks only change the selection, and
 * CloseWindow sends the last pick when the countdown ends. An echo sets the shown sprite through
 * HandleEcho and starts the one endless animation, whose value Rise hands to each emoji of the
 * swarm. The two halves are independent: an echo may come while the window is still open.
 */
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>
/// A few seconds to pick a reaction, which is sent when they are over. The opponent's own floats up the screen in a swarm.
/// </summary>
public sealed class AnimatedEmojiView : AbstractController
{
    /// <summary>
    /// Matches no button index, so Pick(NoEmoji) leaves every button unselected and CloseWindow
    /// sends nothing.
    /// </summary>
    private const int NoEmoji = -1;

    internal CountdownTimerView emojiCountdown = null!;
    internal AnimatedEmoji emojiTemplate = null!;

    /// <summary>A button's index is its emoji's id on the wire.</summary>
    internal EmojiButtonView[] emojiButtons = null!;

    internal CanvasGroup emojiSelectionPanels = null!;
    internal CanvasGroup reactionMessage = null!;
    internal Image reactionImage = null!;
    internal SceneObject emojiCanvas = null!;
    internal float emojiAnimationDuration = 15f;
    internal int emojiCount = 20;
    internal float selectionPanelsFadeDuration = 0.5f;
    internal float reactionPanelFadeDuration = 0.5f;
    internal float selectedEmojiScale = 1.35f;
    internal float unselectedEmojiScale = 0.95f;
    internal int emojiSelectionDuration = 10;

    private Args settings = null!;
    private AnimatedEmoji[] swarm = [];
    private AbstractAnimation? riseAnimation;
    private AbstractAnimation? selectionFade;
    private AbstractAnimation? reactionFade;
    private int selectedEmojiIndex = NoEmoji;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        settings = args as Args ?? throw new ArgumentException("AnimatedEmojiView must be initialized with its Args class!");
        foreach (var (index, button) in emojiButtons.Index())
        {
            button.EmojiButton.Clicked += () => Pick(index);
        }

        Pick(NoEmoji);
        CreateSwarm();
        settings.NetMessageBuffer.AddQueuedMessageListener<PlayEmojiMessage>(MessageTypes.ECHO_PLAY_EMOJI, HandleEcho);
        OpenWindow();
    }

    public override void Destroy()
    {
        base.Destroy();
        if (!IsApplicationQuitting)
        {
            riseAnimation.SafeAbort();
            selectionFade.SafeAbort();
            reactionFade.SafeAbort();
        }
    }

    private void Pick(int emoji)
    {
        selectedEmojiIndex = emoji;
        foreach (var (index, button) in emojiButtons.Index())
        {
            button.Transform.LocalScale = new Vector3(index == emoji ? selectedEmojiScale : unselectedEmojiScale);
            button.Background.Enabled = index == emoji;
        }
    }

    private void CreateSwarm()
    {
        var container = Box().Named("AnimatedEmojiContainer");
        emojiCanvas.Add(container);
        swarm = new AnimatedEmoji[emojiCount];
        for (var i = 0; i < emojiCount; i++)
        {
            // The emojis exist from the start but are transparent, since their Initialize sets
            // alpha 0 and no tick reaches them before the first echo.
            swarm[i] = Template.Clone(emojiTemplate, container.Transform);
            swarm[i].SceneObject.Name = $"AnimatedEmoji{i}";
            swarm[i].SetActive(true);
            swarm[i].Initialize();
        }
    }

    private void OpenWindow()
    {
        // Counts from the end of the match, so a view opened late gets less time: after 3.7
        // seconds, 3 are taken off and 7 of 10 remain. At 10 or more the window closes at once,
        // and no pick is sent.
        var elapsed = Math.Truncate((Time.UtcNow - settings.MatchCompletedTime).TotalSeconds);
        if (elapsed >= emojiSelectionDuration)
        {
            CloseWindow();
            return;
        }

        emojiCountdown.OnTimerComplete += CloseWindow;
        emojiCountdown.SetData("", emojiSelectionDuration - (int)elapsed, emojiSelectionDuration, emojiSelectionDuration);
    }

    private void CloseWindow()
    {
        emojiCountdown.SceneObject.Destroy();
        // The panel stops taking clicks before the fade, so the pick sent below is the last one
        // shown.
        emojiSelectionPanels.Interactable = false;
        selectionFade = emojiSelectionPanels.Fade(1f, 0f, selectionPanelsFadeDuration);
        selectionFade.Play(() =>
        {
            emojiSelectionPanels.SetActive(false);
            settings.OnTimerComplete.SafeInvoke();
        });
        // Sent without waiting for the fade, unlike the OnTimerComplete callback.
        if (selectedEmojiIndex != NoEmoji)
        {
            settings.NetMessageBuffer.QueueMessage(MessageTypes.PLAY_EMOJI, new PlayEmojiMessage(selectedEmojiIndex));
        }
    }

    private void HandleEcho(PlayEmojiMessage? message)
    {
        // An id with no button, such as -1 or a number past the end, is dropped, as is an echo
        // that arrives after Destroy.
        if (IsDestroyed || message is null || emojiButtons.ElementAtOrDefault(message.EmojiID) is not { } button)
        {
            return;
        }

        var sprite = reactionImage.Sprite = button.EmojiImage.Sprite;
        swarm.ForEach(emoji => emoji.SetSprite(sprite));
        // A later echo only swaps the sprites; starting again would put a second animation on the
        // same swarm.
        if (riseAnimation is not null)
        {
            return;
        }

        reactionFade = reactionMessage.Fade(0f, 1f, reactionPanelFadeDuration);
        reactionFade.Play();
        riseAnimation = new CustomAnimation(Rise, 0f, 1f, emojiAnimationDuration);
        riseAnimation.Play(AbstractAnimation.Endless);
    }

    private void Rise(float value)
    {
        // Each emoji gets the same value but starts at its own random point in it, so the swarm
        // spreads over the whole cycle, 15 seconds by default.
        foreach (var emoji in swarm)
        {
            emoji.HandleAnimationTickComplete(value);
        }
    }

    /// <param name="MatchCompletedTime">When the time to pick began, in UTC.</param>
    /// <param name="OnTimerComplete">Runs once that time is over and the panel has faded.</param>
    public sealed record Args(DateTime MatchCompletedTime, NetMessageBuffer NetMessageBuffer, Action? OnTimerComplete);
}
