using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Popup;

namespace Velmora.CorePlatform.MatchMaking;

/// <summary>
/// Matchmaking by a public queue: opening the connection is the request to be paired, and a failure can be retried.
/// </summary>
public abstract class AbstractQueueState<TQueueView> : AbstractMatchMakerState
    where TQueueView : AbstractQueueView
{
    protected override ServerConnectionType MatchMakingConnectionType => ServerConnectionType.MatchMaker;

    protected override void CreateMatchMakingView<TView>(Action? onBackButtonClicked = null) =>
        OpenMatchMakerConnection(() => base.CreateMatchMakingView<TView>(onBackButtonClicked)).Forget();

    protected override async Task ShowMatchMakingErrorPopup()
    {
        await base.ShowMatchMakingErrorPopup();
        await Frames.Next();
        if (!IsOver)
        {
            PopUpDefines.ShowPopup(
                this,
                PopUpDefines.Args.MATCHMAKING_ERROR_GENERIC_RETRY,
                () => CreateMatchMakingView<TQueueView>(),
                () => ReturnToLineupState(MatchType));
        }
    }
}
