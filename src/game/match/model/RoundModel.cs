/*
 * Turns the proxy's messages into round state, card moves on the two teams and events for
 * listeners. A live round runs through HandleStartRound, then a turn start, the plays and EndTurn
 * for each turn, and last HandleEndOfRound. HandleCurrentRoundCatchup rebuilds the same state from
 * a snapshot and calls many of the same private methods, so a change to EndTurn, EndRound or a
 * tactic handler alters both paths. Submissions are kept by place in the round, first or second,
 * while the play counts are kept by player id.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match.Models.Net.Messages;

namespace Velmora.CorePlatform.Match.Models;

/// <summary>Follows the current round and turn as the server reports them, and applies their plays to the teams.</summary>
public sealed partial class RoundModel
{
    private readonly AbstractPlayer playerA;
    private readonly AbstractPlayer playerB;
    /// <summary>
    /// Holds an entry for both players from construction on, which the increments rely on.
    /// </summary>
    private readonly Dictionary<int, int> substitutesMade = [];
    private readonly Dictionary<int, int> tacticsMade = [];
    /// <summary>
    /// Set by EndRound and cleared by ClearPlays; lets the catch-up skip a round that has already
    /// been finished here.
    /// </summary>
    private bool isRoundComplete;

    public RoundModel(AbstractPlayer playerA, AbstractPlayer playerB, NetworkEventProxy eventProxy)
    {
        this.playerA = playerA;
        this.playerB = playerB;
        // Must come before any message is handled: it creates the count entries, and incrementing
        // a missing key would throw.
        ClearPlays();

        eventProxy.OnStartRound += HandleStartRound;
        eventProxy.OnStartTurn += HandleStartTurn;
        eventProxy.OnStartFreezeFrameTurn += HandleStartFreezeFrameTurn;
        eventProxy.OnChangeDefaultChoice += message => SetDefaultChoice(message.DefaultChoice);
        eventProxy.OnSubstituteResponse += HandleSubstituteResponse;
        eventProxy.OnPlayFieldCard += HandlePlayFieldCard;
        eventProxy.OnEndTurn += _ => EndTurn();
        eventProxy.OnEndOfRound += HandleEndOfRound;

        eventProxy.OnPlayBaseTactic += HandleBaseTactic;
        eventProxy.OnPlayTacticInjury += HandleInjury;
        // The boost names its field card in TargetId, so it can't use the shorter overload that
        // reads FieldCardId.
        eventProxy.OnPlayTacticBaseBoost += message => PlayTacticWithCard(message, message.TargetId, message.Stat);
        eventProxy.OnPlayTacticExtraTime += PlayTacticWithCard;
        eventProxy.OnPlayTacticStatSwap += PlayTacticWithCard;
        eventProxy.OnPlayTacticPowerplay += HandlePowerplay;
        eventProxy.OnPlayTacticOffside += HandleOffside;
        eventProxy.OnUsedTacticStatSwap += HandleUsedStatSwap;
    }

    /// <summary>A confirmed tactic; whether the camera should turn to its player; whether the showdown shows its card.</summary>
    public delegate void TacticResponseHandler(BaseTacticMessage message, bool setCamera, bool setTacticForUI);

    /// <summary>A turn's start; <paramref name="isReconnecting"/> when it was rebuilt from a snapshot.</summary>
    public delegate void TurnStartedHandler(StartTurnMessage message, bool isReconnecting);

    /// <summary>Listeners still see the previous round's tactic flags.</summary>
    public event Action? OnRoundStarted;

    public event TurnStartedHandler? OnTurnStarted;

    /// <summary>It is the local player's turn, and the only thing to play is a dead card.</summary>
    public event Action<DefaultChoice>? OnNoPlayableCard;

    public event Action<SubstituteMessage>? OnSubstituteResponse;

    public event TacticResponseHandler? OnBaseTacticResponse;

    public event Action<AbstractPlayer>? OnTurnEnded;

    public event Action<RoundResult>? OnRoundComplete;

    /// <summary>Counted from 1; 0 before the first round.</summary>
    public int RoundNumber { get; private set; }

    public AbstractPlayer? FirstPlayer { get; private set; }

    public AbstractPlayer? SecondPlayer { get; private set; }

    /// <summary>
    /// Normally the player named by the turn's start, but EndTurn switches it to the card's owner
    /// when a default choice is played.
    /// </summary>
    public AbstractPlayer? CurrentTurnPlayer { get; private set; }

    public PlayFieldCardMessage? FirstPlayerSubmission { get; private set; }

    public PlayFieldCardMessage? SecondPlayerSubmission { get; private set; }

    /// <summary>By player id, the substitutions made in that player's current turn.</summary>
    public IReadOnlyDictionary<int, int> PlayerSubstitutesMadeCount => substitutesMade;

    /// <summary>By player id, the tactics played in that player's current turn.</summary>
    public IReadOnlyDictionary<int, int> PlayerTacticsMadeCount => tacticsMade;

    public DefaultChoice DefaultChoice { get; private set; } = new();

    /// <summary>The round's first player is choosing the second player's card. Stays set until the next round.</summary>
    public bool FreezeFrameTurnInProgress { get; private set; }

    public bool PowerplayTacticPlayed { get; private set; }

    public bool OffsideTacticPlayed { get; private set; }

    /// <summary>
    /// Set when the server reports the swap as used, not when the tactic is played.
    /// </summary>
    public bool StatSwapTacticPlayed { get; private set; }

    /// <summary>The last turn start was rebuilt from a snapshot. A freeze-frame turn's player is then its victim.</summary>
    public bool HasReconnected { get; private set; }

    /// <summary>Any id but player A's is taken for player B's.</summary>
    public AbstractPlayer GetPlayerByID(int id) => id == playerA.ID ? playerA : playerB;

    /// <summary>
    /// Null for null or for anyone outside this match; a player obtained from GetPlayerByID always
    /// has an opponent.
    /// </summary>
    public AbstractPlayer? OtherPlayer(AbstractPlayer? player) =>
        player == playerA ? playerB : player == playerB ? playerA : null;

    private static PlayFieldCardMessage Submission(int playerID, string cardID, CardDefines.Stat stat) =>
        new() { PlayerID = playerID, FieldCardId = cardID, Stat = stat };

    private void ClearPlays()
    {
        FirstPlayerSubmission = null;
        SecondPlayerSubmission = null;
        isRoundComplete = false;
        ClearCounts(playerA);
        ClearCounts(playerB);
    }

    private void ClearCounts(AbstractPlayer player)
    {
        substitutesMade[player.ID] = 0;
        tacticsMade[player.ID] = 0;
    }

    private void HandleStartRound(StartRoundMessage message)
    {
        if (message.PlayersInOrder is not [var firstID, var secondID, ..])
        {
            throw new ArgumentException("A round needs two players.", nameof(message));
        }

        // State changes only after the check above, so a malformed message leaves the previous
        // round intact. Number, order and cleared plays are in place before OnRoundStarted is
        // raised.
        RoundNumber++;
        FirstPlayer = GetPlayerByID(firstID);
        SecondPlayer = GetPlayerByID(secondID);
        ClearPlays();
        AnnounceNewRound();
    }

    private void AnnounceNewRound()
    {
        // A freeze frame's victim has no turn of his own that would clear his last tactic.
        playerA.PlayedTacticCardID = "";
        playerB.PlayedTacticCardID = "";
        OnRoundStarted?.Invoke();
        FreezeFrameTurnInProgress = false;
        PowerplayTacticPlayed = false;
        OffsideTacticPlayed = false;
        StatSwapTacticPlayed = false;
    }

    private void HandleStartTurn(StartTurnMessage message)
    {
        var player = GetPlayerByID(message.Authority);
        // Has to precede SetDefaultChoice, which tests the current player: otherwise a dead card
        // would be announced according to whose turn came before.
        CurrentTurnPlayer = player;
        // Only this player's counts restart; the opponent's still describe his own last turn.
        ClearCounts(player);
        SetDefaultChoice(message.DefaultChoice);
        player.NotifyTurnStarted();
        HasReconnected = false;
        OnTurnStarted?.Invoke(message, isReconnecting: false);
    }

    private void HandleStartFreezeFrameTurn(StartTurnMessage message)
    {
        // Set first so that listeners to the turn's start already see it. An ordinary turn start
        // does not clear it.
        FreezeFrameTurnInProgress = true;
        HandleStartTurn(message);
    }

    private void SetDefaultChoice(DefaultChoice choice)
    {
        DefaultChoice = choice;
        if (choice.CardId == CardDefines.NO_PLAYABLE_CARD_ID && CurrentTurnPlayer is { IsLocalDevicePlayer: true })
        {
            OnNoPlayableCard?.Invoke(choice);
        }
    }

    private void HandleSubstituteResponse(SubstituteMessage message)
    {
        // Going through GetPlayerByID keeps the key to one of the two entries. The cards are not
        // exchanged here; the catch-up does that itself before calling this.
        substitutesMade[GetPlayerByID(message.PlayerID).ID]++;
        OnSubstituteResponse?.Invoke(message);
    }

    private void HandlePlayFieldCard(PlayFieldCardMessage message) => PlayCard(GetPlayerByID(message.PlayerID), message);

    private void PlayCard(AbstractPlayer owner, PlayFieldCardMessage submission)
    {
        Record(owner, submission);
        owner.Team.MoveCardToCentre(submission.FieldCardId);
    }

    /// <summary>
    /// The owner picks the slot, whatever PlayerID the submission holds. A later play replaces an
    /// earlier one, and before the first round nothing is kept.
    /// </summary>
    private void Record(AbstractPlayer owner, PlayFieldCardMessage submission)
    {
        if (owner == FirstPlayer)
        {
            FirstPlayerSubmission = submission;
        }
        else if (owner == SecondPlayer)
        {
            SecondPlayerSubmission = submission;
        }
    }

    private PlayFieldCardMessage? SubmissionOf(AbstractPlayer player) =>
        player == FirstPlayer ? FirstPlayerSubmission : SecondPlayerSubmission;

    /// <summary>When nothing was played, the default choice stands for the missing card.</summary>
    private void EndTurn()
    {
        if (CurrentTurnPlayer is not { } player)
        {
            return;
        }

        // In a freeze frame the missing card is the opponent's. If player 1 chooses for player 2
        // and no card is recorded for 2, the default goes into 2's slot and OnTurnEnded names 2.
        var owner = FreezeFrameTurnInProgress ? OtherPlayer(player)! : player;
        if (SubmissionOf(owner) is null)
        {
            CurrentTurnPlayer = owner;
            PlayCard(owner, Submission(player.ID, DefaultChoice.CardId, DefaultChoice.Stat));
        }

        OnTurnEnded?.Invoke(CurrentTurnPlayer);
    }

    private void HandleBaseTactic(BaseTacticMessage message)
    {
        Spend(CurrentTurnPlayer, message);
        OnBaseTacticResponse?.Invoke(message, setCamera: true, setTacticForUI: true);
    }

    private void HandleInjury(TargetedTacticMessage message)
    {
        // The target card stays untouched: the injury takes hold in the second turn, through the
        // InjuryEffect of its start message.
        Spend(CurrentTurnPlayer, message);
        OnBaseTacticResponse?.Invoke(message, setCamera: true, setTacticForUI: false);
    }

    private void HandlePowerplay(TacticPowerplayMessage message)
    {
        // Raised before the play, so that listeners to the card's move and to the tactic's
        // response already see the flag.
        PowerplayTacticPlayed = true;
        PlayTacticWithCard(message);
    }

    private void HandleOffside(TacticOffsideMessage message)
    {
        OffsideTacticPlayed = true;
        PlayTacticWithCard(message);
    }

    private void PlayTacticWithCard(FieldCardTacticMessage message) =>
        PlayTacticWithCard(message, message.FieldCardId, message.Stat);

    /// <summary>
    /// The tactic's field card is also the player's card for the round. Recording it keeps EndTurn
    /// from adding the default choice, and happens before the response is announced.
    /// </summary>
    private void PlayTacticWithCard(BaseTacticMessage message, string cardID, CardDefines.Stat stat)
    {
        var player = GetPlayerByID(message.PlayerID);
        Spend(player, message);
        player.Team.MoveCardToCentre(cardID);
        Record(player, Submission(message.PlayerID, cardID, stat));
        OnBaseTacticResponse?.Invoke(message, setCamera: false, setTacticForUI: true);
    }

    private void Spend(AbstractPlayer? player, BaseTacticMessage message)
    {
        // Counts belong to the running turn: while player 1 is on, his tactic takes his count from
        // 0 to 1, but one from player 2 counts for nobody.
        if (message.PlayerID == CurrentTurnPlayer?.ID)
        {
            tacticsMade[message.PlayerID]++;
        }

        player?.Team.ConsumeCard(message.TacticCardId);
    }

    private void HandleUsedStatSwap(UsedTacticStatSwapMessage message)
    {
        if (message.Players is not [var first, var second, ..])
        {
            throw new ArgumentException("A stat swap needs two players.", nameof(message));
        }

        // Entries fill the slots by position, so the list must follow the round's order. No card
        // moves; EndRound simply reports these figures instead of the earlier ones.
        StatSwapTacticPlayed = true;
        FirstPlayerSubmission = Submission(first.UserId, first.CardId, first.Stat);
        SecondPlayerSubmission = Submission(second.UserId, second.CardId, second.Stat);
    }

    private void HandleEndOfRound(EndOfRoundMessage message) =>
        EndRound(message.WinningPlayerID, NetJson.ParseName<RoundResult.ResultState>(message.ResultState), message.GoalsScored);

    private void EndRound(int winnerID, RoundResult.ResultState state, int goalsScored)
    {
        // Without a started round there is nobody to report, so the message is dropped.
        if (FirstPlayer is null || SecondPlayer is null)
        {
            return;
        }

        var winner = GetPlayerByID(winnerID);
        // A draw also carries a winner id. With A as 1 and B as 2, a DRAW with id 0 yields B as
        // winner and A as loser in the result, but neither is told he won.
        if (state == RoundResult.ResultState.RESOLVED && SubmissionOf(winner) is { } winningPlay)
        {
            winner.NotifyRoundWon(winningPlay.FieldCardId);
        }

        // Set before the event, so a catch-up begun by a listener finds the round finished.
        isRoundComplete = true;
        var loser = OtherPlayer(winner)!;
        OnRoundComplete?.Invoke(new RoundResult(
            FirstPlayer, SecondPlayer, winner, loser, FirstPlayerSubmission, SecondPlayerSubmission, state, goalsScored));
    }
}
