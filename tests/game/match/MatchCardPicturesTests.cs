using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.Match;

namespace Velmora.Game.Tests;

public sealed class MatchCardPicturesTests : ServiceBackedTest
{
    // A face that failed to download once kept the match from being built, and the player waited behind the overlay.
    [Fact]
    public void AMatchIsBuiltWithoutTheFacesThatCannotBeHad()
    {
        Assert.True(SynchronizeCards());
        var teams = Assets.Load<MatchTutorialConfig>(MatchTutorialConfig.FirstTutorialPath)!;
        StopService();

        var pictures = new MatchCardPictures();
        Finish(() => pictures.LoadAsync(new LineUpDefinition(teams.UserData.LineUpData)));
        pictures.Release();

        // Letting go of a picture whose load failed is logged as an error, as any release of what is not held is.
        Assert.All(TakeErrors(), error => Assert.Contains("LoadableResource Release Exception", error));
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith(nameof(MatchCardPictures)));
    }
}
