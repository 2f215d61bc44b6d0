/*
 * Requests the user's collection on each activation and builds the page from the answer.
 * HandleSuccess loads the pictures of the latest cards one after another, then SetBinderStats
 * writes the two figures and replaces the release tiles. The cards loaded are kept in
 * latestCardDefinitions, so that deactivation can unload their textures. Since the answer and each
 * picture arrive later, the view is checked again before it is touched. A click on the binder
 * button or on a tile ends in OnOpenBinder.
 */
using Velmora.CorePlatform.Binder;
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.MainMenu.Pages.Binder;

/// <summary>The latest cards, two figures, and a tile for each competition. It is fetched anew whenever it is shown.</summary>
public sealed class BinderPage : AbstractMenuPage<BinderPageView>
{
    private const int CoreRelease = 1;

    // It has no tile of its own, and is counted with the core release.
    private const int ExtraRelease = 2;

    private readonly List<AbstractCardDefinition> latestCardDefinitions = [];

    public event Action? OnOpenBinder;

    public override string Title => Loc.Get(Keys.binder);
    public override bool ShowTeamExperiencePanel => UserStore.Instance.HasAccount;

    /// <summary>
    /// A card is known as limited by "_le_" within its type's ID. A null card or type gives null,
    /// which is not equal to true, so the result is false.
    /// </summary>
    public static bool IsLimitedEdition(AbstractCardDefinition? card) => card?.CardType?.ID.Contains("_le_") == true;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (PageView.BinderButton.IsAlive())
        {
            PageView.BinderButton.Clicked += () => OnOpenBinder.SafeInvoke();
        }

        ReleaseFilter.Clear();
    }

    protected override void OnActivated() => LoadBinderStats();

    protected override void OnDeactivated()
    {
        latestCardDefinitions.ForEach(card => card.UnloadAsyncTextures());
        latestCardDefinitions.Clear();
    }

    private static void HandleError(HttpResponse errorResponse) =>
        DebugLogger.LogError($"{nameof(GetUserCollectionRequest)} Error {errorResponse.ResponseCode}: {errorResponse.Text}");

    private void LoadBinderStats() =>
        new GetUserCollectionRequest().Send(collection => HandleSuccess(collection).Forget(), HandleError);

    private async Task HandleSuccess(UserCollectionData? userCollection)
    {
        if (!PageView.IsAlive() || userCollection?.LatestCards is not { } latestCards)
        {
            return;
        }

        // Without a tile container the method ends here: the figures are set, but no card pictures
        // are loaded.
        if (!PageView.ReleaseTileContainer.IsAlive())
        {
            SetBinderStats(userCollection);
            return;
        }

        // Every latest card is loaded, also those beyond the images, which show the first of them.
        latestCardDefinitions.Clear();
        // The position counts skipped cards too. If the second of three IDs is unknown, the third
        // card still goes to the third image and the second image keeps what it had.
        foreach (var (position, latest) in latestCards.Index())
        {
            if (CardsStore.AllCards.GetValueOrDefault(latest.ID) is not { } card)
            {
                continue;
            }

            // Listed before the load, so that a card whose pictures fail to load is still unloaded
            // on deactivation.
            latestCardDefinitions.Add(card);
            var loaded = await AbstractCardDefinition.TryLoadPicturesAsync(
                async () =>
                {
                    await card.LoadFrontTextureAsync();
                    await (latest.Autographed ? card.LoadAutographTextureAsync() : Task.CompletedTask);
                },
                nameof(BinderPage));
            if (!PageView.IsAlive())
            {
                return;
            }

            if (loaded && PageView.BinderCards.ElementAtOrDefault(position) is { } image)
            {
                image.Texture = card.CardFrontTexture;
            }
        }

        SetBinderStats(userCollection);
    }

    private void SetBinderStats(UserCollectionData userCollection)
    {
        PageView.LeftStatistic.SetValueText($"{userCollection.Cards.Count(card => card.CopiesOwned > 0)}");
        var limited =
            Completion.Of([.. CardsStore.AllCards.Values.Where(IsLimitedEdition).Select(card => card.CardID)], userCollection);
        // Decimal arithmetic keeps the fraction until Math.Round, which takes halves to the even
        // number: 3 of 40 is 7.5 and shows 8%, while 1 of 40 is 2.5 and shows 2%. With no limited
        // cards at all, the divisor of 1 gives 0%.
        PageView.RightStatistic.SetValueText($"{Math.Round(100m * limited.Owned / Math.Max(limited.Total, 1))}%");
        if (!PageView.ReleaseTileContainer.IsAlive())
        {
            return;
        }

        PageView.BinderReleaseTiles.ForEach(tile => tile.SceneObject.Destroy());
        PageView.BinderReleaseTiles.Clear();
        foreach (var (releaseID, cardIDs) in CardsStore.CardIDsByRelease)
        {
            // Release IDs count from 1 and the definitions from 0, so release 3 has the definition
            // at index 2. An ID outside the list gives null, and the release gets no tile.
            var skin = CardsStore.BinderReleaseDefinitions.ElementAtOrDefault(releaseID - 1);
            if (releaseID == ExtraRelease || skin is null)
            {
                continue;
            }

            var extra = releaseID == CoreRelease ? CardsStore.CardIDsByRelease.GetValueOrDefault(ExtraRelease) : null;
            var tile =
                Instantiator.InstantiateResource<BinderReleaseTile>(BinderReleaseTile.ViewPath, PageView.ReleaseTileContainer);
            tile.Initialize(skin);
            // The handlers that the page has now; one added to the page later does not reach this tile.
            tile.OnBinderOpenedAction += OnOpenBinder;
            tile.CompletionBar.SetPercentage(Completion.Of([.. cardIDs, .. extra ?? []], userCollection));
            PageView.BinderReleaseTiles.Add(tile);
        }
    }
}
