using Velmora.Service.Cards;

namespace Velmora.Service.Matches;

/// <summary>One match being played: the rules, two seats, and the clock. Everything in it happens under one lock.</summary>
internal sealed class LiveMatch : ISocketHandler
{
    public static readonly TimeSpan TurnLength = TimeSpan.FromSeconds(30);
    public static readonly TimeSpan RoundPause = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan AbsenceLimit = TimeSpan.FromSeconds(60);

    /// <summary>How long results that the database refused wait before they are recorded again.</summary>
    public static readonly TimeSpan SettleRetry = TimeSpan.FromSeconds(10);

    /// <summary>Long enough for the played card to reach the centre circle.</summary>
    public static readonly TimeSpan TurnPause = TimeSpan.FromSeconds(1);

    /// <summary>The match starts without a slow loader just before his opponent's client would give up on it.</summary>
    private static readonly TimeSpan LoadingLimit = TimeSpan.FromSeconds(55);

    private const int ComputerEmojiCount = 4;

    private readonly Lock gate = new();
    private readonly IMatchMode mode;
    private readonly MatchLedger ledger;
    private readonly PlayerSockets sockets;
    private readonly TimeProvider clock;
    private readonly MatchTimeline timeline;
    private readonly Seat[] seats;
    private readonly Random random;
    private readonly ComputerPlayer computer;
    private readonly Action<Exception> onFault;
    private MatchState state;
    private IDisposable? phaseWait;
    private IDisposable? computerWait;

    public LiveMatch(
        MatchSetup setup,
        Catalogue catalogue,
        MatchLedger ledger,
        PlayerSockets sockets,
        TimeProvider clock,
        Random random,
        Action<Exception> onFault)
    {
        this.onFault = onFault;
        this.random = random;
        computer = new ComputerPlayer(random);
        this.ledger = ledger;
        this.sockets = sockets;
        this.clock = clock;
        mode = setup.Mode;
        timeline = new MatchTimeline(setup.Id, setup.Address, clock.GetUtcNow());
        seats = [new Seat(setup.Home), new Seat(setup.Away)];
        state = new MatchState(setup.Home.ToSide(catalogue), setup.Away.ToSide(catalogue));
        lock (gate)
        {
            phaseWait = sockets.After(LoadingLimit, gate, Advance);
            foreach (var seat in People)
            {
                StartAbsence(seat);
            }
        }
    }

    /// <summary>Raised once, under the match's lock. Sockets that are still open go on relaying emoji.</summary>
    public event Action? Ended;

    public MatchState State
    {
        get
        {
            lock (gate)
            {
                return state;
            }
        }
    }

    private bool IsOver => timeline.Ended is not null;

    private IEnumerable<Seat> People => seats.Where(seat => !seat.Entrant.IsComputer);

    public bool Seats(int userId) => People.Any(seat => seat.Id == userId);

    public void Connect(PlayerSocket socket)
    {
        lock (gate)
        {
            if (IsOver || People.FirstOrDefault(seat => seat.Id == socket.UserId) is not { } seat)
            {
                GameServer.NoSuchGame.Connect(socket);
                return;
            }

            seat.Absence?.Dispose();
            seat.Socket?.Close();
            seat.Socket = socket;
            seat.KnownState = seat.HasJoined || state.Phase == MatchPhase.NotStarted ? state : null;
            var greeting = new { lineups = seats.Select(each => each.Entrant.ToLineUp()) };
            socket.Send(seat.HasJoined ? timeline.Snapshot(state) : new ServerMessage("CONNECTION_ESTABLISHED", greeting));
            seat.HasJoined = true;
        }
    }

    public void Receive(PlayerSocket socket, ClientMessage message)
    {
        lock (gate)
        {
            if (SeatOf(socket) is not { } seat)
            {
                return;
            }

            switch (message.Type)
            {
                case "LOADING_COMPLETE":
                    CompleteLoading(seat);
                    break;
                case "FORFEIT":
                    seat.HasLoaded = true;
                    End(seat, CompleteReason.Forfeit);
                    break;
                case "PLAY_EMOJI" when message.Number("emojiId") is { } emojiId:
                    RelayEmoji(seat, emojiId);
                    break;
                case var _ when !IsOver && MatchMessages.ReadPlay(message) is { } play:
                    seat.HasLoaded = true;
                    TryPlay(seat, play);
                    break;
            }
        }
    }

    public void Disconnect(PlayerSocket socket)
    {
        lock (gate)
        {
            if (SeatOf(socket) is not { } seat)
            {
                return;
            }

            seat.Socket = null;
            if (!IsOver)
            {
                StartAbsence(seat);
            }
        }
    }

    public void Forfeit(int userId)
    {
        lock (gate)
        {
            End(seats.First(seat => seat.Id == userId), CompleteReason.Forfeit);
        }
    }

    private Seat? SeatOf(PlayerSocket socket) => seats.FirstOrDefault(seat => seat.Socket == socket);

    private Seat Other(Seat seat) => seats.First(other => other != seat);

    private void StartAbsence(Seat seat) =>
        seat.Absence = sockets.After(AbsenceLimit, gate, () => End(seat, CompleteReason.Disconnected));

    private void CompleteLoading(Seat seat)
    {
        if (seat.Farewell.Count > 0)
        {
            seat.SendFarewell();
            return;
        }

        // A client hears nothing while it builds its match screens, so what happened meanwhile is told again.
        // Not the end, though: that snapshot would overtake the results, which a rejoining client has kept.
        if (!IsOver && !ReferenceEquals(seat.KnownState, state))
        {
            seat.Socket?.Send(timeline.Snapshot(state));
        }

        seat.KnownState = state;
        seat.HasLoaded = true;
        if (!IsOver && state.Phase == MatchPhase.NotStarted && People.All(person => person.HasLoaded))
        {
            Advance();
        }
    }

    private void RelayEmoji(Seat seat, int emojiId)
    {
        seat.Socket?.Send(new ServerMessage("ACK_PLAY_EMOJI", new { emojiId }));
        var other = Other(seat);
        if (other.Entrant.IsComputer)
        {
            seat.Socket?.Send(new ServerMessage("ECHO_PLAY_EMOJI", new { emojiId = random.Next(ComputerEmojiCount) }));
        }

        other.Socket?.Send(new ServerMessage("ECHO_PLAY_EMOJI", new { emojiId }));
    }

    private void TryPlay(Seat seat, Play play)
    {
        if (MatchRules.Apply(state, seat.Id, play) is not { } step)
        {
            return;
        }

        if (play is TacticPlay tactic && !seat.Entrant.IsComputer && !ledger.TrySpendTactic(seat.Id, tactic.TacticCardId))
        {
            return;
        }

        Take(step);
    }

    private void Advance() => Take(MatchRules.Advance(state));

    private void Take(MatchStep step)
    {
        var phaseChanged = step.State.Phase != state.Phase;
        state = step.State;

        // The waits are set before anyone is told, so that a client can never be ahead of the clock it is timed by.
        if (phaseChanged)
        {
            phaseWait?.Dispose();
            phaseWait = sockets.After(LengthOf(state.Phase), gate, Advance);
        }

        computerWait?.Dispose();
        if (state.Phase == MatchPhase.InTurn
            && seats.First(seat => seat.Id == state.Turn.AuthorityId) is { Entrant.IsComputer: true } own)
        {
            computerWait = sockets.After(computer.ThinkingTime(), gate, () => TryPlay(own, computer.Choose(state)));
        }

        foreach (var matchEvent in step.Events)
        {
            timeline.Note(matchEvent, clock.GetUtcNow());
            foreach (var seat in seats)
            {
                seat.Socket?.Send(MatchMessages.Write(matchEvent, seat.Id));
            }
        }

        if (state.Phase == MatchPhase.Finished)
        {
            End(leaver: null, CompleteReason.Finished);
        }
    }

    private static TimeSpan LengthOf(MatchPhase phase) => phase switch
    {
        MatchPhase.InTurn => TurnLength,
        MatchPhase.BetweenRounds => RoundPause,
        _ => TurnPause,
    };

    /// <summary>Ends the match. A player who leaves it loses, whatever the score, unless it is called off.</summary>
    private void End(Seat? leaver, CompleteReason reason)
    {
        if (IsOver)
        {
            return;
        }

        timeline.Ended = clock.GetUtcNow();
        foreach (var wait in seats.Select(seat => seat.Absence).Append(phaseWait).Append(computerWait))
        {
            wait?.Dispose();
        }

        Ended?.Invoke();

        var isCalledOff = leaver is not null && !mode.AwardsWalkovers && People.Any(seat => !seat.HasLoaded);
        var winnerId = isCalledOff ? null : leaver is null ? Leader() : Other(leaver).Id;

        // Someone who backed out of the search as the match was found never took part in it.
        var results = People.Where(seat => seat.HasJoined).ToDictionary(seat => seat, seat =>
        {
            var wasLeftAlone = seat != leaver && reason == CompleteReason.Disconnected;

            // A client announces an opponent's disconnection as a win.
            var ownReason =
                isCalledOff ? CompleteReason.Disconnected : wasLeftAlone ? CompleteReason.OpponentDisconnected : reason;
            return new PlayerResult(seat.Entrant, Other(seat).Entrant, state, ownReason, winnerId);
        });
        Settle(results);
    }

    /// <summary>Records the results and tells the players. Results that the database refuses are kept and tried again.</summary>
    private void Settle(Dictionary<Seat, PlayerResult> results)
    {
        Dictionary<int, ServerMessage> completions;
        try
        {
            completions = ledger.Settle(mode, results.Values);
        }
        catch (Exception e)
        {
            sockets.After(SettleRetry, gate, () => Settle(results));
            onFault(e);
            return;
        }

        foreach (var (seat, result) in results)
        {
            // A client keeps its screen blocked until the kick-off, so even a match that never began needs one.
            if (!seat.HasLoaded || state.Phase == MatchPhase.NotStarted)
            {
                seat.Farewell.Add(MatchMessages.Write(new GameStarted(state.Home.PlayerId), seat.Id));
            }

            seat.Farewell.Add(result.ToResults());
            if (completions.TryGetValue(seat.Id, out var completion))
            {
                seat.Farewell.Add(completion);
            }

            if (seat.HasLoaded)
            {
                seat.SendFarewell();
            }
        }
    }

    private int? Leader() => state.Home.Score == state.Away.Score ? null : state.Score.MaxBy(entry => entry.Score)!.UserId;

    private sealed class Seat(Entrant entrant)
    {
        public Entrant Entrant { get; } = entrant;

        public int Id => Entrant.Id;

        public PlayerSocket? Socket { get; set; }

        public bool HasJoined { get; set; }

        /// <summary>Playing proves it too: the message that says so may have been lost with a socket.</summary>
        public bool HasLoaded { get; set; }

        /// <summary>The match as it stood when the client was last told all of it.</summary>
        public MatchState? KnownState { get; set; }

        public IDisposable? Absence { get; set; }

        /// <summary>The match's last messages, kept until the client has loaded and can hear them.</summary>
        public List<ServerMessage> Farewell { get; } = [];

        public void SendFarewell()
        {
            Farewell.ForEach(message => Socket?.Send(message));
            Farewell.Clear();
        }
    }
}

/// <summary>Who plays a match, where, and for what.</summary>
internal sealed record MatchSetup(string Id, string Address, IMatchMode Mode, Entrant Home, Entrant Away);
