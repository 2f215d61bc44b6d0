namespace Velmora.CorePlatform.Web;

/// <summary>A picture in the <see cref="TextureDownloadStore"/>, with the objects that show it.</summary>
public sealed class DownloadedTexture : IDisposable
{
    private readonly HashSet<SceneObject> textureObservers = [];

    public DownloadedTexture(string url, Texture texture, params SceneObject[] observers)
    {
        Url = url;
        Texture2D = texture;
        if (string.IsNullOrEmpty(url))
        {
            DebugLogger.Log("DownloadedTexture() Error: url cannot be null or empty!");
        }

        foreach (var observer in observers)
        {
            TryAddTextureObserver(observer);
        }
    }

    public string Url { get; }

    /// <summary>Null once the texture has been unloaded.</summary>
    public Texture? Texture2D { get; private set; }

    public bool IsTextureLoaded => Texture2D.IsAlive();

    /// <summary>An observer counts once, however often it is added.</summary>
    public bool TryAddTextureObserver(SceneObject? observer)
    {
        if (observer.IsAlive())
        {
            textureObservers.Add(observer);
        }

        return IsTextureLoaded;
    }

    public bool TryRemoveTextureObserver(SceneObject? observer, out bool shouldUnloadTexture)
    {
        textureObservers.RemoveWhere(other => other == observer || !other.IsAlive());
        shouldUnloadTexture = textureObservers.Count == 0;
        return IsTextureLoaded;
    }

    /// <summary>Destroys the texture in the next frame, so that this one still shows it.</summary>
    public async Task TryUnloadTextureAsync()
    {
        if (!IsTextureLoaded)
        {
            return;
        }

        await Frames.Next();
        EngineObject.Destroy(Texture2D);
        Texture2D = null;
    }

    public void Dispose() => TryUnloadTextureAsync().Forget();
}
