namespace Velmora.Service.Accounts;

/// <summary>The ways into an account.</summary>
internal sealed class SignIn(Users users, Tokens tokens) : IFeature
{
    public void Map(Routes routes) => routes.Open.Post<object>("auth/register-guest", (call, _) =>
    {
        var user = users.Create(call.Db);
        return new { userId = user.Id, isGuest = true, token = tokens.Issue(call.Db, user.Id) };
    });
}
