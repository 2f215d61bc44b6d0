/*
 * Creates a user with a team, cards and a token, connects him to the service over his own sockets,
 * and makes his plays on request. JoinLeague has to come before any play or forfeit, because it
 * opens the game buffer that they use. Choices are read from the service's own match state, not
 * from a client model. Send waits until that state has been replaced, so the step after it already
 * sees the outcome of the play.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.Service.Accounts;
using Velmora.Service.Cards;
using Velmora.Service.Collection;
using Velmora.Service.LineUps;
using Velmora.Service.Matches;

namespace Velmora.Journeys;

/// <summary>A second user without screens, who makes just the plays that a journey tells him to.</summary>
internal sealed class Rival : IDisposable
{
    /// <summary>The boost of the club that <see cref="Equip"/> fields.</summary>
    private const string Boost = "B01";

    private readonly Player player;
    private readonly string token;
    /// <summary>
    /// Null until JoinLeague has been paired with an opponent.
    /// </summary>
    private NetMessageBuffer? game;

    public Rival(Player player)
    {
        // The user, his cards and his token are made in one call, so the rival is ready to queue
        // once the constructor returns.
        this.player = player;
        (Id, token) = player.InService(db =>
        {
            var id = player.Service.Get<Users>().Create(db).Id;
            player.Service.Get<Users>().SetTeamName(db, id, "Iron Falcons");
            Equip(player, db, id);
            return (id, player.Service.Get<Tokens>().Issue(db, id));
        });
    }

    public int Id { get; }

    /// <summary>The match as the service sees it.</summary>
    public MatchState State => player.Service.Get<GameServer>().MatchOf(Id)!.State;

    /// <summary>
    /// Authority decides who may act, while NextCard takes its card from the turn's owner. The
    /// state is read once, so the phase and the turn belong together.
    /// </summary>
    public bool HasTheMove => State is { Phase: MatchPhase.InTurn } state && state.Turn.AuthorityId == Id;

    /// <summary>The next card of whoever owns the turn, with the stat that it may take.</summary>
    private (string Id, CardDefines.Stat Stat) NextCard => (
        State.SideOf(State.Turn.OwnerId).Field.FirstOrDefault()?.Id ?? FieldCard.DeadId,
        !State.IsFirstTurn && State.Round.First.Played!.Stat == Stat.Attack ? CardDefines.Stat.Defence : CardDefines.Stat.Attack);

    /// <summary>Gives a user a league line-up of one club's base cards, and two of every tactic.</summary>
    public static void Equip(Player player, Service.Transaction db, int userId)
    {
        // Numbers are padded to two digits: 1 gives C0101 and 16 gives C0116.
        CardCopy[] Cards(params int[] numbers) => [.. numbers.Select(number => new CardCopy($"C01{number:00}"))];
        var lineUp = new LineUp(Formation: 0, Cards(1, 3, 4, 5, 6, 9, 10, 11, 12, 15, 16), Cards(2, 7, 14));
        // Of the boosts only the one for the fielded club is kept; other kinds all pass.
        var tactics = player.Service.Get<Catalogue>().Tactics
            .Where(card => card.Tactic != TacticKind.BaseCardBoost || card.Id == Boost);
        CardCopy[] copies = [.. tactics.Select(card => new CardCopy(card.Id))];
        // The copies are spread twice, which gives two of each tactic.
        player.Service.Get<OwnedCards>().Add(db, userId, [.. lineUp.Field, .. lineUp.Substitutes, .. copies, .. copies]);
        player.Service.Get<LineUpStore>().Save(db, userId, LineUpKind.League, lineUp);
    }

    /// <summary>The id of a side's tactic of that kind; of boosts, the one that suits its cards.</summary>
    public string TacticOf(int userId, TacticKind kind) =>
        kind == TacticKind.BaseCardBoost ? Boost : State.SideOf(userId).Tactics.First(tactic => tactic.Kind == kind).Id;

    /// <summary>Queues for the league, where someone must join him within three seconds, and loads the match.</summary>
    public async Task JoinLeague()
    {
        // Closes the connection of an earlier match, so that he can join again.
        game?.Dispose();
        string? address = null;
        using var queue = NewBuffer(ServerConnectionType.MatchMaker);
        // Listens before connecting, so that a pairing that comes at once is not missed. The
        // listener fills the address that the wait below looks for.
        queue.AddQueuedMessageListener<GameFoundMessage>(MessageTypes.GAME_FOUND, found => address = found.GameServerAddress);
        Assert.True(await queue.ConnectAsync($"ws://{player.Service.Address.Authority}/matchmaker/league"));
        await player.Until(() => address is not null, "the rival to be paired");

        // The queue's socket stays open until this method returns, so it outlives the joining of
        // the match.
        game = NewBuffer(ServerConnectionType.Match);
        Assert.True(await game.ConnectAsync("ws://" + address));
        game.QueueMessage(MessageTypes.LOADING_COMPLETE, new LoadingCompleteMessage());
    }

    /// <summary>Plays each of his turns as they come, until the match is over.</summary>
    public async Task PlayAlong()
    {
        // The loop ends once the service no longer lists a match for him. Between looks it waits a
        // few frames, which lets the rest of the journey run.
        while (player.Service.Get<GameServer>().MatchOf(Id) is not null)
        {
            await (HasTheMove ? PlayTurn() : player.WaitFrames(5));
        }
    }

    /// <summary>Plays a card, after replacing one that is injured.</summary>
    public async Task PlayTurn()
    {
        await player.Until(() => HasTheMove, "the rival's move");
        // An injured card that must be replaced goes first, as a submission follows in the same
        // turn.
        if (State.Turn is { MustReplaceInjured: true, InjuredCardId: { } injured })
        {
            await Substitute(injured);
        }

        // Read only after the substitution, which may have changed the field. The stat is Defence
        // in answer to an Attack lead, and Attack otherwise, also on the first turn.
        var (cardID, stat) = NextCard;
        await Send(MessageTypes.SUBMIT_TURN, new SubmitTurnMessage { PlayerID = Id, FieldCardId = cardID, Stat = stat });
    }

    public Task Substitute(string fieldCardID)
    {
        var side = State.SideOf(Id);
        // Takes the first natural replacement, or DeadId if there is none. The card to replace
        // must be on his field.
        var substituteID = side.NaturalReplacements(side.OnField(fieldCardID)!).FirstOrDefault()?.Id ?? FieldCard.DeadId;
        return Send(
            MessageTypes.SUBSTITUTE_REQUEST,
            new SubstituteMessage { PlayerID = Id, FieldCardId = fieldCardID, SubstituteCardId = substituteID });
    }

    /// <summary>Plays a whole turn with a tactic in it. An injury hits the other side's last card.</summary>
    public async Task PlayTurn(TacticKind kind)
    {
        await player.Until(() => HasTheMove, "the rival's move");
        var tacticID = TacticOf(Id, kind);
        // Taken before the tactic is sent, since the boost and the card-carrying tactics name this
        // card and stat in their own message.
        var (cardID, stat) = NextCard;
        var plain = new BaseTacticMessage { PlayerID = Id, TacticCardId = tacticID };
        await (kind switch
        {
            TacticKind.Referee => Send(MessageTypes.PLAY_TACTIC_REFEREE, plain),
            TacticKind.FreezeFrame => Send(MessageTypes.PLAY_TACTIC_FREEZE_FRAME, plain),
            TacticKind.Injury => Send(
                MessageTypes.PLAY_TACTIC_INJURY,
                new TargetedTacticMessage
                {
                    PlayerID = Id,
                    TacticCardId = tacticID,
                    TargetCardId = State.OpponentOf(Id).Field[^1].Id,
                }),
            TacticKind.BaseCardBoost => Send(
                MessageTypes.PLAY_TACTIC_BASE_BOOST,
                new TacticBaseBoostMessage { PlayerID = Id, TacticCardId = tacticID, TargetId = cardID, Stat = stat }),
            TacticKind.ExtraTime => WithCard<TacticExtraTimeMessage>(MessageTypes.PLAY_TACTIC_EXTRA_TIME),
            TacticKind.StatSwap => WithCard<TacticStatSwapMessage>(MessageTypes.PLAY_TACTIC_STAT_SWAP),
            TacticKind.Var => WithCard<TacticPowerplayMessage>(MessageTypes.PLAY_TACTIC_POWERPLAY),
            _ => WithCard<TacticOffsideMessage>(MessageTypes.PLAY_TACTIC_OFFSIDE),
        });

        // These three messages carry no card of his to play, so the turn still needs one. PlayTurn
        // waits for the move again and reads the card afresh, as the tactic may have changed
        // either.
        if (kind is TacticKind.Referee or TacticKind.FreezeFrame or TacticKind.Injury)
        {
            await PlayTurn();
        }

        Task WithCard<T>(string type) where T : FieldCardTacticMessage, new() =>
            Send(type, new T { PlayerID = Id, TacticCardId = tacticID, FieldCardId = cardID, Stat = stat });
    }

    /// <summary>
    /// Only queues the message; unlike Send, it does not wait for the service to act on it.
    /// </summary>
    public void Forfeit() => game!.QueueMessage(MessageTypes.FORFEIT, new ForfeitMessage());

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// Each socket that the connection creates is given the rival's token, for the queue and the
    /// match alike.
    /// </summary>
    private NetMessageBuffer NewBuffer(ServerConnectionType type) =>
        new(new WebSocketConnection(type, MatchDefines.MatchType.League)
        {
            CreateSocket = address => new ClientWebSocketAdapter(address, [token]),
        });

    private Task Send<T>(string type, T payload) where T : MessagePayload
    {
        // The match object is held through the wait, so the check still works if this very play
        // ends the match and MatchOf stops finding it.
        var match = player.Service.Get<GameServer>().MatchOf(Id)!;
        var before = match.State;
        game!.QueueMessage(type, payload);
        // Compares references, so it relies on the service putting a new state object in place for
        // an accepted play. A refused play leaves the old one, and the wait runs out.
        return player.Until(
            () => !ReferenceEquals(match.State, before), $"the service to accept the rival's {type}", patience: 5f);
    }
}
