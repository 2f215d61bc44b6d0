using Velmora.Service.Rewards;

namespace Velmora.Service.Tests;

public class HostTests
{
    [Fact]
    public async Task OnlyAKnownTokenOpensARouteAndItSurvivesARestart()
    {
        await using var service = await TestService.StartAsync();
        var guest = await service.NewGuestAsync();
        await service.RestartAsync();

        Assert.Equal(200, (await guest.GetAsync("user/xpbar/")).Status);
        Assert.Equal(401, (await service.Anonymous.GetAsync("user/xpbar/")).Status);
        Assert.Equal(401, (await (guest with { Token = "forged" }).GetAsync("user/xpbar/")).Status);
        Assert.Equal("Not found.", (await guest.GetAsync("no/such.route")).Message);
    }

    [Fact]
    public async Task ARefusalUndoesTheWholeTransaction()
    {
        await using var service = await TestService.StartAsync();
        var guest = await service.NewGuestAsync();
        var wallet = service.Get<Wallet>();
        var before = service.Run(db => wallet.Balance(db, guest.Id));

        Assert.Throws<Refusal>(() => service.Run(db =>
        {
            db.Committed += () => Assert.Fail("Nothing was committed.");
            wallet.Add(db, guest.Id, 10);
            wallet.Spend(db, guest.Id, before + 11);
        }));

        Assert.Equal(before, service.Run(db => wallet.Balance(db, guest.Id)));
    }
}
