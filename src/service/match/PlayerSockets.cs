using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;
using Velmora.Service.Accounts;

namespace Velmora.Service.Matches;

/// <summary>What a matchmaker or a match does with one player's socket.</summary>
internal interface ISocketHandler
{
    void Connect(PlayerSocket socket)
    {
    }

    void Receive(PlayerSocket socket, ClientMessage message)
    {
    }

    void Disconnect(PlayerSocket socket)
    {
    }
}

/// <summary>Lets players' sockets in, and runs the timers that matchmakers and matches wait on.</summary>
internal sealed class PlayerSockets(Database database, Tokens tokens, ServiceOptions options, IHostApplicationLifetime lifetime)
{
    /// <summary>Serves the request's socket until it closes. Its sub-protocol is the token that says who is there.</summary>
    public async Task ServeAsync(HttpContext http, ISocketHandler handler)
    {
        if (!http.WebSockets.IsWebSocketRequest)
        {
            throw Refusal.BadRequest("This address takes WebSocket connections only.");
        }

        var token = Tokens.SubProtocol(http);
        var user = database.Run(db => tokens.FindUser(db, token)) ?? throw Refusal.Unauthorized();
        using var webSocket = await http.WebSockets.AcceptWebSocketAsync(token);
        var socket = new PlayerSocket(webSocket, user.Id);
        try
        {
            handler.Connect(socket);
        }
        catch
        {
            handler.Disconnect(socket);
            throw;
        }

        await socket.RunAsync(
            message => handler.Receive(socket, message), () => handler.Disconnect(socket), lifetime.ApplicationStopping);
    }

    /// <summary>
    /// Runs the action under the lock after a delay, never inside a transaction nor inside other work under the same lock.
    /// Disposing the result under the same lock cancels it for certain, even when its time has already come.
    /// </summary>
    public IDisposable After(TimeSpan delay, Lock gate, Action action)
    {
        var wait = new Wait();
        wait.Timer = options.Clock.CreateTimer(_ => Due(), null, delay, Timeout.InfiniteTimeSpan);
        return wait;

        // A clock may run a due timer on whichever thread reads it. The database reads it in every transaction, in which
        // an action such as settling a match must not open its own; and a match reads it in the middle of a step, which
        // the action, under the same lock, must not break into.
        void Due()
        {
            if (database.IsBusyOnThisThread || gate.IsHeldByCurrentThread)
            {
                ThreadPool.QueueUserWorkItem(_ => Fire());
            }
            else
            {
                Fire();
            }
        }

        void Fire()
        {
            try
            {
                lock (gate)
                {
                    if (!wait.IsCancelled && !lifetime.ApplicationStopping.IsCancellationRequested)
                    {
                        action();
                    }
                }
            }
            catch (Exception e)
            {
                options.OnFault(e);
            }
        }
    }

    private sealed class Wait : IDisposable
    {
        public ITimer? Timer { get; set; }

        public bool IsCancelled { get; private set; }

        public void Dispose()
        {
            IsCancelled = true;
            Timer?.Dispose();
        }
    }
}
