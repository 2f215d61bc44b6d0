using Velmora.CorePlatform.MainMenu.Pages.Settings;

namespace Velmora.Game.Tests;

public sealed class SettingsPageTests : WebTest
{
    private readonly StateMachine root = new SceneObject("Root").AddComponent<StateMachine>();

    public SettingsPageTests() => root.Initialize(parent: null);

    public override void Dispose()
    {
        root.Destroy();
        base.Dispose();
    }

    [Fact]
    public void ALanguageListWithAGapOffersTheLanguagesThatAreThere()
    {
        // The page loads its flags and asks the support desk for unread replies at once: both must resume in a frame.
        MainThread.Adopt();
        var page = root.AddChildController<SettingsPage>();
        var list = Json.ReadOrNull<LanguageListResponseData>("""
            {"languages": [null, {"locale": "de-DE", "language": "Deutsch"}, {"locale": "en", "language": "English"}]}
            """)!;

        page.SetLanguageDefinitions(list);
        SettleRequests();

        Assert.Equal("English", page.PageView.LanguageDropdown.CurrentLanguageDefinition?.LanguageName);
        Assert.Empty(TakeErrors());
    }
}
