namespace Velmora.Service.League;

/// <summary>A player's place on the ladder, which runs from division 10 up to division 1, and his league results.</summary>
internal sealed record LeagueRecord(int Division = LeagueRecord.EntryDivision, int Points = 0)
{
    public const int EntryDivision = 10;
    public const int TopDivision = 1;
    public const int WinPoints = 3;
    public const int DrawPoints = 1;

    private const int LossPoints = -2;

    public int Won { get; init; }

    public int Drawn { get; init; }

    public int Lost { get; init; }

    public int Streak { get; init; }

    /// <summary>Has climbed the whole ladder: there is no division left to be promoted to.</summary>
    public bool IsChampion => Division == TopDivision && Points == PromotionPoints;

    // Both marks are the ones that the client draws its ladder by.
    private int PromotionPoints => 42 - 3 * Division;

    private int RelegationPoints => Division switch
    {
        EntryDivision => 0,
        > 5 => -9,
        _ => -6,
    };

    public LeagueRecord AfterWin() => Add(WinPoints) with { Won = Won + 1, Streak = Streak + 1 };

    public LeagueRecord AfterDraw() => Add(DrawPoints) with { Drawn = Drawn + 1, Streak = 0 };

    public LeagueRecord AfterLoss() => Add(LossPoints) with { Lost = Lost + 1, Streak = 0 };

    private LeagueRecord Add(int gain)
    {
        var points = Math.Clamp(Points + gain, RelegationPoints, PromotionPoints);
        if (points == PromotionPoints && Division != TopDivision)
        {
            return this with { Division = Division - 1, Points = 0 };
        }

        if (points == RelegationPoints && Division != EntryDivision)
        {
            return this with { Division = Division + 1, Points = 0 };
        }

        return this with { Points = points };
    }
}
