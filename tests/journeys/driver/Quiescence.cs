using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Velmora.Journeys;

/// <summary>
/// Keeps the fast clock from outrunning real work. Client and service share this process's thread pool and socket
/// engine, so once both are idle nothing more can happen until time moves, however slow the machine is.
/// </summary>
internal sealed class Quiescence : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan BriefWait = TimeSpan.FromMilliseconds(2);

    // What SpinWait itself uses.
    private const int DefaultSleepThreshold = 20;

    private readonly Socket marker = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    private readonly byte[] buffer = new byte[1];

    public Quiescence()
    {
        marker.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        marker.Connect(marker.LocalEndPoint!);
    }

    public void Wait()
    {
        WaitUntil(IsPoolIdle);

        // A datagram to ourselves queues behind whatever was sent before it, and so flushes the socket engine.
        var arrival = marker.ReceiveAsync(buffer);
        marker.Send(buffer);
        WaitUntil(() => arrival.IsCompleted && IsPoolIdle());
    }

    /// <summary>
    /// Also waits for every answer that the game awaits. A loaded machine may put off the delivery of one until after the
    /// marker, which would leave it to land in this frame or the next by chance.
    /// </summary>
    public void WaitForAnswers()
    {
        Wait();
        if (HttpTransfer.InFlight > 0)
        {
            WaitUntil(() => HttpTransfer.InFlight == 0);
            Wait();
        }
    }

    public void Dispose() => marker.Dispose();

    private static bool IsPoolIdle()
    {
        var nothingQueued = ThreadPool.PendingWorkItemCount == 0;
        ThreadPool.GetMaxThreads(out var all, out _);
        ThreadPool.GetAvailableThreads(out var idle, out _);
        return nothingQueued && idle == all;
    }

    // Most waits are over within a millisecond, which a sleep would round up to several; a long one sleeps between looks.
    private static void WaitUntil(Func<bool> condition)
    {
        var started = Stopwatch.GetTimestamp();
        var spinner = default(SpinWait);
        while (!condition())
        {
            var waited = Stopwatch.GetElapsedTime(started);
            if (waited > Patience)
            {
                throw new TimeoutException("A thread-pool thread is blocked. Work in the background must await, not block.");
            }

            spinner.SpinOnce(sleep1Threshold: waited < BriefWait ? -1 : DefaultSleepThreshold);
        }
    }
}
