using System.Globalization;
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.Tournament;

/// <summary>What the play hub and the entry screen both say of a tournament: its name, its prize and the time left.</summary>
public abstract class TournamentPoster : Component
{
    internal Text tournamentName = null!;
    internal Text rewardMessage = null!;
    internal Image tournamentReward = null!;
    internal Image tournamentRewardCardPack = null!;

    // The card-pack picture, drawn at the size it is shown at when a completed tournament first shows it.
    internal Sprite cardPackTexture = null!;

    private AbstractCardDefinition? prizeCard;

    /// <summary>Completes once the prize is on show. Without a tournament it says "coming soon".</summary>
    public async Task ShowTournamentAsync(GetTournamentResponseData? data)
    {
        var tournament = data?.Tournament;
        tournamentName.Value = tournament?.Name ?? TournamentDefines.Strings.TOURNAMENT_NONE;
        rewardMessage.Value = TournamentDefines.Strings.TOURNAMENT_REWARD_NONE;
        ShowCard(null);
        ShowTimeLeft(tournament is null ? TimeSpan.Zero : tournament.EndDate - Time.UtcNow);
        if (tournament is null)
        {
            return;
        }

        if (data!.UserTournamentProgress.Completed)
        {
            PrizeCardFrame.SetActive(false);
            tournamentRewardCardPack.Sprite = cardPackTexture;
            tournamentRewardCardPack.SetActive(true);
            rewardMessage.Value = TournamentDefines.Strings.TOURNAMENT_REWARD_PACK;
        }
        else if (tournament.Reward is { } reward && CardsStore.AllCards.TryGetValue(reward.ID, out prizeCard))
        {
            await ShowPrizeAsync(prizeCard, reward.Autographed);
        }
    }

    /// <summary>What a completed tournament hides for the card pack.</summary>
    protected abstract SceneObject PrizeCardFrame { get; }

    /// <summary>Days, hours and minutes left.</summary>
    protected abstract (Text Days, Text Hours, Text Mins) CountdownTexts { get; }

    protected override void OnDestroying() => prizeCard?.UnloadAsyncTextures();

    private async Task ShowPrizeAsync(AbstractCardDefinition card, bool isAutographed)
    {
        try
        {
            await (isAutographed ? card.LoadAutographTextureAsync() : card.LoadFrontTextureAsync());
        }
        catch (Exception exception)
        {
            DebugLogger.LogWarning($"The tournament's prize {card.CardID} cannot be shown: {exception.Message}");
            return;
        }

        if (this.IsAlive())
        {
            ShowCard(card.CardFrontTexture);
            rewardMessage.Value = TournamentDefines.Strings.TOURNAMENT_REWARD_CARD;
        }
    }

    private void ShowCard(Texture? front) => (tournamentReward.Texture, tournamentReward.Enabled) = (front, front is not null);

    // After the end the figures run negative, each part with the sign of the whole.
    private void ShowTimeLeft(TimeSpan left)
    {
        var (days, hours, mins) = CountdownTexts;
        days.Value = left.Days.ToString(CultureInfo.InvariantCulture);
        hours.Value = left.Hours.ToString(CultureInfo.InvariantCulture);
        mins.Value = left.Minutes.ToString(CultureInfo.InvariantCulture);
    }
}
