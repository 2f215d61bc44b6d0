using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Views;
using static Velmora.CorePlatform.Cards.CardDefines;

namespace Velmora.Journeys;

/// <summary>Playing a match by pointer. The steps decide from its model, as a player who knows the cards would.</summary>
internal static class MatchSteps
{
    /// <summary>Longer than a turn of the opponent's and the showdown after it.</summary>
    private const float LongestWait = 90f;

    private static readonly Vector2 SwipeTop = new(960f, 760f);
    private static readonly Vector2 SwipeBottom = new(960f, 400f);

    private static AbstractMatchController? conductor;

    extension(Player player)
    {
        /// <summary>The model of the match on screen.</summary>
        public MatchModel Match => Conductor?.MatchModel ?? throw new JourneyException("No match is being played.");

        /// <summary>Plays on until the results have come. The result screen follows in some ten seconds.</summary>
        public async Task PlayMatch()
        {
            while (await player.AwaitMove())
            {
                await player.PlayTurn();
            }
        }

        /// <summary>Waits for the player's move. False if the match ended instead.</summary>
        public async Task<bool> AwaitMove()
        {
            await player.Until(
                () => Conductor is { IsChoosing: true } or { MatchModel.IsMatchComplete: true },
                "the player's move",
                LongestWait);
            return !player.Match.IsMatchComplete;
        }

        /// <summary>Makes a sensible move, whatever the turn asks for: an injury, a freeze frame, or no card left.</summary>
        public async Task PlayTurn()
        {
            await player.ReplaceInjuredCard();
            if (ChooseMove(player.Match) is var (card, stat))
            {
                await player.PlayCard(card.CardID, stat);
            }

            await player.LetTurnEnd();
        }

        /// <summary>Does nothing until the turn is over, if need be until its time has run out.</summary>
        public Task LetTurnEnd() => player.Until(() => Conductor is not { IsChoosing: true }, "the turn to end", LongestWait);

        public async Task PlayCard(string cardID, Stat stat)
        {
            await player.PickCard(cardID);
            await player.Click(stat.ToString());
        }

        /// <summary>Clicks a card of either team on the pitch, first swiping to its row if it is the player's own.</summary>
        public async Task PickCard(string cardID)
        {
            var team = Scenes.FindAll<MatchTeamController>()
                .First(layout => IsOwn(layout) == (Camera.CurrentPlayer == player.Match.PlayerA));
            var card = team.FindCard(cardID) ?? throw new JourneyException($"{cardID} is not in the team in view.");
            if (IsOwn(team))
            {
                await player.SwipeToRow(card.Definition.Role);
            }

            await player.Until(() => !Camera.IsUnsettled, "the camera to rest");
            await player.Click(card);

            bool IsOwn(MatchTeamController layout) =>
                player.Match.PlayerA.Team.Cards.Contains(layout.AllCardControllers[0].CardModel);
        }

        public async Task SwipeToRow(Role role)
        {
            while (Camera.CurrentRowRole != role)
            {
                await player.Until(() => !Camera.IsUnsettled, "the camera to rest");
                var from = Camera.CurrentRowRole;
                var isForwards = CameraDefines.GetSliderValueForRole(role) > CameraDefines.GetSliderValueForRole(from);
                var (start, end) = isForwards ? (SwipeTop, SwipeBottom) : (SwipeBottom, SwipeTop);
                await player.Drag(start, end, seconds: 0.15f, fling: true);
                await player.Until(() => Camera.CurrentRowRole != from, $"a swipe to leave the {from} row", patience: 1f);
            }
        }

        public async Task OpenBench()
        {
            await player.Until(
                () => Scenes.FindAll<UICardViewController>().Any(bench => !bench.IsTrayMoving), "the bench to rest");
            await player.Click(Keys.bench);
            await player.Until(() => Scenes.FindAll<UICardViewController>().Any(bench => bench.IsShowing), "the bench to open");
        }

        /// <summary>Clicks a substitute or a tactic on the open bench, scrolling to it if need be.</summary>
        public async Task PickFromBench(string cardID)
        {
            var tile = Target.Of<MatchUICard>(card => card.Name == cardID);
            for (var turns = 0; turns < 20 && !player.CanClick(tile); turns++)
            {
                await player.Wheel(Target.Of<ScrollView>(), -2f);
            }

            await player.Click(tile);
        }

        /// <summary>Answers an injury with the first substitute on offer. Returns at once if nobody is injured.</summary>
        public async Task ReplaceInjuredCard()
        {
            var substitute = Target.Of<CardUISlot>(slot => slot.GetComponentInParent<InjuryViewController>() is not null);
            await player.Until(() => !IsInjuryShown || player.CanClick(substitute), "a substitute to be offered");
            if (IsInjuryShown)
            {
                await player.Click(substitute);
                await player.Until(() => !IsInjuryShown, "the injured card to leave");
            }
        }

        /// <summary>Gives the match up with the quit button.</summary>
        public async Task Forfeit()
        {
            await player.Click("Quit", LongestWait);
            await player.Click("Accept");
        }
    }

    /// <summary>Leads with the best card; answers with the weakest that wins, else the weakest. Null when none is left.</summary>
    public static (PlayerCardDefinition Card, Stat Stat)? ChooseMove(MatchModel match)
    {
        var round = match.RoundModel;
        var owner = round.FreezeFrameTurnInProgress ? match.PlayerB : match.PlayerA;
        var cards = owner.Team.AvailableCards.ConvertAll(card => card.Definition);
        if (cards.Count == 0)
        {
            return null;
        }

        if (round.FirstPlayerSubmission is not { } lead)
        {
            return cards.SelectMany(card => Enum.GetValues<Stat>().Select(stat => (card, stat)))
                .MaxBy(move => move.card.GetStatValue(move.stat));
        }

        var answer = lead.Stat.Opposite();
        var toBeat = round.FirstPlayer!.Team.GetPlayerCardByID(lead.FieldCardId)?.Definition.GetStatValue(lead.Stat) ?? 0;
        var weakestFirst = cards.OrderBy(card => card.GetStatValue(answer)).ToList();
        var winner = owner.IsLocalDevicePlayer ? weakestFirst.Find(card => card.GetStatValue(answer) > toBeat) : null;
        return (winner ?? weakestFirst[0], answer);
    }

    // Searching every scene object costs a frame some tenths of a millisecond, which the benchmarks would count as the
    // game's: the one found is kept for as long as it lives.
    private static AbstractMatchController? Conductor
    {
        get
        {
            if (!conductor.IsAlive())
            {
                conductor = Scenes.FindAll<AbstractMatchController>(includeInactive: true).FirstOrDefault();
            }

            return conductor;
        }
    }

    private static MatchCameraController Camera => Scenes.FindAll<MatchCameraController>().Single();

    private static bool IsInjuryShown => Scenes.FindAll<InjuryViewController>().Any();
}
