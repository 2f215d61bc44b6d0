/*
 * Sets up a private match between two new users, lets two SoakClients play it out, and checks that
 * what each saw agrees with the service. PlayAsync creates the users, pairs them through
 * MeetAsync, plans a cut if asked, and polls the service's state while both clients play. The two
 * views are compared as text: Describe words the service's state, and SoakClient uses the same
 * DescribeCards and DescribeRules for its models, so their wording has to stay shared.
 */
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Models.Net.Messages.H2H;
using Velmora.Service;
using Velmora.Service.Accounts;
using Velmora.Service.Cards;
using Velmora.Service.Collection;
using Velmora.Service.LineUps;
using Velmora.Service.Matches;
using Velmora.Service.Matchmaking;

namespace Velmora.Journeys;

/// <summary>How a client whose socket was cut gets back into its match.</summary>
internal enum Rejoin
{
    /// <summary>
    /// The numeric values matter: PlayAsync mixes them into the seed of the cut's luck, so
    /// reordering the names changes the cut that a seed gives.
    /// </summary>
    NeverCut,
    InPlace,
    FromFreshModels,
}

internal sealed record SoakUser(int Id, string Token);

/// <summary>One private match between two new users, checked round by round against the service's own state.</summary>
internal sealed class SoakMatch(Player player, int seed, Rejoin rejoin)
{
    private const float MatchLimit = 900f;

    /// <summary>A match without tactics or substitutions is about this many messages.</summary>
    private const int UsualMessageCount = 90;

    /// <summary>
    /// The chance that a new user's line-up carries the agent card; otherwise it is saved with no
    /// tactic at all.
    /// </summary>
    private const double AgentChance = 0.2;

    /// <summary>A user with a random line-up, who owns two copies of every tactic.</summary>
    public static SoakUser NewUser(Player player, Random random) => player.Service.Get<Database>().Run(db =>
    {
        var service = player.Service;
        var catalogue = service.Get<Catalogue>();
        var id = service.Get<Users>().Create(db).Id;
        // The draws come from the caller's generator, which both users of a match share, so the
        // two differ while a seed repeats the same draws.
        var lineUp = service.Get<ComputerTeams>().PickLineUp(random.Next(Formation.All.Count), LineUpRules.DefaultBudget, random);
        CardCopy[] agent = random.NextDouble() < AgentChance ? [new(catalogue.Agent.Id)] : [];
        var tactics = catalogue.Tactics.Select(card => new CardCopy(card.Id)).ToArray();
        service.Get<OwnedCards>().Add(db, id, [.. tactics, .. tactics]);
        service.Get<LineUpStore>().Save(db, id, LineUpKind.League, lineUp with { Tactics = agent });
        return new SoakUser(id, service.Get<Tokens>().Issue(db, id));
    });

    /// <summary>Both sides' goals and cards, in the words that <see cref="SoakClient"/> uses for its models.</summary>
    public static string Describe(MatchState state) => string.Join(" | ", new[] { state.Home, state.Away }.Select(side =>
    {
        // A side's turns are gathered over the whole match: the last one names its latest card,
        // and all of them supply its tactics. Each side needs at least one turn, and the round an
        // outcome, so a state is described only once its round is decided.
        var turns = state.Rounds.SelectMany(round => round.Turns).Where(turn => turn.OwnerId == side.PlayerId).ToList();
        var tactics = turns.Select(turn => turn.Tactic?.Id).OfType<string>();
        var (field, bench) = (side.Field.Select(card => card.Id), side.Bench.Select(card => card.Id));
        return $"{side.Score} goals, {DescribeCards(turns[^1].Played?.Id, field, bench, tactics)}";
    })) + DescribeRules(
        state.Round.Count(TacticKind.Var) > 0, state.Round.Count(TacticKind.Offside) > 0, state.Round.Outcome!.StatsSwapped);

    public static string DescribeRules(bool byVar, bool offside, bool swapped) =>
        $" | VAR {byVar}, offside {offside}, swapped {swapped}";

    /// <summary>
    /// The lists are sorted, so only which cards are there counts: B,A and A,B both read as A,B. A
    /// null lastPlayed leaves nothing after "played".
    /// </summary>
    public static string DescribeCards(
        string? lastPlayed, IEnumerable<string> field, IEnumerable<string> bench, IEnumerable<string> tactics) =>
        $"played {lastPlayed}, field {Sorted(field)}, bench {Sorted(bench)}, tactics {Sorted(tactics)}";

    /// <summary>Plays the match out, and returns the service's last state of it.</summary>
    public async Task<MatchState> PlayAsync()
    {
        var random = new Random(seed);
        SoakUser[] users = [NewUser(player, random), NewUser(player, random)];
        var address = await MeetAsync(users[0], users[1]);
        // Looked up once and kept, so that the state can still be read through it when the clients
        // are done.
        var match = player.Service.Get<GameServer>().MatchOf(users[0].Id)!;
        using var home = new SoakClient(player, users[0], address, seed, isHome: true);
        using var away = new SoakClient(player, users[1], address, seed, isHome: false);
        if (rejoin != Rejoin.NeverCut)
        {
            // The shift binds tighter than the XOR: InPlace mixes in 1 << 24 and FromFreshModels 2
            // << 24. A seed thus keeps its users but draws its cut afresh for each way back. The
            // message drawn is 1 to 89, as the upper bound is excluded.
            var luck = new Random(seed ^ (int)rejoin << 24);
            (luck.Next(2) == 0 ? home : away).PlanCut(luck.Next(1, UsualMessageCount), rejoin, luck);
        }

        var afterRound = new Dictionary<int, string>();
        var playing = Task.WhenAll(home.PlayAsync(), away.PlayAsync());
        await player.Until(
            () =>
            {
                // Polling sees the same pause between rounds many times, so the round count serves
                // as key and only the first sight of it is described.
                if (match.State is { Phase: MatchPhase.BetweenRounds or MatchPhase.Finished } state
                    && !afterRound.ContainsKey(state.Rounds.Count))
                {
                    afterRound[state.Rounds.Count] = Describe(state);
                }

                // This is true after a failure too, so a client's error ends the wait and is
                // thrown by the await below.
                return playing.IsCompleted;
            },
            "the match to end",
            MatchLimit);
        await playing;

        Assert.Equal(MatchPhase.Finished, match.State.Phase);
        // Fails when a planned cut never came, and also when a socket was cut without a plan.
        Assert.Equal(rejoin != Rejoin.NeverCut, home.WasCut || away.WasCut);
        foreach (var client in new[] { home, away })
        {
            // Compares just the rounds that the client noted; the checks below say which may be
            // missing. A noted round that the service's notes lack throws on the lookup.
            Assert.All(client.AfterRound, seen => Assert.True(
                seen.Value == afterRound[seen.Key],
                $"After round {seen.Key}:\nservice {afterRound[seen.Key]}\nclient  {seen.Value}"));
            // Only a client told that its game is gone may lack the final round.
            Assert.True(
                client.MissedTheEnd || client.AfterRound.ContainsKey(MatchRules.RoundCount), "The last round was not seen.");
            // Rounds can end while a cut client is away, so only one that was never cut must have
            // noted them all.
            Assert.True(client.WasCut || client.AfterRound.Count == MatchRules.RoundCount, "A round was not seen.");
        }

        return match.State;
    }

    private static string Sorted(IEnumerable<string> ids) => string.Join(',', ids.Order(StringComparer.Ordinal));

    /// <summary>
    /// The host's game code goes straight into the guest's join message, and the guest's
    /// MATCH_FOUND gives the address for both. PlayAsync counts on the host being the home side.
    /// Both lobbies are closed on return.
    /// </summary>
    private async Task<string> MeetAsync(SoakUser host, SoakUser guest)
    {
        using var hostLobby = await OpenLobbyAsync(host);
        using var guestLobby = await OpenLobbyAsync(guest);
        string? address = null;
        // Both listeners are in place before CREATE_MATCH is sent, so neither answer can be
        // missed.
        hostLobby.AddQueuedMessageListener<H2HCreateMatchSuccessMessage>(
            MessageTypes.H2H.CREATE_MATCH_SUCCESS,
            created => guestLobby.QueueMessage(MessageTypes.H2H.JOIN_MATCH, new H2HJoinMatchMessage(created.GameCode)));
        guestLobby.AddQueuedMessageListener<H2HGameFoundMessage>(
            MessageTypes.H2H.MATCH_FOUND, found => address = found.GameServerAddress);
        hostLobby.QueueMessage(MessageTypes.H2H.CREATE_MATCH);
        await player.Until(() => address is not null, "the two to be paired");
        return "ws://" + address;
    }

    private async Task<NetMessageBuffer> OpenLobbyAsync(SoakUser user)
    {
        var lobby = new NetMessageBuffer(new WebSocketConnection(ServerConnectionType.MatchMaker, MatchDefines.MatchType.H2H)
        {
            CreateSocket = address => new ClientWebSocketAdapter(address, [user.Token]),
        });
        Assert.True(await lobby.ConnectAsync($"ws://{player.Service.Address.Authority}/matchmaker/h2h"));
        return lobby;
    }
}
