using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;

namespace Velmora.Service;

/// <summary>The service's own address, known once it listens.</summary>
internal sealed class Site(IServer server)
{
    /// <summary>Host and port, without a scheme.</summary>
    public string Host =>
        field ??= new Uri(server.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.Single()).Authority;

    public string Url(string path) => $"http://{Host}/{path}";

    /// <summary>The absolute address of a picture, for example <c>trophy/cup-gold</c>.</summary>
    public string Picture(string id) => Url($"pictures/{id}.svg");
}
