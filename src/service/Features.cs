/*
 * Lists the types from which LocalService assembles the service. It registers each as a singleton,
 * resolves them all in this order, has the tables of those that are an IFeature created, and only
 * then maps their routes.
 */
namespace Velmora.Service;

/// <summary>
/// Everything the service is made of. Each type is built once and names what it needs in its constructor; those that
/// implement <see cref="IFeature"/> also bring tables and routes.
/// </summary>
internal static class Features
{
    /// <summary>
    /// The order sets the sequence in which tables are handed over and routes mapped, but not who
    /// may depend on whom: the container builds what a constructor asks for first, wherever it is
    /// listed, though a circle of constructors fails. A type left out cannot be resolved, and one
    /// listed twice has its tables and routes added twice. The catalogue, options and clock are
    /// registered separately in LocalService.
    /// </summary>
    public static readonly Type[] All =
    [
        typeof(Site),
        typeof(DataFiles),
        typeof(Database),
        typeof(Maintenance),

        typeof(Accounts.Users),
        typeof(Accounts.Tokens),
        typeof(Accounts.MailOutbox),
        typeof(Accounts.Credentials),
        typeof(Accounts.SignIn),
        typeof(Accounts.PasswordRecovery),
        typeof(Accounts.Profile),

        typeof(Startup.Discovery),
        typeof(Startup.AppVersions),
        typeof(Localisation.Translations),
        typeof(Pages.StaticPages),
        typeof(Pages.CollectionArchive),

        typeof(Push.PushOutbox),
        typeof(Push.PushDelivery),
        typeof(Push.Prompts),
        typeof(Support.SupportDesk),
        typeof(News.NewsDesk),
        typeof(News.Popups),

        typeof(Cards.CatalogueRoutes),
        typeof(Content.ContentRoutes),

        typeof(Rewards.Wallet),
        typeof(Rewards.Experience),
        typeof(Rewards.DailyLogin),
        typeof(Trophies.TrophyCabinet),

        typeof(Collection.OwnedCards),
        typeof(Collection.Binder),
        typeof(Collection.Packs),
        typeof(Collection.PackCodes),
        typeof(LineUps.LineUpStore),
        typeof(LineUps.LineUpRules),
        typeof(LineUps.LineUpRoutes),
        typeof(Store.CoinStore),
        typeof(Transfers.FreeTransfers),
        typeof(Transfers.EliteTransfers),

        typeof(Matches.PlayerSockets),
        typeof(Matches.MatchLedger),
        typeof(Matches.GameServer),
        typeof(League.Ladder),
        typeof(League.Leaderboard),
        typeof(League.LeagueMode),
        typeof(Tournaments.TournamentCalendar),
        typeof(Tournaments.TournamentRuns),
        typeof(Matchmaking.Entrants),
        typeof(Matchmaking.ComputerTeams),
        typeof(Matchmaking.LeagueQueue),
        typeof(Matchmaking.TournamentQueue),
        typeof(Matchmaking.HeadToHeadTally),
        typeof(Matchmaking.HeadToHeadLobby),
    ];
}
