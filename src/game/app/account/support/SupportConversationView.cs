/*
 * Shows the support conversation and sends the player's messages through the SupportClient it is
 * given. Reading and sending both answer with messages, or null on failure, and both pass them to
 * ShowMessages, which adds bubbles for unseen ids alone. The unsent text lives in the client's
 * Draft, so it outlasts the view.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.Engine.Support;

namespace Velmora.CorePlatform.Support;

/// <summary>The conversation with the support desk. It covers whatever screen it is opened from.</summary>
public sealed class SupportConversationView : AbstractController
{
    public const string ViewPath = "Support/SupportConversationView";

    internal Button backButton = null!;
    internal ScrollView scroll = null!;
    internal SceneObject spinner = null!;
    internal SceneObject emptyNotice = null!;
    internal SceneObject errorNotice = null!;
    internal Button retryButton = null!;
    internal TextField input = null!;
    internal Button sendButton = null!;
    internal SceneObject sendError = null!;

    /// <summary>
    /// Ids that already have a bubble. None is ever removed, so after the first message no notice
    /// can return.
    /// </summary>
    private readonly HashSet<int> shownIds = [];
    private SupportClient? client;
    /// <summary>
    /// True while a message is on its way; HandleTyping reads it, so typing meanwhile cannot enable
    /// the button again.
    /// </summary>
    private bool isSending;

    private SupportClient Client => client!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        client = args as SupportClient
            ?? throw new ArgumentException("SupportConversationView should be initialised with a SupportClient");
        client.ReplyArrived += Refresh;
        backButton.Clicked += Destroy;
        retryButton.Clicked += Refresh;
        sendButton.Clicked += () => SendAsync().Forget();
        input.ValueChanged += HandleTyping;
        // Setting the text this way raises no ValueChanged, so HandleTyping is called by hand to
        // set the button's state.
        input.SetTextWithoutNotify(client.Draft);
        HandleTyping(client.Draft);
        input.BeginEditing();
        Refresh();
    }

    public override void Destroy()
    {
        base.Destroy();
        // The client outlives the view, and would otherwise go on refreshing a destroyed one.
        client?.ReplyArrived -= Refresh;
    }

    private void HandleTyping(string text)
    {
        Client.Draft = text;
        sendButton.Interactable = !isSending && !string.IsNullOrWhiteSpace(text);
    }

    private void Refresh() => RefreshAsync().Forget();

    private async Task RefreshAsync()
    {
        ShowNotice(spinner);
        var messages = await Client.ReadAsync();
        if (IsDestroyed)
        {
            return;
        }

        // Messages go first because ShowNotice looks at the number shown: an empty answer then
        // gives the empty notice, and null the error notice if no message is up.
        ShowMessages(messages ?? []);
        ShowNotice(messages is null ? errorNotice : emptyNotice);
    }

    private async Task SendAsync()
    {
        var text = input.Text;
        isSending = true;
        sendButton.Interactable = false;
        var messages = await Client.SendAsync(text);
        // The draft is cleared only if it is still what was sent: if "Hi" has grown to "Hi there"
        // meanwhile, the longer text stays. This comes before the IsDestroyed check, so a sent
        // message does not return as a draft when the view was closed early.
        if (messages is not null && Client.Draft == text)
        {
            Client.Draft = "";
        }

        if (IsDestroyed)
        {
            return;
        }

        // Must precede HandleTyping, which keeps the button disabled while this is true.
        isSending = false;
        input.SetTextWithoutNotify(Client.Draft);
        HandleTyping(Client.Draft);
        input.BeginEditing();
        sendError.SetActive(messages is null);
        (messages is null ? Sounds.Error : Sounds.Whoosh).Play();
        ShowMessages(messages ?? []);
    }

    private void ShowMessages(SupportMessage[] messages)
    {
        foreach (var message in messages.Where(message => shownIds.Add(message.Id)))
        {
            new Template(() => SupportConversationTemplate.Bubble(message)).Instantiate(scroll.Content);
            scroll.VerticalNormalizedPosition = 0f;
            // Clears the empty or error notice when the first message comes from sending, as
            // SendAsync changes no notice itself.
            ShowNotice(null);
        }
    }

    /// <summary>A notice stands in for the messages, so none is shown once there are any.</summary>
    private void ShowNotice(SceneObject? wanted)
    {
        foreach (var notice in (SceneObject[])[spinner, emptyNotice, errorNotice])
        {
            notice.SetActive(notice == wanted && shownIds.Count == 0);
        }
    }
}
