namespace Velmora.Service.Cards;

/// <summary>A set of cards published together. Ids count from 1, in the order of the binder's release skins.</summary>
/// <param name="Name">The name the client filters by.</param>
/// <param name="Title">The name printed on covers and packs.</param>
public sealed record Release(int Id, string Name, string Title);
