/*
 * Makes random plays for one match model and queues them as messages on a buffer, at most one per
 * call of MakeNext. Handlers added in the constructor follow the round's events and keep the
 * running turn and whether an answer is still awaited; MakeNext reads both before it does
 * anything. It tries a substitution, then a tactic, and submits a card only if neither was queued.
 * Each decision draws from a new Random that Dice builds from the seed and the place in the match,
 * so no dice state has to survive a rejoin.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;

namespace Velmora.Journeys;

/// <summary>
/// Makes the plays that the match screens would let a player make. A choice depends only on the seed and on what the
/// models hold, so a client that rejoins correctly goes on exactly as one that was never away.
/// </summary>
internal sealed class RandomPlays
{
    private const int TacticsPerMatch = 2;
    private const double SubstituteChance = 0.25;
    private const double TacticChance = 0.15;
    /// <summary>
    /// The draw is the same at each call within a turn, so a turn that is let go stays let go
    /// instead of being rolled again.
    /// </summary>
    private const double TimeOutChance = 0.04;
    private const double GiveUpInjuredChance = 0.3;

    private readonly MatchModel model;
    private readonly NetMessageBuffer buffer;
    private readonly int seed;
    /// <summary>
    /// Null between turns, which keeps MakeNext from playing then.
    /// </summary>
    private StartTurnMessage? turn;
    private bool isAwaitingAnswer;

    public RandomPlays(MatchModel model, NetMessageBuffer buffer, int seed)
    {
        (this.model, this.buffer, this.seed) = (model, buffer, seed);
        // A new turn also clears the wait, so a play that never got its answer cannot block the
        // turns after it.
        Round.OnTurnStarted += (message, _) => (turn, isAwaitingAnswer) = (message, false);
        // The turn goes on after a substitution or a tactic, so its answer frees MakeNext to make
        // a further play in the same turn.
        Round.OnSubstituteResponse += _ => isAwaitingAnswer = false;
        Round.OnBaseTacticResponse += (_, _, _) => isAwaitingAnswer = false;
        Round.OnTurnEnded += _ => turn = null;
        Round.OnRoundStarted += () => turn = null;
    }

    /// <summary>
    /// The numeric values go into the key in Dice, which leaves room for 0 to 7. Reordering the
    /// members changes the plays that a seed gives.
    /// </summary>
    private enum Choice
    {
        Card,
        Stat,
        Substitution,
        Tactic,
        Injured,
        TimeOut,
    }

    private RoundModel Round => model.RoundModel;

    private AbstractPlayer Me => model.PlayerA;

    private bool IsFirstTurn => Round.FirstPlayerSubmission is null;

    /// <summary>Queues the next play of the running turn, if it is this player's to make.</summary>
    public void MakeNext()
    {
        // In a freeze frame the first player chooses for the other side, so both the chooser and
        // the cards below switch.
        var chooser = Round.FreezeFrameTurnInProgress ? Round.FirstPlayer : Round.CurrentTurnPlayer;
        if (turn is null || isAwaitingAnswer || chooser != Me || Dice(Choice.TimeOut).NextDouble() < TimeOutChance)
        {
            return;
        }

        // A play that was repeated while its answer is late could land in the next turn.
        isAwaitingAnswer = true;
        var cards =
            (Round.FreezeFrameTurnInProgress ? model.PlayerB : Me).Team.AvailableCards.ConvertAll(card => card.Definition);
        // Null when no card is left; the turn is then submitted with NO_PLAYABLE_CARD_ID.
        var card = Pick(cards, Dice(Choice.Card));
        var stat = Round.FirstPlayerSubmission?.Stat.Opposite() ?? (CardDefines.Stat)Dice(Choice.Stat).Next(2);
        // The substitution comes first so that an injured card is dealt with before a tactic or a
        // submission could name it.
        if (!Round.FreezeFrameTurnInProgress
            && (TrySubstitute(cards, turn.InjuryEffect.TargetId) || TryTactic(cards, card, stat)))
        {
            return;
        }

        var cardID = card?.CardID ?? CardDefines.NO_PLAYABLE_CARD_ID;
        buffer.QueueMessage(
            MessageTypes.SUBMIT_TURN,
            new SubmitTurnMessage { PlayerID = model.CurrentPlayerID, FieldCardId = cardID, Stat = stat });
    }

    /// <summary>
    /// An empty list gives null without drawing from the dice.
    /// </summary>
    private static T? Pick<T>(IEnumerable<T> items, Random dice) where T : class =>
        items.ToList() is { Count: > 0 } list ? list[dice.Next(list.Count)] : null;

    private Random Dice(Choice choice)
    {
        // Packs the place into one number: seed 3, round 2, second turn and Tactic (3) give ((48 +
        // 2) * 2 + 1) * 8 + 3 = 811. Round numbers must stay below 16, or they would run into the
        // next seed's keys.
        var key = ((seed * 16L + Round.RoundNumber) * 2 + (IsFirstTurn ? 0 : 1)) * 8 + (int)choice;

        // Neighbouring seeds give alike first numbers unless they are scrambled.
        var mixed = (ulong)key * 0x9E3779B97F4A7C15;
        // The inner shift binds before the xor, and the product is taken before the outer shift.
        // That leaves the top 31 bits, so the cast to int cannot turn negative.
        return new Random((int)((mixed ^ mixed >> 29) * 0xBF58476D1CE4E5B9 >> 33));
    }

    private bool TrySubstitute(List<PlayerCardDefinition> cards, string injuredID)
    {
        var dice = Dice(Choice.Substitution);
        var injured = cards.Find(card => card.CardID == injuredID);
        // An injury skips the chance. Without one, at least two cards must be left and the roll
        // must succeed.
        if (Round.PlayerSubstitutesMadeCount[Me.ID] > 0
            || (injured is null && (cards.Count < 2 || dice.NextDouble() >= SubstituteChance)))
        {
            return false;
        }

        var off = injured ?? Pick(cards, dice)!;
        var offered = Me.Team.Subs.Select(sub => sub.Definition)
            .Where(sub => sub.Role == off.Role || Me.Team.GetEmptyRoleCount(sub.Role) > 0);
        // Null means that the injured card goes without a replacement, either by the roll or
        // because no substitute fits.
        var on = injured is not null && Dice(Choice.Injured).NextDouble() < GiveUpInjuredChance ? null : Pick(offered, dice);
        if (on is null && injured is null)
        {
            return false;
        }

        buffer.QueueMessage(MessageTypes.SUBSTITUTE_REQUEST, new SubstituteMessage
        {
            PlayerID = Me.ID,
            FieldCardId = off.CardID,
            SubstituteCardId = on?.CardID ?? CardDefines.NO_PLAYABLE_CARD_ID,
        });
        return true;
    }

    private bool TryTactic(List<PlayerCardDefinition> cards, PlayerCardDefinition? card, CardDefines.Stat stat)
    {
        var dice = Dice(Choice.Tactic);
        var isSpent = Round.PlayerTacticsMadeCount[Me.ID] > 0 || Me.Team.UsedTactics.Count >= TacticsPerMatch;
        // With a single card left the roll is skipped, so an unspent tactic is then played for
        // certain.
        if (isSpent || card is null || (cards.Count > 1 && dice.NextDouble() >= TacticChance))
        {
            return false;
        }

        var victim = Pick(model.PlayerB.Team.AvailableCards, dice)?.Definition;
        // Keeps the tactics that fit the moment: a boost needs a boostable card of its own club,
        // extra time the last card, and an injury or a freeze frame the first turn.
        var offered = Me.Team.Tactics.Select(tactic => tactic.Definition).Where(tactic => tactic.TacticType switch
        {
            CardDefines.Tactic.BASE_CARD_BOOST => card.CardType!.Boostable && card.CardData.ClubId == tactic.CardData.ClubId,
            CardDefines.Tactic.EXTRA_TIME => cards.Count == 1,
            CardDefines.Tactic.INJURY => IsFirstTurn && victim is not null,
            CardDefines.Tactic.FREEZE_FRAME => IsFirstTurn,
            _ => true,
        });
        Send(Pick(offered, dice)!, card.CardID, stat, victim?.CardID ?? "");
        return true;
    }

    private void Send(TacticsCardDefinition tactic, string cardID, CardDefines.Stat stat, string victimID)
    {
        var (id, me) = (tactic.CardID, Me.ID);
        (string Type, BaseTacticMessage Payload) message = tactic.TacticType switch
        {
            CardDefines.Tactic.REFEREE =>
                (MessageTypes.PLAY_TACTIC_REFEREE, new BaseTacticMessage { PlayerID = me, TacticCardId = id }),
            CardDefines.Tactic.FREEZE_FRAME =>
                (MessageTypes.PLAY_TACTIC_FREEZE_FRAME, new BaseTacticMessage { PlayerID = me, TacticCardId = id }),
            CardDefines.Tactic.INJURY => (
                MessageTypes.PLAY_TACTIC_INJURY,
                new TargetedTacticMessage { PlayerID = me, TacticCardId = id, TargetCardId = victimID }),
            CardDefines.Tactic.BASE_CARD_BOOST => (
                MessageTypes.PLAY_TACTIC_BASE_BOOST,
                new TacticBaseBoostMessage { PlayerID = me, TacticCardId = id, TargetId = cardID, Stat = stat }),
            CardDefines.Tactic.EXTRA_TIME => (MessageTypes.PLAY_TACTIC_EXTRA_TIME, WithCard<TacticExtraTimeMessage>()),
            CardDefines.Tactic.STAT_SWAP => (MessageTypes.PLAY_TACTIC_STAT_SWAP, WithCard<TacticStatSwapMessage>()),
            CardDefines.Tactic.VAR => (MessageTypes.PLAY_TACTIC_POWERPLAY, WithCard<TacticPowerplayMessage>()),
            _ => (MessageTypes.PLAY_TACTIC_OFFSIDE, WithCard<TacticOffsideMessage>()),
        };
        buffer.QueueMessage(message.Type, message.Payload);

        // Fills the fields that the card-carrying messages share, so each of them differs only in
        // its type.
        T WithCard<T>() where T : FieldCardTacticMessage, new() =>
            new() { PlayerID = me, TacticCardId = id, FieldCardId = cardID, Stat = stat };
    }
}
