namespace Velmora.Engine.Content;

/// <summary>No loaded catalogue has the key.</summary>
public sealed class ContentNotFoundException(string key) : Exception($"There is no downloadable content \"{key}\".");
