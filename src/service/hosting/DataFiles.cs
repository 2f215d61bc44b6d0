/*
 * Finds a named file in the service's asset folder and deserialises its JSON into the requested
 * type, opening and parsing it again at each Load.
 */
using System.Text.Json;

namespace Velmora.Service;

/// <summary>The read-only files under <c>assets/service</c>.</summary>
internal sealed class DataFiles(ServiceOptions options)
{
    public string PathOf(string name) => Path.Combine(options.AssetFolder, "service", name);

    public T Load<T>(string name)
    {
        using var file = File.OpenRead(PathOf(name));
        return JsonSerializer.Deserialize<T>(file, Wire.Options) ?? throw new InvalidDataException($"{name} is empty.");
    }
}
