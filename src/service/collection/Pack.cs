namespace Velmora.Service.Collection;

/// <summary>An entry of <c>packs.json</c>: some fixed cards, some drawn at random, or both.</summary>
/// <param name="Distribution">Chooses the wrapper that the client shows.</param>
internal sealed record Pack(string Id, string Name, string Distribution)
{
    public CardCopy[] Cards { get; init; } = [];

    public PackSlot[] Slots { get; init; } = [];

    /// <summary>The releases that the slots draw from; all of them when empty.</summary>
    public int[] Releases { get; init; } = [];

    /// <summary>The chance, 0..1, that a drawn card which can be signed is.</summary>
    public double AutographChance { get; init; }
}

/// <param name="Odds">The chance of each card type, in per cent.</param>
internal sealed record PackSlot(int Count, Dictionary<string, int> Odds);
