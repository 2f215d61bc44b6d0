using Velmora.Service.Cards;

namespace Velmora.Service.Matches;

/// <summary>A player card as a match sees it, with the training its owner gave it.</summary>
public sealed record FieldCard(string Id, Position Role, string ClubId, bool IsBoostable, int Attack, int Defence, int Powerplay)
{
    /// <summary>Stands in for a card when a player has none to play or to bring on.</summary>
    public const string DeadId = "DEAD_CARD";

    public float AttackTraining { get; init; }

    public float DefenceTraining { get; init; }

    public int Value(Stat stat) => stat == Stat.Attack ? Attack : Defence;

    public float Training(Stat stat) => stat == Stat.Attack ? AttackTraining : DefenceTraining;
}

/// <summary>One copy of a tactics card. <paramref name="Value"/> is the size of a boost or of a referee's penalty.</summary>
public sealed record TacticCard(string Id, TacticKind Kind, float Value, string ClubId);

/// <summary>Small facts about stats and tactics that the rules, the wire and the computer share.</summary>
public static class MatchCardExtensions
{
    public static Stat Opposite(this Stat stat) => stat == Stat.Attack ? Stat.Defence : Stat.Attack;

    /// <summary>True for the tactics that are played together with the turn's field card.</summary>
    public static bool CarriesCard(this TacticKind tactic) =>
        tactic is not (TacticKind.Referee or TacticKind.Injury or TacticKind.FreezeFrame);
}
