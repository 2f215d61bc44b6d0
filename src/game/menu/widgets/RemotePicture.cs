namespace Velmora.CorePlatform.MainMenu.Common;

/// <summary>
/// A frame filled by a picture that the service names by address. The download starts once the frame is on show; after a few
/// failures a placeholder takes the spinner's place.
/// </summary>
public sealed class RemotePicture : Component
{
    private const int MaxAttempts = 3;
    private const float RetryDelay = 2f;

    internal Image image = null!;
    internal SceneObject spinner = null!;
    internal SceneObject placeholder = null!;

    private string? imageURL;
    private bool isWanted;

    // Lets a download tell that its picture has been replaced or released since.
    private int generation;

    public bool IsLoaded => image.SceneObject.ActiveSelf;

    /// <summary>For templates. The picture is cropped to fill the frame; the icon is its placeholder.</summary>
    public static SceneObject Frame(out RemotePicture picture, float width, float height, string icon) =>
        Template.Embed(out picture, view =>
            Gradient(Theme.Night, Theme.PanelDark)
                .Add(
                    Icon(icon, MathF.Min(width, height) * 0.4f).Tint(Theme.Edge).As(out view.placeholder),
                    PictureSpinner(64f)
                        .Hidden().As(out view.spinner),
                    Fill(Theme.White).Hidden().As(out view.image))
                .Size(width, height));

    /// <summary>Without an address there is only the placeholder.</summary>
    public void Show(string? url)
    {
        Release();
        imageURL = url;
        isWanted = !string.IsNullOrEmpty(url);
        ShowPart(isWanted ? spinner : placeholder);
        if (SceneObject.ActiveInHierarchy)
        {
            StartDownload();
        }
    }

    /// <summary>Gives up this frame's hold on its picture in the cache.</summary>
    public void Release()
    {
        generation++;
        isWanted = false;
        TextureDownloadStore.Instance.TryUnloadTexture(imageURL, SceneObject);
    }

    protected override void OnActivated() => StartDownload();

    protected override void OnDestroying() => Release();

    private void StartDownload()
    {
        if (isWanted)
        {
            isWanted = false;
            DownloadAsync(imageURL, generation).Forget();
        }
    }

    private async Task DownloadAsync(string? url, int wanted)
    {
        for (var attempt = 1; wanted == generation; attempt++)
        {
            var texture = await FetchAsync(url);
            if (wanted != generation)
            {
                return;
            }

            if (texture is not null)
            {
                SetThumbnailImage(texture);
                return;
            }

            if (attempt == MaxAttempts)
            {
                ShowPart(placeholder);
                return;
            }

            await Frames.Seconds(RetryDelay * attempt);
        }
    }

    private async Task<Texture?> FetchAsync(string? url)
    {
        try
        {
            return (await TextureDownloadStore.Instance.DownloadTextureAsync(url, SceneObject)).Texture2D;
        }
        catch (IOException)
        {
            // The downloader has logged why.
            return null;
        }
    }

    private void SetThumbnailImage(Texture texture)
    {
        image.Texture = texture;
        var scale = RectTransform.SizeDelta / image.NativeSize;
        var shown = scale / MathF.Max(scale.X, scale.Y);
        image.UvRect = new Rect((Vector2.One - shown) / 2f, shown);
        ShowPart(image.SceneObject);
    }

    private void ShowPart(SceneObject part)
    {
        image.SetActive(part == image.SceneObject);
        spinner.SetActive(part == spinner);
        placeholder.SetActive(part == placeholder);
    }
}
