/*
 * Shows one trophy at a time and holds its picture in the texture store for as long as it is
 * shown. SetTrophyData gives up the old picture, writes the texts, starts the spinner and requests
 * the new picture; HandleTextureDownloaded later swaps the spinner for it. TrophyData ties the
 * steps together: its address says which picture to release and whether an arriving one is still
 * wanted.
 */
namespace Velmora.CorePlatform.MainMenu.Pages.Trophies;

/// <summary>One trophy's name, description and picture. A spinner turns until the picture has come.</summary>
public class TrophyViewElements : Component
{
    private const float SpinnerTurnDuration = 2f;

    internal Text trophyName = null!;
    internal Text trophyDescription = null!;
    internal Image trophyImage = null!;
    internal SceneObject spinnerContainer = null!;

    private AbstractAnimation? spinnerAnimation;

    public TrophyRewardValue? TrophyData { get; private set; }

    public virtual void SetTrophyData(TrophyRewardValue trophyData)
    {
        // Must come before TrophyData is replaced, because the address to release is read from it.
        ReleaseImage();
        TrophyData = trophyData;
        trophyName.Value = trophyData.Name;
        trophyDescription.Value = trophyData.Description;
        SetActive(true);
        TryDownloadImage();
    }

    protected override void OnDestroying()
    {
        TryAbortSpinnerAnimation();
        ReleaseImage();
    }

    private void TryDownloadImage()
    {
        spinnerContainer.SetActive(true);
        trophyImage.SetActive(false);
        TryAbortSpinnerAnimation();
        // One full turn about the z axis in two seconds, repeated until it is aborted.
        spinnerAnimation = spinnerContainer.Transform.RotateLocal(Vector3.Zero, new Vector3(0f, 0f, -360f), SpinnerTurnDuration);
        spinnerAnimation.Play(AbstractAnimation.Endless);
        if (TrophyData is { ImageUrl.Length: > 0 })
        {
            TextureDownloadStore.Instance.DownloadTexture(TrophyData.ImageUrl, SceneObject, HandleTextureDownloaded);
        }
    }

    private void HandleTextureDownloaded(DownloadedTexture texture)
    {
        // The download may end after this element has been destroyed, or without a texture;
        // neither may touch the image.
        if (!this.IsAlive() || !texture.IsTextureLoaded)
        {
            return;
        }

        // The element was given another trophy while this picture was on its way.
        if (texture.Url != TrophyData?.ImageUrl)
        {
            TextureDownloadStore.Instance.TryUnloadTexture(texture.Url, SceneObject);
            return;
        }

        trophyImage.Texture = texture.Texture2D;
        TryAbortSpinnerAnimation();
        spinnerContainer.SetActive(false);
        trophyImage.SetActive(true);
    }

    private void TryAbortSpinnerAnimation() => spinnerAnimation.SafeAbort();

    private void ReleaseImage() => TextureDownloadStore.Instance.TryUnloadTexture(TrophyData?.ImageUrl, SceneObject);
}
