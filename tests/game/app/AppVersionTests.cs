/*
 * Checks how the list of accepted versions is judged against the running one, first by handing
 * lists straight to the validator and then by a whole validation against a scripted answer.
 */
using Velmora.CorePlatform.AppVersion;
using Velmora.CorePlatform.Loading;
using Velmora.Engine;
using Velmora.Game.Tests;

namespace Velmora.Tests;

public sealed class AppVersionTests : WebTest
{
    // {0}.{1}.{2} is the running version; {3} and {4} are its minor and patch numbers plus one.
    [Theory]
    [InlineData("{0}.{1}.{2}", ValidationResult.Valid)]
    [InlineData("v{0}.{1}.{2}", ValidationResult.Valid)]
    [InlineData("{0}.{1}.9-beta {0}.{3}.9", ValidationResult.Valid)]
    [InlineData("{0}.{1}.{2} {0}.{1}.{4}", ValidationResult.OptionalUpdate)]
    [InlineData("{0}.{3}.0", ValidationResult.RequiredUpdate)]
    [InlineData("0.0.1", ValidationResult.RequiredUpdate)]
    [InlineData("", ValidationResult.GenericError)]
    public void The_accepted_versions_decide_whether_the_app_goes_on(string accepted, ValidationResult expected)
    {
        // The cases are filled in from the running version, so they survive a version change: for
        // 1.4.2 the fourth case lists 1.4.2 and 1.4.3. Dropping empty entries turns the blank case
        // into an empty list instead of one blank version.
        var app = Version.Parse(Application.Version);
        var versions = string.Format(accepted, app.Major, app.Minor, app.Build, app.Minor + 1, app.Build + 1)
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(version => new AppVersionData { VersionId = version });

        Assert.Equal(expected, AppVersionValidator.HandleVersionsResponse([.. versions]));
    }

    // The gate hands the hide to the overlay, which alone decides that there is nothing to hide.
    [Fact]
    public void AnAcceptedVersionHidesTheOverlayWhereverItStandsAndGoesOn()
    {
        var app = Version.Parse(Application.Version);
        Answer("version/", $$"""{"data":[{"version_id":"{{app.Major}}.{{app.Minor}}.{{app.Build}}"}]}""");
        var loading = LoadingScreen.Instance;
        // The loading screen is shared and may still be up. It has to be gone first, or the
        // validator's own hide would be a real one and the warning asserted below would not be
        // logged.
        if (loading.IsActive)
        {
            loading.Hide();
            StepSeconds(2f);
        }

        Assert.True(AwaitCallback<bool>(done => AppVersionValidator.Validate(() => done(true), persistLoadingScreen: false)));
        Assert.Contains(Logged, entry => entry is { Level: LogLevel.Warning, Message: "Already Hiding loading screen." });
    }
}
