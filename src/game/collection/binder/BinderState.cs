/*
 * Runs the binder screen: it creates the view, requests the user's collection, and turns the
 * answer into pages for the release filter. A failed request still gives pages, with no card
 * owned. The complete collection view takes the binder's place while it is open, and closing it
 * either brings the binder back or, after a purchase, switches to a new BinderState, which
 * requests the collection again.
 */
using System.Globalization;
using Velmora.CorePlatform.Binder.Views;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.CompleteCollection;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.MainMenu;

namespace Velmora.CorePlatform.Binder;

/// <summary>The album of the user's cards. A change of release, or a purchase, builds it anew.</summary>
public sealed class BinderState : AbstractStateController
{
    private const float OverlayHideDelay = 0.1f;

    private BinderViewController binderViewController = null!;
    /// <summary>
    /// Null until the request succeeds, and still null after an error, which BuildPages reads as
    /// owning nothing.
    /// </summary>
    private UserCollectionData? userCollection;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        binderViewController =
            AddResourceChildController<BinderViewController>(BinderDefines.BinderView, worldPositionStays: true);
        binderViewController.OnBackButtonClicked += HandleBackButtonClicked;
        binderViewController.OnToggleFilterClicked += RefreshBinderState;
        SendCardsRequest();
    }

    /// <summary>The pages of the clubs in the filter's release, by club id. A page holds all of its club's releases.</summary>
    internal static OrderedDictionary<string, BinderPageDefinition> BuildPages(string filter, UserCollectionData? collection)
    {
        // Core brings in Extra as well; any other release stands alone. A club qualifies with a
        // single matching release.
        string[] releases = [ReleaseFilter.Core, ReleaseFilter.Extra];
        if (filter is not ("" or ReleaseFilter.Core))
        {
            Log.Info($"filter with {filter}");
            releases = [filter];
        }

        // Added one by one rather than from a query of pairs: that query, over a value type, is the framework's code made
        // for it alone, which the answer's frame compiled on the main thread.
        OrderedDictionary<string, BinderPageDefinition> pages = [];
        // Sorted by number, so that "9" comes before "10", which sorting as text would reverse. An
        // id that is not a number counts as 0 and so comes ahead of the positive ones; ties keep
        // the catalogue's order.
        foreach (var club in CardsStore.Clubs.Values
            .Where(club => club.Releases.Any(release => releases.Contains(release.Name)))
            .OrderBy(club => int.TryParse(club.ClubID, CultureInfo.InvariantCulture, out var order) ? order : 0))
        {
            pages.Add(club.ClubID, new BinderPageDefinition(club, collection));
        }

        return pages;
    }

    private void SendCardsRequest() => UserCollectionStore.UpdateUserCollection(HandleSuccess, HandleError);

    private void HandleSuccess(UserCollectionData collection)
    {
        // The answer can arrive after the user has left the binder, when there is no view left to
        // fill.
        if (IsDestroyed)
        {
            return;
        }

        userCollection = collection;
        // Subscribed only here, so the complete collection view opens only once there is a
        // collection to hand it.
        binderViewController.OnCompleteCollectionClicked += CreateCompleteCollectionView;
        CreateBinderPages();
        if (UserStore.Instance.IsLoggedIn && CompleteCollectionPersistedData.LoadFile() is { HasUserSeenView: false } offers)
        {
            CreateCompleteCollectionView();
            offers.SaveFile();
        }
    }

    private void HandleError(HttpResponse errorResponse)
    {
        DebugLogger.LogError($"BinderState SendCardsRequest Error {errorResponse.ResponseCode}: {errorResponse.Text}");
        if (!IsDestroyed)
        {
            // Pages are built even without a collection, which also takes the loading screen away;
            // otherwise the user would be stuck behind it.
            CreateBinderPages();
        }
    }

    private void CreateBinderPages() => SetPages(BuildPages(ReleaseFilter.Current, userCollection));

    private void SetPages(OrderedDictionary<string, BinderPageDefinition> pages)
    {
        // Not awaited: scrolling is enabled and the loading screen told to hide while the view may
        // still be setting up its pages.
        binderViewController.SetBinder(pages).Forget();
        binderViewController.SetScrollInputEnabled(true);
        LoadingScreen.Instance.Hide(OverlayHideDelay);
    }

    private void RefreshBinderState() => StateMachine.SwitchState<BinderState>();

    private void HandleBackButtonClicked() => StateMachine.SwitchState<MainMenuState>();

    private void CreateCompleteCollectionView()
    {
        // Hidden rather than removed, so that HandleClosed can show the same binder again with its
        // pages.
        binderViewController.SetActive(false);
        AddResourceChildController<CompleteCollectionView>(
            CompleteCollectionView.ViewPath, userCollection, worldPositionStays: true)
            .OnClosed += HandleClosed;
    }

    private void HandleClosed(bool wasCollectionPurchased)
    {
        if (wasCollectionPurchased)
        {
            RefreshBinderState();
            // Nothing more is done with this binder, as the switch of state replaces it.
            return;
        }

        binderViewController.SetActive(true);
        binderViewController.ShowFirstPage();
    }
}
