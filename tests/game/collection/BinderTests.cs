using PLENK.AudioSystem;
using PLENK.Controllers;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Binder;
using Velmora.CorePlatform.Binder.Views;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.Ingestion;
using Velmora.CorePlatform.Content;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.MainMenu.Pages.Binder;
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.User;
using Velmora.CorePlatform.Web;
using Velmora.Engine.UI;

namespace Velmora.Game.Tests;

/// <summary>The binder's club pages, and the binder tab's page against collection answers that a test sets.</summary>
public sealed class BinderTests : ServiceBackedTest
{
    private readonly ScriptedServer collectionServer = new();
    private readonly StateMachine root = new SceneObject("Root").AddComponent<StateMachine>();

    public BinderTests()
    {
        SynchronizeCardsInEnglish();
        if (!AudioSystem.Instance.IsAlive())
        {
            Assets.GetTemplate(Sounds.SystemTemplate).Instantiate(parent: null);
        }

        Assets.GetTemplate(LoadingDefines.DELAY_SCREEN_VIEW).Instantiate(parent: null);
        root.Initialize(parent: null);
    }

    public override void Dispose()
    {
        root.Destroy();
        collectionServer.Dispose();
        base.Dispose();
    }

    // The cells of a page's row-filling placeholders are reused by the next page's cards, whose buttons all take presses
    // again; of those, only an owned card's press asks for the inspector.
    [Fact]
    public void CellsThatHeldPlaceholdersComeBackAsCardsAndOnlyOwnedOnesOpen()
    {
        var cards = CardsStore.PlayerCards.Take(12).ToArray();
        var owned = cards.Where((_, index) => index % 2 == 0).ToArray();
        var collection =
            new UserCollectionData { Cards = [.. owned.Select(card => new UserCardData { ID = card.CardID, CopiesOwned = 1 })] };
        Assets.GetTemplate(Scenes.PathPrefix + StadiumScene.Name).Instantiate(parent: null);
        var binder = AbstractController.Open<BinderViewController>(BinderDefines.BinderView);
        var page = binder.cardsPageView;
        List<AbstractCardDefinition> requested = [];
        page.OnCardDetailsRequested += requested.Add;

        Assert.True(Run(() => page.ShowPage(new BinderPageDefinition(Club(cards[..1]), collection))));
        var placeholders = Cells(page).Count(cell => cell.SceneObject.ActiveSelf && !cell.CardImage.Enabled);
        page.HidePage();
        Assert.True(Run(() => page.ShowPage(new BinderPageDefinition(Club(cards), collection))));
        var shown = Cells(page).Take(cards.Length).ToArray();
        foreach (var cell in shown)
        {
            cell.Button.OnPointerClick(Pointer.Current);
            Step(2);
        }

        Assert.InRange(placeholders, 1, cards.Length - 2);
        Assert.All(shown, cell => Assert.True(cell.CardImage.Enabled && cell.Button.Interactable, $"{cell.CardDefinition}"));
        Assert.Equal(owned.Select(card => card.CardID).Order(), requested.Select(card => card.CardID).Order());
        binder.Destroy();
    }

    // The list may be longer than the page has pictures for: the rest are loaded all the same, and let go with the others.
    [Fact]
    public void LatestCardsBeyondThePicturesAreLoadedAndLetGoWithTheOthers()
    {
        var cards = CardsStore.PlayerCards.Take(5).ToArray();
        var latest = string.Join(",", cards.Select(card => $$"""{"card_id":"{{card.CardID}}"}"""));
        var owned = $$"""{"id":"{{cards[0].CardID}}","copies_owned":2}""";
        AnswerCollection($$$"""{"data":{"cards":[{{{owned}}}],"latest_cards":[{{{latest}}}]}}""");

        var page = OpenPage();
        var pictures = page.PageView.BinderCards;
        Assert.Equal(3, pictures.Count);
        Assert.Equal(cards.Take(3).Select(card => card.CardFrontTexture), pictures.Select(picture => picture.Texture));
        Assert.All(cards, card => Assert.NotNull(card.CardFrontTexture));
        Assert.Equal("1", page.PageView.LeftStatistic.value.Value);

        page.SetActive(false);
        Assert.All(cards, card => Assert.Null(card.CardFrontTexture));
    }

    [Fact]
    public void AnAnswerWithoutLatestCardsChangesNothing()
    {
        AnswerCollection($$$"""{"data":{"cards":[{"id":"{{{CardsStore.PlayerCards[0].CardID}}}","copies_owned":1}]}}""");

        var page = OpenPage();

        Assert.Equal(("?", "?"), (page.PageView.LeftStatistic.value.Value, page.PageView.RightStatistic.value.Value));
        Assert.Empty(page.PageView.BinderReleaseTiles);
    }

    // A tile passes its presses to the page's listeners of the time it was made, after naming its release as the filter.
    [Fact]
    public void AReleaseTileOpensTheBinderForTheListenersItWasMadeWith()
    {
        AnswerCollection("""{"data":{"cards":[],"latest_cards":[]}}""");
        var (early, late) = (0, 0);

        var page = OpenPage(() => early++);
        page.OnOpenBinder += () => late++;
        var tile = page.PageView.BinderReleaseTiles[0];
        tile.binderButton.Submit();

        Assert.Equal((1, 0), (early, late));
        Assert.Equal(tile.ReleaseName.Value, ReleaseFilter.Current);
        Assert.Equal(CardsStore.BinderReleaseDefinitions[0].ReleaseNames[0], tile.ReleaseName.Value);
    }

    // The tile's named parts are those it draws: the plate that its button lights, and the track of its completion bar.
    // Its name stays out of sight.
    [Fact]
    public void AReleaseTileNamesThePartsItDraws()
    {
        AnswerCollection("""{"data":{"cards":[],"latest_cards":[]}}""");

        var tile = OpenPage().PageView.BinderReleaseTiles[0];

        Assert.Same(tile.BinderButton.TargetGraphic, tile.StrokeImage);
        Assert.Same(tile.CompletionBar.fillCompletionImage.SceneObject, tile.LoadingBarImage.SceneObject);
        Assert.False(tile.ReleaseName.SceneObject.ActiveSelf);
    }

    // A view without a place for release tiles gets its figures only, and no latest card is loaded for it.
    // The place is gone only at the end of a frame, so the page is built hidden and shown, and asks, once it has gone;
    // the answer is in before the next frame, the soonest the page could hear it.
    [Fact]
    public void APageWithoutReleaseTilesShowsItsFiguresOnly()
    {
        var card = CardsStore.PlayerCards[0];
        AnswerCollection(
            $$$"""{"data":{"cards":[{"id":"{{{card.CardID}}}","copies_owned":1}],"latest_cards":[{"card_id":"{{{card.CardID}}}"}]}}""");
        MainThread.Adopt();
        root.SetActive(false);
        var page = root.AddChildController<BinderPage>();
        page.PageView.releaseTileContainer.SceneObject.Destroy();
        Step();

        root.SetActive(true);
        Assert.True(SpinWait.SpinUntil(() => HttpTransfer.InFlight == 0, TimeSpan.FromSeconds(60)));
        SettleRequests();
        SettleContent();

        Assert.Equal("1", page.PageView.LeftStatistic.value.Value);
        Assert.Empty(page.PageView.BinderReleaseTiles);
        Assert.Null(card.CardFrontTexture);
    }

    // Each release starts a row of its own: on five columns, a cover and twelve cards take 13 cells and two placeholders
    // end the row; below the divider, the next cover, three cards and one placeholder make 20 cells.
    [Fact]
    public void EachReleaseFillsItsLastRowWithPlaceholders()
    {
        var cards = CardsStore.PlayerCards.Take(15).Select(card => card.CardData).ToArray();
        Assets.GetTemplate(Scenes.PathPrefix + StadiumScene.Name).Instantiate(parent: null);
        var binder = AbstractController.Open<BinderViewController>(BinderDefines.BinderView);
        var page = binder.cardsPageView;
        var grid = page.gridLayout;
        Layout.Settle(page.cardsContainer);
        var columnWidth = (page.cardsContainer.Rect.Width - grid.Padding.Left - grid.Padding.Right - 4f * grid.Spacing.X) / 5f;
        grid.CellSize = grid.CellSize with { X = columnWidth };
        var club = new ClubData
        {
            ClubID = "900",
            ClubName = "Harbour Lights",
            Releases =
            [
                new ReleaseData { Name = ReleaseFilter.Core, Cards = [.. cards[..12]] },
                new ReleaseData { Name = ReleaseFilter.Extra, Cards = [.. cards[12..]] },
            ],
        };

        Assert.True(Run(() => page.ShowPage(new BinderPageDefinition(club, null))));

        var cells = Cells(page).Where(cell => cell.SceneObject.ActiveSelf).ToList();
        var divider = Assert.Single(page.cardsContainer.SceneObject.GetComponentsInChildren<BinderReleaseDivider>());
        Assert.Equal(20, cells.Count);
        Assert.Equal([13, 14, 19], cells.Select((cell, index) => (cell, index)).Where(c => !c.cell.CardImage.Enabled).Select(c => c.index));
        Assert.InRange(divider.Transform.Position.Y, cells[15].Transform.Position.Y, cells[14].Transform.Position.Y);
        binder.Destroy();
    }

    // A shorter page is filled over the cells of the one before, which go, and the page is scrolled up, only once it is full.
    [Fact]
    public void APageHidesTheCellsLeftOverAndScrollsUpOnlyWhenItIsFilled()
    {
        var cards = CardsStore.PlayerCards.Take(40).ToArray();
        Assets.GetTemplate(Scenes.PathPrefix + StadiumScene.Name).Instantiate(parent: null);
        var binder = AbstractController.Open<BinderViewController>(BinderDefines.BinderView);
        var page = binder.cardsPageView;
        Assert.True(Run(() => page.ShowPage(new BinderPageDefinition(Club(cards), null))));
        page.HidePage();
        page.scrollRect.VerticalNormalizedPosition = 0f;

        var filling = page.ShowPage(new BinderPageDefinition(Club(cards[..30]), null));
        var last = Cells(page)[^1];
        Assert.True(last.SceneObject.ActiveSelf);
        Assert.Equal(0f, page.scrollRect.VerticalNormalizedPosition, 0.01f);

        Assert.True(Run(() => filling));
        Assert.False(last.SceneObject.ActiveSelf);
        Assert.Equal(1f, page.scrollRect.VerticalNormalizedPosition, 0.01f);
        binder.Destroy();
    }

    // A release without cover or cards places no cell, so nothing waits for the grid: such a page is filled at once.
    [Fact]
    public void AReleaseThatPlacesNoCellWaitsForNoFrame()
    {
        Assets.GetTemplate(Scenes.PathPrefix + StadiumScene.Name).Instantiate(parent: null);
        var binder = AbstractController.Open<BinderViewController>(BinderDefines.BinderView);
        var club = new ClubData { ClubID = "901", ClubName = "Saltmarsh", Releases = [new ReleaseData { Name = "unreleased" }] };

        var filling = binder.cardsPageView.ShowPage(new BinderPageDefinition(club, null));

        Assert.True(filling.IsCompletedSuccessfully);
        Assert.True(Run(() => filling));
        binder.Destroy();
    }

    // A tile takes its club's colour as the logo gives it, and moves its percentage right by a sign's width less a figure's.
    // The tiles are updated while the overview's grid is hidden, so the shift has to outlast the first layout; a second
    // update does not move the text again.
    [Fact]
    public void AnOverviewTileTakesItsColourAsGivenAndMakesRoomForItsSign()
    {
        Assets.GetTemplate(Scenes.PathPrefix + StadiumScene.Name).Instantiate(parent: null);
        var binder = AbstractController.Open<BinderViewController>(BinderDefines.BinderView);
        var overview = binder.overviewPageView;
        var plain = overview.elementTemplate.Instantiate<BinderOverviewLogo>(overview.elementsContainer);
        var tile = overview.elementTemplate.Instantiate<BinderOverviewLogo>(overview.elementsContainer);
        var (text, club) = (tile.fillCompletionText, CardsStore.Clubs.Values.First());
        Assert.False(overview.elementsContainer.SceneObject.ActiveSelf);

        var logo = Run(async () =>
        {
            await tile.UpdateFromPageDefinition(new BinderPageDefinition(club, null));
            return await (await ContentResourceUtils.LoadConfigAsync<BinderLogosConfig>())!.GetPageLogo(club.ClubID);
        });
        overview.SetActive(true);
        overview.elementsContainer.SetActive(true);
        Layout.Settle(overview.elementsContainer);

        var (font, size) = (text.Weight, (int)text.FontSize);
        var room = TextUtils.GetSize("%", font, size).X - TextUtils.GetSize("0", font, size).X;
        var laidOut = plain.fillCompletionText.RectTransform.AnchoredPosition.X;
        Assert.Equal(logo.BackgroundColor, tile.background.Style.Top);
        Assert.NotEqual(0f, room);
        Assert.Equal(laidOut + room, text.RectTransform.AnchoredPosition.X, tolerance: 0.001f);

        Run(async () =>
        {
            await tile.UpdateFromPageDefinition(new BinderPageDefinition(club, null));
            return true;
        });
        Layout.Settle(overview.elementsContainer);
        Assert.Equal(laidOut + room, text.RectTransform.AnchoredPosition.X, tolerance: 0.001f);
        binder.Destroy();
    }

    // A page asked for before it has come hides the system page that was showing, and shows once it comes.
    [Fact]
    public void AWaitedForPageHidesTheSystemPagesAndShowsWhenItComes()
    {
        Assets.GetTemplate(Scenes.PathPrefix + StadiumScene.Name).Instantiate(parent: null);
        var binder = AbstractController.Open<BinderViewController>(BinderDefines.BinderView);
        var overview = binder.overviewPageView;
        MainThread.Adopt();
        overview.ShowPage();

        Run(async () =>
        {
            await binder.ShowPageByID("900");
            return true;
        });
        binder.AddCardsPage("900", new BinderPageDefinition(Club(CardsStore.PlayerCards.Take(3).ToArray()), null));
        StepUntil(() => !binder.spinner.SceneObject.ActiveSelf);

        Assert.False(overview.SceneObject.ActiveSelf);
        Assert.True(binder.cardsPageView.SceneObject.ActiveSelf);
        binder.Destroy();
    }

    // With no filter the buttons are left as they stand; a filter makes its own release's button the large one that cannot
    // be pressed.
    [Theory]
    [InlineData(null, false, false)]
    [InlineData("core", false, true)]
    [InlineData("kestle", true, false)]
    public void TheToggleFollowsOnlyAFilterThatIsSet(string? filter, bool isOstrelPressable, bool isKsPressable)
    {
        Assets.GetTemplate(Scenes.PathPrefix + StadiumScene.Name).Instantiate(parent: null);
        var toggle = Assets.GetTemplate(BinderDefines.BinderView).Instantiate(parent: null)
            .GetComponentInChildren<BinderToggleController>(includeInactive: true)!;
        var buttons = new[] { toggle.OstrelButton, toggle.KsButton };
        foreach (var button in buttons)
        {
            (button.Interactable, button.RectTransform.Size) = (false, new Vector2(10f));
        }

        ReleaseFilter.Clear();
        if (filter is not null)
        {
            ReleaseFilter.Current = filter;
        }

        toggle.OnInitialize();
        ReleaseFilter.Clear();

        Assert.Equal([isOstrelPressable, isKsPressable], buttons.Select(button => button.Interactable));
        Vector2[] sizes = filter is null
            ? [new Vector2(10f), new Vector2(10f)]
            : [.. buttons.Select(button => button.Interactable ? toggle.minButtonSize : toggle.maxButtonSize)];
        Assert.Equal(sizes, buttons.Select(button => button.RectTransform.Size));
    }

    private static ClubData Club(AbstractCardDefinition[] cards) => new()
    {
        ClubID = "900",
        ClubName = "Harbour Lights",
        Releases = [new ReleaseData { Name = "autumn", Cards = [.. cards.Select(card => card.CardData)] }],
    };

    private static List<BinderCard> Cells(BinderCardsPageView page) =>
        page.cardsContainer.SceneObject.GetComponentsInChildren<BinderCard>(includeInactive: true);

    private void AnswerCollection(string body)
    {
        EndpointEnvironmentUtils.UseService(collectionServer.Address);
        collectionServer.Answer("api/v1/user/collection", body);
    }

    private BinderPage OpenPage(Action? onOpenBinder = null)
    {
        MainThread.Adopt();
        var page = root.AddChildController<BinderPage>();
        page.OnOpenBinder += onOpenBinder;
        SettleRequests();
        SettleContent();
        return page;
    }
}
