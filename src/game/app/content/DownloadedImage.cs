namespace Velmora.CorePlatform.Content;

/// <summary>
/// Fills the image on its object with downloadable art, which fades in when it arrives and is released with the object.
/// It is for decoration: art that cannot be had just leaves its place empty.
/// </summary>
public sealed class DownloadedImage(string identifier, ContentDefines.Label label) : Component
{
    private const float FadeSeconds = 0.25f;

    private readonly LoadableResource<Texture> resource = new(identifier, label);

    private Image image = null!;

    protected override void OnCreated()
    {
        image = GetComponent<Image>()!;
        image.Alpha = 0f;
    }

    protected override void OnStarted() => LoadAsync().Forget();

    protected override void OnUpdate()
    {
        if (image.Texture is not null && image.Alpha < 1f)
        {
            image.Alpha = MathF.Min(image.Alpha + Time.UnscaledDeltaTime / FadeSeconds, 1f);
        }
    }

    protected override void OnDestroying() => resource.Release();

    private async Task LoadAsync()
    {
        try
        {
            await resource.LoadAsync();
            image.Texture = resource.LoadedResource;
        }
        catch (Exception exception)
        {
            DebugLogger.LogWarning($"{nameof(DownloadedImage)} {resource.GetResourceKey()}: {exception.Message}");
        }
    }
}
