using Velmora.Service.Collection;

namespace Velmora.Service.Tournaments;

/// <summary>
/// A kind of tournament. Without a <see cref="Formation"/>, any may be played. <see cref="Introduction"/> names the text of
/// its rules in the game's tables, so that each player reads them in his own language.
/// </summary>
internal sealed record TournamentFormat(string Name, string Introduction, int Budget, CardCopy Prize)
{
    public int? Formation { get; init; }
}

/// <summary>One week's tournament.</summary>
internal sealed record Tournament(int Id, TournamentFormat Format, DateTimeOffset Start, DateTimeOffset End)
{
    public const int WinLimit = 4;

    /// <summary>A newcomer must have time for a match before the tournament ends.</summary>
    public DateTimeOffset LastEntry => End.AddMinutes(-15);
}

/// <summary>A new tournament starts every Monday, taking the formats of <c>tournaments.json</c> in turn.</summary>
internal sealed class TournamentCalendar(DataFiles files)
{
    private static readonly DateTimeOffset FirstMonday = new(1970, 1, 5, 0, 0, 0, TimeSpan.Zero);
    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    private TournamentFormat[] Formats => field ??= files.Load<TournamentFormat[]>("tournaments.json");

    public Tournament this[int id] =>
        new(id, Formats[id % Formats.Length], FirstMonday + Week * id, FirstMonday + Week * (id + 1));

    public Tournament At(DateTimeOffset time) => this[(int)((time - FirstMonday).Ticks / Week.Ticks)];
}
