/*
 * Steers a private match from menu to code or rematch view, and on to the found opponent. The
 * override of CreateMatchMakingView sends each view through ShowViewAsync, which shows the menu
 * after abandoning any search, or opens a connection before any other view. The base version,
 * called directly, creates a view without touching the connection. Steps that wait check IsOver
 * afterwards, since the state may end in the meantime.
 */
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Models.Net.Messages.H2H;
using Velmora.CorePlatform.Match.Reconnect;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.H2H;

/// <summary>
/// Lets two friends meet through a private code, or again in a rematch. The menu holds no connection; each view beyond it
/// opens a fresh one, and going back to the menu closes it.
/// </summary>
public sealed class H2HMatchMakerState : AbstractMatchMakerState
{
    private H2HMatchMakerArgs? h2hArgs;

    protected override ServerConnectionType MatchMakingConnectionType => ServerConnectionType.MatchMaker;

    protected override MatchDefines.MatchType MatchType => MatchDefines.MatchType.H2H;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        // Set before the base call, which may lead to InitializeMatchMakerView, where it is read.
        // Arguments of another type leave it null, and the menu opens.
        h2hArgs = args as H2HMatchMakerArgs;
        base.Initialize(parent, args);
        StadiumSceneBridge.Current.BackgroundBlur.Enabled = true;
    }

    protected override void AddGameFoundListeners() => ListenForGameFound(MessageTypes.H2H.MATCH_FOUND);

    protected override void InitializeMatchMakerView()
    {
        if (h2hArgs is { RematchRequested: true })
        {
            CreateMatchMakingView<H2HRematchView>();
            return;
        }

        CreateMatchMakingView<H2HMenuView>();
    }

    /// <summary>Each view has a fixed way back, so the argument is not used.</summary>
    protected override void CreateMatchMakingView<TView>(Action? onBackButtonClicked = null) => ShowViewAsync<TView>().Forget();

    protected override async Task ShowMatchMakingErrorPopup()
    {
        await base.ShowMatchMakingErrorPopup();
        await Frames.Next();
        // Two waits have passed, and a dialog must not open on a state that has ended.
        if (!IsOver)
        {
            PopUpDefines.ShowPopup(this, PopUpDefines.Args.MATCHMAKING_ERROR_GENERIC, () => ReturnToLineupState(MatchType));
        }
    }

    protected override void HandleConnectionEstablished(GameFoundMessage found, ConnectionEstablishedMessage established)
    {
        base.HandleConnectionEstablished(found, established);
        if (found is H2HGameFoundMessage pairing && opponent is not null)
        {
            LogGameFoundAnalytics(pairing);
        }
    }

    protected override void HandleOpponentFound(GameFoundMessage found)
    {
        // The base version is called on purpose: the override would open a fresh connection and
        // lose the one on which the game was found. The view has to exist before the base handler
        // below passes the opponent on.
        base.CreateMatchMakingView<H2HMatchFoundView>();
        var pairing = found as H2HGameFoundMessage;
        (matchMakerView as H2HMatchFoundView)?.SetTotalWins(pairing?.TotalWins, pairing?.TotalOpponentWins);
        base.HandleOpponentFound(found);
    }

    /// <summary>
    /// The caller has checked that opponent is not null, which the payload relies on.
    /// </summary>
    private void LogGameFoundAnalytics(H2HGameFoundMessage pairing) => new AnalyticsEvent(
        "h2h_game_found",
        [
            new("total_wins", pairing.TotalWins),
            new("total_opponent_wins", pairing.TotalOpponentWins),
            new("opponent_id", opponent!.MatchUserData.ID),
            new("app_version", Application.Version),
            new("platform", DeviceInfo.Current.PlatformName),
        ]).Log();

    private async Task ShowViewAsync<TView>() where TView : AbstractMatchMakerView
    {
        var delay = DelayScreenController.Show();
        try
        {
            // Going back from any view but the menu leads to the menu, whose own way back is the
            // lineup. The finally block removes the delay screen even when opening the connection
            // fails.
            await (typeof(TView) == typeof(H2HMenuView)
                ? ShowMenuAsync()
                : OpenMatchMakerConnection(() => base.CreateMatchMakingView<TView>(() => CreateMatchMakingView<H2HMenuView>())));
        }
        finally
        {
            delay?.Hide();
        }
    }

    private async Task ShowMenuAsync()
    {
        // The search is ended before the menu appears, which keeps the rule that the menu holds no
        // connection.
        await AbandonSearchAsync();
        await Frames.Next();
        if (IsOver)
        {
            return;
        }

        base.CreateMatchMakingView<H2HMenuView>(() => ReturnToLineupState(MatchType));
        // The handlers are attached after creation, as the menu raises its events only on a click.
        if (matchMakerView is H2HMenuView menu)
        {
            menu.OnCreateMatchClicked += () => CreateMatchMakingView<H2HCreateMatchView>();
            menu.OnJoinMatchClicked += () => CreateMatchMakingView<H2HJoinMatchView>();
        }
    }

    public sealed class H2HMatchMakerArgs(bool rematchRequested, MatchReconnectData? reconnectData)
        : MatchMakerArgs(reconnectData)
    {
        public bool RematchRequested { get; } = rematchRequested;
    }
}
