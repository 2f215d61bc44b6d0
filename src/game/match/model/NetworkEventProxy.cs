/*
 * Relays each match message to whoever subscribed to its event, with one Notify method per event
 * and nothing in between. The call is synchronous: subscribers run in the order they subscribed
 * before Notify returns, and an exception in one stops the rest and reaches the caller. Nothing is
 * stored, so a message sent before anyone subscribes is lost. RoundModel subscribes in its
 * constructor and must therefore exist before the first NotifyStartRound.
 */
using Velmora.CorePlatform.Match.Models.Net.Messages;

namespace Velmora.CorePlatform.Match.Models;

/// <summary>Carries the round and turn messages from the match model to the round model.</summary>
public sealed class NetworkEventProxy
{
    public event Action<StartRoundMessage>? OnStartRound;

    public event Action<StartTurnMessage>? OnStartTurn;

    /// <summary>
    /// Carries the same message type as OnStartTurn, so only the choice of event tells RoundModel
    /// to set FreezeFrameTurnInProgress.
    /// </summary>
    public event Action<StartTurnMessage>? OnStartFreezeFrameTurn;

    public event Action<EndOfRoundMessage>? OnEndOfRound;

    public event Action<SubstituteMessage>? OnSubstituteResponse;

    public event Action<PlayFieldCardMessage>? OnPlayFieldCard;

    public event Action<EndTurnMessage>? OnEndTurn;

    /// <summary>
    /// Replaces the choice given at the turn's start; RoundModel.EndTurn plays the latest one if no
    /// card was recorded.
    /// </summary>
    public event Action<ChangeDefaultChoiceMessage>? OnChangeDefaultChoice;

    public event Action<BaseTacticMessage>? OnPlayBaseTactic;

    public event Action<TacticBaseBoostMessage>? OnPlayTacticBaseBoost;

    public event Action<TacticExtraTimeMessage>? OnPlayTacticExtraTime;

    /// <summary>
    /// Not the same step as OnPlayTacticStatSwap, which plays the tactic with its card: this one
    /// overwrites both players' recorded submissions.
    /// </summary>
    public event Action<UsedTacticStatSwapMessage>? OnUsedTacticStatSwap;

    public event Action<TacticStatSwapMessage>? OnPlayTacticStatSwap;

    public event Action<TacticOffsideMessage>? OnPlayTacticOffside;

    /// <summary>
    /// Unlike the boost, it brings no field card into play, so RoundModel records no submission for
    /// it.
    /// </summary>
    public event Action<TargetedTacticMessage>? OnPlayTacticInjury;

    public event Action<TacticPowerplayMessage>? OnPlayTacticPowerplay;

    public void NotifyStartRound(StartRoundMessage message) => OnStartRound?.Invoke(message);

    public void NotifyStartTurn(StartTurnMessage message) => OnStartTurn?.Invoke(message);

    public void NotifyStartFreezeFrameTurn(StartTurnMessage message) => OnStartFreezeFrameTurn?.Invoke(message);

    public void NotifyEndOfRound(EndOfRoundMessage message) => OnEndOfRound?.Invoke(message);

    public void NotifySubstituteResponse(SubstituteMessage message) => OnSubstituteResponse?.Invoke(message);

    public void NotifyPlayFieldCard(PlayFieldCardMessage message) => OnPlayFieldCard?.Invoke(message);

    public void NotifyEndTurn(EndTurnMessage message) => OnEndTurn?.Invoke(message);

    public void NotifyChangeDefaultChoice(ChangeDefaultChoiceMessage message) => OnChangeDefaultChoice?.Invoke(message);

    public void NotifyPlayBaseTactic(BaseTacticMessage message) => OnPlayBaseTactic?.Invoke(message);

    public void NotifyPlayTacticBaseBoost(TacticBaseBoostMessage message) => OnPlayTacticBaseBoost?.Invoke(message);

    public void NotifyPlayTacticExtraTime(TacticExtraTimeMessage message) => OnPlayTacticExtraTime?.Invoke(message);

    public void NotifyUsedTacticStatSwap(UsedTacticStatSwapMessage message) => OnUsedTacticStatSwap?.Invoke(message);

    public void NotifyPlayTacticStatSwap(TacticStatSwapMessage message) => OnPlayTacticStatSwap?.Invoke(message);

    public void NotifyPlayTacticOffside(TacticOffsideMessage message) => OnPlayTacticOffside?.Invoke(message);

    public void NotifyPlayTacticInjury(TargetedTacticMessage message) => OnPlayTacticInjury?.Invoke(message);

    public void NotifyPlayTacticPowerplay(TacticPowerplayMessage message) => OnPlayTacticPowerplay?.Invoke(message);
}
