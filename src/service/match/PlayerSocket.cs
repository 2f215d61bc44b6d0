using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Velmora.Service.Matches;

/// <summary>A signed-in player's WebSocket. Sending never blocks, and messages leave in the order they were sent.</summary>
internal sealed class PlayerSocket(WebSocket socket, int userId)
{
    private const int MaxMessageBytes = 4096;

    /// <summary>A whole match is a few hundred messages, so a client this far behind has stopped reading.</summary>
    private const int MaxUnsent = 1024;

    private readonly Channel<string> unsent = Channel.CreateBounded<string>(MaxUnsent);
    private volatile bool isClosing;

    public int UserId { get; } = userId;

    public void Send(ServerMessage message)
    {
        if (!unsent.Writer.TryWrite(Wire.Write(message)) && !isClosing)
        {
            socket.Abort();
        }
    }

    /// <summary>Closes the socket once everything sent so far has left.</summary>
    public void Close()
    {
        isClosing = true;
        unsent.Writer.TryComplete();
    }

    /// <summary>
    /// Answers pings and hands on every other readable message, until the socket closes; then says that the player has
    /// left. A client's close is answered only after that, so a client whose close is answered knows that he is gone.
    /// </summary>
    public async Task RunAsync(Action<ClientMessage> receive, Action left, CancellationToken stopping)
    {
        var sending = UntilDisconnectedAsync(SendAllAsync(stopping));
        try
        {
            await UntilDisconnectedAsync(ReceiveAllAsync(receive, stopping));
        }
        finally
        {
            try
            {
                left();
            }
            finally
            {
                Close();
                await sending;
            }
        }
    }

    private static async Task UntilDisconnectedAsync(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException)
        {
            // Players come and go without a closing handshake, and so does the service.
        }
    }

    private async Task SendAllAsync(CancellationToken stopping)
    {
        await foreach (var text in unsent.Reader.ReadAllAsync(stopping))
        {
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, stopping);
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", stopping);
    }

    private async Task ReceiveAllAsync(Action<ClientMessage> receive, CancellationToken stopping)
    {
        var buffer = new byte[MaxMessageBytes];
        var length = 0;
        var isOversized = false;
        while (true)
        {
            var chunk = await socket.ReceiveAsync(buffer.AsMemory(length), stopping);
            if (chunk.MessageType == WebSocketMessageType.Close)
            {
                return;
            }

            length += chunk.Count;
            if (chunk.EndOfMessage)
            {
                if (!isOversized)
                {
                    Deliver(ClientMessage.Parse(buffer.AsSpan(0, length)), receive);
                }

                (length, isOversized) = (0, false);
            }
            else if (length == buffer.Length)
            {
                // The rest of the message is read into the same space, and dropped.
                (length, isOversized) = (0, true);
            }
        }
    }

    private void Deliver(ClientMessage? message, Action<ClientMessage> receive)
    {
        if (message?.Type == "PING")
        {
            Send(new ServerMessage("PONG"));
        }
        else if (message is not null)
        {
            receive(message);
        }
    }
}
