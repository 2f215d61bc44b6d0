/*
 * Turns one catalogue entry into the product that the store's screens show. The constructor copies
 * the entry's values, with empty text for missing ones, and keeps the entry because loading and
 * unloading the picture both need its image address. Texture stays null until a download
 * completes.
 */
using Velmora.CorePlatform.Content;

namespace Velmora.CorePlatform.Purchases.OrvaneStore;

/// <summary>A product that is paid for in coins.</summary>
public sealed class OrvaneProductDefinition : AbstractProductDefinition
{
    private readonly OrvaneProductData? productData;

    public OrvaneProductDefinition(OrvaneProductData? productData)
    {
        this.productData = productData;
        if (productData is null)
        {
            DebugLogger.LogError("OrvaneProductDefinition, productData is null.");
            // The product still exists, with empty texts, no cards and Enabled false, so callers
            // can read it without null checks on its texts.
            return;
        }

        ID = productData.Id ?? "";
        Title = productData.Name ?? "";
        // The service's text may hold a backslash followed by the letter n, which becomes a real
        // line break here: Five cards\nOne rare is shown on two lines.
        Description = productData.Description?.Replace(@"\n", "\n") ?? "";
        Price = productData.Price ?? "";
        Type = productData.Type ?? "";
        PackType = productData.PackType ?? "";
        Enabled = productData.Enabled;
        Timestamp = DateTimeParser.ParseDateTime(productData.CreatedAt);
        Cards = productData.Cards;
        Expiry = productData.Expiry ?? "";
        NextEnabled = productData.NextEnabled ?? "";
    }

    /// <summary>Empty unless the product is a pack of cards.</summary>
    public string PackType { get; } = "";

    public bool Enabled { get; }
    public DateTime Timestamp { get; }

    /// <summary>What it holds or, after a purchase, what it gave.</summary>
    public string[]? Cards { get; private set; }

    public void SetCards(string[]? cards) => Cards = cards;

    public override void LoadTexture(Action? onComplete, SceneObject? observer) =>
        TextureDownloadStore.Instance.DownloadTexture(productData?.ImageUrl, observer, downloaded =>
        {
            // Set before the callback runs, because callers read Texture inside it.
            Texture = downloaded.Texture2D;
            onComplete.SafeInvoke();
        });

    public override void UnloadTexture(SceneObject? observer)
    {
        // Pass the observer that was given to LoadTexture, since the download store is told for
        // whom the picture is released.
        TextureDownloadStore.Instance.TryUnloadTexture(productData?.ImageUrl, observer);
        Texture = null;
    }

    public override string ProductDescription() =>
        $"{base.ProductDescription()}\nType: {Type}\nPackType: {PackType}\nEnabled: {Enabled}\nTimestamp: {Timestamp}";
}
