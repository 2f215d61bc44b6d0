namespace Velmora.Service.Cards;

/// <summary>One card of the catalogue.</summary>
public sealed record Card
{
    public required string Id { get; init; }

    /// <summary>The card's place in the binder, counted from 1 over the whole catalogue.</summary>
    public required int Order { get; init; }

    public required CardType Type { get; init; }

    public required Club Club { get; init; }

    public required int ReleaseId { get; init; }

    /// <summary>The player's name, which is the same on all his cards; or the name of the tactic, training or club.</summary>
    public required string Name { get; init; }

    public Position Position { get; init; }

    /// <summary>A player's cost in the line-up budget, or the size of a tactic's or training's effect.</summary>
    public float Value { get; init; }

    /// <summary>The stat that counts in a match. For a live card this is already the current one.</summary>
    public int Attack { get; init; }

    /// <inheritdoc cref="Attack"/>
    public int Defence { get; init; }

    public int Powerplay { get; init; }

    public int Stars { get; init; }

    /// <summary>Whether packs may hold an autographed copy.</summary>
    public bool CanBeSigned { get; init; }

    /// <summary>The stats that a live card began the season with; null on every other card.</summary>
    public (int Attack, int Defence)? LiveBaseline { get; init; }

    public TacticKind Tactic { get; init; }

    public CardKind Kind => Type.Kind;

    public string ClubId => Club.Id;

    /// <summary>The stat that a training card raises; null on every other card.</summary>
    public Stat? TrainedStat => Kind != CardKind.Training ? null : Name.Contains("Attack") ? Stat.Attack : Stat.Defence;

    public int StatValue(Stat stat) => stat == Stat.Attack ? Attack : Defence;
}

public enum CardKind
{
    Player,
    Tactic,
    Training,
    Visual,
}

/// <summary>Numbered as the client's roles are.</summary>
public enum Position
{
    None,
    Defender,
    Forward,
    Goalkeeper,
    Midfielder,
}

/// <summary>Numbered as on the wire.</summary>
public enum Stat
{
    Attack,
    Defence,
}

/// <summary>Numbered as on the wire. A tactic card's name, without its spaces, is one of these.</summary>
public enum TacticKind
{
    None,
    Referee,
    Agent,
    BaseCardBoost,
    Injury,
    ExtraTime,
    StatSwap,
    Var,
    Offside,
    FreezeFrame,
}
