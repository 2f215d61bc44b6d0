/*
 * Settles which game service this run talks to, and owns it only if it started it. FindOrStart
 * prefers the address from the options, then a listener on the default loopback port, and starts a
 * service last; RunAlone starts one without looking and blocks until a signal comes. Both get
 * their own service from Start, which turns expected failures into a StartupException.
 */
using System.Data.Common;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Velmora.Service;

namespace Velmora.Desktop;

/// <summary>The game service that this run uses: the one asked for, one that already answers, or its own.</summary>
internal sealed class ServiceHost : IDisposable
{
    private const string FolderName = "service";

    /// <summary>
    /// Null for a service that was running already or was asked for by address; Dispose leaves
    /// those alone.
    /// </summary>
    private readonly LocalService? own;

    private ServiceHost(Uri address, LocalService? own = null)
    {
        Address = address;
        this.own = own;
    }

    public Uri Address { get; }

    public static ServiceHost FindOrStart(LaunchOptions options)
    {
        if (options.Service is { } address)
        {
            return new ServiceHost(address);
        }

        return IsLocalServiceListening()
            ? new ServiceHost(new UriBuilder(Uri.UriSchemeHttp, IPAddress.Loopback.ToString(), ServiceOptions.DefaultPort).Uri)
            : Start(options);
    }

    /// <summary>Serves until the process is interrupted or told to end.</summary>
    public static void RunAlone(LaunchOptions options)
    {
        using var stopped = new ManualResetEventSlim();
        void Stop(PosixSignalContext signal)
        {
            // Cancels the default handling, which would end the process at once and skip the
            // disposal of the host.
            signal.Cancel = true;
            stopped.Set();
        }

        // Registered before the start, so a signal during it is kept and the wait returns at once.
        // Disposal runs in reverse, so the host stops while the handlers still hold off a second
        // Ctrl+C.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var host = Start(options);
        Console.WriteLine($"The Velmora service is listening at {host.Address}. Press Ctrl+C to stop it.");
        stopped.Wait();
    }

    public void Dispose()
    {
        if (own is not null)
        {
            Task.Run(() => own.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        }
    }

    // Starting and stopping block, away from the main thread's context: no frames run before the one or after the other.
    private static ServiceHost Start(LaunchOptions options)
    {
        try
        {
            var settings = new ServiceOptions { DataFolder = Path.Combine(options.DataFolder, FolderName) };
            var service = Task.Run(() => LocalService.StartAsync(settings)).GetAwaiter().GetResult();
            service.WarmUp();
            return new ServiceHost(service.Address, service);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or DbException)
        {
            // Only file, access and database failures become a plain line for the player; other
            // exceptions pass through unchanged.
            throw new StartupException($"the local service could not start: {exception.Message}");
        }
    }

    /// <summary>
    /// An accepted TCP connection is the whole test, and nothing is sent over it. A refused one
    /// throws, which means that the port is free to start on.
    /// </summary>
    private static bool IsLocalServiceListening()
    {
        try
        {
            using var probe = new TcpClient(AddressFamily.InterNetwork);
            probe.Connect(IPAddress.Loopback, ServiceOptions.DefaultPort);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
