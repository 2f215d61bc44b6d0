namespace Velmora.Service;

/// <summary>
/// Everything the service is made of. Each type is built once and names what it needs in its constructor; those that
/// implement <see cref="IFeature"/> also bring tables and routes.
/// </summary>
internal static class Features
{
    public static readonly Type[] All =
    [
        typeof(Site),
        typeof(DataFiles),
        typeof(Database),

        typeof(Accounts.Users),
        typeof(Accounts.Tokens),
        typeof(Accounts.SignIn),
        typeof(Push.PushOutbox),

        typeof(Cards.CatalogueRoutes),
        typeof(Content.ContentRoutes),

        typeof(Rewards.Wallet),
        typeof(Rewards.Experience),
        typeof(Collection.OwnedCards),
        typeof(Trophies.TrophyCabinet),
        typeof(LineUps.LineUpStore),
    ];
}
