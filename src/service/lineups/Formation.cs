using Velmora.Service.Cards;

namespace Velmora.Service.LineUps;

/// <summary>The outfield of a formation; each has one goalkeeper besides.</summary>
internal sealed record Formation(int Defenders, int Midfielders, int Forwards)
{
    /// <summary>Indexed by the number that stands for a formation on the wire.</summary>
    public static readonly IReadOnlyList<Formation> All =
        [new(4, 4, 2), new(4, 3, 3), new(4, 5, 1), new(3, 4, 3), new(3, 5, 2), new(5, 4, 1), new(5, 3, 2), new(5, 2, 3)];

    /// <summary>The position of each of the eleven field cards, from the goal outwards.</summary>
    public IEnumerable<Position> Slots =>
    [
        Position.Goalkeeper,
        .. Enumerable.Repeat(Position.Defender, Defenders),
        .. Enumerable.Repeat(Position.Midfielder, Midfielders),
        .. Enumerable.Repeat(Position.Forward, Forwards),
    ];
}
