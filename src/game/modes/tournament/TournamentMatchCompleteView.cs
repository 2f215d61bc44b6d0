using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Stadium;
using Velmora.Tournament.MatchComplete;

namespace Velmora.CorePlatform.Tournament.MatchComplete;

/// <summary>
/// The end of a tournament match: one of four pages, chosen by the result and by the run as it stood before the match.
/// </summary>
public sealed class TournamentMatchCompleteView : AbstractController
{
    private const int StageCount = TournamentDefines.Strings.ProgressStrings.StageCount;

    internal TournamentMatchCompletePage[] pages = null!;
    internal StadiumCameraTarget cameraTarget = null!;

    private readonly Dictionary<Type, TournamentMatchCompletePage> pageDictionary = [];
    private Args? matchCompleteArgs;
    private GetTournamentResponseData? tournamentData;

    /// <summary>Raised once the player has pressed on and the tournament has been fetched anew.</summary>
    public event Action? OnContinue;

    /// <summary>A tournament of fewer than four games starts at a later stage.</summary>
    public static int GetTournamentStageIndex(int currentGame, int tournamentLength) =>
        currentGame + StageCount - tournamentLength;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        StadiumSceneBridge.Current.StadiumCamera.TweenTo(cameraTarget);
        base.Initialize(parent, args);
        if (args is not Args match)
        {
            return;
        }

        // Without the service's word on the run, the match is taken for the first of four.
        (matchCompleteArgs, tournamentData) = (match, TournamentStore.Instance.TournamentResponseData);
        var winLimit = tournamentData?.Tournament?.WinLimit ?? StageCount;
        var gamesWon =
            tournamentData?.UserTournamentProgress is { Ended: false } progress ? Math.Max(progress.CurrentGame, 0) : 0;
        var tournamentLength = Math.Min(pages.Length, winLimit);
        var stageIndex = GetTournamentStageIndex(gamesWon < tournamentLength ? gamesWon : 0, tournamentLength);
        foreach (var page in pages)
        {
            pageDictionary[page.GetType()] = page;
            page.SetTournamentProgress(tournamentLength, stageIndex);
            page.ContinueButton?.Clicked += Continue;
            page.ContinueButton?.SetActive(false);
        }

        var isFinal = (gamesWon < winLimit ? gamesWon + 1 : 1) >= winLimit;
        ChoosePage(matchCompleteArgs, isFinal)?.SetActive(true);
    }

    public void ActivateButtons() => pages.ForEach(page => page.ContinueButton?.SetActive(true));

    public void SetUpTournamentWinPage(IEnumerable<CardModel<PlayerCardDefinition>> lineup) =>
        Page<TournamentFinalMatchWonPage>()?.LoadCards(lineup);

    private TPage? Page<TPage>()
        where TPage : TournamentMatchCompletePage =>
        pageDictionary.GetValueOrDefault(typeof(TPage)) as TPage;

    private TournamentMatchCompletePage? ChoosePage(Args match, bool isFinal) => match.CompleteMessage switch
    {
        { Draw: true } => Page<TournamentMatchDrewPage>(),
        { Winner: false } => Page<TournamentMatchLostPage>(),
        _ when isFinal => Page<TournamentFinalMatchWonPage>(),
        _ => SetUpWonPage(match.Opponent),
    };

    private TournamentMatchWonPage? SetUpWonPage(MatchUser opponent)
    {
        var page = Page<TournamentMatchWonPage>();
        page?.OpponentCrestRenderer?.Initialize(parent: null, new CrestRendererArgs([.. opponent.Crest]));
        page?.opponentName?.Value = opponent.TeamName;
        return page;
    }

    // The refresh's delay overlay takes the presses that follow the first.
    private void Continue()
    {
        DebugLogger.Log("EndOfTournamentMatch: Refreshing Tournament Data");
        TournamentStore.Instance.CollectTournamentData(() =>
        {
            if (!IsDestroyed)
            {
                pages.ForEach(page => page.SetActive(false));
                DebugLogger.Log("EndOfTournamentMatch: Tournament Data Updated");
                OnContinue.SafeInvoke();
            }
        });
    }

    public sealed record Args(GameResultsMessage CompleteMessage, MatchUser Player, MatchUser Opponent);
}
