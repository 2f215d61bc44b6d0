/*
 * Turns one player's share of a RoundResult into read-only values for the result panel. The
 * constructor does the work in one pass and stops at once when there is no submission or no player
 * card. WasCardPlayed is then false and the rest keeps its defaults, so a reader must test that
 * flag first.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match.Models;

namespace Velmora.CorePlatform.Match.Views;

public sealed partial class MatchRoundResult
{
    /// <summary>One player's side of a finished round. It stays empty when he played no card.</summary>
    public sealed class Args
    {
        public Args(
            RoundResult? roundResult,
            AbstractPlayer player,
            CardController? cardController,
            AbstractPlayer otherPlayer,
            string? trainingID,
            bool didDraw,
            bool powerplayTacticPlayed,
            bool offsideTacticPlayed,
            bool statSwapTacticUsed)
        {
            // The type test turns away a CardController of another kind as well as null.
            if (roundResult?.GetSubmissionByPlayer(player) is not { } submission
                || cardController is not PlayerCardController card)
            {
                return;
            }

            var definition = card.CardModel.Definition;
            WasCardPlayed = true;
            StatType = submission.Stat;
            // A powerplay puts the card's Powerplay figure in place of the stat's, whichever stat
            // was submitted.
            Value = powerplayTacticPlayed ? definition.CardData.Powerplay : definition.GetStatValue(StatType);
            (AttackStat, DefenceStat) = (definition.CardData.Attack, definition.CardData.Defence);
            CardStatWorldTransform = StatType == CardDefines.Stat.Attack ? card.AttackEffectRoot : card.DefenceEffectRoot;
            IsWinner = roundResult.WinningPlayer == player;
            IsLocalPlayer = player.IsLocalDevicePlayer;
            GoalsScored = roundResult.GoalsScored;
            // An empty string stands for no training; LoadTrainingIconAsync tests for it and then
            // shows no icon.
            PreTrainingID = trainingID ?? "";
            DidDraw = didDraw;
            PowerplayTacticPlayed = powerplayTacticPlayed;
            OffsideTacticPlayed = offsideTacticPlayed;
            StatSwapTacticPlayed = statSwapTacticUsed;

            var ownTactic = CardsStore.TryGetDefinition<TacticsCardDefinition>(player.PlayedTacticCardID);
            var otherTactic = CardsStore.TryGetDefinition<TacticsCardDefinition>(otherPlayer.PlayedTacticCardID);
            PlayerTactic = ownTactic?.TacticType ?? CardDefines.Tactic.NONE;
            OpponentTactic = otherTactic?.TacticType ?? CardDefines.Tactic.NONE;
            // A boost of 10 against a referee of 4 gives 6, and the referee alone gives -4; other
            // tactics count 0.
            ValueModifier =
                EffectOf(ownTactic, CardDefines.Tactic.BASE_CARD_BOOST) - EffectOf(otherTactic, CardDefines.Tactic.REFEREE);
        }

        public bool WasCardPlayed { get; }
        public CardDefines.Stat StatType { get; }

        /// <summary>The card's own figure, before any tactic.</summary>
        public int Value { get; }

        public int AttackStat { get; }
        public int DefenceStat { get; }

        /// <summary>The player's boost, less the opponent's referee.</summary>
        public float ValueModifier { get; }

        /// <summary>A drawn round names a winner too.</summary>
        public bool IsWinner { get; }

        public Transform? CardStatWorldTransform { get; }
        public bool IsLocalPlayer { get; }
        /// <summary>
        /// The goals of the round, the same on the loser's side; the panel shows them for a side
        /// that HasScored and 0 otherwise.
        /// </summary>
        public int GoalsScored { get; }
        public string PreTrainingID { get; } = "";
        public bool DidDraw { get; }
        public CardDefines.Tactic PlayerTactic { get; }
        public CardDefines.Tactic OpponentTactic { get; }
        public bool PowerplayTacticPlayed { get; }
        public bool OffsideTacticPlayed { get; }
        public bool StatSwapTacticPlayed { get; }

        /// <summary>
        /// A null card fails the comparison, so a missing tactic counts 0, just like one of another
        /// type.
        /// </summary>
        private static float EffectOf(TacticsCardDefinition? card, CardDefines.Tactic tactic) =>
            card?.TacticType == tactic ? card.TacticsEventValue : 0f;
    }
}
