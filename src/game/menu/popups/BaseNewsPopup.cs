/*
 * Fills a pop-up's title, text and picture from its data and passes button presses on to the
 * callbacks that its host supplied. Initialize unpacks the arguments, connects the buttons and
 * starts the picture; derived views call it first and then add their own content. They change what
 * accepting does by overriding HandleAcceptPressed.
 */
using Velmora.CorePlatform.MainMenu.Common;

namespace Velmora.CorePlatform.Popup;

/// <summary>The plain server pop-up: a picture, a text and a button. The other kinds build on it.</summary>
public class BaseNewsPopup : AbstractController
{
    internal Text title = null!;
    internal Text body = null!;
    internal Button? accept;
    internal Text? acceptButtonText;
    internal Button? closeButton;
    internal RemotePicture popupImage = null!;

    private string? imageURL;

    /// <summary>
    /// Initialize assigns all four events from the arguments, which replaces any handler added
    /// before it. Further handlers have to be added after Initialize.
    /// </summary>
    public event Action? OnAccepted;

    public event Action? OnDeclined;

    public event Action? OnSecondaryAccepted;

    public event Action? OnSecondaryDeclined;

    /// <summary>Whether a pop-up without a picture keeps the picture's frame.</summary>
    public bool DisplayPlaceholderImage { get; set; }

    protected PopupData PopUpData { get; private set; } = new();

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (args is not BaseNewsPopupArgs popUp)
        {
            throw new ArgumentException("PopupView should be initialised with PopUpArgs");
        }

        (PopUpData, OnAccepted, OnDeclined, OnSecondaryAccepted, OnSecondaryDeclined) = popUp;
        title.Value = PopUpData.Name;
        // The verbatim string matches a backslash followed by the letter n, two characters in the
        // text, and not a real line break.
        body.Value = PopUpData.Description?.Replace(@"\n", "<br>");
        imageURL = PopUpData.ImageUrl;
        // The click reaches the override of a derived view, since HandleAcceptPressed is virtual.
        // A template without this button leaves the field null and the line does nothing.
        accept?.Clicked += HandleAcceptPressed;
        closeButton?.Clicked += HandleDeclinePressed;
        TryDownloadImage();
    }

    public virtual void HandleAcceptPressed() => OnAccepted.SafeInvoke();

    public void HandleDeclinePressed() => OnDeclined.SafeInvoke();

    public void HandleHideMenu() => OnSecondaryAccepted.SafeInvoke();

    public void HandleShowMenu() => OnSecondaryDeclined.SafeInvoke();

    public void TryDownloadImage()
    {
        // Initialize calls this, so DisplayPlaceholderImage has to be set before then to keep the
        // frame for a null or empty address.
        popupImage.SetActive(DisplayPlaceholderImage || !string.IsNullOrEmpty(imageURL));
        popupImage.Show(imageURL);
    }

    /// <summary>Lets go of the picture before the view ends.</summary>
    public void DestroyObject() => popupImage.Release();

    /// <summary>What every kind of view is given.</summary>
    public sealed record BaseNewsPopupArgs(
        PopupData PopUpData,
        Action? AcceptAction,
        Action? DeclineAction,
        Action? SecondaryAcceptAction = null,
        Action? SecondaryDeclineAction = null);
}
