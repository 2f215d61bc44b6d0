/*
 * Cuts the scripted socket at chosen moments of a live match and checks whether the client
 * rejoins, what it shows and whether the player can still leave. Each test brings the match to a
 * state, disconnects, and steps time on before it looks at the buffer, the dialog or the scene.
 * Six seconds are enough for a rejoin here.
 */
using PLENK.Localisation;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Reconnect;
using Velmora.CorePlatform.Match.Views;
using Velmora.CorePlatform.Popup;
using Velmora.Engine.UI;
using Velmora.Localisation;

namespace Velmora.Game.Tests;

/// <summary>The losses of connection that a journey cannot time.</summary>
public sealed class MatchGameStateTests : LiveMatchTest
{
    [Fact]
    public void AMatchThatIsGoneOpensOneDialogAndIsNotRejoined()
    {
        StartOwnTurn();
        Socket.Receive("GAME_NOT_FOUND");
        Socket.Disconnect();
        // Far longer than a rejoin takes, so a buffer still disconnected afterwards means that
        // none was made.
        StepSeconds(20f);

        Assert.Equal(Loc.Get(Keys.match_reconnect_match_finished_title), The<PopUpViewController>().title.Value);
        Assert.False(Buffer.IsConnected);
        Assert.Null(MatchReconnectUtil.ReconnectData);
    }

    [Fact]
    public void ARejoinThatMissedTheKickOffStopsTheStartTimer()
    {
        Socket.Disconnect();
        StepSeconds(6f);
        Assert.True(Buffer.IsConnected);
        Receive("STATE_UPDATE", """{"gameState":"IN_PROGRESS","rounds":[]}""");

        for (var second = 0; second < 70; second++)
        {
            Socket.Receive("PONG");
            StepSeconds(1f);
            Assert.True(Buffer.IsConnected);
        }
    }

    [Fact]
    public void ALinkThatKeepsDroppingBeforeItsFirstMessageEndsInTheRejoinDialog()
    {
        StartOwnTurn();
        // The bound is inclusive, so there is one drop more than the allowed tries: with a limit
        // of 3, the first three are rejoined, as the next pass asserts, and the fourth opens the
        // dialog.
        for (var drop = 0; drop <= MatchReconnectDefines.MAX_AUTO_RECONNECT_TRIES; drop++)
        {
            Assert.True(Buffer.IsConnected);
            Socket.Disconnect();
            StepSeconds(6f);
        }

        Assert.Equal(Loc.Get(Keys.match_reconnect_in_progress_title), The<PopUpViewController>().title.Value);
    }

    [Fact]
    public void TheResultScreenCanBeLeftWhenTheCompletionMessageIsLost()
    {
        StartOwnTurn();
        Socket.Receive("GAME_RESULTS", """{"completeReason":"Forfeit"}""");
        Socket.Disconnect();
        StepSeconds(20f);
        Assert.False(Buffer.IsConnected);
        Assert.Empty(Scenes.FindAll<PopUpViewController>());

        // Held before the press, because the assert needs this same object after it is destroyed.
        var state = The<MatchGameState>();
        var home = The<EndOfMatchViewController>().homeButton;
        InputFeed.MovePointer(home.RectTransform.ScreenBounds().Center);
        InputFeed.Press();
        InputFeed.Release();
        Step(4);
        Assert.True(state.IsDestroyed);
    }
}
