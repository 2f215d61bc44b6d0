using System.Net;
using System.Net.Sockets;
using Velmora.Service;

namespace Velmora.Journeys;

/// <summary>The journey's own service, on the shared clock. Its address holds while it is stopped and started again.</summary>
internal sealed class ServiceUnderTest(string folder, TimeProvider clock) : IDisposable
{
    private LocalService? running;
    private Socket? reservation;
    private int port;

    /// <summary>Holds the database and the mail outbox.</summary>
    public string Folder => folder;

    /// <summary>Where the service listens, or will; until then connections to it are refused.</summary>
    public Uri Address => new UriBuilder(Uri.UriSchemeHttp, IPAddress.Loopback.ToString(), port == 0 ? Reserve() : port).Uri;

    public bool IsRunning => running is not null;

    /// <summary>One of the service's own objects, to stage a situation or to check what it holds.</summary>
    public T Get<T>() where T : notnull => (running ?? throw new JourneyException("The service is not running.")).Get<T>();

    // Both block the frames, so that no game time passes while the service comes and goes.
    public void Start(Func<ServiceOptions, ServiceOptions>? adjust = null)
    {
        var options = new ServiceOptions { DataFolder = folder, Port = port, Clock = clock, OnFault = Log.Exception };
        running = Task.Run(() => LocalService.StartAsync(adjust?.Invoke(options) ?? options)).GetAwaiter().GetResult();
        port = running.Address.Port;
        reservation?.Dispose();
    }

    public void Stop()
    {
        Dispose();
        Reserve();
    }

    public void Dispose()
    {
        if (running is { } service)
        {
            Task.Run(() => service.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        }

        running = null;
        reservation?.Dispose();
    }

    // A socket that is bound but not listening keeps other journeys off the port, and lets the service bind beside it.
    private int Reserve()
    {
        reservation = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        reservation.Bind(new IPEndPoint(IPAddress.Loopback, port));
        return port = ((IPEndPoint)reservation.LocalEndPoint!).Port;
    }
}
