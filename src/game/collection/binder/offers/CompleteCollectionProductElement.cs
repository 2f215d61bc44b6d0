/*
 * Displays one release's offer and reports a press on its purchase button. SetData derives one of
 * three states from the user's progress, locked, for sale or complete, and shows only the controls
 * of that state. It subscribes to the button each time, so it is meant to be called once per tile.
 */
using Velmora.CorePlatform.Binder;
using Velmora.CorePlatform.Purchases.CompleteCollection;

namespace Velmora.CorePlatform.CompleteCollection;

/// <summary>
/// One release's offer: locked below its threshold, for sale above it, and neither once the release is complete.
/// </summary>
public sealed class CompleteCollectionProductElement : Component
{
    private const string ReleasePictures = "Binder/CompleteCollection/Releases/";

    internal Image releaseImage = null!;
    internal Button purchaseButton = null!;
    internal SceneObject priceContainer = null!;
    internal Text priceText = null!;
    internal Text lockedText = null!;
    internal SceneObject completeMark = null!;
    internal ProgressBar progressFillImage = null!;
    internal Text progressText = null!;

    /// <summary>
    /// The percentage is the unrounded share times 100, unlike the whole number on the tile.
    /// </summary>
    public event Action<(CompleteCollectionProductData Product, float UserCompletionPercent)>? OnPurchaseClicked;

    public void SetData(CompleteCollectionProductData data, Completion userProgress)
    {
        progressText.Value = $"{userProgress.WholePercent}%";
        progressFillImage.Value = userProgress.Share;

        // Compares card counts, not rounded percentages. With a threshold of 0.8 and 50 cards, 39
        // owned is locked, 40 is for sale and 50 is complete.
        var isLocked = userProgress.Owned < data.CompletionThreshold * userProgress.Total;
        var isForSale = !isLocked && !userProgress.IsComplete;
        // Rounded down, so a threshold of 0.755 reads as 75.
        lockedText.Value =
            Loc.Format(Keys.complete_collection_unlock_requirement, decimal.Floor(data.CompletionThreshold * 100m));
        lockedText.SetActive(isLocked);
        completeMark.SetActive(!isLocked && !isForSale);
        priceContainer.SetActive(isForSale);
        purchaseButton.SetActive(isForSale);
        priceText.Value = $"{data.Price}";
        purchaseButton.Clicked += () => OnPurchaseClicked.SafeInvoke((data, userProgress.Share * 100f));

        releaseImage.Sprite = Sprite.Find(ReleasePictures + data.ReleaseID);
        // Without a picture the whole tile is hidden. With one this also reveals the tile, which
        // is cloned from a hidden template.
        SetActive(releaseImage.Sprite is not null);
        if (releaseImage.Sprite is null)
        {
            DebugLogger.Log($"Release texture not found for release ID {data.ReleaseID}! Hiding product.");
        }
    }

    // Built-in pictures stay with the engine, which lets go of their drawings when memory runs low; the tile only clears
    // its image.
    protected override void OnDestroying()
    {
        if (releaseImage.IsAlive())
        {
            releaseImage.Sprite = null;
        }
    }
}
