using Velmora.Service.Cards;

namespace Velmora.Service.Matches;

/// <summary>Something a player asks to do in his turn.</summary>
public abstract record Play;

/// <summary>Plays a field card, which ends the turn.</summary>
public sealed record CardPlay(string CardId, Stat Stat) : Play;

/// <summary>Brings a bench card on. An injured card may be replaced by <see cref="FieldCard.DeadId"/>, which is nobody.</summary>
public sealed record SubstitutePlay(string FieldCardId, string SubstituteCardId) : Play;

/// <summary>Plays a tactic. <paramref name="CardId"/> is the card it carries or, for an injury, the card it hits.</summary>
public sealed record TacticPlay(TacticKind Kind, string TacticCardId, string CardId = "", Stat Stat = Stat.Attack) : Play;
