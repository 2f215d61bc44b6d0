/*
 * Asks the service which versions it accepts, turns the answer or the error into a
 * ValidationResult and acts on it. Validate sends the request, HandleVersionsResponse or
 * HandleVersionsRequestError classifies the outcome, and DisplayValidationMessage either calls
 * onSuccess or shows a blocking view whose events lead back to Validate or on to onSuccess. The
 * open view is kept in a static field, and a new result closes it first. Both arguments of
 * Validate are handed through each round, so a retry can still end in the caller's callback.
 */
using Velmora.CorePlatform.AppVersion.Views;
using Velmora.CorePlatform.Loading;

namespace Velmora.CorePlatform.AppVersion;

/// <summary>The gate that keeps an app the service no longer accepts from going on.</summary>
public static class AppVersionValidator
{
    private static AppVersionBlockingView? blockingView;

    /// <summary>The player has put the optional update off; that holds until the app next regains focus.</summary>
    public static bool HasSkippedOptionalUpdate { get; set; }

    /// <summary>Calls back only when the app may go on; until then its dialogs offer what can be done.</summary>
    /// <param name="persistLoadingScreen">Whether the loading overlay stays up after an accepted version.</param>
    public static void Validate(Action? onSuccess, bool persistLoadingScreen) => new AppVersionRequest().Send(
        versions => DisplayValidationMessage(HandleVersionsResponse(versions), onSuccess, persistLoadingScreen),
        error => DisplayValidationMessage(HandleVersionsRequestError(error), onSuccess, persistLoadingScreen));

    internal static ValidationResult HandleVersionsResponse(AppVersionData?[]? allowedVersions)
    {
        // OfType drops null entries. A null list, an empty one or one of nulls alone fails the
        // pattern and counts as an error, not as a required update.
        if (allowedVersions?.OfType<AppVersionData>().ToList() is not [_, ..] versions)
        {
            return ValidationResult.GenericError;
        }

        // Has to run before the comparisons, which would otherwise see -1 for each number.
        versions.ForEach(version => version.Initialize());
        var ofThisRelease = versions.FindAll(version => version.IsMatchingMajorMinor());
        if (ofThisRelease.Count == 0)
        {
            DebugLogger.Log($"Update required - version {Application.Version}, no valid versions found");
            return ValidationResult.RequiredUpdate;
        }

        // For an app at 2.3.1, a list of 2.3.1 and 2.3.4 gives OptionalUpdate and 2.3.0 alone
        // gives Valid; 2.4.0 alone has already given RequiredUpdate above.
        if (ofThisRelease.Any(version => version.IsHigherPatchNumber()))
        {
            DebugLogger.Log($"Optional update available - version {Application.Version}");
            return ValidationResult.OptionalUpdate;
        }

        return ValidationResult.Valid;
    }

    private static ValidationResult HandleVersionsRequestError(HttpResponse errorResponse) => errorResponse switch
    {
        { IsNetworkError: true } => ValidationResult.NetworkConnectionError,
        { IsHttpError: true } => ValidationResult.ServerError,
        _ => ValidationResult.GenericError,
    };

    private static void DisplayValidationMessage(ValidationResult result, Action? onSuccess, bool persistLoadingScreen)
    {
        CloseBlockingView();
        if (result != ValidationResult.Valid || !persistLoadingScreen)
        {
            LoadingScreen.Instance.Hide(LoadingDefines.MIN_HIDE_DELAY);
        }

        switch (result)
        {
            case ValidationResult.Valid:
            case ValidationResult.OptionalUpdate when HasSkippedOptionalUpdate:
                HandleValidationSuccess(onSuccess);
                break;
            case ValidationResult.OptionalUpdate:
                // Listens for the closing, not for a button, so any way out of the dialog lets the
                // app go on.
                CreateBlockingView(result).OnPopupClosed += () => HandleOptionalUpdateDismissed(persistLoadingScreen, onSuccess);
                break;
            default:
                // The view stays in place during the retry, until the next result makes
                // DisplayValidationMessage close it.
                CreateBlockingView(result).OnRetryPressed += () => RetryValidation(onSuccess, persistLoadingScreen);
                break;
        }
    }

    private static AppVersionBlockingView CreateBlockingView(ValidationResult result)
    {
        blockingView = Instantiator.InstantiateResource<AppVersionBlockingView>(AppVersionBlockingView.TemplatePath);
        blockingView.Initialize(result);
        return blockingView;
    }

    private static void CloseBlockingView()
    {
        if (blockingView.IsAlive())
        {
            blockingView.Close();
        }

        blockingView = null;
    }

    private static void HandleValidationSuccess(Action? onSuccess)
    {
        CloseBlockingView();
        onSuccess.SafeInvoke();
    }

    private static void HandleOptionalUpdateDismissed(bool persistLoadingScreen, Action? onSuccess)
    {
        HasSkippedOptionalUpdate = true;
        // The overlay was hidden to show the dialog. A caller who wants it kept gets it back
        // before onSuccess runs, unless it already covers the screen.
        if (!persistLoadingScreen || LoadingScreen.IsCovering)
        {
            HandleValidationSuccess(onSuccess);
            return;
        }

        BehindLoadingScreen(() => HandleValidationSuccess(onSuccess));
    }

    private static void RetryValidation(Action? onSuccess, bool persistLoadingScreen) =>
        BehindLoadingScreen(() => Validate(onSuccess, persistLoadingScreen));

    private static void BehindLoadingScreen(Action action)
    {
        // Attached before Show, so that a show that ends at once is not missed.
        LoadingScreen.Instance.OnShowEnded += action;
        LoadingScreen.Instance.Show();
    }
}
