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
        // The flags start loading before the first frame, and must resume on this thread, not on xunit's context.
        MainThread.Adopt();
        var page = root.AddChildController<SettingsPage>();
        var list = Json.ReadOrNull<LanguageListResponseData>("""
            {"languages": [null, {"locale": "de-DE", "language": "Deutsch"}, {"locale": "en", "language": "English"}]}
            """)!;

        page.SetLanguageDefinitions(list);
        Step();

        Assert.Equal("English", page.PageView.LanguageDropdown.CurrentLanguageDefinition?.LanguageName);
        Assert.Empty(TakeErrors());
    }
}
