using System.Net.Http.Headers;
using PLENK.Utils;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.Ingestion;
using Velmora.CorePlatform.Web;
using Velmora.Service.Cards;
using Velmora.Service.Matches;

namespace Velmora.Journeys;

/// <summary>
/// The client's real models play seeded random matches against the service over real sockets. Each seed is played three
/// times: undisturbed, cut and rejoined in place, and cut and rejoined from fresh models. All three must end alike.
/// </summary>
internal static class MatchSoak
{
    private const string SeedsVariable = "VELMORA_SOAK_SEEDS";
    private const string FirstSeedVariable = "VELMORA_SOAK_FIRST_SEED";
    private const int DefaultSeeds = 200;
    private const int SeedsAtOnce = 100;

    [Journey("match-soak")]
    private static async Task Soak(Player player)
    {
        player.Stage();
        player.Service.Start();
        await LoadCatalogueAsync(player);

        var seeds = Enumerable.Range(Setting.Number(FirstSeedVariable, 0), Setting.Number(SeedsVariable, DefaultSeeds)).ToArray();
        var played = new List<MatchState>();
        foreach (var batch in seeds.Chunk(SeedsAtOnce))
        {
            // A logged error stops the journey at the next frame, and belongs to no one match. It is printed whole at once, on
            // the thread that logged it, so that it is kept even if the process goes down before that frame.
            void NameSeeds(LogEntry entry)
            {
                if (entry.Level == LogLevel.Error)
                {
                    Log.Written -= NameSeeds;
                    Console.WriteLine($"An error was logged while seeds {batch[0]} to {batch[^1]} were being played: {entry}");
                }
            }

            Log.Written += NameSeeds;
            played.AddRange(await Task.WhenAll(batch.Select(seed => PlaySeedAsync(player, seed))));
            Log.Written -= NameSeeds;
        }

        if (seeds.Length >= DefaultSeeds)
        {
            CheckCoverage([.. played.SelectMany(match => match.Rounds).SelectMany(round => round.Turns)]);
        }
    }

    private static async Task LoadCatalogueAsync(Player player)
    {
        using var http = new HttpClient(new HttpClientHandler { UseProxy = false }) { Timeout = Timeout.InfiniteTimeSpan };
        http.DefaultRequestHeaders.Authorization =
            new AuthenticationHeaderValue("Bearer", SoakMatch.NewUser(player, new Random(0)).Token);
        var answer = await http.GetStringAsync(new Uri(player.Service.Address, "api/v1/cards/:"));
        CardsStore.CardTypesConfig = new CardTypesConfig
        {
            TacticCardTypes = [CardType.Tactic, CardType.Training],
            VisualCardTypes = [CardType.Badge],
        };
        CardsStore.UpdateCardDefinitions(Json.Read<WebResponse<IngestionData>>(answer)!.Data!);
    }

    private static async Task<MatchState> PlaySeedAsync(Player player, int seed)
    {
        var endings = await Task.WhenAll(Enum.GetValues<Rejoin>().Select(async rejoin =>
        {
            try
            {
                return await new SoakMatch(player, seed, rejoin).PlayAsync();
            }
            catch (Exception failure)
            {
                throw new JourneyException($"Seed {seed}, rejoin {rejoin}: {failure}");
            }
        }));

        var stories = endings.Select(SoakMatch.Describe).Distinct().ToList();
        Assert.True(stories.Count == 1, $"Seed {seed}: a cut changed the match.\n{string.Join('\n', stories)}");
        return endings[0];
    }

    private static void CheckCoverage(List<Turn> turns)
    {
        var playable = Enum.GetValues<TacticKind>().Except([TacticKind.None, TacticKind.Agent]);
        Assert.Empty(playable.Except(turns.Select(turn => turn.Tactic?.Kind ?? TacticKind.None)));
        Assert.Contains(turns, turn => turn.Played?.Id == FieldCard.DeadId);
        Assert.Contains(turns, turn => turn is { InjuredCardId: null, Substitution: not null });
    }
}
