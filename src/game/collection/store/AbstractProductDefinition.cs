namespace Velmora.CorePlatform.Purchases;

/// <summary>A product as the store's screens show it. Times are in UTC, and empty when they do not apply.</summary>
public abstract class AbstractProductDefinition
{
    public string ID { get; protected init; } = "";
    public string Type { get; protected init; } = "";
    public string Title { get; protected init; } = "";
    public string Description { get; protected init; } = "";
    public string Price { get; protected init; } = "";
    public string Expiry { get; protected init; } = "";
    public string NextEnabled { get; protected init; } = "";
    public Texture? Texture { get; protected set; }

    /// <summary>
    /// Holds the picture for the observer, and calls back once <see cref="Texture"/> is set; never, if it cannot be had.
    /// </summary>
    public abstract void LoadTexture(Action? onComplete, SceneObject? observer);

    public abstract void UnloadTexture(SceneObject? observer);

    public virtual Task<Texture?> LoadTextureAsync(Action? onComplete, SceneObject? observer) => Task.FromResult<Texture?>(null);

    /// <summary>For the log.</summary>
    public virtual string ProductDescription() => $"ID: {ID}\nTitle: {Title}\nDescription: {Description}\nPrice: {Price}";
}
