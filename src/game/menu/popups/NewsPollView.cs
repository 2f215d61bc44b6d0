/*
 * Lets the player pick one answer, then shows every answer's share with that vote counted in.
 * Initialize fills one option per answer and selects the first; the options' toggles report later
 * choices through UpdateSelectedOption. Vote runs once: it adds the vote locally, fills the result
 * rows, sends the choice and swaps the selection for the results. Card pictures load in the
 * background and are unloaded in Destroy.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Inbox;

namespace Velmora.CorePlatform.Popup;

/// <summary>A pop-up that asks for a vote, and then shows how the poll stands.</summary>
public sealed class NewsPollView : BaseNewsPopup
{
    internal Button submitVoteButton = null!;
    internal SceneObject selectionView = null!;
    internal SceneObject resultsView = null!;
    internal Image[] cardImages = [];
    internal PollOption[] pollOptions = [];
    internal PollResultController[] pollResults = [];

    private readonly List<AbstractCardDefinition> loadedCards = [];
    private PollOptionData[] answers = [];
    private int selectedID;
    private float totalVotes;
    private bool hasVoted;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // Answers beyond the available slots are dropped, and their votes are left out of the
        // total too. The rest are the same objects as in PopUpData.Poll, so counting the vote
        // changes that data as well.
        answers = [.. PopUpData.Poll.Take(pollOptions.Length)];
        selectedID = answers.FirstOrDefault()?.Id ?? 0;
        totalVotes = answers.Sum(answer => (float)answer.Count);
        foreach (var (index, option) in pollOptions.Index())
        {
            option.SetActive(index < answers.Length);
        }

        foreach (var (index, answer) in answers.Index())
        {
            // The id is set before the toggle is switched, because the toggle's change handler
            // reads option.Id.
            pollOptions[index].Initialize(answer.Id, answer.Name);
            pollOptions[index].Toggle.IsOn = answer.Id == selectedID;
            ShowCardAsync(answer.Card, cardImages[index]).Forget();
        }

        submitVoteButton.Clicked += Vote;
    }

    public override void Destroy()
    {
        base.Destroy();
        loadedCards.ForEach(card => card.UnloadAsyncTextures());
        loadedCards.Clear();
    }

    public override void HandleAcceptPressed()
    {
        // The accept button sits in the results, where the vote has already been cast, so the
        // hasVoted check normally makes this call do nothing.
        Vote();
        base.HandleAcceptPressed();
    }

    public void UpdateSelectedOption(PollOption option) => selectedID = option.Id;

    public void PostVoteOption() =>
        new PostVoteOptionRequest(WebDefines.PostActivePopupAnswer, new(PopUpData.Id, selectedID)).Send();

    private void Vote()
    {
        if (hasVoted)
        {
            return;
        }

        hasVoted = true;
        // The new vote joins the total before any share is worked out, so a poll with no votes
        // divides by 1 and not by 0. With counts 3 and 1 and a vote for the first, the total is 5
        // and the shares are 4 / 5 = 80 and 1 / 5 = 20 percent.
        totalVotes++;
        DebugLogger.Log($"total votes {totalVotes}");
        answers.FirstOrDefault(answer => answer.Id == selectedID)?.Count += 1;
        foreach (var (index, answer) in answers.Index())
        {
            pollResults[index].Initialize(answer.Id, answer.Name, answer.Count / totalVotes * 100f);
            pollResults[index].SetChosen(answer.Id == selectedID);
            pollResults[index].SetActive(true);
        }

        PostVoteOption();
        selectionView.SetActive(false);
        resultsView.SetActive(true);
    }

    private async Task ShowCardAsync(PollCardData? pictured, Image image)
    {
        if (CardsStore.TryGetDefinition<AbstractCardDefinition>(pictured?.Id) is not { } card)
        {
            return;
        }

        // Recorded before loading starts, so that Destroy also unloads a card whose textures are
        // still on their way.
        loadedCards.Add(card);
        await AbstractCardDefinition.TryLoadPicturesAsync(
            async () =>
            {
                await card.LoadFrontTextureAsync();
                if (pictured is { Autographed: true } && !IsDestroyed)
                {
                    await card.LoadAutographTextureAsync();
                }
            },
            nameof(NewsPollView));

        // The view may have ended during the wait. Without a front texture the image stays hidden
        // and the icon beneath it remains visible.
        if (!IsDestroyed && card.CardFrontTexture is { } front)
        {
            image.Texture = front;
            image.SetActive(true);
        }
    }
}
