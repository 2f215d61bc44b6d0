/*
 * Answers a device's poll with its pending messages, holding the request open while there are
 * none. A user first binds a device token to the account; polls then carry only the token.
 * PollAsync deletes what the device acknowledges, then alternates between looking in the outbox
 * and waiting for its Changed task.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;

namespace Velmora.Service.Push;

/// <summary>Hands push messages to devices by long poll. Each poll acknowledges what the one before it brought.</summary>
internal sealed class PushDelivery(Database database, PushOutbox outbox, TimeProvider clock, IHostApplicationLifetime host)
    : IFeature
{
    public static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(25);

    private sealed record TokenRequest(string Token);

    private sealed record PollRequest(string?[]? Ack = null);

    public void Map(Routes routes)
    {
        routes.Post<TokenRequest>("user/token/add", (call, body) =>
        {
            outbox.Register(call.Db, Device.Find(body.Token) ?? throw Refusal.BadRequest("Not a device token."), call.User.Id);
            return new { registered = true };
        });
        routes.Raw(HttpMethods.Post, "/push/poll", PollAsync);
    }

    private async Task PollAsync(HttpContext http)
    {
        var device = Device.Of(http);
        var request = await Routes.ReadBodyAsync<PollRequest>(http);
        // Acknowledged messages go before the first look, or this poll would bring them again.
        database.Run(db => Array.ForEach(request.Ack ?? [], id => outbox.Acknowledge(db, id)));

        using var timeout = new CancellationTokenSource(LongestWait, clock);
        using var end = CancellationTokenSource.CreateLinkedTokenSource(
            timeout.Token, http.RequestAborted, host.ApplicationStopping);
        while (true)
        {
            // Taken before the query: a commit that lands between the two completes this very
            // task, so the wait below ends at once instead of missing it.
            var changed = outbox.Changed;
            var messages = database.Run(db => outbox.Pending(db, device));
            // After a timeout, an abort or a shutdown the loop looks once more, then answers even
            // with an empty list.
            if (messages.Count > 0 || end.IsCancellationRequested)
            {
                await Routes.AnswerAsync(http, messages);
                return;
            }

            // Yielding keeps the rest off the thread that moved the clock, which may be the game's.
            await changed.WaitAsync(end.Token)
                .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ForceYielding);
        }
    }
}
